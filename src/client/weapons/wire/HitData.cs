/*
 * Gathers the hits on one victim with the weapon, owner and skin behind them. Serialize and
 * Deserialize keep the same order, in which only the owner's id is packed and the weapon and skin
 * go as plain ints.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>All that one shot, swing or blast did to one victim.</summary>
public sealed class HitData : MessageBase
{
    public Vector3 VictimPosition { get; set; }
    public Vector3 Direction { get; set; }
    public WeaponId WeaponId { get; set; }
    public int OwnerId { get; set; }
    public InventoryId SkinId { get; set; }
    public BulletHitData[] Hits { get; set; } = [];

    /// <summary>
    /// Needs at least one hit: on an empty array, which is the initial value, the index throws.
    /// </summary>
    public BulletHitData GetFirstHit() => Hits[0];

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(VictimPosition);
        writer.Write(Direction);
        writer.Write((int)WeaponId);
        writer.WritePacked(OwnerId);
        writer.Write((int)SkinId);
        writer.WriteRecords(Hits);
    }

    public override void Deserialize(NetworkReader reader)
    {
        VictimPosition = reader.ReadVector3();
        Direction = reader.ReadVector3();
        WeaponId = reader.ReadWeaponId();
        OwnerId = reader.ReadPacked();
        SkinId = (InventoryId)reader.ReadInt32();
        Hits = reader.ReadRecords<BulletHitData>();
    }
}
