namespace Korvena.Engine;

/// <summary>Tracks that play together. They are baked into evenly spaced samples when the clip first plays.</summary>
public sealed class AnimationClip(float length, bool loops, IReadOnlyList<AnimationTrack> tracks) : Motion
{
    readonly bool[] _isRelative = [.. tracks.Select(track => track.IsRelative)];
    Vector4[][]? _samples;

    public float Length => length;
    public bool Loops => loops;
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    internal ClipBinding? Binding { get; set; }
    public override IEnumerable<AnimationClip> Clips => [this];

    internal override void Collect(Animator animator, float weight, List<(AnimationClip, float)> into) => into.Add((this, weight));

    internal float Progress(float normalizedTime) =>
        loops ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);

    internal bool IsRelative(int track) => _isRelative[track];

    internal Vector4 Sample(int track, float progress)
    {
        var samples = (_samples ??= [.. tracks.Select(each => each.Bake(Length))])[track];
        if (samples.Length == 1) return samples[0];

        var position = progress * (samples.Length - 1);
        var index = Math.Clamp((int)position, 0, samples.Length - 2);
        return Vector4.Lerp(samples[index], samples[index + 1], position - index);
    }
}
