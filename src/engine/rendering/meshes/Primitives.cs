namespace Korvena.Engine;

/// <summary>Plain meshes for code that needs a shape at run time.</summary>
public static class Primitives
{
    /// <summary>A unit square facing -z, its corners in the order bottom left, top right, bottom right, top left.</summary>
    public static Mesh Quad => field ??= new Mesh
    {
        Vertices = [new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uv = [new(0f, 0f), new(1f, 1f), new(1f, 0f), new(0f, 1f)],
        Triangles = [0, 1, 2, 1, 0, 3],
    };

    /// <summary>Upright, 2 high and 1 across.</summary>
    public static Mesh Capsule => field ??= Globe(20, 13, stretch: 0.5f);

    /// <summary>1 across.</summary>
    public static Mesh Sphere => field ??= Globe(48, 32, stretch: 0f);

    static Mesh Globe(int around, int up, float stretch)
    {
        List<Vertex> vertices = [];
        List<int> triangles = [];
        for (int ring = 0; ring <= up; ring++)
        {
            for (int step = 0; step <= around; step++)
            {
                var uv = new Vector2(step / (float)around, ring / (float)up);
                var normal = Direction(uv);
                var shift = Vector3.UnitY * MathF.CopySign(stretch, normal.Y);
                int here = vertices.Count, above = here + around + 1;
                vertices.Add(new Vertex(normal / 2f + shift, normal, uv, default, Color.White));
                if (ring < up && step < around) triangles.AddRange([here, above, above + 1, here, above + 1, here + 1]);
            }
        }

        return Mesh.From(vertices, [.. triangles]);
    }

    /// <summary>
    /// The direction that a point of a panorama shows: u runs once around the horizon, v from straight down to straight up.
    /// </summary>
    public static Vector3 Direction(Vector2 uv)
    {
        var (sinUp, cosUp) = MathF.SinCos((uv.Y - 0.5f) * MathF.PI);
        var (sinAround, cosAround) = MathF.SinCos(uv.X * MathF.Tau);
        return new Vector3(cosUp * cosAround, sinUp, cosUp * sinAround);
    }
}
