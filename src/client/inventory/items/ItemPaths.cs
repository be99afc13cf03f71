/*
 * Builds asset paths by one pattern, folder/name/name plus suffix, where the kind picks the folder
 * and the called method picks the suffix. It only composes text; whether an asset exists there
 * shows when a caller loads it.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Where the definitions, pictures, meshes and materials of items are listed among the assets.</summary>
public static class ItemPaths
{
    public const string Definitions = "Dessaline/Inventory/Skins";
    public const string Cases = "Inventory/Cases";
    public const string Packs = "inventory/packs";
    public const string GoldReward = "inventory/gold/reward_gold";

    /// <summary>Of a <see cref="SkinDefinition"/>.</summary>
    public static string Skin(string name) => Of(ItemKind.Default, name, "");

    public static string Preview(ItemKind kind, string name) => Of(kind, name, "_Preview");

    public static string Material(ItemKind kind, string name) => Of(kind, name, "_PBR");

    public static string Icon(ItemKind kind, string name) => Of(kind, name, "_Icon");

    public static string Mesh(ItemKind kind, string name) => Of(kind, name, "_mesh");

    /// <summary>
    /// The name occurs twice because an item has a folder of its own: a Charm named "Fox" with
    /// "_Icon" gives "Inventory/Charms/Fox/Fox_Icon".
    /// </summary>
    static string Of(ItemKind kind, string name, string suffix) => $"{Folder(kind)}/{name}/{name}{suffix}";

    /// <summary>
    /// Default, Knife and Strickerpack fall through to the skins folder.
    /// </summary>
    static string Folder(ItemKind kind) => kind switch
    {
        ItemKind.Medal => "Inventory/Badges",
        ItemKind.Case or ItemKind.Box => Cases,
        ItemKind.Gloves => "Inventory/Gloves",
        ItemKind.Sticker => "Inventory/stickers",
        ItemKind.Charm => "Inventory/Charms",
        _ => "Inventory/Skins",
    };
}
