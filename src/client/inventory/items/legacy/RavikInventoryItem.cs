/*
 * Holds an owned item and its definition as plain data; nothing here checks or converts the
 * values.
 */
namespace Quorlane.Ravik.Inventory;

/// <summary>An owned item in the older backend's format.</summary>
public sealed class RavikInventoryItem
{
    public int Id { get; set; }
    /// <summary>
    /// Null until set, so readers must cope with an item that has no definition.
    /// </summary>
    public RavikInventoryItemDefinition? Definition { get; set; }
    public int Quantity { get; set; }

    /// <summary>See <see cref="InventoryFlagsUtility"/>.</summary>
    public int Flags { get; set; }
    public long Date { get; set; }
}

public sealed class RavikInventoryItemDefinition
{
    public int Id { get; set; }
    public string DisplayName { get; set; } = "";
    /// <summary>
    /// Starts empty rather than null, like the other dictionaries here.
    /// </summary>
    public Dictionary<int, int> BuyPrice { get; set; } = [];
    public Dictionary<int, int> SellPrice { get; set; } = [];
    public Dictionary<string, string> Properties { get; set; } = [];
}
