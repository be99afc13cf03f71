namespace Korvena.Content;

/// <summary>A flat, convex, lightmapped piece of a map. Its corners run clockwise from the bottom left.</summary>
/// <param name="Picture">The part of an atlas that its four corners show; without one the pattern tiles.</param>
sealed record MapFace(Vector3[] Corners, Coat Coat, Rect? Picture = null)
{
    public Vector3 Normal { get; } = Vector3.Normalize(Vector3.Cross(Corners[1] - Corners[0], Corners[^1] - Corners[0]));
    public Vector3 Right { get; } = Vector3.Normalize(Corners[^1] - Corners[0]);
    public Vector3 Up => Vector3.Cross(Right, Normal);
    public Vector3 Center => Corners.Aggregate(Vector3.Add) / Corners.Length;

    /// <summary>In metres along the face's own axes. Faces in one plane agree, so a pattern runs on across them.</summary>
    public Vector2 Flatten(Vector3 point) => new(Vector3.Dot(point, Right), Vector3.Dot(point, Up));
}
