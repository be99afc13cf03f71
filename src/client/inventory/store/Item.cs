namespace Quorlane.Brackmoor.Inventory;

/// <summary>One owned copy of an item. Its public fields are its stored form.</summary>
public sealed class Item
{
    public const int StickerSlots = 4;

    public string Name = "";
    public bool IsEquipped;
    public bool IsNew;
    public StatTrack StatTrack = new();

    /// <summary>A sticker's name for each slot; blank where the slot is free.</summary>
    public string[] Stickers = [];
    public string Charm = "";
    public string uid = "";

    /// <summary>An empty record, for reading a stored one into.</summary>
    public Item() { }

    public Item(string name, StatTrack? statTrack = null)
    {
        (Name, IsNew, StatTrack) = (name, true, statTrack ?? StatTrack);
        (Stickers, uid) = (FreeSlots(), NewUid());
    }

    /// <summary>Null when the game knows no item of this name.</summary>
    public InventoryItemDefinition? Defenition
    {
        get
        {
            if (InventoryManager.FindByName(InventoryManager.AllDefenitions, Name) is { } known) return known;

            EngineLog.Info(Name + " not found.");
            return InventoryManager.FindByName(ResourcesUtility.LoadAll<InventoryItemDefinition>(ItemPaths.Cases), Name);
        }
    }

    internal InventoryItemDefinition RequiredDefinition => Defenition ?? throw new ArgumentNullException(nameof(Defenition), Name);

    internal IEnumerable<string> AppliedStickers => Stickers.Where(sticker => !string.IsNullOrWhiteSpace(sticker));

    /// <summary>The stickers and the charm on this copy, each of which was an item of its own.</summary>
    internal IEnumerable<string> AppliedItems => string.IsNullOrWhiteSpace(Charm) ? AppliedStickers : AppliedStickers.Append(Charm);

    public bool IsSameAs(Item other) => Name == other.Name && uid == other.uid;

    public bool IsEquippedBool() => Defenition switch
    {
        null => false,
        { type: ItemKind.Knife or ItemKind.Gloves } chosenByName => chosenByName.IsEquipped(),
        var definition => IsEquipped && EquippedItems.Holds(definition.id, this),
    };

    public bool IsStickerAvailable() =>
        Defenition is { type: ItemKind.Default or ItemKind.Strickerpack or ItemKind.Charm, id: not WeaponId.GrenadeSmoke }
        && (Stickers.Length == 0 || Stickers.Any(string.IsNullOrWhiteSpace));

    internal static string[] FreeSlots() => [.. Enumerable.Repeat("", StickerSlots)];

    internal static string NewUid() => Guid.NewGuid().ToString();
}
