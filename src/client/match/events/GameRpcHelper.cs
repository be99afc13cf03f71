namespace Quorlane.Brackmoor.Game;

/// <summary>The game events that every mode has: the round trip to the server, rewards, and each player's figures.</summary>
public sealed class GameRpcHelper : SceneVantorBehavior<GameRpcHelper>
{
    readonly HashSet<int> _greetedActors = [];
    PlayerFigures? _sentFigures;
    bool _isSharingFigures;

    public Action<RewardMessage, RoomPlayer?>? OnRewardHandler { get; set; }
    public bool IsRpcLocked { get; private set; }
    public bool IsRpcResult { get; private set; }

    /// <summary>Seconds since the authority stamped the start of the current timed state.</summary>
    public static double GetTimePassed() => VeldrixMatchClock.GameTime - Realtime.CurrentRoom.GetTime();

    public static double GetTimeLeft(double duration) => Math.Max(duration - GetTimePassed(), 0);

    /// <summary>Poll it: true once all that this client sent before the first call has been through the server.</summary>
    public bool ServerCallback()
    {
        if (IsRpcResult || IsRpcLocked) return IsRpcResult;

        IsRpcLocked = true;
        VeldrixRpcBridge.Send(VantorView, nameof(CallbackViaServer));
        return false;
    }

    public void ClearRpc() => IsRpcLocked = IsRpcResult = false;

    public void OnReward(RewardMessage rewardMessage)
    {
        using var writer = new NetworkWriter();
        writer.Write(rewardMessage);
        VeldrixRpcBridge.Send(VantorView, nameof(OnRewardViaServer), writer.ToArray());
    }

    /// <summary>From now on the others are told the local player's figures, at most once a frame.</summary>
    public void StartSharingFigures()
    {
        _isSharingFigures = true;
        ShareFigures();
    }

    /// <summary>Sends the figures now if they have changed, so that they arrive ahead of the next event.</summary>
    public void ShareFigures()
    {
        if (!_isSharingFigures || VeldrixRealtimeRuntime.Connected == null) return;

        var figures = PlayerFigures.Of(Realtime.LocalPlayer);
        if (figures == _sentFigures) return;

        _sentFigures = figures;
        VeldrixRpcBridge.Send(VantorView, nameof(PlayerFiguresViaServer), figures.ToArguments());
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        ClearRpc();
    }

    protected override void OnLateFrame() => ShareFigures();

    [RemoteCall]
    internal void CallbackViaServer(MessageInfo info)
    {
        if (!IsLocalMessage(info) || !IsRpcLocked) return;

        IsRpcLocked = false;
        IsRpcResult = true;
    }

    [RemoteCall]
    internal void OnRewardViaServer(byte[] bytes, MessageInfo info)
    {
        using var reader = new NetworkReader(bytes);
        var reward = reader.ReadMessage<RewardMessage>();
        OnRewardHandler?.Invoke(reward, info.Sender);
    }

    [RemoteCall]
    internal void PlayerFiguresViaServer(
        int kills, int assists, int death, int score, int money, int roundKills, int roundAssists, int mvp, MessageInfo info)
    {
        if (info.Sender is not { IsLocal: false } sender) return;

        new PlayerFigures(kills, assists, death, score, money, roundKills, roundAssists, mvp).ApplyTo(sender);

        // A newcomer has missed everything sent so far.
        if (_greetedActors.Add(sender.ActorId)) _sentFigures = null;
    }
}
