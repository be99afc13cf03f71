/*
 * Places its object relative to the attached target each frame, and leaves it still while there is
 * no live target.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Keeps a character in view from a fixed side.</summary>
public sealed class CharacterFollowCamera : Component
{
    [Authored] public float angleY;
    [Authored] public float relativeDistance;
    [Authored] public float relativeHeight;

    Transform? _target;

    public void AttachToCharacter(Transform target) => _target = target;

    protected override void OnFrame()
    {
        if (!_target.IsAlive()) return;

        // Set again each frame because LookAt below overwrites the rotation, and the offset's
        // Forward and Up must come from this yaw alone.
        Transform.EulerAngles = new Vector3(0, angleY, 0);
        Transform.Position = _target.Position + Transform.Forward * relativeDistance + Transform.Up * relativeHeight;
        Transform.LookAt(_target.Position + Vector3.Up);
    }
}
