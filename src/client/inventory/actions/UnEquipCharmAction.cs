namespace Quorlane.Brackmoor.Inventory;

/// <summary>Takes the charm off a weapon and gives it back as an item.</summary>
public sealed class UnEquipCharmAction : IInventoryAction
{
    public InventoryActionId Id => InventoryActionId.UnequipCharm;
    public string LocalizedText => "Снять брелок";

    public void Execute(Item item)
    {
        var charm = new Item(item.Charm);
        Charms.Put("", item);
        InventoryManager.Instance.AddInventoryItem(charm, 1);
    }

    public bool IsSupported(Item item) => item.Charm != "";
}
