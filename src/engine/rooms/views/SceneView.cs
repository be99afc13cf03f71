namespace Korvena.Engine.Rooms;

/// <summary>The identity of a networked object: the id by which other clients address it, and its owner.</summary>
public sealed class SceneView : Component
{
    /// <summary>0 until the object is network-instantiated, and again once it is network-destroyed.</summary>
    public int ViewId { get; internal set; }

    public int OwnerId => ViewId / Realtime.MaxViewIds;
    public RoomPlayer? Owner =>
        OwnerId == Realtime.LocalPlayer.ActorId && OwnerId > 0 ? Realtime.LocalPlayer : Realtime.FindPlayer(OwnerId);

    /// <summary>Whether the view belongs to the room rather than to a player.</summary>
    public bool IsSceneView => ViewId > 0 && OwnerId == 0;
    public bool IsMine => IsSceneView ? Realtime.IsMasterClient : Owner is { IsLocal: true };

    public byte Group { get; set; }
    public object?[]? InstantiationData { get; internal set; }
    public ViewSynchronization Synchronization { get; set; }

    /// <summary>Whose state the view carries; when empty, every component of the object that has any.</summary>
    public List<IObservedState> ObservedComponents { get; } = [];

    IEnumerable<IObservedState> Observed =>
        ObservedComponents.Count > 0 ? ObservedComponents : GetComponents<Component>().OfType<IObservedState>();

    public static SceneView? Find(int viewId) => Realtime.Views.Find(viewId);

    // Its id stays readable to whoever held on to it; only the registry lets go.
    private protected override void LetGo() => Realtime.Views.Forget(this);

    /// <summary>One state update for other clients, or null when this client has none to send.</summary>
    public ViewStream? WriteState()
    {
        if (!IsMine || Synchronization is ViewSynchronization.Off) return null;

        var stream = new ViewStream();
        Serialize(stream, new MessageInfo(Realtime.LocalPlayer, Realtime.ServerTimestamp, this));
        return stream;
    }

    /// <summary>Applies the owner's state update, unless it is for a group that this client has not joined.</summary>
    public void ReadState(ViewStream stream, MessageInfo info)
    {
        if (Realtime.IsInGroup(Group)) Serialize(new ViewStream(stream.Values), info);
    }

    void Serialize(ViewStream stream, MessageInfo info)
    {
        foreach (var component in Observed) component.OnVantorSerializeView(stream, info);
    }
}
