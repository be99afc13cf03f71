namespace Quorlane.Brackmoor.Main.Inventory;

/// <summary>The base of the older definitions, which are known by their inventory id.</summary>
public abstract class InventoryItemDefinition : Asset
{
    [Authored] internal InventoryId _id;

    public InventoryId Id => _id;
    public int NumId => (int)_id;
    public Texture? PreviewImage => Assets.Load<Texture>(ItemPaths.Preview(ItemKind.Default, _id.ToString()));

    public void SetId(InventoryId id) => _id = id;
}
