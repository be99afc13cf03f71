namespace Quorlane.Brackmoor.Weapons;

/// <summary>One pull of the trigger: a bullet, or all the pellets of a shell.</summary>
public sealed class ShootData : MessageBase
{
    public float ShootTime { get; set; }
    public SingleShotData[] Shots { get; set; } = [];

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(ShootTime);
        writer.WriteRecords(Shots);
    }

    public override void Deserialize(NetworkReader reader)
    {
        ShootTime = reader.ReadSingle();
        Shots = reader.ReadRecords<SingleShotData>();
    }
}
