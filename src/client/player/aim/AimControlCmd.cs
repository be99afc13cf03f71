/*
 * Carries one step of look input as a network message. Deserialize must read in the order
 * Serialize writes, the type as one byte first; its tuple is evaluated from left to right, which
 * keeps that order.
 */
namespace Quorlane.Brackmoor.Player;

public enum AimType : byte { TargetAngle, DeltaAngle }

public sealed class AimControlCmd : MessageBase
{
    public AimType AimType;
    public Vector3 aimEulerAngles;

    /// <summary>Degrees up (x) and to the right (y).</summary>
    public Vector2 DeltaAimAngles;

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write((byte)AimType);
        writer.Write(aimEulerAngles);
        writer.Write(DeltaAimAngles);
    }

    public override void Deserialize(NetworkReader reader) =>
        (AimType, aimEulerAngles, DeltaAimAngles) = ((AimType)reader.ReadByte(), reader.ReadVector3(), reader.ReadVector2());
}
