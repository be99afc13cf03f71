namespace Korvena.Engine;

/// <summary>Tracks that play together. They are baked into evenly spaced samples when the clip first plays.</summary>
public sealed class AnimationClip(float length, bool loops, IReadOnlyList<AnimationTrack> tracks) : Motion
{
    readonly bool[] _isRelative = [.. tracks.Select(track => track.IsRelative)];

    // The samples of every track at one moment lie side by side, so that posing at a moment reads two short rows rather
    // than two values from each track's own array. A track that never changes keeps its value in the first row alone.
    Vector4[]? _rows;
    bool[] _isConstant = [];
    int _rowCount;

    public float Length => length;
    public bool Loops => loops;
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    internal ClipBinding? Binding { get; set; }
    public override IEnumerable<AnimationClip> Clips => [this];

    internal override void Collect(Animator animator, float weight, List<(AnimationClip, float)> into) => into.Add((this, weight));

    internal float Progress(float normalizedTime) =>
        loops ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);

    internal bool IsRelative(int track) => _isRelative[track];

    /// <summary>The row of samples that a progress follows, and how far it is on toward the next row.</summary>
    internal (int Row, float Along) Locate(float progress)
    {
        _rows ??= Bake();
        if (_rowCount < 2) return (0, 0);

        var position = progress * (_rowCount - 1);
        var row = Math.Clamp((int)position, 0, _rowCount - 2);
        return (row, position - row);
    }

    /// <summary>A track's value at a place from <see cref="Locate"/>.</summary>
    internal Vector4 Sample(int track, (int Row, float Along) at)
    {
        var rows = _rows!;
        if (_isConstant[track]) return rows[track];

        var index = at.Row * _isConstant.Length + track;
        return Vector4.Lerp(rows[index], rows[index + _isConstant.Length], at.Along);
    }

    Vector4[] Bake()
    {
        var baked = tracks.Select(track => track.Bake(Length)).ToArray();
        _isConstant = Array.ConvertAll(baked, samples => samples.Length == 1);
        _rowCount = baked.Length == 0 ? 0 : baked.Max(samples => samples.Length);

        var rows = new Vector4[Math.Max(_rowCount, 1) * baked.Length];
        for (var track = 0; track < baked.Length; track++)
            for (var row = 0; row < baked[track].Length; row++) rows[row * baked.Length + track] = baked[track][row];
        return rows;
    }
}
