/*
 * Carries one player's voice over the network view and feeds it to a VoicePlayer. PreInitialize
 * must come first, as it adds that player and makes this the view's one observed component.
 * OnVantorSerializeView then either packs the recorder's new samples or unpacks, plays and reports
 * those of a remote speaker.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>One player's voice in the room: its owner writes packets into its state, the others play them.</summary>
public sealed class VoiceAvatar : VantorBehavior, IBlueformPoolElement, IObservedState
{
    VoicePlayer _voicePlayer = null!;

    public void PreInitialize()
    {
        SceneObject.SetActive(false);
        _voicePlayer = SceneObject.AddComponent<VoicePlayer>();
        _voicePlayer.PreInitilize();
        VantorView.ObservedComponents.Clear();
        VantorView.ObservedComponents.Add(this);
        VantorView.Synchronization = ViewSynchronization.Unreliable;
    }

    public void Initialize() => SceneObject.SetActive(true);

    public void OnReturnToPool()
    {
        _voicePlayer.OnReturnToPool();
        SceneObject.SetActive(false);
    }

    public void OnVantorSerializeView(ViewStream stream, MessageInfo info)
    {
        var voice = VoiceManager.Instance;
        if (stream.IsWriting)
        {
            // Sent even when empty: a packet without samples tells the others that the speaker has
            // stopped.
            stream.SendNext(VoiceUtility.ToPacket(voice.GetSamples()));
            return;
        }

        // A muted sender's packet is dropped before decoding, so it neither sounds nor marks the
        // sender as speaking.
        if (stream.ReceiveNext() is not byte[] packet || info.Sender is not { } sender || voice.IsPlayerMuted(sender)) return;
        if (VoiceUtility.ToSamples(packet) is not { } samples) return;

        _voicePlayer.Play(samples);
        if (samples.Length > 0) voice.OnPlayerStartedSpeaking(sender);
        else voice.OnPlayerStoppedSpeaking(sender);
    }
}
