namespace Korvena.Engine;

/// <summary>The values of one property of one object over a clip's progress, 0 to 1.</summary>
/// <param name="target">The name of a descendant at any depth, a path with slashes, or empty for the animator's object.</param>
/// <param name="isRelative">The values are offsets from what the property held before it was animated.</param>
public sealed class AnimationTrack(string target, AnimatedProperty property, Func<float, Vector4> value, bool isRelative = false)
{
    const int SamplesPerSecond = 60;
    const int MinSegments = 24;
    const int MaxSegments = 360;

    public string Target => target;
    public AnimatedProperty Property => property;
    public bool IsRelative => isRelative;

    internal Vector4[] Bake(float seconds)
    {
        var segments = Math.Clamp((int)(seconds * SamplesPerSecond), MinSegments, MaxSegments);
        var samples = new Vector4[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            samples[i] = value((float)i / segments);
            var flipped = i > 0 && property == AnimatedProperty.Rotation && Vector4.Dot(samples[i], samples[i - 1]) < 0;
            if (flipped) samples[i] = -samples[i];
        }

        return samples.AsSpan().ContainsAnyExcept(samples[0]) ? samples : [samples[0]];
    }
}
