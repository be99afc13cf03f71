namespace Quorlane.Brackmoor.Inventory;

/// <summary>A dot of an <see cref="InventoryPaginationLayout"/>.</summary>
public sealed class InventoryPaginationElement : PaginationElement;
