namespace Quorlane.Brackmoor.Weapons;

/// <summary>A weapon that leaves a player: whose it is, how it flies and what is left in it.</summary>
public sealed class WeaponDropData : MessageBase
{
    // Both far above what a throw or a fall gives.
    const float MaxSpeed = 100;
    const float MaxSpin = 1000;

    public WeaponId WeaponId { get; set; }
    public InventoryId SkinId { get; set; }
    public short OwnerId { get; set; }
    public Vector3 Position { get; set; }
    public Vector3 Rotation { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public int ViewId { get; set; }
    public short MagazineCapacity { get; set; }
    public short Capacity { get; set; }

    /// <summary>False for values that no drop has, and that physics or a gun could not take.</summary>
    public bool IsSound => Position.IsInWorld() && Rotation.IsInWorld() && Velocity.Length() <= MaxSpeed
        && AngularVelocity.Length() <= MaxSpin && MagazineCapacity >= 0 && Capacity >= 0;

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write((int)WeaponId);
        writer.Write((int)SkinId);
        writer.WritePacked(OwnerId);
        writer.Write(Position);
        writer.Write(Rotation);
        writer.Write(Velocity);
        writer.Write(AngularVelocity);
        writer.WritePacked(ViewId);
        writer.WritePacked(MagazineCapacity);
        writer.WritePacked(Capacity);
    }

    public override void Deserialize(NetworkReader reader)
    {
        WeaponId = reader.ReadWeaponId();
        SkinId = (InventoryId)reader.ReadInt32();
        OwnerId = (short)reader.ReadPacked();
        Position = reader.ReadVector3();
        Rotation = reader.ReadVector3();
        Velocity = reader.ReadVector3();
        AngularVelocity = reader.ReadVector3();
        ViewId = reader.ReadPacked();
        MagazineCapacity = (short)reader.ReadPacked();
        Capacity = (short)reader.ReadPacked();
    }
}
