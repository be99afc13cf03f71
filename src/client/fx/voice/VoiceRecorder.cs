/*
 * Records the microphone into a ring and hands out the new part in order. StartSpeaking opens the
 * clip, and each GetSamples call reads from _position towards the device's head and moves
 * _position up to it. StopSpeaking drops the clip, after which GetSamples returns an empty array.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Hands out what the microphone has recorded since the last call.</summary>
public sealed class VoiceRecorder : Component
{
    public const int Length = VoiceManager.SourceLengthSecs * VoiceManager.Frequency;

    AudioClip? _sourceClip;
    int _position;

    public bool IsSpeaking => _sourceClip is not null && Microphone.Device is { IsRecording: true };

    public void StartSpeaking()
    {
        if (IsSpeaking || Microphone.Device is not { } microphone) return;
        (_sourceClip, _position) = (microphone.Start(VoiceManager.SourceLengthSecs, VoiceManager.Frequency), 0);
        if (microphone.Channels > 1) StopSpeaking();
    }

    public void StopSpeaking()
    {
        if (IsSpeaking) Microphone.Device!.Stop();
        _sourceClip = null;
    }

    public float[] GetSamples()
    {
        if (!IsSpeaking) return [];
        var head = Microphone.Device!.Position;
        // From 7900 to a head at 300 is 400 samples across the seam. From 1000 to 4000 is 3000,
        // over BufferSize, so reading jumps to 3467 and the older samples are dropped.
        var pending = VoiceUtility.GetDiffLength(_position, head, Length);
        if (pending > VoiceManager.BufferSize)
            (_position, pending) = (VoiceUtility.GoToBack(head, VoiceManager.PacketSize, Length), VoiceManager.PacketSize);

        var samples = new float[pending];
        _sourceClip!.Read(samples, _position);
        _position = VoiceUtility.GoToNext(_position, pending, Length);
        return samples;
    }

    protected override void OnDestroy() => StopSpeaking();
}
