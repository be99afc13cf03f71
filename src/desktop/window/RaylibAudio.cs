using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>The default speakers.</summary>
sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    const int Channels = 2, BitsPerSample = 32;

    static Action<Span<float>>? _fill;
    AudioStream? _stream;

    /// <summary>Null, after a warning, where there are no speakers.</summary>
    public static RaylibAudio? Open()
    {
        if (!OperatingSystem.IsLinux() || HasLinuxSound()) Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        EngineLog.Warning("There is no audio device; the game will be silent");
        return null;
    }

    public void Start(int sampleRate, Action<Span<float>> fill)
    {
        _fill = fill;
        var stream = Raylib.LoadAudioStream((uint)sampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
        _stream = stream;
    }

    public void Dispose()
    {
        if (_stream is { } stream) Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // Asked to open a card that isn't there, ALSA prints pages of complaints and Raylib settles for a dummy device.
    static bool HasLinuxSound() =>
        Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { } runtime && Directory.Exists(Path.Combine(runtime, "pulse")));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(void* samples, uint frames) => _fill!(new Span<float>(samples, (int)frames * Channels));
}
