/*
 * Stores what the parts of a weapon need to know about it: its parameters, map, holder and view.
 * Each step of the weapon's life fills in some of this, and most getters throw until their step
 * has run. PreInitialize comes first, and its values last through pooling, whereas OnReturnToPool
 * clears those that belong to one use. An override that skips the base call leaves these values
 * unset or stale.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>A part of a weapon object. The weapon passes each step of its life on to all of them, in component order.</summary>
public abstract class Controller : Component
{
    WeaponParameters _weaponParameters = null!;
    ViewMode _viewMode;
    BipedMap? _bipedMap;
    WeaponMap? _weaponMap;
    PlayerController? _playerController;

    /// <summary>
    /// Needs PreInitialize to have run; there is no check with a message here.
    /// </summary>
    public WeaponId WeaponId => _weaponParameters.Id;
    public InventoryId SkinId { get; private set; }
    public int OwnerId { get; private set; }
    public int PlayerId { get; private set; } = -1;

    public ViewMode ViewMode => _viewMode != ViewMode.None ? _viewMode : throw new InvalidOperationException("ViewMode is not set");
    public bool IsFpsViewMode => ViewMode == ViewMode.FPS;
    public BipedMap BipedMap => _bipedMap ?? throw new InvalidOperationException("BipedMap is not set");
    public WeaponMap WeaponMap => _weaponMap ?? throw new InvalidOperationException("WeaponMap is not set");
    public PlayerController PlayerController => _playerController ?? throw new InvalidOperationException("Player is not set");
    public Transform PlayerTransform => PlayerController.Transform;

    /// <summary>
    /// Gives null where PlayerController would throw, for code that may run without a holder.
    /// </summary>
    public Transform? GetPlayerTransform() => _playerController.OrNull()?.Transform;

    public virtual void PreInitialize(WeaponDefinition weapon)
    {
        _weaponParameters = weapon.WeaponParameters;
        _weaponMap = this.GetRequireComponent<WeaponMap>();
    }

    public virtual void Initialize(int ownerId, InventoryId skinId) => (OwnerId, SkinId) = (ownerId, skinId);

    /// <summary>
    /// OwnerId is not reset and keeps its old value until the next Initialize.
    /// </summary>
    public virtual void OnReturnToPool()
    {
        _viewMode = ViewMode.None;
        _bipedMap = null;
        _playerController = null;
        SkinId = InventoryId.None;
        PlayerId = -1;
    }

    public virtual void OnSetPlayer(PlayerController playerController)
    {
        _playerController = playerController;
        PlayerId = playerController.PlayerId;
    }

    public virtual void SetAsPrimary() { }

    public virtual void SetAsSecondary() { }

    /// <summary>
    /// Refusing None here leaves pooling as the one way back to an unset view.
    /// </summary>
    public virtual void OnViewModeSet(ViewMode viewMode) =>
        _viewMode = viewMode != ViewMode.None ? viewMode : throw new ArgumentException("Invalid ViewMode.None");

    public virtual void OnBipedMapSet(BipedMap bipedMap) => _bipedMap = bipedMap;
}
