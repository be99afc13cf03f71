namespace Quorlane.Brackmoor.Player;

/// <summary>The shape on one bone. It is on only during a cast that has crossed its player's coarse capsule.</summary>
public sealed class PlayerHitbox : Component
{
    Collider _trigger = null!;

    public PlayerHitController PlayerHitController { get; set; } = null!;
    public BipedMap.Bip Bone { get; private set; }

    public void Initialize(PlayerHitboxConfig.HitboxConfig config, int layer)
    {
        ArgumentNullException.ThrowIfNull(config);
        Bone = config.bone;
        _trigger = PlayerHitboxConfigurator.ApplyHitboxConfig(SceneObject, config, layer);
        (SceneObject.Tag, SceneObject.Layer) = (SurfaceTypeUtility.GetTag(SurfaceType.Character), Layers.PlayerHitbox);
    }

    public void Enable() => _trigger.Enabled = true;

    public void Disable() => _trigger.Enabled = false;

    public Vector3 GetColliderCenter() => _trigger.Bounds.Center;
}
