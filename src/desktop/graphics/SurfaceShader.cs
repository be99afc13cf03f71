/*
 * Builds one variant of the surface shader for a set of features and feeds it its uniforms.
 * RaylibGraphics gets a material's set from FeaturesOf and keeps one compiled instance for each
 * set. While drawing a list it calls Use when the variant changes, then Place before each item's
 * draw. Uniforms go to whichever shader is enabled, so Place relies on the Use before it.
 */
using Raylib_cs;
using Material = Korvena.Engine.Material;

namespace Korvena.Desktop;

/// <summary>Each one is a #define of the surface shaders, so that a pixel pays only for what its material uses.</summary>
[Flags]
enum SurfaceFeatures { None = 0, Lit = 1, Glossy = 2, Textured = 4, Lightmapped = 8, Cutout = 16, Fogged = 32, Blended = 64, Glowing = 128 }

/// <summary>One variant of the surface shader, and the filling of its uniforms.</summary>
sealed unsafe class SurfaceShader : IDisposable
{
    const float DecalBias = 2e-4f;

    readonly Shader _shader;
    readonly int _objectLocation, _sceneLocation, _glossLocation;

    public SurfaceShader(SurfaceFeatures features)
    {
        // None is zero and drops out of the test, so Lit with Textured gives the two lines #define
        // LIT and #define TEXTURED.
        var defines = Enum.GetValues<SurfaceFeatures>().Where(feature => (features & feature) != 0);
        string header =
            $"#version 330\n{string.Concat(defines.Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n"))}";
        // The header goes first because GLSL wants #version ahead of any other statement.
        _shader = Raylib.LoadShaderFromMemory(header + Source("surface.vert"), header + Source("surface.frag"));
        // Raylib answers a failed build with its default shader, so that id counts as failure too.
        if (_shader.Id == Rlgl.GetShaderIdDefault() || _shader.Id == 0)
            throw new InvalidOperationException($"The surface shader for {features} does not compile.");

        _objectLocation = Raylib.GetShaderLocation(_shader, "object");
        _sceneLocation = Raylib.GetShaderLocation(_shader, "scene");
        // A uniform that the variant does not use has location -1, which Place takes as the sign
        // of no gloss.
        _glossLocation = Raylib.GetShaderLocation(_shader, "gloss");
        // Slot 1 is where RaylibGraphics binds the lightmap; the main texture stays in slot 0.
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "lightmap"), 1, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Needs the list's lighting as well as the material: with a FogAmount of zero nothing gets
    /// Fogged, and additive materials never do.
    /// </summary>
    public static SurfaceFeatures FeaturesOf(Material material, Lighting lighting) =>
        When(material.Shading == Shading.Lit, SurfaceFeatures.Lit)
        | When(material is { Shading: Shading.Lit, Gloss: > 0f }, SurfaceFeatures.Glossy)
        | When(material.MainTexture is not null, SurfaceFeatures.Textured)
        | When(material is { Shading: Shading.Baked, Lightmap: not null }, SurfaceFeatures.Lightmapped)
        | When(material.Blend == Blend.Cutout, SurfaceFeatures.Cutout)
        | When(material is { Fogged: true, Blend: not Blend.Additive } && lighting.FogAmount > 0f, SurfaceFeatures.Fogged)
        | When(material.IsBlended, SurfaceFeatures.Blended)
        | When(material.Shading == Shading.Lit && (material.Emission.Rgb != Vector3.Zero || material.Rim.Rgb != Vector3.Zero),
            SurfaceFeatures.Glowing);

    public void Use(RenderList list)
    {
        var lighting = list.Lighting;
        // Rate and offset make a straight line over distance, from 0 at FogStart to FogAmount at
        // FogEnd. With amount 0.5, start 10 and end 60 the rate is 0.01 and the offset -0.1, so
        // distance 35 gives 0.25.
        float fogRate = lighting.FogAmount / (lighting.FogEnd - lighting.FogStart);
        Rlgl.EnableShader(_shader.Id);
        Set(_sceneLocation,
        [
            new(list.Viewpoint.Position, fogRate),
            new(lighting.ToSun, -lighting.FogStart * fogRate),
            new(lighting.FogColor.Rgb, lighting.FogAmount),
        ]);
    }

    public void Place(in RenderItem item, Lighting lighting, in Matrix4x4 viewProjection)
    {
        var material = item.Material;
        // Vectors multiply from the left here, so the world transform comes first.
        var clip = item.World * viewProjection;
        var sun = lighting.SunColor.Rgb * item.Exposure.Sun;
        var (sky, ground) = (lighting.SkyLight.Rgb * item.Exposure.Ambient, lighting.GroundLight.Rgb * item.Exposure.Ambient);
        float brightness = material.Shading == Shading.Baked ? 2f : 1f;
        if (_glossLocation >= 0) PlaceGloss(material, sun, sky, ground);
        // A glossy surface gives up some of its diffuse light to what it reflects.
        float diffuse = _glossLocation >= 0 ? 1f - 0.45f * material.Metallic * material.Gloss : 1f;
        // Place in the array is all that identifies a value, so its order must match the shader's.
        // Spare fourth components carry the sky flag, decal bias and additive switch. Full metal
        // at full gloss has a diffuse of 0.55; without a lamp the last two vectors are zero.
        Set(_objectLocation,
        [
            clip.X, clip.Y, clip.Z, clip.W,
            item.World.X, item.World.Y, item.World.Z, item.World.W,
            new(material.Color.Rgb * brightness, material.Color.A),
            new(material.Tiling, material.Offset.X, material.Offset.Y),
            new(sun * diffuse, item.Stage == RenderStage.Sky ? 1f : 0f),
            new(sky * diffuse, material.DepthOffset ? DecalBias : 0f),
            new(ground * diffuse, material.Blend == Blend.Additive ? 0f : 1f),
            material.Emission.Rgba,
            material.Rim.Rgba,
            item.Light is { } at ? new(at.Transform.Position, 1f / at.Range) : default,
            item.Light is { } lamp ? lamp.Color.Rgba * (lamp.Intensity * diffuse) : default,
        ]);
    }

    void PlaceGloss(Material material, Vector3 sun, Vector3 sky, Vector3 ground)
    {
        float gloss = material.Gloss, sharpness = material.Sharpness;
        Set(_glossLocation,
        [
            new(sun * (5f * gloss), sharpness),
            new(sky * (1.5f * gloss), 1f - sharpness),
            new(ground * (0.5f * gloss), 0.7f * material.Metallic),
        ]);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    static SurfaceFeatures When(bool condition, SurfaceFeatures feature) => condition ? feature : SurfaceFeatures.None;

    /// <summary>
    /// Counts in whole vectors, not floats.
    /// </summary>
    static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* data = values) Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>
    /// The name must be that of a resource embedded in this assembly; for an unknown one the stream
    /// is null and the reader throws.
    /// </summary>
    static string Source(string name)
    {
        using var reader = new StreamReader(typeof(SurfaceShader).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
