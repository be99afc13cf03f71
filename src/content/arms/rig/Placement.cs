namespace Korvena.Content;

/// <summary>Where something is and how it is turned, within some other thing.</summary>
readonly record struct Placement(Vector3 Position, Quaternion Rotation)
{
    public static Placement operator *(Placement outer, Placement inner) =>
        new(outer.Position + outer.Rotation * inner.Position, outer.Rotation * inner.Rotation);

    public static Placement Lerp(Placement from, Placement to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t));
}
