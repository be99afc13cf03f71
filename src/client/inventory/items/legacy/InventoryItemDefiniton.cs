namespace Quorlane.Brackmoor.Inventory;

/// <summary>The kinds that the first item format knew.</summary>
public enum ItemType
{
    Default,
    Knife,
    Medal,
    Case,
    Box,
    Strickerpack,
}

/// <summary>The first item format, which finds its picture and its case by path.</summary>
public sealed class InventoryItemDefiniton : Asset
{
    [Authored] public string SkinName = "";
    [Authored] public CollectionDefinition? Collection;
    [Authored] internal Indexer? _inspectIndexer;
    [Authored] internal InventoryId _id;
    [Authored] public SkinValue value;
    [Authored] public ItemType type;
    [Authored] public bool CanBeInStattrack;
    [Authored] internal float _price;

    public Texture? PreviewImage => Assets.Load<Texture>(ItemPaths.Preview(ItemKind.Default, _id.ToString()));

    public CaseDefinition? _caseItem => Assets.Load<CaseDefinition>(CasePath(Name));

    /// <summary>Paths ignore case, so "origin_case" finds "OriginCase".</summary>
    public static string CasePath(string name) => $"{ItemPaths.Cases}/{name}/{name.Replace("_", "")}";
}
