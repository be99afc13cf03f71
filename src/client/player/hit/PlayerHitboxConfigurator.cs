/*
 * Copies colliders between a rig and a hitbox asset: SaveConfig reads them from the bones and
 * RestoreData rebuilds them. ApplyHitboxConfig does the rebuilding for one bone, and PlayerHitbox
 * also uses it when a character is set up in play.
 */
using static Quorlane.Brackmoor.Player.BipedMap.Bip;

namespace Quorlane.Brackmoor.Player;

/// <summary>An authoring aid: writes a rig's colliders into a hit-box asset, and puts them back from it.</summary>
public sealed class PlayerHitboxConfigurator : Component
{
    static readonly BipedMap.Bip[] RecordedBones =
    [
        Head, Hip, LeftCalf, LeftThigh, LeftFoot, RightCalf, RightThigh, RightFoot, Spine1, Spine2, Neck,
        LeftShoulder, LeftUpperarm, LeftForearm, LeftHand, RightShoulder, RightUpperarm, RightForearm, RightHand,
    ];

    [Authored] public BipedMap bipedMap = null!;
    [Authored] public PlayerHitboxConfig? hitboxConfigs;
    [Authored] public int layerIndex;
    [Authored] public CapsuleCollider triggerCollider = null!;

    /// <summary>Replaces the bone's colliders with one disabled trigger.</summary>
    public static Collider ApplyHitboxConfig(SceneObject bone, PlayerHitboxConfig.HitboxConfig config, int layerIndex)
    {
        // Destroyed at once, so that the bone holds a single collider when the new one is added.
        foreach (var old in bone.GetComponents<Collider>()) old.DestroyNow();
        var collider = config.AddTo(bone);
        (collider.IsTrigger, bone.Layer) = (true, layerIndex);
        return collider;
    }

    public void SaveConfig()
    {
        if (RequireConfig() is not { } config) return;

        bipedMap = this.GetRequireComponent<BipedMap>();
        // The old list is dropped first, so saving twice doesn't double the entries.
        config.hitboxes.Clear();
        foreach (var bone in RecordedBones)
        {
            // A bone that is missing or has no collider is logged and left out, while the rest are
            // still saved.
            if (bipedMap.GetBone(bone)?.GetComponent<Collider>() is { } collider)
                config.hitboxes.Add(PlayerHitboxConfig.HitboxConfig.Of(collider, bone));
            else EngineLog.Error("No Collider Attached To " + bone);
        }

        (config.layer, config.trigger) = (layerIndex, PlayerHitboxConfig.HitboxConfig.Of(triggerCollider));
    }

    public void RestoreData()
    {
        if (RequireConfig() is not { } config) return;

        // Unlike SaveConfig, this doesn't look up bipedMap, which must already be assigned and
        // contain every saved bone.
        foreach (var hitbox in config.hitboxes) ApplyHitboxConfig(bipedMap.GetBone(hitbox.bone)!.SceneObject, hitbox, layerIndex);
        config.trigger.Shape(triggerCollider);
    }

    PlayerHitboxConfig? RequireConfig()
    {
        if (hitboxConfigs is null) EngineLog.Error("Hitbox Config Not Set");
        return hitboxConfigs;
    }
}
