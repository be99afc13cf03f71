namespace Korvena.Engine;

/// <summary>A recorder that writes into a looping clip.</summary>
public interface IMicrophone
{
    bool IsRecording { get; }
    int Channels { get; }

    /// <summary>Where in the clip the next sample goes.</summary>
    int Position { get; }

    AudioClip Start(int seconds, int sampleRate);
    void Stop();
}

public static class Microphone
{
    /// <summary>None on a desktop.</summary>
    public static IMicrophone? Device { get; set; }
}
