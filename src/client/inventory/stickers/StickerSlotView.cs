namespace Quorlane.Brackmoor.Inventory;

/// <summary>One of a weapon's four places for a sticker: free, busy, or holding the sticker that is being placed.</summary>
public sealed class StickerSlotView : View
{
    [Authored] internal Image _stickerLogo = null!;

    public bool Busy { get; private set; }
    public bool Temp { get; private set; }

    /// <summary>What shows this slot's sticker on the model.</summary>
    public SceneObject? MySticker { get; set; }
    public SceneObject? GunLockSticker { get; set; }

    public Button Button => this.GetRequireComponent<Button>();

    public void Initialize(string? sticker)
    {
        DeleteSticker();
        Busy = !string.IsNullOrWhiteSpace(sticker);
        Button.Interactable = !Busy;
        if (Busy) ShowLogo(sticker!);
    }

    public void CreateSticker(string sticker)
    {
        Temp = true;
        ShowLogo(sticker);
    }

    public void DeleteSticker()
    {
        MySticker.OrNull()?.Destroy();
        GunLockSticker.OrNull()?.Destroy();
        (MySticker, GunLockSticker, Temp, _stickerLogo.Enabled) = (null, null, false, false);
    }

    void ShowLogo(string sticker)
    {
        _stickerLogo.Sprite = InventoryManager.Instance.GetStickerLogo(sticker);
        _stickerLogo.Enabled = _stickerLogo.Sprite is not null;
    }
}
