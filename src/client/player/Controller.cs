namespace Quorlane.Brackmoor.Player;

/// <summary>A part of a player object. The root passes each step of its life on to all of them, in component order.</summary>
public abstract class Controller : VantorBehavior
{
    ViewMode _viewMode;
    Team _team;
    BipedMap? _bipedMap;
    RoomPlayer? _player;
    int _playerId = -1;

    public ViewMode ViewMode => _viewMode != ViewMode.None ? _viewMode : throw new Exception("ViewMode is not set");
    public Team Team => _team != Team.None ? _team : throw new Exception("Team is not set");
    public BipedMap BipedMap => _bipedMap ?? throw new Exception("BipedMap is not set");
    public RoomPlayer Player => _player ?? throw new Exception("Player is not set, maybe player already destroyed?");
    public int PlayerId => _playerId > 0 ? _playerId : throw new Exception("PlayerId is not set, maybe player already destroyed?");
    public int VantorViewId { get; private set; } = -1;
    public bool IsMine { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool IsPostInitialized { get; private set; }

    public bool IsFpsViewMode() => ViewMode == ViewMode.FPS;

    /// <summary>Once, when the pool has made the object.</summary>
    public virtual void OnPreInitialize() { }

    /// <summary>Each time the object leaves the pool, before its owner is known.</summary>
    public virtual void OnInitialize(Team team) => (_team, IsInitialized) = (team, true);

    public override void OnVantorInstantiate(MessageInfo info) =>
        (_player, _playerId, VantorViewId, IsMine) = (VantorView.Owner, VantorView.OwnerId, VantorView.ViewId, VantorView.IsMine);

    /// <summary>When the player appears in the match.</summary>
    public virtual void OnPostInitialize() => IsPostInitialized = true;

    public virtual void OnReturnToPool()
    {
        (_viewMode, _team, _bipedMap) = (ViewMode.None, Team.None, null);
        (_player, _playerId, VantorViewId, IsMine) = (null, -1, -1, false);
        IsInitialized = IsPostInitialized = false;
    }

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual void PrepareArmsBipedMap(BipedMap bipedMap) { }

    public virtual void PrepareCharacterBipedMap(BipedMap bipedMap) { }

    public virtual void OnBipedMapSet(BipedMap bipedMap) => _bipedMap = bipedMap;

    public virtual void OnViewModeSet(ViewMode viewMode) =>
        _viewMode = viewMode != ViewMode.None ? viewMode : throw new Exception("Invalid ViewMode.None");
}
