using System.Runtime.CompilerServices;

namespace Korvena.Engine;

/// <summary>
/// The sphere that shows a lighting's sky. Grading it by vertex leaves almost nothing to do for each pixel. Its triangles come
/// in patches, so that a view draws only those it can show.
/// </summary>
sealed class SkyDome
{
    // Across the sphere, which is kept round the eye and drawn beyond everything else.
    const float Size = 20f;

    // Where the occluders are tested against a patch: the sky lies beyond everything, so whatever covers it hides it, however
    // near.
    const float Beyond = 20_000f;

    const int Bands = 8, Sectors = 8;

    static readonly ConditionalWeakTable<Lighting, SkyDome> Built = [];

    SkyDome(Lighting lighting)
    {
        Mesh = InPatches(Primitives.Sphere.Copy());
        if (lighting.Panorama is null) Mesh.Colors = Array.ConvertAll(Mesh.Normals, direction => (Color32)lighting.SkyAt(direction));
        Material = new Material { Shading = Shading.Unlit, MainTexture = lighting.Panorama, DoubleSided = true, Fogged = false };
    }

    /// <summary>Its clusters are the patches, by bands of height and sectors round the horizon.</summary>
    public Mesh Mesh { get; }
    public Material Material { get; }

    public static SkyDome Of(Lighting lighting) => Built.GetValue(lighting, key => new SkyDome(key));

    /// <summary>Where it is drawn, round the eye.</summary>
    public static Matrix4x4 Around(Vector3 eye) => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(eye);

    /// <summary>Where its patches are tested against what hides them.</summary>
    public static Matrix4x4 Behind(Vector3 eye) => Matrix4x4.CreateScale(Beyond) * Matrix4x4.CreateTranslation(eye);

    /// <summary>Reorders the triangles of a sphere round the origin by patch, and gives it a cluster for each.</summary>
    static Mesh InPatches(Mesh sphere)
    {
        var (vertices, triangles) = (sphere.Vertices, sphere.Triangles);
        var patches = Enumerable.Range(0, Bands * Sectors).Select(_ => new List<int>()).ToArray();
        for (int first = 0; first < triangles.Length; first += 3)
        {
            var middle = vertices[triangles[first]] + vertices[triangles[first + 1]] + vertices[triangles[first + 2]];
            patches[PatchOf(Vector3.Normalize(middle))].Add(first);
        }

        var ordered = new int[triangles.Length];
        List<MeshCluster> clusters = [];
        int written = 0;
        foreach (var patch in patches)
        {
            if (patch.Count == 0) continue;
            var (start, min, max) = (written, new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (int first in patch)
            {
                for (int corner = 0; corner < 3; corner++)
                {
                    var vertex = vertices[ordered[written++] = triangles[first + corner]];
                    (min, max) = (Vector3.Min(min, vertex), Vector3.Max(max, vertex));
                }
            }

            clusters.Add(new MeshCluster(new MeshSection(start, written - start), Bounds.FromMinMax(min, max), Vector3.Zero, 0f));
        }

        sphere.Triangles = ordered;
        sphere.Clusters = [.. clusters];
        return sphere;
    }

    static int PatchOf(Vector3 direction)
    {
        int band = (int)((MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) / MathF.PI + 0.5f) * Bands);
        int sector = (int)((MathF.Atan2(direction.Z, direction.X) / MathF.Tau + 0.5f) * Sectors);
        return Math.Clamp(band, 0, Bands - 1) * Sectors + Math.Clamp(sector, 0, Sectors - 1);
    }
}
