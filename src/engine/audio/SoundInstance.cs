namespace Korvena.Engine;

/// <summary>One playing of a <see cref="SoundEvent"/>. Until it is placed it is heard everywhere.</summary>
public sealed class SoundInstance(SoundEvent description)
{
    readonly List<Voice> _voices = [];
    Dictionary<string, float>? _parameters;
    float _untilNextTake, _fade;
    bool _stopping, _starting;

    public SoundEvent Description => description;
    public Vector3? Position { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }

    /// <summary>False once it has been released and has played out.</summary>
    public bool IsValid => !IsReleased || IsPlaying;

    /// <summary>How loud it is now, on the left and on the right.</summary>
    public Vector2 Gains
    {
        get
        {
            var volume = Volume * description.Volume * MathF.Max(_fade, 0f) * Sound.GetVolume(Sound.MasterBus);
            if (description.Vca is { } vca) volume *= Sound.GetVolume(vca);
            if (description.VolumeParameter is { } name) volume *= Maths.Lerp(description.VolumeAtZero, 1f, GetParameter(name));
            return volume * (Position is { } at ? Sound.GainsAt(at, description.MinDistance, description.MaxDistance) : Vector2.One);
        }
    }

    internal bool IsReleased { get; private set; }

    public float GetParameter(string name) => _parameters?.GetValueOrDefault(name) ?? 0f;

    public void SetParameter(string name, float value)
    {
        var before = Choice();
        (_parameters ??= [])[name] = value;
        if (name == description.StopParameter && value >= 1f) Stop(fadeOut: true);
        else if (description.Loops && IsPlaying && !_stopping && !_starting && Choice() != before) MoveToTake();
    }

    /// <summary>Plays from the beginning. Parameters and a position set in the same frame still count.</summary>
    public void Start()
    {
        Silence();
        (_starting, _stopping, _fade, _untilNextTake) = (true, false, 1f, 0f);
        if (!IsPlaying) Sound.Add(this);
        IsPlaying = true;
    }

    public void Stop(bool fadeOut = false)
    {
        _stopping = true;
        if (fadeOut) return;
        _starting = false;
        Silence();
    }

    /// <summary>Gives the instance up; it plays to its end.</summary>
    public void Release() => IsReleased = true;

    /// <returns>Whether it is still playing.</returns>
    internal bool Update(float deltaTime)
    {
        _untilNextTake -= deltaTime;
        var repeats = description.RepeatSeconds > 0f;
        if (_starting || (repeats && !_stopping && _untilNextTake <= 0f)) StartTake();
        if (_stopping && !repeats) _fade -= deltaTime / description.FadeOutSeconds;
        if (_fade <= 0f) Silence();

        _voices.RemoveAll(static voice => voice.IsDone);
        var gains = Gains;
        foreach (var voice in _voices) voice.Gains = gains;
        return IsPlaying = _voices.Count > 0 || (repeats && !_stopping);
    }

    void StartTake()
    {
        _untilNextTake = description.RepeatSeconds + (_starting ? 0f : MathF.Max(_untilNextTake, -description.RepeatSeconds));
        _starting = false;
        _voices.Add(Mixer.Play(PickTake(), description.Loops, Pitch(), Gains));
    }

    // The loop goes on from the same point, so that sections of one length follow each other in time.
    void MoveToTake()
    {
        var share = _voices.Count > 0 ? (float)_voices[^1].Position / _voices[^1].Clip.Length : 0f;
        Silence();
        var take = PickTake();
        _voices.Add(Mixer.Play(take, loops: true, Pitch(), Gains, start: (int)(share * take.Length)));
    }

    float Pitch() => 1f + (Random.Shared.NextSingle() * 2f - 1f) * description.PitchJitter;

    /// <summary>The take is -1 where chance picks it.</summary>
    (int Set, int Take) Choice()
    {
        var set = description.SetParameter is { } setBy ? Math.Clamp((int)GetParameter(setBy), 0, description.Takes.Length - 1) : 0;
        var take = description.TakeParameter is { } takeBy ? Math.Clamp((int)GetParameter(takeBy), 0, description.Takes[set].Length - 1) : -1;
        return (set, take);
    }

    AudioClip PickTake()
    {
        var (set, take) = Choice();
        var takes = description.Takes[set];
        return takes[take >= 0 ? take : Random.Shared.Next(takes.Length)];
    }

    void Silence()
    {
        foreach (var voice in _voices) voice.IsDone = true;
    }
}
