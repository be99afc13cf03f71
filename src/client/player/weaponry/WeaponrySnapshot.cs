/*
 * Packs the carried weapons into bytes and unpacks them. Serialize and Deserialize must keep the
 * same order, as nothing in the data names its fields. The type bytes also tell whether a state
 * follows, and None means that none does. The time is not written: PlayerSnapshot sets it before
 * calling Deserialize.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>What a player carries, and the state of the weapon in hand and of the kit. Slots follow from the weapon ids.</summary>
public sealed class WeaponrySnapshot : ObjectSnapshot
{
    public sealed record SlotItem(WeaponId WeaponId, int OwnerId, InventoryId SkinId)
    {
        public byte SlotIndex => WeaponId.GetSlotIndex();

        public static SlotItem Read(NetworkReader reader) => new(
            (WeaponId)reader.ReadByte(),
            reader.ReadInt16(),
            reader.ReadBoolean() ? InventoryIdUtility.GetInventoryId(reader.ReadInt16()) : InventoryId.None);

        public void Write(NetworkWriter writer)
        {
            writer.Write((byte)WeaponId);
            // Sent as 16 bits, so an owner id outside -32768 to 32767 would not come back the
            // same.
            writer.Write((short)OwnerId);
            // The flag tells Read whether a skin id follows.
            writer.Write(SkinId != InventoryId.None);
            if (SkinId != InventoryId.None) writer.Write(InventoryIdUtility.GetShortId(SkinId));
        }
    }

    public byte CurrentSlotIndex { get; set; }
    public List<SlotItem> Slot { get; set; } = [];
    public WeaponType WeaponType { get; set; }
    public WeaponSnapshot? WeaponSnapshot { get; set; }
    public WeaponType KitType { get; set; }
    public WeaponId KitWeaponId { get; set; }
    public WeaponSnapshot? KitSnapshot { get; set; }

    public int WeaponCount => Slot.Count;
    /// <summary>
    /// Null when the current slot holds nothing.
    /// </summary>
    public SlotItem? CurrentSlotItem => Slot.Find(item => item.SlotIndex == CurrentSlotIndex);

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write((byte)WeaponCount);
        writer.Write(CurrentSlotIndex);
        foreach (var item in Slot) item.Write(writer);
        // Has to be None exactly when WeaponSnapshot is null, or the reader would lose its place
        // in the bytes.
        writer.Write((byte)WeaponType);
        WeaponSnapshot?.Serialize(writer);
        writer.Write((byte)KitType);
        if (KitSnapshot is null) return;

        writer.Write((byte)KitWeaponId);
        KitSnapshot.Serialize(writer);
    }

    public override void Deserialize(NetworkReader reader)
    {
        var count = reader.ReadByte();
        CurrentSlotIndex = reader.ReadByte();
        // The list is filled at once, so all the items are consumed before the next byte is read.
        Slot = [.. Enumerable.Range(0, count).Select(_ => SlotItem.Read(reader))];
        WeaponType = (WeaponType)reader.ReadByte();
        WeaponSnapshot = ReadState(reader, WeaponType);
        KitType = (WeaponType)reader.ReadByte();
        // Without a kit the earlier id stays in a reused snapshot, so it means something only
        // beside a KitSnapshot.
        if (KitType != WeaponType.None) KitWeaponId = (WeaponId)reader.ReadByte();
        KitSnapshot = ReadState(reader, KitType);
    }

    WeaponSnapshot? ReadState(NetworkReader reader, WeaponType type)
    {
        if (type == WeaponType.None) return null;

        var state = WeaponTypeMap.NewSnapshotInstance(type);
        // The state takes its time from this snapshot, so that weapon and player agree on the
        // moment.
        state.Time = time;
        state.Deserialize(reader);
        return state;
    }
}
