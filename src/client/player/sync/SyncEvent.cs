namespace Quorlane.Brackmoor.Player;

/// <summary>Something that happened between two snapshots, to be replayed at its own time.</summary>
public sealed class SyncEvent<T> : MessageBase where T : MessageBase, new()
{
    public byte No { get; set; }
    public float Time { get; set; }
    public T Parameters { get; set; } = new();

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(No);
        writer.Write(Time);
        Parameters.Serialize(writer);
    }

    public override void Deserialize(NetworkReader reader)
    {
        No = reader.ReadByte();
        Time = reader.ReadSingle();
        Parameters.Deserialize(reader);
    }
}
