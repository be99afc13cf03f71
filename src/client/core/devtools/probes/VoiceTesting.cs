/*
 * Sets up a voice room through a chain of network callbacks: reaching the master leads to the
 * lobby, the lobby to the room, and joining the room to the voice setup. The object listens for
 * these from its start until it is destroyed. Pointer presses go straight to the voice manager,
 * apart from this chain.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Core;

/// <summary>Joins a room of its own and speaks while its button, the object it is on, is held.</summary>
public sealed class VoiceTesting : Component, IRoomCallbacks, IPointerDownListener, IPointerUpListener
{
    const string RoomName = "LevelTesting2";
    const int UpdatesPerSecond = 15;

    public void OnPointerDown(PointerEvent pointer) => VoiceManager.Instance.StartSpeaking();

    public void OnPointerUp(PointerEvent pointer) => VoiceManager.Instance.StopSpeaking();

    public void OnConnectedToMaster() => Realtime.JoinLobby();

    public void OnJoinedLobby() =>
        Realtime.JoinOrCreateRoom(RoomName, new RoomOptions { IsOpen = true, MaxPlayers = Constants.MaxPlayers });

    public void OnJoinedRoom()
    {
        EngineLog.Info(nameof(OnJoinedRoom));
        StartRoutine(InitVoice());
    }

    protected override void OnStart()
    {
        VantorNetworkExtension.MessageListeners.Add(this);
        Realtime.SendRate = Realtime.SerializationRate = UpdatesPerSecond;
        EngineLog.Warning("Voice test requires the Veldrix realtime transport, which is not available yet.");
    }

    protected override void OnDestroy() => VantorNetworkExtension.MessageListeners.Remove(this);

    static IEnumerator InitVoice()
    {
        // Messages are held back until the team, the pool and the voice manager are in place. Code
        // added in between must not leave early, or the queue stays paused.
        Realtime.IsMessageQueueRunning = false;
        Realtime.LocalPlayer.SetTeam(Team.Ct);
        var pool = new VantorBlueformPool();
        Realtime.Pool = pool;
        VoiceManager.Instance.Init(pool);
        Realtime.IsMessageQueueRunning = true;
        yield return null;
    }
}
