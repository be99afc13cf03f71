namespace Quorlane.Brackmoor.Weapons;

/// <summary>A throw, from which every client flies its own copy of the grenade.</summary>
public sealed class GrenadeThrowData : MessageBase
{
    public WeaponId WeaponId { get; set; }
    public Vector3 Position { get; set; }
    public Vector3 Direction { get; set; }
    public GrenadeThrowType ThrowType { get; set; }
    public float MovementVelocity { get; set; }

    /// <summary>False for values that no throw has, and that physics could not take.</summary>
    public bool IsSound => Position.IsInWorld() && Direction.IsInWorld() && Enum.IsDefined(ThrowType) && MovementVelocity >= 0;

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write((int)WeaponId);
        writer.Write(Position);
        writer.Write(Direction);
        writer.Write((int)ThrowType);
        writer.Write(MovementVelocity);
    }

    public override void Deserialize(NetworkReader reader)
    {
        WeaponId = reader.ReadWeaponId();
        Position = reader.ReadVector3();
        Direction = reader.ReadVector3();
        ThrowType = (GrenadeThrowType)reader.ReadInt32();
        MovementVelocity = reader.ReadSingle();
    }
}
