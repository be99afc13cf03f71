/*
 * Keeps the slot buttons, the sticker objects on the model and the stored item in step. SetModel
 * must come before InitStickers, which places existing stickers on that model. StickMode then
 * names the new sticker, TryOn previews it in a slot, and Stick saves it.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Shows an item's stickers on the inspected model, and lets the player try a new one in each free slot.</summary>
public sealed class StickerControl : View
{
    [Authored] internal StickerSlotView[] _slots = [];
    [Authored] internal Button _stickButton = null!;

    Transform _currentModel = null!;
    Item _currentItem = null!;
    string currentSticker = "";

    public void SetModel(Transform model) => _currentModel = model;

    public void InitStickers(Item item)
    {
        _currentItem = item;
        foreach (var (index, slot) in _slots.Index())
        {
            // An item with fewer stickers than there are slots gives null here, which leaves the
            // slot free.
            slot.Initialize(item.Stickers.ElementAtOrDefault(index));
            if (slot.Busy) CreateSticker(item.Stickers[index], index + 1);
        }
    }

    public void Init(Item item)
    {
        _currentItem = item;
        Show();
    }

    /// <summary>
    /// The button stays off until TryOn has put the sticker somewhere.
    /// </summary>
    public void StickMode(string sticker) => (currentSticker, _stickButton.Interactable) = (sticker, false);

    /// <summary>
    /// FindIndex gives -1 when nothing is being tried, and Max turns that into slot 0.
    /// </summary>
    public int GetStickerPosition() => Math.Max(0, Array.FindIndex(_slots, slot => slot.Temp));

    public void Stick()
    {
        var inventory = InventoryTabController.Required;
        InventoryData.Load().AddSticker(_currentItem, currentSticker, GetStickerPosition());
        // Sticking uses up one owned copy of the sticker, if one is found.
        if (inventory.FindByName(currentSticker) is { } used) InventoryManager.Instance.RemoveInventoryItem(used);
        inventory.Replace(_currentItem);
        InspectController.Required.Close();
    }

    protected override void OnCreate()
    {
        _stickButton.Clicked += Stick;
        foreach (var (index, slot) in _slots.Index()) slot.Button.Clicked += () => TryOn(index);
    }

    void TryOn(int index)
    {
        // Clearing the earlier try keeps at most one temporary slot, which GetStickerPosition
        // relies on.
        foreach (var slot in _slots.Where(slot => slot.Temp)) slot.DeleteSticker();
        CreateSticker(currentSticker, index + 1);
        _slots[index].CreateSticker(currentSticker);
        _stickButton.Interactable = true;
    }

    /// <param name="position">From 1.</param>
    void CreateSticker(string sticker, int position)
    {
        if (InventoryManager.Instance.GetStickerMaterial(sticker) is not { } material) return;

        // Position 1 means slot 0 and template index 0.
        var (slot, path) = (_slots[position - 1], CosmeticPaths.StickerSlot($"{_currentItem.RequiredDefinition.id}", position - 1));
        (slot.MySticker, slot.GunLockSticker) = (Place(path), Place(path + CosmeticPaths.GunlockSuffix));

        SceneObject? Place(string template)
        {
            // A template that cannot be loaded leaves null, so a weapon may do without the gunlock
            // copy.
            var copy = Assets.Load<MeshRenderer>(template)?.Clone(_currentModel.Children[0]);
            copy?.Material = material;
            copy?.SceneObject.Layer = Layers.InventoryInspect;
            return copy?.SceneObject;
        }
    }
}
