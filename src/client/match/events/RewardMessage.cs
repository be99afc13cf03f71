namespace Quorlane.Brackmoor.Game;

/// <summary>What one player was given at the end of a match.</summary>
public sealed class RewardMessage : MessageBase
{
    public enum RewardType { None, LevelUp, DropInGame, GoodGame }

    /// <summary>None when the reward is currency only.</summary>
    public InventoryId InventoryId { get; set; }

    public int Coins { get; set; }
    public int Gold { get; set; }
    public RewardType Type { get; set; }

    /// <summary>Goes to the top of the reward list.</summary>
    public bool AsFirstPos { get; set; }

    public bool HasSomething => InventoryId != InventoryId.None || Coins > 0 || Gold > 0;

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write((int)InventoryId);
        writer.WritePackedUInt32((uint)Coins);
        writer.WritePackedUInt32((uint)Gold);
        writer.Write((int)Type);
        writer.Write(AsFirstPos);
    }

    public override void Deserialize(NetworkReader reader)
    {
        InventoryId = (InventoryId)reader.ReadInt32();
        Coins = (int)reader.ReadPackedUInt32();
        Gold = (int)reader.ReadPackedUInt32();
        Type = (RewardType)reader.ReadInt32();
        AsFirstPos = reader.ReadBoolean();
    }
}
