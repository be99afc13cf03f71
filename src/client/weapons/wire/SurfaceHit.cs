/*
 * Carries an impact's point, normal and surface type. SingleShotData sends these as an array, so
 * both methods must cover the same fields in the same order.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>One impact on a surface.</summary>
public sealed class SurfaceHit : MessageBase
{
    public Vector3 Point { get; set; }
    public Vector3 Normal { get; set; }
    public SurfaceType SurfaceType { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(Point);
        writer.Write(Normal);
        writer.Write((int)SurfaceType);
    }

    public override void Deserialize(NetworkReader reader)
    {
        Point = reader.ReadVector3();
        Normal = reader.ReadVector3();
        SurfaceType = (SurfaceType)reader.ReadInt32();
    }
}
