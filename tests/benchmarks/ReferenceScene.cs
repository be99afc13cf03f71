/*
 * Draws a fixed workload to time other frames against. The constructor uploads one texture, one
 * shader and three meshes, and lists every object as a mesh with its place. Each call of Draw then
 * renders that list through the one shared material and moves the camera on a step.
 */
using Raylib_cs;
using Color = Raylib_cs.Color;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Korvena.Benchmarks;

/// <summary>
/// The yardstick for a frame on this machine, in plain Raylib: a textured floor, 300 textured boxes and 20 spheres under one lit
/// shader with fog, seen from a camera that circles them. It needs an open window.
/// </summary>
sealed class ReferenceScene
{
    /// <summary>
    /// The normal goes through unrotated, which holds only while every object is placed by
    /// translation alone. For a perspective camera, w is the distance along the view direction.
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec2 uv;
        out vec3 normal;
        out float depth;
        void main() { uv = vertexTexCoord; normal = vertexNormal; gl_Position = mvp * vec4(vertexPosition, 1.0); depth = gl_Position.w; }
        """;

    /// <summary>
    /// The exponential is the share of the lit surface that shows through the fog: 1 at the camera,
    /// about half at depth 46.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec2 uv;
        in vec3 normal;
        in float depth;
        uniform sampler2D texture0;
        out vec4 pixel;
        void main()
        {
            float light = 0.35 + 0.65 * max(dot(normalize(normal), normalize(vec3(0.4, 0.8, 0.3))), 0.0);
            pixel = vec4(mix(vec3(0.6, 0.7, 0.8), texture(texture0, uv).rgb * light, exp(-depth * 0.015)), 1.0);
        }
        """;

    readonly Material _material = Raylib.LoadMaterialDefault();
    readonly List<(Mesh Mesh, Matrix4x4 Place)> _objects = [];
    int _frame;

    public ReferenceScene()
    {
        var checks = Raylib.GenImageChecked(256, 256, 16, 16, Color.Beige, Color.Brown);
        var texture = Raylib.LoadTextureFromImage(checks);
        Raylib.UnloadImage(checks);
        // Trilinear filtering blends between mipmap levels, so they have to exist before it is
        // set.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Trilinear);
        Raylib.SetMaterialTexture(ref _material, MaterialMapIndex.Albedo, texture);
        _material.Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

        _objects.Add((Raylib.GenMeshPlane(200, 200, 1, 1), Matrix4x4.Identity));
        AddGrid(Raylib.GenMeshCube(2, 3, 2), columns: 20, rows: 15, spacing: 3, height: 1.5f);
        AddGrid(Raylib.GenMeshSphere(1.5f, 32, 32), columns: 5, rows: 4, spacing: 10, height: 4.5f);

        void AddGrid(Mesh mesh, int columns, int rows, float spacing, float height)
        {
            for (var i = 0; i < columns * rows; i++)
            {
                // Centres the grid on the origin: 20 columns give -9.5 to 9.5, so at spacing 3 the
                // boxes span x from -28.5 to 28.5.
                var (x, z) = (i % columns - (columns - 1) / 2f, i / columns - (rows - 1) / 2f);
                _objects.Add((mesh, Raymath.MatrixTranslate(x * spacing, height, z * spacing)));
            }
        }
    }

    public void Draw()
    {
        // The angle follows the frame count, not the clock, so any run draws the same views; a
        // full circle takes about 126 frames.
        var (sine, cosine) = MathF.SinCos(_frame++ * 0.05f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(new Camera3D(new Vector3(sine * 42, 14, cosine * 42), Vector3.Zero,
            Vector3.UnitY, 60, CameraProjection.Perspective));
        foreach (var (mesh, place) in _objects) Raylib.DrawMesh(mesh, _material, place);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
