namespace Korvena.Engine;

/// <summary>One clip on its way through the mixer.</summary>
public sealed class Voice
{
    readonly AudioClip _clip;
    readonly bool _loops;
    readonly float _pitch;
    double _position;
    Vector2 _mixedGains;

    internal Voice(AudioClip clip, bool loops, float pitch, Vector2 gains, int start) =>
        (_clip, _loops, _pitch, Gains, _mixedGains, Position) = (clip, loops, pitch, gains, gains, start);

    public AudioClip Clip => _clip;

    /// <summary>Left and right.</summary>
    public Vector2 Gains { get; set; }

    /// <summary>The play head, in samples of the clip.</summary>
    public int Position { get => (int)_position; set => _position = Math.Clamp(value, 0, _clip.Length - 1); }

    /// <summary>Set it to stop the voice.</summary>
    public bool IsDone { get; set; }

    internal void Advance(double seconds)
    {
        _position += seconds * _pitch * _clip.SampleRate;
        IsDone |= !_loops && _position >= _clip.Length;
        _position %= _clip.Length;
    }

    internal void MixInto(Span<Vector2> frames)
    {
        if (!_clip.IsReady) return;
        var samples = _clip.Samples;
        var stride = (double)_pitch * _clip.SampleRate / Mixer.SampleRate;
        // Gains glide across the block, and to nothing once stopped: a step would click.
        var glide = ((IsDone ? Vector2.Zero : Gains) - _mixedGains) / frames.Length;
        var position = _position;
        foreach (ref var frame in frames)
        {
            if (position >= samples.Length)
            {
                if (!_loops) break;
                position %= samples.Length;
            }

            var index = (int)position;
            _mixedGains += glide;
            frame += _mixedGains * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            position += stride;
        }

        Advance((double)frames.Length / Mixer.SampleRate);
    }
}
