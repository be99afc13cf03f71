/*
 * Sends a ray as a start point and a direction. Both are vectors, so swapping them in one method
 * alone would raise no error but give a wrong ray.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>One ray of a shot.</summary>
public sealed class BulletCastData : MessageBase
{
    public Vector3 StartPosition { get; set; }
    public Vector3 Direction { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(StartPosition);
        writer.Write(Direction);
    }

    public override void Deserialize(NetworkReader reader)
    {
        StartPosition = reader.ReadVector3();
        Direction = reader.ReadVector3();
    }
}
