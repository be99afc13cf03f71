/*
 * Runs a dropped weapon's object through its repeated lives in the pool. PreInitialize builds the
 * components once, when WeaponDropPool creates the object; for each drop WeaponDropManager then
 * calls Initialize for id and skin, and Drop to place and launch it. OnReturnToPool ends that
 * life. In between, collisions make sounds and the occlusion callbacks switch the meshes on and
 * off.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A weapon lying in the world.</summary>
public sealed class WeaponDropController : Component, IOcclusionListener, ICollisionListener
{
    /// <summary>
    /// In seconds, counted from Drop: a weapon dropped at 10.0 is locked until 10.3.
    /// </summary>
    public const float PickUpLockDuration = 0.3f;

    const float MaxVelocity = 10, RaycastDistance = 1;

    static readonly Log Log = Log.Create(typeof(WeaponDropController));

    RigidBody _body = null!;
    WeaponOcclusionController _occlusionController = null!;
    WeaponMarkerTrigger _markerTrigger = null!;
    SoundEvent _collisionSound = null!, _takeSound = null!;
    float _dropTime;

    public WeaponParameters WeaponParameters { get; private set; } = null!;
    public WeaponId WeaponId => WeaponParameters.Id;
    public byte SlotIndex => WeaponId.GetSlotIndex();
    public int DropId { get; private set; }
    public InventoryId SkinId { get; private set; }
    public WeaponDropData DropData { get; private set; } = null!;
    public WeaponLodGroup LodGroup { get; private set; } = null!;
    public WeaponMaterialController WeaponMaterialController { get; private set; } = null!;

    /// <summary>Keeps a player from picking up what he has just thrown.</summary>
    public bool IsPickUpLocked() => Time.Now - _dropTime < PickUpLockDuration;

    public void PreInitialize(WeaponParameters weaponParameters, WeaponDropParameters dropParameters)
    {
        ArgumentNullException.ThrowIfNull(dropParameters);
        WeaponParameters = weaponParameters;

        this.GetRequireComponent<WeaponMap>().Initialize();
        LodGroup = this.GetRequireComponent<WeaponLodGroup>();
        LodGroup.SetLayer(WeaponLodLayers.TpsLodLayer);
        LodGroup.CombineMesh();
        WeaponMaterialController = this.GetRequireComponent<WeaponMaterialController>();
        WeaponMaterialController.PreInitialize(WeaponId);

        SceneObject.Layer = Layers.Weapon;
        Transform.LocalScale = new Vector3(weaponParameters.FixScale);
        // The box has to exist before the occlusion controller is prepared, because that looks up
        // the object's collider.
        WeaponUtility.AddBoxAround(LodGroup, SceneObject).Material = dropParameters.Material;
        _body = SceneObject.AddComponent<RigidBody>(body => body.ContinuousCollision = true);

        _occlusionController = SceneObject.AddComponent<WeaponOcclusionController>();
        _occlusionController.PreInitialize();
        OcclusionControl.Instance.Register(_occlusionController);
        _markerTrigger = SceneObject.AddComponent<WeaponMarkerTrigger>();
        _markerTrigger.OnPreInitialize();

        _collisionSound = Sound.Get(dropParameters.DropCollisionEvent);
        _takeSound = Sound.Get(dropParameters.TakeEvent);
    }

    /// <summary>
    /// The pool is keyed by weapon id alone, so one object may serve different skins, and the skin
    /// has to be applied anew for each drop.
    /// </summary>
    public void Initialize(int dropId, InventoryId skinId)
    {
        (DropId, SkinId) = (dropId, skinId);
        WeaponMaterialController.Initialize(skinId);
        WeaponMaterialController.UpdateMaterial();
    }

    public void Drop(WeaponDropData data)
    {
        DropData = data;
        _dropTime = Time.Now;
        Transform.SetPose(data.Position, Quaternion.Euler(data.Rotation));
        // The pool hands its objects back switched off, so each drop has to wake its own.
        SceneObject.SetActive(true);
        _body.Velocity = data.Velocity;
        _body.AngularVelocity = data.AngularVelocity;
        _occlusionController.Initialize(handleObject: true);

        // Without marker controls the drop is already complete at this point and merely gets no
        // marker.
        if (!MarkerControls.IsInitialized) return;
        MarkerControls.Instance.RegisterObjectTrigger(_markerTrigger);
        _markerTrigger.OnDrop();
    }

    /// <summary>
    /// Plays at the weapon's present position, so WeaponDropManager calls it before the object goes
    /// back to the pool.
    /// </summary>
    public void PlayTakeSound()
    {
        if (WeaponAudio.DistanceTo(Transform.Position) <= OrvelConstants.WeaponEventDistance) _takeSound.PlayOnce(Transform.Position);
    }

    /// <summary>
    /// Undoes the registrations made by Drop. DropData and the ids stay as they were until the next
    /// drop overwrites them.
    /// </summary>
    public void OnReturnToPool()
    {
        _occlusionController.OnReturnToPool();
        WeaponMaterialController.OnReturnToPool();
        if (MarkerControls.IsInitialized) MarkerControls.Instance.RemoveTrigger(_markerTrigger);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (WeaponAudio.DistanceTo(Transform.Position) > OrvelConstants.WeaponDropDistance) return;

        // The surface is the one found straight through the contact: what the weapon struck may be another weapon lying on it.
        var from = collision.Point + collision.Normal * (RaycastDistance / 2);
        // The ray starts 0.5 in front of the contact and runs 1 back along the normal, so it ends
        // 0.5 behind it.
        if (!Physics.Raycast(new Ray(from, -collision.Normal), out var surface, RaycastDistance, Layers.BulletLayerMask))
        {
            Log.Error("Can't play drop sound");
            return;
        }

        // The last argument is the impact speed as a share of MaxVelocity, capped at 1: a speed of
        // 5 gives 0.5, and 10 or 30 gives 1.
        _collisionSound.PlayKnock(Transform.Position, surface.Collider, Math.Min(collision.RelativeVelocity.Length() / MaxVelocity, 1));
    }

    /// <summary>
    /// Only the mesh renderers are switched; the object itself stays active while hidden.
    /// </summary>
    public void OnOcclusionBecameVisible() => LodGroup.SetMeshRenderersEnabled(true);

    public void OnOcclusionPostBecameVisible() { }

    public void OnOcclusionBecameInvisible() => LodGroup.SetMeshRenderersEnabled(false);
}
