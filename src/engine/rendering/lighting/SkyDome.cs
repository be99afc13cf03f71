using System.Runtime.CompilerServices;

namespace Korvena.Engine;

/// <summary>The sphere that shows a lighting's sky. Grading it by vertex leaves almost nothing to do for each pixel.</summary>
sealed class SkyDome
{
    static readonly ConditionalWeakTable<Lighting, SkyDome> Built = [];

    SkyDome(Lighting lighting)
    {
        Mesh = Primitives.Sphere.Copy();
        if (lighting.Panorama is null) Mesh.Colors = Array.ConvertAll(Mesh.Normals, direction => (Color32)lighting.SkyAt(direction));
        Material = new Material { Shading = Shading.Unlit, MainTexture = lighting.Panorama, DoubleSided = true, Fogged = false };
    }

    public Mesh Mesh { get; }
    public Material Material { get; }

    public static SkyDome Of(Lighting lighting) => Built.GetValue(lighting, key => new SkyDome(key));
}
