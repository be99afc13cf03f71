/*
 * Rebuilds the icon row from the item's applied stickers at each Init, cloning the template once
 * per sticker.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The icons of an item's stickers, on its tile.</summary>
public sealed class StickerContainer : View
{
    /// <summary>A hidden template.</summary>
    [Authored] internal Image _sticker = null!;

    readonly List<Image> stickers = [];

    public void Init(Item item)
    {
        Clear();
        foreach (var sticker in item.AppliedStickers)
        {
            var icon = _sticker.Clone(Transform);
            icon.Sprite = InventoryManager.Instance.GetStickerLogo(sticker);
            // A sticker without a logo keeps a hidden icon, which stays in the list so that Clear
            // destroys it too.
            icon.SceneObject.SetActive(icon.Sprite is not null);
            stickers.Add(icon);
        }
    }

    public void Clear()
    {
        stickers.ForEach(icon => icon.SceneObject.Destroy());
        stickers.Clear();
    }
}
