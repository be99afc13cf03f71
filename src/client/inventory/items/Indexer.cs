namespace Quorlane.Brackmoor.Inventory;

/// <summary>Names one of the inspect scene's models.</summary>
public sealed class Indexer : Asset
{
    [Authored] internal int _index;
}
