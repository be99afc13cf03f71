namespace Dessaline.Brackmoor.Inventory;

/// <summary>
/// The kind of an item; <c>Default</c> is a weapon skin. Known everywhere as <c>ItemKind</c>, to stay clear of System.Type.
/// </summary>
public enum Type
{
    Default,
    Knife,
    Medal,
    Case,
    Box,
    Strickerpack,
    Gloves,
    Sticker,
    Charm,
}
