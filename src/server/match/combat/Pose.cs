namespace Korvena.Server;

/// <summary>Where a player's feet are, which way they face and how they move.</summary>
readonly record struct Pose(Vector3 Position, float Yaw, int MovementState)
{
    public const int Idle = (int)TranslationStatesEnum.Idle;

    public bool IsCrouching => MovementState == (int)TranslationStatesEnum.Crouch;

    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Yaw));

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local, Rotation);
}
