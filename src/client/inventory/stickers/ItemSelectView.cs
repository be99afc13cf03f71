/*
 * Wraps an inventory tile for the picker and reports taps on it to the callback given to Init.
 */
namespace Pellmoor.Stickers;

/// <summary>A cell of the sticker and charm picker.</summary>
public sealed class ItemSelectView : View
{
    [Authored] internal InventoryItemView _itemView = null!;
    [Authored] internal SceneObject _selectMarker = null!;

    public Item Item => _itemView.Item;

    public bool IsSelected
    {
        // The marker's active state is the selection itself, so there is no separate flag to keep
        // in step.
        get => _selectMarker.ActiveSelf;
        set => _selectMarker.SetActive(value);
    }

    public void Init(Item item, Action<ItemSelectView> select)
    {
        SceneObject.Name = item.Name;
        _itemView.Init(item);
        _itemView.ClickHandler = (_, _) => select(this);
        Show();
    }
}
