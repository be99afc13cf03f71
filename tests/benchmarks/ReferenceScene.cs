using Raylib_cs;
using Color = Raylib_cs.Color;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Korvena.Benchmarks;

/// <summary>
/// The yardstick for a frame on this machine, in plain Raylib: a textured floor, 300 textured boxes and 20 spheres under one lit
/// shader with fog, seen by a player who stands among them and turns. It needs an open window.
/// </summary>
sealed class ReferenceScene
{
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

    static readonly Vector3 Eye = new(0, 1.7f, 0);

    readonly Material _material = Raylib.LoadMaterialDefault();
    readonly List<(Mesh Mesh, Matrix4x4 Place)> _objects = [];
    int _frame;

    public ReferenceScene()
    {
        var checks = Raylib.GenImageChecked(256, 256, 16, 16, Color.Beige, Color.Brown);
        var texture = Raylib.LoadTextureFromImage(checks);
        Raylib.UnloadImage(checks);
        Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        Raylib.SetMaterialTexture(ref _material, MaterialMapIndex.Albedo, texture);
        _material.Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

        var random = new Random(1);
        _objects.Add((Raylib.GenMeshPlane(100, 100, 1, 1), Matrix4x4.Identity));
        Scatter(Raylib.GenMeshCube(2, 3, 2), 300, height: 1.5f);
        Scatter(Raylib.GenMeshSphere(1, 32, 32), 20, height: 1);

        void Scatter(Mesh mesh, int count, float height)
        {
            for (var i = 0; i < count; i++)
            {
                var (angle, distance) = (random.NextSingle() * MathF.Tau, float.Lerp(5, 45, MathF.Sqrt(random.NextSingle())));
                _objects.Add((mesh, Raymath.MatrixTranslate(MathF.Cos(angle) * distance, height, MathF.Sin(angle) * distance)));
            }
        }
    }

    public void Draw()
    {
        var (sine, cosine) = MathF.SinCos(_frame++ * 0.05f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(new Camera3D(Eye, Eye + new Vector3(sine, 0, cosine), Vector3.UnitY, 60, CameraProjection.Perspective));
        foreach (var (mesh, place) in _objects) Raylib.DrawMesh(mesh, _material, place);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
