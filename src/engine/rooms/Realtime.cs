namespace Korvena.Engine.Rooms;

/// <summary>
/// The room model, run offline: one local room whose players, properties and views the game keeps in step over its
/// own connection. The local player is always the room's master client.
/// </summary>
public static class Realtime
{
    /// <summary>View ids per player: a view id divided by this is its owner's actor id.</summary>
    public const int MaxViewIds = 1000;

    const int FirstActorId = 1;

    static CallbackDispatcher _callbacks = new();
    static RoomPlayer[] _players = [];
    static readonly HashSet<byte> Groups = [];

    public static event Action<byte, object?, int>? EventRaised;

    internal static ViewRegistry Views { get; private set; } = new();

    public static Room? Room { get; private set; }
    public static Room CurrentRoom => Room ?? throw new InvalidOperationException("The client is not in a room.");
    public static bool InRoom => Room is not null;
    public static PeerState State => InRoom ? PeerState.InRoom : OfflineMode ? PeerState.Offline : PeerState.Disconnected;

    /// <summary>Whether a connection to a hosted service is open. Offline mode is not one.</summary>
    public static bool IsConnected => State is not PeerState.Disconnected && !OfflineMode;

    public static RoomPlayer LocalPlayer { get; private set; } = new(0, "", isLocal: true);
    public static RoomPlayer? MasterClient => InRoom ? LocalPlayer : null;
    public static bool IsMasterClient => InRoom;

    /// <summary>Everyone in the room in order of arrival. A snapshot: safe to walk while players come and go.</summary>
    public static IReadOnlyList<RoomPlayer> Players => _players;
    public static IEnumerable<RoomPlayer> OtherPlayers => _players.Where(player => !player.IsLocal);

    public static string PlayerName
    {
        get => LocalPlayer.NickName;
        set => LocalPlayer.NickName = value;
    }

    public static int SendRate { get; set; }
    public static int SerializationRate { get; set; }
    public static int DisconnectTimeout { get; set; }

    /// <summary>Round-trip time to the room in milliseconds: a local room has none.</summary>
    public static int Ping => 0;

    /// <summary>The clock that the room's clients share; without one, time is this process's own.</summary>
    public static Func<double>? SharedClock { get; set; }
    public static double Time => SharedClock?.Invoke() ?? Engine.Time.Clock.Seconds;
    public static long ServerTimestamp => (long)(Time * 1000);

    public static IObjectPool? Pool { get; set; }
    public static Dictionary<string, SceneObject> TemplateCache { get; } = [];

    /// <summary>Who hears the callbacks besides the active <see cref="RoomCallbacks"/> components.</summary>
    public static ISet<IRoomCallbacks> Listeners => _callbacks.Listeners;

    /// <summary>While false, callbacks are held; they are delivered in order when it turns true again.</summary>
    public static bool IsMessageQueueRunning
    {
        get => _callbacks.IsRunning;
        set => _callbacks.IsRunning = value;
    }

    public static bool OfflineMode
    {
        get;
        set
        {
            if (field == value) return;
            if (!value) LeaveRoom();
            field = value;
            IsMessageQueueRunning = true;
            Raise(value ? listener => listener.OnConnectedToMaster() : listener => listener.OnDisconnected());
        }
    }

    public static bool CreateRoom(string name, RoomOptions? options = null, TypedLobby? lobby = null, string[]? expectedUsers = null)
    {
        if (State is not PeerState.Offline) return false;

        Room = new Room(name, options ?? new RoomOptions(), expectedUsers);
        LocalPlayer.ActorId = FirstActorId;
        _players = [LocalPlayer];
        Raise(listener => listener.OnCreatedRoom());
        Raise(listener => listener.OnJoinedRoom());
        return true;
    }

    /// <summary>Offline there is never a room to join, so this creates one.</summary>
    public static bool JoinOrCreateRoom(string name, RoomOptions? options = null, TypedLobby? lobby = null) =>
        CreateRoom(name, options, lobby);

    public static bool JoinLobby()
    {
        if (State is not PeerState.Offline) return false;
        Raise(listener => listener.OnJoinedLobby());
        return true;
    }

    public static bool LeaveRoom()
    {
        if (!InRoom) return false;

        foreach (var player in OtherPlayers) player.IsInactive = true;
        Room = null;
        _players = [];
        Groups.Clear();
        _callbacks.DropHeld();
        Raise(listener => listener.OnLeftRoom());
        Raise(listener => listener.OnConnectedToMaster());
        return true;
    }

    public static RoomPlayer? FindPlayer(int actorId)
    {
        foreach (var player in _players)
            if (player.ActorId == actorId) return player;
        return null;
    }

