namespace Quorlane.Brackmoor.Inventory;

/// <summary>The 16-bit form in which weapon snapshots carry an <see cref="InventoryId"/>.</summary>
public static class InventoryIdUtility
{
    /// <summary>What a stat-track copy adds to the id of its plain skin.</summary>
    public const int Id = 1_000_000;

    static readonly InventoryId[] _inventoryIdByShortId = [.. Enum.GetValues<InventoryId>().Order()];

    static readonly Dictionary<InventoryId, short> _shortIdByInventoryId =
        _inventoryIdByShortId.Index().ToDictionary(entry => entry.Item, entry => (short)entry.Index);

    public static short GetShortId(InventoryId id) => _shortIdByInventoryId.GetValueOrDefault(id);

    public static InventoryId GetInventoryId(short shortId) => _inventoryIdByShortId.ElementAtOrDefault(shortId);

    public static bool IsStatTrackSkin(InventoryId id) => (int)id is > Id and < 2 * Id;
}
