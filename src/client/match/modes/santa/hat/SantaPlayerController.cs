namespace Quorlane.Brackmoor.Game;

/// <summary>Carried by every character of the Santa mode: it puts the hat on the Santa and lets snowballs hit hunters.</summary>
public sealed class SantaPlayerController : Player.Controller, IOcclusionListener
{
    /// <summary>Where a hat falls from when there is no head on show to take it off.</summary>
    /// <remarks>
    /// The Santa never sees its own hat in first person, and a Santa hidden from this client has none on show either. Failing
    /// there with "It is not active!" would leave the hat on a dead Santa, so the hat falls from head height instead.
    /// </remarks>
    public const float HeadHeight = 1.7f;

    PlayerController _playerController = null!;
    CapsuleCollider _grenadeCollisionCollider = null!;
    SantaClauseManagerSettings _settings = null!;
    SceneObject? _hatScenelet;
    MeshRenderer _meshRenderer = null!;
    bool _isSanta;

    public Vector3 Position => IsHatOnShow ? _hatScenelet!.Transform.Position : Transform.Position + Vector3.Up * HeadHeight;
    public Quaternion Rotation => Transform.Rotation;

    bool IsHatOnShow => _hatScenelet is { ActiveInHierarchy: true } && _meshRenderer.Enabled;

    public override void OnPreInitialize()
    {
        base.OnPreInitialize();
        _playerController = this.GetRequireComponent<PlayerController>();

        var motor = this.GetRequireComponent<CharacterMotor>();
        var target = new SceneObject("GrenadeCollisionCollider", Transform) { Layer = Layers.GrenadeDynamicCollision };
        _grenadeCollisionCollider = target.AddComponent<CapsuleCollider>(collider =>
            (collider.Radius, collider.Height, collider.Center, collider.Enabled) = (motor.Radius, motor.Height, motor.Center, false));
    }

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        _isSanta = team == Team.Tr;
        _settings = SantaClauseManager.Instance.Settings;
        _hatScenelet ??= _settings.HatModel.Clone();
        _meshRenderer = _hatScenelet.GetRequireComponent<MeshRenderer>();

        UpdatePosition(_playerController.BipedMap);
        _hatScenelet.SetActive(_isSanta);
        _grenadeCollisionCollider.Enabled = !_isSanta;
    }

    public override void OnBipedMapSet(BipedMap bipedMap)
    {
        base.OnBipedMapSet(bipedMap);
        if (IsInitialized) UpdatePosition(bipedMap);
    }

    // The Santa does not see its own hat.
    public override void OnUpdate()
    {
        if (IsInitialized && _isSanta) _meshRenderer.Enabled = _playerController.IsCharacterVisible && !IsFirstPerson;
    }

    public override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (IsInitialized && _isSanta && IsFirstPerson
            && _playerController.WeaponryController.CurrentWeapon is { WeaponId: WeaponId.GrenadeSnowball } snowball)
            CupHand(snowball);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _hatScenelet?.SetActive(false);
    }

    public void OnOcclusionBecameVisible() => _hatScenelet?.SetActive(_isSanta);

    public void OnOcclusionPostBecameVisible() { }

    public void OnOcclusionBecameInvisible() => _hatScenelet?.SetActive(false);

    bool IsFirstPerson => _playerController.ViewMode == ViewMode.FPS;

    void UpdatePosition(BipedMap rig)
    {
        var hat = _hatScenelet!.Transform;
        hat.SetParent(rig.Head ?? Transform, keepWorldPose: false);
        hat.SetLocalPose(_settings.HeadOffset, Quaternion.Euler(_settings.HeadRotation));
    }

    void CupHand(WeaponController snowball)
    {
        ReadOnlySpan<Transform?> fingers =
            [BipedMap.RFinger0, BipedMap.RFinger1, BipedMap.RFinger2, BipedMap.RFinger3, BipedMap.RFinger4];
        for (var i = 0; i < _settings.FingerFixes.Length; i++) fingers[i]?.LocalEulerAngles = _settings.FingerFixes[i];
        snowball.LodGroup.Transform.LocalPosition = _settings.SnowBallFix;
    }
}
