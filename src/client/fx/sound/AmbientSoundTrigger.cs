/*
 * Hangs a capsule with the character's radius, height and centre under its transform, so that it
 * travels along and sets off the trigger boxes of the zones.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>The listener's body: a capsule, shaped like the character, that opens ambient zones.</summary>
public sealed class AmbientSoundTrigger : Component
{
    public static AmbientSoundTrigger Create(CharacterMotor characterController)
    {
        var host = new SceneObject(nameof(AmbientSoundTrigger), characterController.Transform) { Layer = Layers.AmbientSoundTriggerLayer };
        // Kinematic and free of gravity, so the body goes where its parent goes and physics does
        // not push it.
        host.AddComponent<RigidBody>(body => (body.IsKinematic, body.UseGravity) = (true, false));
        host.AddComponent<CapsuleCollider>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) =
                (characterController.Radius, characterController.Height, characterController.Center));
        return host.AddComponent<AmbientSoundTrigger>();
    }
}
