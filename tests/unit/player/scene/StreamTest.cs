namespace Korvena.Tests;

/// <summary>The local player's state stream, fed as the enemy's into a second player object that so repeats all it does.</summary>
public abstract class StreamTest : PlayerSceneTest
{
    const int FramesAPacket = 4;

    bool _isStreaming;

    protected PlayerController Twin { get; private set; } = null!;

    protected void SpawnTwin()
    {
        var id = PlayerManager.Instance.GetFreeId(Team.Tr);
        Twin = Realtime.InstantiateFor(Enemy, id, Local.Transform.Position, Quaternion.Identity).GetRequireComponent<PlayerController>();
        Twin.InstantiateViaServer(100, 0, false, untouchable: false, 0, new(Enemy, Realtime.ServerTimestamp, Twin.VantorView));
        _isStreaming = true;
    }

    protected void Begin(params WeaponId[] weapons)
    {
        Prepare(weapons);
        SpawnLocal();
        SpawnTwin();
        Play(new(), 1.5f);
    }

    /// <summary>Ends the stream, so that the twin stays as it is, and moves the local player away.</summary>
    protected void LeaveTwin(Vector3 feet)
    {
        _isStreaming = false;
        Local.Transform.Position = feet;
        Play(new(), 0.5f);
    }

    protected override void AfterFrame()
    {
        if (_isStreaming && Time.FrameCount % FramesAPacket == 0)
            Twin.VantorView.ReadState(Local.VantorView.WriteState()!, new(Enemy, Realtime.ServerTimestamp, Twin.VantorView));
    }
}
