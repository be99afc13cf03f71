namespace Quorlane.Brackmoor.Net;

/// <summary>
/// The visible body of another player, driven only by the states that the server relays. It is a capsule until the
/// match can supply a character model, and belongs to one team for its whole life.
/// </summary>
public sealed class RemoteAvatar
{
    const float TeleportDistance = 8;

    // Nothing to push the body with: it falls as it stood.
    static readonly HitData NoShot = new();

    static readonly Material CtMaterial = new() { Color = new Color(0.24f, 0.57f, 0.95f, 1) };
    static readonly Material TrMaterial = new() { Color = new Color(0.9f, 0.39f, 0.19f, 1) };

    Renderer[] _bodyRenderers = [];
    SkinnedMeshLodGroup? _lodGroup;
    AvatarLocomotion? _locomotion;
    bool _usesFallback;
    bool _hasTarget;
    Vector3 _targetPosition;
    Quaternion _targetRotation;

    RemoteAvatar(string id, int teamId, SceneObject root)
    {
        (Id, TeamId, Root) = (id, teamId, root);
        var model = CreateModel();
        _usesFallback = model is null;
        Body = Wear(model ?? CreateCapsule());
        Presence = AvatarPresence.AddTo(this);
        Weapon = root.AddComponent<AvatarWeapon>();
    }

    /// <summary>The player's profile id.</summary>
    public string Id { get; }
    public int TeamId { get; }
    public RoomPlayer? Player { get; internal set; }
    public bool IsDead { get; private set; } = true;

    /// <summary>Stands at the player's feet, turned to their heading, and outlasts a change of body.</summary>
    public SceneObject Root { get; }

    /// <summary>The character model, or the capsule that stands in for it.</summary>
    public SceneObject Body { get; private set; }

    public AvatarPresence Presence { get; }
    public AvatarWeapon Weapon { get; }

    public Vector3 Position => Root.IsAlive() ? Root.Transform.Position : Vector3.Zero;

    public Vector3 Velocity => _locomotion?.Velocity ?? Vector3.Zero;

    public static RemoteAvatar Create(string id, string? name, int teamId, Transform parent) =>
        new(id, teamId, new SceneObject($"KORVENA Player - {(string.IsNullOrWhiteSpace(name) ? id : name)}", parent));

    public void SetState(Vector3 position, float yaw, int health, int movementState)
    {
        TryUpgradeVisual();
        _targetPosition = position;
        _targetRotation = Quaternion.Euler(0, yaw % 360, 0);
        _locomotion?.Update(position, _targetRotation, movementState);
        Presence.IsCrouching = movementState == (int)TranslationStatesEnum.Crouch;

        // A dead player who lives again has respawned: he stands where he spawned, rather than walk there from his corpse.
        var isRespawn = IsDead && health > 0;
        if (!_hasTarget || isRespawn || Vector3.Distance(Position, position) > TeleportDistance)
            Root.Transform.SetPose(position, _targetRotation);
        _hasTarget = true;

        // A death that no shot told of, such as one of the player's own doing: the state is all that others hear of it.
        if (health <= 0) Fall(NoShot, shooter: null);
        SetHealth(health);
    }

    /// <summary>Leaves a corpse where the player was last heard to be, for the death that is about to hide the avatar.</summary>
    public void Fall(HitData hit, RoomPlayer? shooter)
    {
        if (!IsDead && _hasTarget) Presence.Fall(_targetPosition, _targetRotation, hit, shooter);
    }

    public void Interpolate(float amount)
    {
        if (!_hasTarget || !Root.IsAlive()) return;

        var transform = Root.Transform;
        transform.SetPose(
            Vector3.LerpClamped(transform.Position, _targetPosition, amount),
            Quaternion.SlerpClamped(transform.Rotation, _targetRotation, amount));
    }

    public void SetHealth(int health)
    {
        IsDead = health <= 0;
        foreach (var renderer in _bodyRenderers)
            if (renderer.IsAlive()) renderer.Enabled = !IsDead;

        // The model's levels of detail are switched by its group, which would show a dead body again at its next change of level.
        _lodGroup?.SetMeshRenderesEnabled(!IsDead);
    }

    public void Destroy() => Root.OrNull()?.Destroy();

    void TryUpgradeVisual()
    {
        if (!_usesFallback || CreateModel() is not { } model) return;

        Body.Destroy();
        Body = Wear(model);
        _usesFallback = false;
    }

    SceneObject Wear(SceneObject body)
    {
        _bodyRenderers = body.GetComponentsInChildren<Renderer>(includeInactive: true);
        _lodGroup = body.GetComponentInChildren<SkinnedMeshLodGroup>(includeInactive: true);
        _locomotion = body.GetComponentInChildren<Animator>(includeInactive: true) is { } animator ? new AvatarLocomotion(animator) : null;
        return body;
    }

    SceneObject? CreateModel()
    {
        if (!PlayerManager.IsInitialized || PlayerManager.Instance.CreateVeldrixRemoteVisual(TeamId) is not { } model) return null;

        model.Transform.SetParent(Root.Transform, keepWorldPose: false);
        model.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        return model;
    }

    SceneObject CreateCapsule()
    {
        var capsule = new SceneObject("Networked body (fallback)", Root.Transform);
        capsule.Transform.LocalPosition = Vector3.Up;
        capsule.Transform.LocalScale = new Vector3(0.42f, 0.9f, 0.42f);

        var renderer = capsule.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Capsule;
        renderer.Material = TeamId == (int)Team.Ct ? CtMaterial : TrMaterial;
        return capsule;
    }
}
