namespace Quorlane.Brackmoor.Net;

/// <summary>Makes a living avatar part of the match around it: something that is seen, spotted and labelled.</summary>
public sealed class AvatarPresence : ObjectOccludee, IPlayerBody
{
    const float StandingHeight = 1.8f, CrouchingHeight = 1.3f, Radius = 0.4f;

    /// <summary>Metres around the body, since the camera may still turn before the frame is drawn.</summary>
    const float ViewMargin = 1.5f;

    readonly List<Vector3> _sightPoints = [default, default, default, default, default];
    RemoteAvatar _avatar = null!;
    CapsuleCollider _outline = null!, _snowballTarget = null!;
    PlayerMarkerTrigger _marker = null!;
    Animator? _animator;

    public bool IsPresent { get; private set; }
    public RoomPlayer? Player => _avatar.Player;
    public Team Team => (Team)_avatar.TeamId;
    public BipedMap? Bones { get; private set; }
    public SkinnedMeshRenderer? Skin => _avatar.Body.GetComponentInChildren<SkinnedMeshRenderer>();

    public bool IsCrouching
    {
        get;
        internal set
        {
            field = value;
            _outline.Height = _snowballTarget.Height = value ? CrouchingHeight : StandingHeight;
            _outline.Center = _snowballTarget.Center = Vector3.Up * _outline.Height / 2f;
        }
    }

    public static AvatarPresence AddTo(RemoteAvatar avatar)
    {
        var presence = avatar.Root.AddComponent<AvatarPresence>(added => added._avatar = avatar);
        avatar.Root.Layer = Layers.Player;
        presence._outline = avatar.Root.AddComponent<CapsuleCollider>(capsule => (capsule.Radius, capsule.IsTrigger) = (Radius, true));
        var target = new SceneObject("GrenadeCollisionCollider", presence.Transform) { Layer = Layers.GrenadeDynamicCollision };
        presence._snowballTarget = target.AddComponent<CapsuleCollider>(capsule => (capsule.Radius, capsule.Enabled) = (Radius, false));
        presence.IsCrouching = false;
        presence.PreInitialize();
        presence._marker = avatar.Root.AddComponent<PlayerMarkerTrigger>();
        presence._marker.OnPreInitialize();
        return presence;
    }

    public void Bleed(HitData hit, bool byLocalPlayer)
    {
        var point = hit.GetFirstHit().Point;
        if (IsPresent && OcclusionControl.Instance.IsVisible(point))
            CharacterImpactsEmitter.Instance.Emit(point, hit.Direction, byLocalPlayer);
    }

    /// <summary>Leaves a corpse in the body's pose at this place, pushed by the hit that killed it.</summary>
    internal void Fall(Vector3 position, Quaternion rotation, HitData hit, RoomPlayer? shooter)
    {
        if (!IsPresent || Player is null || Bones?.GetComponent<CharacterSkin>() is not { } skin) return;

        // The avatar may still be on its way there, and every client should see him lie in the same place.
        Transform.SetPose(position, rotation);
        if (_animator is { PosesBones: false } animator)
        {
            animator.PosesBones = true;
            animator.Evaluate();
        }

        RagdollManager.Instance.Simulate(new SimulateParameters(Player.ActorId, skin.Id, Bones, _avatar.Velocity), hit, shooter);
    }

    public override Bounds GetBounds() => _outline.Bounds;

    /// <summary>Head, middle, feet and both flanks: a shoulder round a corner is enough to be seen.</summary>
    public override List<Vector3> GetRaycastHitPoints(Vector3 casterPoint)
    {
        var middle = GetBounds().Center;
        var up = Vector3.Up * (_outline.Height / 2f - 0.1f);
        var side = Vector3.Cross(Vector3.Up, middle - casterPoint).Normalized * Radius * 0.7f;
        (_sightPoints[0], _sightPoints[1], _sightPoints[2]) = (middle + up, middle, middle - up);
        (_sightPoints[3], _sightPoints[4]) = (middle + side, middle - side);
        return _sightPoints;
    }

    // Avatars outlive scene loads and arrive before the match has its services, so this is asked every frame.
    protected override void OnFrame()
    {
        SetPresent(!_avatar.IsDead && Player is not null && MarkerControls.IsInitialized && RadarManager.IsInitialized);
        PoseBones(!IsPresent || IsNearView());
    }

    bool IsNearView() => !OcclusionControl.IsInitialized || OcclusionControl.Instance.IsNearView(GetBounds(), ViewMargin);

    protected override void OnDisable() => SetPresent(false);

    // A body out of view needs no pose: its bones are placed again, in full, as it comes near the picture.
    void PoseBones(bool poses)
    {
        _animator?.PosesBones = poses;
    }

    void SetPresent(bool present)
    {
        if (IsPresent == present) return;
        IsPresent = present;
        _snowballTarget.Enabled = present && Team == Team.Ct && GameController.Instance is SantaClausController;
        if (present)
        {
            Bones = _avatar.Body.GetComponentInChildren<BipedMap>(includeInactive: true);
            _animator = _avatar.Body.GetComponentInChildren<Animator>(includeInactive: true);
            OcclusionControl.Instance.Register(this);
            Initialize(handleObject: true);
            MarkerControls.Instance!.RegisterObjectTrigger(_marker);
            return;
        }

        OnReturnToPool();
        _marker.OnReturnToPool();
        if (MarkerControls.IsInitialized) MarkerControls.Instance.RemoveTrigger(_marker);
        if (OcclusionControl.IsInitialized) OcclusionControl.Instance.Unregister(this);
    }
}
