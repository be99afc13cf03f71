namespace Quorlane.Brackmoor.Inventory;

/// <summary>Where the assets of counters, charms and stickers lie. A weapon is given by the name of its id.</summary>
public static class CosmeticPaths
{
    public const string Counter = "inventory/stattrack/stattrack";
    public const string CharmTemplate = "inventory/charm/CharmMap";
    public const string GunlockSuffix = "_Gunlock";

    public static string CharmJoint(string weapon) => $"weapons/{weapon}/{weapon}_model/CharmJoint";

    public static string CharmMesh(string charm) => ItemPaths.Mesh(ItemKind.Charm, charm);

    public static string CharmMaterial(string charm) => ItemPaths.Material(ItemKind.Charm, charm);

    /// <param name="slot">From 0.</param>
    public static string StickerSlot(string weapon, int slot) => $"weapons/{weapon}/{weapon}_model/Sticker{slot + 1}";

    public static string StickerMaterial(string sticker) => ItemPaths.Material(ItemKind.Sticker, sticker);
}
