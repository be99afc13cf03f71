namespace Quorlane.Brackmoor.Weapons;

/// <summary>The grenades that are due, by throw number, and where each of them is.</summary>
public sealed class GrenadeDetonateData : MessageBase
{
    public int[] Ids { get; set; } = [];
    public Vector3[] Positions { get; set; } = [];

    public bool IsSound => Ids.Length == Positions.Length && Array.TrueForAll(Positions, position => position.IsInWorld());

    public override void Serialize(NetworkWriter writer)
    {
        writer.WritePackedArray(Ids);
        writer.WriteVectors(Positions);
    }

    public override void Deserialize(NetworkReader reader)
    {
        Ids = reader.ReadPackedArray();
        Positions = reader.ReadVectors();
    }
}
