/*
 * Ties together the local microphone, the team's voice group and the sets of speaking and muted
 * players. Init must run once, before voice is used; OnAudioSettingsChanged and RefreshState then
 * decide whether the local player has a VoiceAvatar and in which group. That avatar pulls samples
 * through GetSamples, while the avatars of others report through OnPlayerStartedSpeaking and
 * OnPlayerStoppedSpeaking.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Team voice chat: who speaks and who is muted. It starts switched off, and no match switches it on.</summary>
public sealed class VoiceManager : TolvoSingleton<VoiceManager>
{
    public const byte CtGroup = 45, TrGroup = 46;
    public const int SourceLengthSecs = 1, Frequency = 8000;

    /// <summary>About one send's worth of samples: what is kept of a backlog that has grown past <see cref="BufferSize"/>.</summary>
    public const int PacketSize = 533;
    /// <summary>
    /// 1599 samples, about 0.2 s at 8000 a second.
    /// </summary>
    public const int BufferSize = 3 * PacketSize;

    const int PoolSize = 10;

    readonly HashSet<RoomPlayer> _speakingPlayers = [];
    readonly HashSet<RoomPlayer> _mutedPlayers = [];
    /// <summary>
    /// Null until Init, so it also tells whether Init has run.
    /// </summary>
    string? _blueformId;
    VoiceRecorder _voiceRecorder = null!;
    VoiceAvatar? _voiceAvatar;

    public event Action<RoomPlayer>? PlayerStartedSpeaking;
    public event Action<RoomPlayer>? PlayerStoppedSpeaking;

    public bool IsEnabled { get; private set; }
    public Action<bool>? EnableStateChanged { get; set; }
    public IReadOnlyCollection<RoomPlayer> SpeakingPlayers => _speakingPlayers;

    public void Init(VantorBlueformPool pool)
    {
        if (_blueformId is not null) throw new InvalidOperationException($"{nameof(VoiceManager)} already initialized");
        _blueformId = pool.Register<VoiceAvatar>(Transform, PoolSize);
        _voiceRecorder = SceneObject.AddComponent<VoiceRecorder>();
    }

    /// <summary>Joins the voice group of the local player's team, with a fresh voice object.</summary>
    public void RefreshState()
    {
        if (_blueformId is null) throw new InvalidOperationException($"{nameof(VoiceManager)} is not initialized");
        if (!IsEnabled) return;

        // The old avatar and groups go first, so that after a change of team the player is in one
        // voice group at most. With Team.None it ends there.
        Leave();
        var team = Realtime.LocalPlayer.GetTeam();
        if (team == Team.None) return;

        var group = team switch { Team.Ct => CtGroup, Team.Tr => TrGroup, _ => throw new InvalidOperationException("Unsupported") };
        Realtime.SetInterestGroup(group, joined: true);
        _voiceAvatar = Realtime.Instantiate(_blueformId, Vector3.Zero, Quaternion.Identity, group)!.GetRequireComponent<VoiceAvatar>();
    }

    public void OnAudioSettingsChanged(AudioSettings settings)
    {
        if (settings.IsVoiceChatEnabled == IsEnabled) return;
        // Set before RefreshState, which does nothing while voice is disabled.
        IsEnabled = settings.IsVoiceChatEnabled;
        if (IsEnabled) RefreshState();
        else Leave();
        EnableStateChanged?.Invoke(IsEnabled);
    }

    public void StartSpeaking()
    {
        _voiceRecorder.StartSpeaking();
        OnPlayerStartedSpeaking(Realtime.LocalPlayer);
    }

    public void StopSpeaking()
    {
        _voiceRecorder.StopSpeaking();
        OnPlayerStoppedSpeaking(Realtime.LocalPlayer);
    }

    public void OnPlayerStartedSpeaking(RoomPlayer player)
    {
        // Each packet with samples leads here, so the event is raised just when the player is new
        // to the set.
        if (_speakingPlayers.Add(player)) PlayerStartedSpeaking?.Invoke(player);
    }

    public void OnPlayerStoppedSpeaking(RoomPlayer player)
    {
        if (_speakingPlayers.Remove(player)) PlayerStoppedSpeaking?.Invoke(player);
    }

    public void MutePlayer(RoomPlayer player)
    {
        // Someone muted in mid-speech would otherwise stay listed as speaking, since the avatar
        // drops the later packets, the empty one included.
        if (_mutedPlayers.Add(player)) OnPlayerStoppedSpeaking(player);
    }

    public void UnmutePlayer(RoomPlayer player) => _mutedPlayers.Remove(player);
    public bool IsPlayerMuted(RoomPlayer player) => _mutedPlayers.Contains(player);
    public bool IsSpeaking(RoomPlayer player) => _speakingPlayers.Contains(player);
    /// <summary>
    /// Consumes what it returns: a second caller would take samples away from the avatar's packets.
    /// </summary>
    public float[] GetSamples() => _voiceRecorder.GetSamples();

    public override void OnVantorPlayerDisconnected(RoomPlayer player) => OnPlayerStoppedSpeaking(player);

    void Leave()
    {
        if (_voiceAvatar.IsAlive()) Realtime.Destroy(_voiceAvatar.SceneObject);
        _voiceAvatar = null;
        // Both groups are left, whichever was joined, because the team may have changed since.
        Realtime.SetInterestGroup(TrGroup, joined: false);
        Realtime.SetInterestGroup(CtGroup, joined: false);
    }
}
