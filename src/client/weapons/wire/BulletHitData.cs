/*
 * Describes one hit on a body part, sent by itself or as an element of HitData. Deserialize
 * mirrors Serialize field by field, and a new field has to go into both at the same place.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>One bullet, pellet or blade on one body part.</summary>
public sealed class BulletHitData : MessageBase
{
    public Vector3 ShotPoint { get; set; }
    public Vector3 Point { get; set; }
    public float Impulse { get; set; }
    public int Damage { get; set; }
    public float ArmorPenetration { get; set; }
    public BipedMap.Bip Bone { get; set; }
    public bool Penetrated { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(ShotPoint);
        writer.Write(Point);
        writer.Write(Impulse);
        // Damage is packed and needs ReadPacked on the other side, while Bone below is a plain int
        // and needs ReadInt32.
        writer.WritePacked(Damage);
        writer.Write(ArmorPenetration);
        writer.Write((int)Bone);
        writer.Write(Penetrated);
    }

    public override void Deserialize(NetworkReader reader)
    {
        ShotPoint = reader.ReadVector3();
        Point = reader.ReadVector3();
        Impulse = reader.ReadSingle();
        Damage = reader.ReadPacked();
        ArmorPenetration = reader.ReadSingle();
        Bone = (BipedMap.Bip)reader.ReadInt32();
        Penetrated = reader.ReadBoolean();
    }
}
