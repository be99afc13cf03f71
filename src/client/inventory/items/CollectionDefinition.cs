/*
 * Describes item collections with the caption, icon and background that the inspect window shows,
 * and builds resource paths for their backgrounds.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>
/// The numbers follow from the order, None being 0 and Maltrove 9, so inserting a member would
/// shift those after it.
/// </summary>
public enum CollectionId
{
    None,
    Assistance,
    Origin,
    Veteran2018,
    Furious,
    Nameless,
    Rival,
    Veteran2019,
    Event2Years,
    Maltrove,
}

/// <summary>A family of items that share a case or a pack.</summary>
public sealed class CollectionDefinition : Asset
{
    [Authored] internal CollectionId _collectionId;
    [Authored] internal string _displayName = "";
    [Authored] internal Sprite _image = null!;
    [Authored] internal Texture _background = null!;

    public CollectionId CollectionId => _collectionId;
    public string DisplayName => _displayName;
    public Sprite Image => _image;
    public Texture Background => _background;
}

public static class CollectionResourcesUtility
{
    /// <summary>
    /// Takes the asset's name, not its display name: "Origin" gives
    /// "Inventory/Collections/Origin/OriginBackground".
    /// </summary>
    public static string BackgroundPath(string collection) => $"Inventory/Collections/{collection}/{collection}Background";

    public static Texture LoadCollectionBackground(CollectionDefinition collection) =>
        ResourcesUtility.Load<Texture>(BackgroundPath(collection.Name));
}
