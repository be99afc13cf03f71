namespace Quorlane.Brackmoor.Game;

/// <summary>Carries steps up and down the ladder. A step is taken only when it comes back, in the server's order.</summary>
public sealed class ArmsRaceRpcHelper : SceneVantorBehavior<ArmsRaceRpcHelper>
{
    public event Action<RoomPlayer>? OnLevelUp;
    public event Action<RoomPlayer>? OnLevelDown;

    public void LevelUp() => Send(nameof(LevelUpViaServer), step: 1);

    public void LevelDown() => Send(nameof(LevelDownViaServer), step: -1);

    [RemoteCall]
    internal void LevelUpViaServer(int newLevel, MessageInfo info)
    {
        Log.Debug($"LevelUpViaServer sender {info.Sender?.ActorId}");
        Apply(newLevel, info, OnLevelUp);
    }

    [RemoteCall]
    internal void LevelDownViaServer(int newLevel, MessageInfo info)
    {
        Log.Debug($"LevelDownViaServer sender {info.Sender?.ActorId}");
        Apply(newLevel, info, OnLevelDown);
    }

    static void Apply(int newLevel, MessageInfo info, Action<RoomPlayer>? listeners)
    {
        if (info.Sender is not { } sender) return;

        sender.ChangeLevel(info.Timestamp, newLevel);
        listeners?.Invoke(sender);
    }

    void Send(string method, int step)
    {
        // The figures still hold the old level, and the winning kill belongs in the final table: they go first.
        GameRpcHelper.Instance.ShareFigures();
        VeldrixRpcBridge.Send(VantorView, method, Realtime.LocalPlayer.GetPlayerLevel() + step);
    }
}
