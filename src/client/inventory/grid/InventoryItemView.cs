/*
 * Fills one tile of a grid from either an owned item or a gold reward. Init binds an Item,
 * resolves its definition and derives picture path, colour, name and markers from the two;
 * InitGold sets only picture, colour and name. Pictures are merely queued here, and LazyPicture
 * loads them in a later frame. Clicks go out through ClickHandler together with the bound Item, so
 * the owning screen decides what they do.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The tile that shows an item on every screen of the inventory.</summary>
public sealed class InventoryItemView : View, IPointerClickListener
{
    static readonly Color GoldColor = Color.FromBytes(255, 235, 4);

    [Authored] internal LazyPicture _previewImage = null!;
    [Authored] internal Image _colorPanel = null!;
    [Authored] internal Text _nameText = null!;
    [Authored] internal SceneObject? _statTrackMarker;
    [Authored] internal SceneObject? _selectMarker;
    [Authored] internal StickerContainer? _stickerContainer;
    [Authored] internal Image? _charm;

    public Item Item = new();

    public Action<PointerEvent, Item>? ClickHandler { get; set; }

    public InventoryItemDefinition? InventoryItemDefinition { get; private set; }

    /// <summary>Free for the screen that owns the tile.</summary>
    public object? Model { get; set; }

    public RawImage RawImage => _previewImage.Image;

    public Texture? Preview
    {
        set => _previewImage.Show(value);
    }

    public Color Color
    {
        get => _colorPanel.Color;
        set => _colorPanel.Color = value;
    }

    public new string Name
    {
        get => _nameText.Value;
        set => _nameText.Value = value;
    }

    /// <summary>
    /// Needs an item whose definition resolves, and throws otherwise; InventoryTabController.Draw
    /// filters out the others beforehand. It may be called again on a live tile, as Replace does.
    /// </summary>
    public void Init(Item item)
    {
        Item = item;
        InventoryItemDefinition = item.Defenition;
        var definition = InventoryItemDefinition ?? throw new ArgumentNullException(nameof(item), $"There is no item \"{item.Name}\"");

        _previewImage.Load(ItemPaths.Preview(definition.type, definition.Name));
        (Color, Name) = (ColorOf(definition), definition.SkinName);
        _stickerContainer?.Init(item);
        _charm?.Enabled = item.Charm != "";
        _charm?.Sprite = Assets.Load<Sprite>(ItemPaths.Icon(ItemKind.Charm, item.Charm));
        _statTrackMarker?.SetActive(item.StatTrack.IsStatTrack);
        Refresh();
    }

    public void InitGold(int count)
    {
        _previewImage.Load(ItemPaths.GoldReward);
        (Color, Name) = (GoldColor, $"Gold {count}");
    }

    /// <summary>
    /// Reads the equipped state anew from Item, so it must be called after equipment changes; the
    /// tile does not listen for them.
    /// </summary>
    public void Refresh() => _selectMarker?.SetActive(Item.IsEquippedBool());

    public void OnPointerClick(PointerEvent pointer) => ClickHandler?.Invoke(pointer, Item);

    /// <summary>
    /// Cases and boxes have one colour each, while other types are coloured by their definition.
    /// </summary>
    static Color ColorOf(InventoryItemDefinition definition) => definition.type switch
    {
        ItemKind.Case => InventoryManager.Instance.GetCaseColor(),
        ItemKind.Box => InventoryManager.Instance.GetBoxColor(),
        _ => InventoryManager.Instance.GetWeaponColor(definition),
    };
}
