namespace Korvena.Engine;

/// <summary>Motions placed along one float parameter or on the plane of two, blended in step with each other.</summary>
public sealed class BlendTree(string xParameter, string? yParameter, IReadOnlyList<(Vector2 At, Motion Motion)> children) : Motion
{
    const float Negligible = 1e-3f;

    readonly int _x = Animator.Hash(xParameter);
    readonly int? _y = yParameter is null ? null : Animator.Hash(yParameter);
    readonly (Vector2 At, Motion Motion)[] _children = [.. children];

    // For each child, the way to each other child that stands elsewhere, and its length squared.
    readonly (Vector2 Span, float LengthSquared)[][] _spans = [.. children.Select(child => children
        .Select(other => other.At - child.At)
        .Where(span => span != Vector2.Zero)
        .Select(span => (span, span.LengthSquared()))
        .ToArray())];

    public override IEnumerable<AnimationClip> Clips => _children.SelectMany(child => child.Motion.Clips);

    internal override void Collect(Animator animator, float weight, List<(AnimationClip, float)> into)
    {
        var point = new Vector2(animator.GetFloat(_x), _y is { } y ? animator.GetFloat(y) : 0);
        Span<float> shares = stackalloc float[_children.Length];
        var total = 0f;
        for (var i = 0; i < shares.Length; i++) total += shares[i] = Influence(i, point);

        for (var i = 0; i < shares.Length; i++)
            if (shares[i] > 0) _children[i].Motion.Collect(animator, weight * shares[i] / total, into);
    }

    // A child's influence falls to zero on the way to each other child. Along one axis that is plain linear blending.
    float Influence(int child, Vector2 point)
    {
        var offset = point - _children[child].At;
        var influence = 1f;
        foreach (var (span, lengthSquared) in _spans[child])
        {
            influence = MathF.Min(influence, 1 - Vector2.Dot(offset, span) / lengthSquared);

            // It only falls from here on.
            if (influence <= Negligible) return 0;
        }

        return influence > Negligible ? influence : 0;
    }
}
