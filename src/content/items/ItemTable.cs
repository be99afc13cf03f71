namespace Korvena.Content;

/// <summary>Everything a player can own or buy. The client builds its definitions from it and the server trades by it.</summary>
public sealed record ItemTable(ItemRow[] Items, PackRow[] Packs)
{
    public const string StarterCase = "Origin_Case";

    public static ItemTable Shared => field ??= Tables.Read<ItemTable>("items");

    public ItemRow? FindItem(string name) => Array.Find(Items, item => item.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public PackRow? FindPack(string name) => Array.Find(Packs, pack => pack.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}

/// <summary>One item. <c>Name</c> is its asset name, which for a weapon skin is also the name of its inventory id.</summary>
public sealed record ItemRow(string Name, string Title, ItemKind Kind, SkinValue Rarity)
{
    /// <summary>The weapon that wears it; absent for everything but weapon and knife skins.</summary>
    public WeaponId? Weapon { get; init; }

    public bool StatTrack { get; init; }

    /// <summary>Gold for one in the shop; 0 when the shop does not sell it.</summary>
    public int Price { get; init; }

    /// <summary>The asset names of what a case can yield.</summary>
    public string[] Contents { get; init; } = [];
}

/// <summary>A sale pack: all of its contents for one price in gold.</summary>
public sealed record PackRow(string Name, string Title, string Description, int Price, string[] Contents);
