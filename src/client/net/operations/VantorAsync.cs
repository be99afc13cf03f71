namespace Quorlane.Brackmoor.Net;

/// <summary>
/// The room operations as tasks. Matches run over <see cref="VeldrixRealtimeRuntime"/> and the room is only ever local,
/// so whatever would reach a hosted service is switched off and fails in the call itself.
/// </summary>
/// <remarks>
/// The local room answers inside the call, so no operation waits on a callback, and none can run into the time-out
/// "Vantor не ответил за 30 секунд. Проверьте Vantor App ID, соединение и доступность Realtime." that a hosted one would.
/// </remarks>
public static class VantorAsync
{
    const string ConnectIsOff = "Vantor Realtime отключён. Используйте API и WebSocket KORVENA для матчей.";

    static readonly Log Log = Log.Create(typeof(VantorAsync));

    public static Task Connect(string serverAddress, int port, string appId, string gameVersion) => throw SwitchedOff(ConnectIsOff);
    public static Task ConnectUsingSettings(string gameVersion) => throw SwitchedOff(ConnectIsOff);
    public static Task ConnectToRegion(CloudRegionCode region, string gameVersion) => throw SwitchedOff(ConnectIsOff);

    public static Task CreateRoom(string roomName, RoomOptions options, TypedLobby lobby, string[]? expectedUsers) =>
        throw SwitchedOff("Vantor Realtime отключён. Используйте создание комнаты KORVENA.");

    public static Task JoinRandomRoom(
        PropertyTable? expectedProperties, byte expectedMaxPlayers, MatchingType matchingType, TypedLobby lobby, string lobbyFilter,
        string[]? expectedUsers, bool isMessageQueueRunning) =>
        throw SwitchedOff("Vantor Realtime отключён. Используйте подбор KORVENA.");

    public static Task JoinRoom(string roomName, string[]? expectedUsers, bool isMessageQueueRunning) =>
        throw SwitchedOff("Vantor Realtime отключён. Используйте комнаты KORVENA.");

    public static Task ReconnectAndRejoin(bool isMessageQueueRunning) =>
        throw SwitchedOff("Повторное подключение Vantor отключено. Переподключение выполняется через KORVENA.");

    /// <summary>Always refused: a local room ends when its player leaves, so there is none to go back to.</summary>
    public static Task RejoinRoom(string roomName, bool isMessageQueueRunning)
    {
        Log.Debug($"RejoinRoom ({roomName})");
        return Task.FromException(new VantorStateException(nameof(RejoinRoom), Realtime.State));
    }

    public static Task LeaveRoom()
    {
        Log.Debug("Leave room");
        Realtime.LeaveRoom();
        return Task.CompletedTask;
    }

    public static Task Disconnect()
    {
        Log.Debug("Disconnect");

        // Switching offline mode off leaves the local room as well, and the peer is disconnected by the time it returns: there
        // is never an "Invalid state, try fix it!" to wait out.
        Realtime.OfflineMode = false;
        return Task.CompletedTask;
    }

    static InvalidOperationException SwitchedOff(string message) => new(message);
}
