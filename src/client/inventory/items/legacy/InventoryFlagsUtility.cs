namespace Quorlane.Brackmoor.Inventory;

/// <summary>Reads the flags of a <c>RavikInventoryItem</c>. The setters toggle.</summary>
public static class InventoryFlagsUtility
{
    public const int SelectedMask = 1;

    /// <summary>Set once the item has been seen.</summary>
    public const int NewMask = 2;

    public static bool IsEquipped(int flags) => (flags & SelectedMask) != 0;

    public static int SetEquipped(int flags) => flags ^ SelectedMask;

    public static bool IsNew(int flags) => (flags & NewMask) == 0;

    public static int SetNew(int flags) => flags ^ NewMask;
}