    /// <summary>Refuses outside a room and when the actor id is taken.</summary>
    public static bool AddPlayer(RoomPlayer player)
    {
        if (!InRoom || FindPlayer(player.ActorId) is not null) return false;

        player.IsInactive = false;
        _players = [.. _players, player];
        Raise(listener => listener.OnVantorPlayerConnected(player));
        return true;
    }

    public static bool RemovePlayer(int actorId)
    {
        if (FindPlayer(actorId) is not { IsLocal: false } player) return false;

        player.IsInactive = true;
        _players = Array.FindAll(_players, other => other != player);
        Raise(listener => listener.OnVantorPlayerDisconnected(player));
        return true;
    }

    public static void ChangeLocalActorId(int actorId)
    {
        if (FindPlayer(actorId) is { IsLocal: false } holder)
            throw new InvalidOperationException($"Actor id {actorId} belongs to {holder}.");
        LocalPlayer.ActorId = actorId;
    }

    /// <summary>Whether the player is master client now. The role never leaves the local player.</summary>
    public static bool SetMasterClient(RoomPlayer? player) => player is { IsMasterClient: true };

    public static void SetInterestGroup(byte group, bool joined)
    {
        if (joined) Groups.Add(group);
        else Groups.Remove(group);
    }

    /// <summary>Group 0 reaches everyone.</summary>
    public static bool IsInGroup(byte group) => group == 0 || Groups.Contains(group);

    public static void RaiseEvent(byte code, object? content) => EventRaised?.Invoke(code, content, LocalPlayer.ActorId);

    /// <summary>Takes an object from the pool for the local player, under a view id that its last spawn did not have.</summary>
    public static SceneObject Instantiate(string template, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        Spawn(template, Views.NextId(LocalPlayer.ActorId), position, rotation, group, data);

    /// <summary>Takes from the pool this client's copy of an object that another player owns.</summary>
    public static SceneObject InstantiateFor(RoomPlayer owner, string template, Vector3 position, Quaternion rotation) =>
        Spawn(template, Views.NextId(owner.ActorId), position, rotation, group: 0, data: null);

    /// <summary>Takes an object from the pool for the room itself. Its view id is the same on every client, every time.</summary>
    public static SceneObject InstantiateSceneObject(
        string template, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        Spawn(template, SceneViewIdOf(template), position, rotation, group, data);

    /// <summary>The view id of a template's scene object, on every client. Needs no room.</summary>
    public static int SceneViewIdOf(string template) => ViewRegistry.FixedId(template);

    public static void Destroy(SceneObject sceneObject)
    {
        var view = sceneObject.GetComponent<SceneView>();

        // The pool's hooks still see the object's identity.
        if (Pool is null) sceneObject.Destroy();
        else Pool.Destroy(sceneObject);

        if (view is not null) Views.Release(view);
    }

    internal static void Raise(Action<IRoomCallbacks> callback) => _callbacks.Raise(callback);
    internal static void Track(RoomCallbacks component) => _callbacks.Track(component);
    internal static void Untrack(RoomCallbacks component) => _callbacks.Untrack(component);

    internal static void Reset()
    {
        _callbacks = new CallbackDispatcher();
        Views = new ViewRegistry();
        OfflineMode = false;
        LocalPlayer = new RoomPlayer(0, "", isLocal: true);
        (EventRaised, SharedClock, Pool) = (null, null, null);
        TemplateCache.Clear();
        Groups.Clear();
    }

    static SceneObject Spawn(string template, int viewId, Vector3 position, Quaternion rotation, byte group, object?[]? data)
    {
        if (Views.Find(viewId) is { } holder)
            throw new InvalidOperationException($"View id {viewId} of '{template}' is held by '{holder.Name}'.");

        var sceneObject = Pool?.Instantiate(template, position, rotation)
            ?? throw new InvalidOperationException($"The object pool has no template '{template}'.");
        var view = sceneObject.GetComponent<SceneView>()
            ?? throw new InvalidOperationException($"Template '{template}' has no {nameof(SceneView)}.");

        sceneObject.Transform.Position = position;
        sceneObject.Transform.Rotation = rotation;
        view.Group = group;
        view.InstantiationData = data;
        Views.Bind(view, viewId);

        var info = new MessageInfo(view.Owner ?? LocalPlayer, ServerTimestamp, view);
        foreach (var listener in sceneObject.GetComponents<Component>().OfType<IInstantiateListener>().ToArray())
            listener.OnVantorInstantiate(info);
        return sceneObject;
    }
}
