namespace Korvena.Engine;

/// <summary>Sound events by path, the faders over them and the ears that hear them.</summary>
public static class Sound
{
    public const string MasterBus = "bus:/";

    static readonly Dictionary<string, float> Volumes = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<SoundInstance> Instances = [];

    /// <summary>Where placed sounds are heard from; without one, the main camera.</summary>
    public static Transform? Listener { get; set; }
    public static IReadOnlyList<SoundInstance> Playing => Instances;

    /// <summary>None for an empty or unknown path.</summary>
    public static SoundEvent? Find(string? path)
    {
        if (string.IsNullOrEmpty(path) || Assets.Load<SoundEvent>(path) is not { } description) return null;
        if (Mixer.HasOutput)
            foreach (var takes in description.Takes)
                foreach (var clip in takes) clip.Warm();
        return description;
    }

    public static SoundEvent Get(string path) => Find(path) ?? throw new KeyNotFoundException($"There is no sound event \"{path}\"");
    public static SoundInstance CreateInstance(string path) => Get(path).CreateInstance();

    public static void PlayOneShot(string path, Vector3? position = null)
    {
        var instance = CreateInstance(path);
        instance.Position = position;
        instance.Start();
        instance.Release();
    }

    /// <summary>The volume of the bus or VCA at the path, 0..1.</summary>
    public static float GetVolume(string path) => Volumes.GetValueOrDefault(path, 1f);
    public static void SetVolume(string path, float volume) => Volumes[path] = float.IsFinite(volume) ? Maths.Clamp01(volume) : 1f;

    internal static void Add(SoundInstance instance) => Instances.Add(instance);

    /// <summary>Left and right gain of a sound at a point.</summary>
    internal static Vector2 GainsAt(Vector3 point, float minDistance, float maxDistance)
    {
        if ((Listener.OrNull() ?? Camera.Main?.Transform) is not { } ears) return Vector2.One;
        var offset = ears.InverseTransformDirection(point - ears.Position);
        var distance = offset.Length();
        if (!(distance < maxDistance)) return Vector2.Zero;

        var loudness = MathF.Pow(minDistance / MathF.Max(distance, minDistance), 0.7f)
            * (1f - Maths.InverseLerp(minDistance, maxDistance, distance));
        // Very near sounds surround the listener; those behind are a little quieter, which tells front from back.
        var direction = offset.Normalized * Maths.Clamp01(distance);
        var pan = direction.X * 0.85f;
        return Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * loudness * (1f + MathF.Min(direction.Z, 0f) * 0.25f);
    }

    internal static void Update()
    {
        Mixer.AdvanceIfSilent(Time.UnscaledDelta);
        Instances.RemoveAll(static instance => !instance.Update(Time.UnscaledDelta));
    }

    internal static void Reset()
    {
        Instances.Clear();
        Volumes.Clear();
        Mixer.StopAll();
        Listener = null;
    }
}
