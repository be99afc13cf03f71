/*
 * Measures flat polygons and cuts them into triangles. The normal and the volume both rest on a
 * cross-product sum over a fan from the first corner, while triangulation removes one ear at a
 * time, judging every turn against the normal that the caller passes in.
 */
namespace Korvena.Content;

/// <summary>Geometry of flat faces, convex or not.</summary>
static class Polygons
{
    /// <summary>Zero for a face without area.</summary>
    public static Vector3 Normal(Vector3[] face) =>
        DoubleArea(face) is var area && area.LengthSquared() > 1e-22f ? Vector3.Normalize(area) : Vector3.Zero;

    /// <summary>Positive when the faces of a closed surface look outward.</summary>
    public static float SignedVolume(IReadOnlyList<Vector3[]> faces) =>
        faces.Sum(face => Vector3.Dot(face[0] - faces[0][0], DoubleArea(face))) / 6f;

    /// <summary>Adds the corners' vertex numbers, three to a triangle, clipping one ear after another.</summary>
    public static void Triangulate(Vector3[] face, Vector3 normal, int[] vertices, List<int> triangles)
    {
        var left = Enumerable.Range(0, face.Length).ToList();
        while (left.Count >= 3)
        {
            // If no corner qualifies, the search stops at the last one and that is clipped anyway,
            // so each pass removes a corner and n corners give n - 2 triangles.
            int ear = 0;
            while (ear < left.Count - 1 && !IsEar(ear)) ear++;
            var (a, b, c) = Around(ear);
            triangles.AddRange(vertices[a], vertices[b], vertices[c]);
            left.RemoveAt(ear);
        }

        (int, int, int) Around(int at) => (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

        float Turn(int from, int to, int point) =>
            Vector3.Dot(Vector3.Cross(face[to] - face[from], face[point] - face[from]), normal);

        bool IsEar(int at)
        {
            var (a, b, c) = Around(at);
            if (Turn(a, b, c) <= 0f) return false;
            foreach (int other in left)
            {
                if (other == a || other == b || other == c) continue;
                if (Turn(a, b, other) >= 0f && Turn(b, c, other) >= 0f && Turn(c, a, other) >= 0f) return false;
            }

            return true;
        }
    }

    /// <summary>
    /// Fan triangles that turn backwards subtract, which keeps the sum right for concave faces. A
    /// unit square gives 1 + 1 = 2, twice its area.
    /// </summary>
    static Vector3 DoubleArea(Vector3[] face)
    {
        var sum = Vector3.Zero;
        for (int i = 2; i < face.Length; i++) sum += Vector3.Cross(face[i - 1] - face[0], face[i] - face[0]);
        return sum;
    }
}
