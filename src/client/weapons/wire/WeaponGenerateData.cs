/*
 * Packs a batch of weapons into one message: a 16-bit count, then all six fields of the first
 * weapon, all six of the second, and so on. Deserialize replaces the arrays with new ones of the
 * received length, and must read the fields in the order and widths that Serialize writes.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Ownerless weapons to lay out in the world, as parallel arrays of one length.</summary>
public sealed class WeaponGenerateData : MessageBase
{
    public WeaponId[] Ids { get; set; } = [];
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Rotations { get; set; } = [];
    public Vector3[] Velocities { get; set; } = [];
    public short[] Capacities { get; set; } = [];
    public short[] MagazineCapacities { get; set; } = [];

    public override void Serialize(NetworkWriter writer)
    {
        // The length of Ids alone sets the count, so the other five arrays must be at least as
        // long or the loop runs off their end.
        writer.Write((short)Ids.Length);
        for (var i = 0; i < Ids.Length; i++)
        {
            writer.Write((byte)Ids[i]);
            writer.Write(Positions[i]);
            writer.Write(Rotations[i]);
            writer.Write(Velocities[i]);
            writer.Write(Capacities[i]);
            writer.Write(MagazineCapacities[i]);
        }
    }

    public override void Deserialize(NetworkReader reader)
    {
        int count = reader.ReadInt16();
        // The count travels signed, so a negative one is refused before it can size the arrays.
        if (count < 0) throw new InvalidDataException("The count of weapons is negative.");

        Ids = new WeaponId[count];
        Positions = new Vector3[count];
        Rotations = new Vector3[count];
        Velocities = new Vector3[count];
        Capacities = new short[count];
        MagazineCapacities = new short[count];
        for (var i = 0; i < count; i++)
        {
            Ids[i] = (WeaponId)reader.ReadByte();
            Positions[i] = reader.ReadVector3();
            Rotations[i] = reader.ReadVector3();
            Velocities[i] = reader.ReadVector3();
            Capacities[i] = reader.ReadInt16();
            MagazineCapacities[i] = reader.ReadInt16();
        }
    }
}
