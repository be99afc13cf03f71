/*
 * Tests voice chat without hardware or network: a fake microphone supplies the samples and the
 * room runs offline. The microphone, room and pool are set before VoiceManager.Init. Speech is
 * then recorded by hand, written by the avatar and fed back into the same avatar as if _speaker
 * had sent it.
 */
namespace Korvena.Tests;

public sealed class VoiceTests : EngineTest
{
    readonly FakeMicrophone _microphone = new();
    readonly RoomPlayer _speaker = new(2, "speaker");
    readonly VoiceManager _voice;

    public VoiceTests()
    {
        Microphone.Device = _microphone;
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        Realtime.LocalPlayer.SetTeam(Team.Ct);
        var pool = new VantorBlueformPool();
        Realtime.Pool = pool;
        _voice = VoiceManager.Instance;
        _voice.Init(pool);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The device is static, so it is cleared lest the next test class find this fake.
        Microphone.Device = null;
    }

    [Fact]
    public void Voice_is_off_until_switched_on_and_then_speech_crosses_as_packets()
    {
        _voice.RefreshState();
        Assert.Null(SceneObject.FindComponent<VoiceAvatar>());

        var avatar = SwitchOn();
        _voice.StartSpeaking();
        for (var packet = 0; packet < 4; packet++)
        {
            // Checked before each packet, this shows that none to three packets are not enough to
            // start playback. The fourth starts it.
            Assert.False(avatar.GetComponent<VoicePlayer>()!.IsPlaying);
            _microphone.Record(VoiceManager.PacketSize, 1f);
            avatar.VantorView.ReadState(avatar.VantorView.WriteState()!, new MessageInfo(_speaker, 0, avatar.VantorView));
        }

        Assert.True(avatar.GetComponent<VoicePlayer>()!.IsPlaying && _voice.IsSpeaking(_speaker));
        _voice.MutePlayer(_speaker);
        Assert.False(_voice.IsSpeaking(_speaker));
        StepFor(0.5f);
        Assert.False(avatar.GetComponent<VoicePlayer>()!.IsPlaying);
    }

    [Fact]
    public void A_long_backlog_is_cut_to_its_newest_packet()
    {
        _voice.StartSpeaking();
        // The old samples are -1 and the newest packet is 1, written as FF7F. A single older
        // sample in the result would show up as different digits.
        _microphone.Record(3000, -1f);
        _microphone.Record(VoiceManager.PacketSize, 1f);

        Assert.Equal(string.Concat(Enumerable.Repeat("FF7F", VoiceManager.PacketSize)),
            Convert.ToHexString(VoiceUtility.ToPacket(_voice.GetSamples())));
    }

    /// <summary>
    /// Samples take two bytes, so 3 is refused as odd, while 16002 is even but too long.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(16000, true)]
    [InlineData(16002, false)]
    public void An_odd_or_over_long_packet_is_dropped(int bytes, bool accepted) =>
        Assert.Equal(accepted, VoiceUtility.ToSamples(new byte[bytes]) is not null);

    VoiceAvatar SwitchOn()
    {
        _voice.OnAudioSettingsChanged(new AudioSettings { IsVoiceChatEnabled = true });
        // Switching on makes the avatar at once, and its group follows the Ct team set in the
        // constructor.
        var avatar = SceneObject.FindComponent<VoiceAvatar>()!;
        Assert.Equal(VoiceManager.CtGroup, avatar.VantorView.Group);
        return avatar;
    }

    sealed class FakeMicrophone : IMicrophone
    {
        AudioClip? _clip;

        public bool IsRecording => _clip is not null;
        public int Channels => 1;
        public int Position { get; private set; }

        public AudioClip Start(int seconds, int sampleRate) => _clip = new AudioClip(seconds, sampleRate);
        public void Stop() => _clip = null;

        /// <summary>
        /// Needs a running clip, so speaking must have started. Position wraps at the clip's
        /// length, as in a ring buffer.
        /// </summary>
        public void Record(int count, float level)
        {
            _clip!.Write([.. Enumerable.Repeat(level, count)], Position);
            Position = (Position + count) % _clip.Length;
        }
    }
}
