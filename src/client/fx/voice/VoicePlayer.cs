/*
 * Plays a remote voice from a looping clip that Play fills ahead of the playback position.
 * PreInitilize must make the clip before the first Play. _position is the write head: playback
 * that lags too far is pulled closer to it, and playback that has run past it is stopped. Stop
 * sets the head back to 0, so the buffer has to fill anew.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Plays one speaker's packets through a one-second ring, never more than a fifth of a second behind.</summary>
public sealed class VoicePlayer : Component
{
    const int Length = VoiceRecorder.Length;

    readonly float[] _empty = new float[VoiceManager.PacketSize];
    AudioClip _clip = null!;
    Voice? _audioSource;
    int _position;

    public bool IsPlaying => _audioSource is not null;

    bool IsFarFromWriteHead =>
        _audioSource is { } source && VoiceUtility.GetDiffLength(source.Position, _position, Length) > VoiceManager.BufferSize;

    public void PreInitilize() => _clip = new AudioClip(VoiceManager.SourceLengthSecs, VoiceManager.Frequency) { Name = "Voice" };

    public void Play(float[] samples)
    {
        if (samples.Length == 0) return;
        StopOnUnderrun();
        _clip.Write(samples, _position);
        _position = VoiceUtility.GoToNext(_position, samples.Length, Length);

        // A stalled stream then plays silence, not what was said a second ago.
        _clip.Write(_empty, _position);

        if (IsFarFromWriteHead) _audioSource!.Position = VoiceUtility.GoToBack(_position, VoiceManager.BufferSize, Length);
        // Three packets of 533 make 1599, which is not yet enough; a fourth, at 2132, starts
        // playback.
        if (!IsPlaying && _position > VoiceManager.BufferSize)
            _audioSource = Mixer.Play(_clip, loops: true, pitch: 1f, new Vector2(Sound.GetVolume(Sound.MasterBus)));
    }

    public void OnReturnToPool() => Stop();

    protected override void OnFrame() => StopOnUnderrun();
    protected override void OnDestroy() => Stop();

    void StopOnUnderrun()
    {
        // With the head at 2132, a reader at 2200 counts as 7932 behind: it has overrun and stops.
        // With the head wrapped to 300, a reader at 7900 is just 400 behind and plays on.
        if (_audioSource?.Position > _position && IsFarFromWriteHead) Stop();
    }

    void Stop()
    {
        _audioSource?.IsDone = true;
        (_audioSource, _position) = (null, 0);
    }
}
