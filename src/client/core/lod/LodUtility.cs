/*
 * Builds and matches the names that tie a child object to a layer and a level, from the naming
 * constants of LodGroup. GetLod searches under a parent, while the IsLod overloads test one
 * transform.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Level objects are named like "L1_LOD2"; those of layer 0 may leave the layer out.</summary>
public static class LodUtility
{
    public static Transform? GetLod(Transform parent, int layer, int level, bool combined)
    {
        var suffix = combined ? LodGroup.CombinedNaming : "";
        // The full name is tried first, so in layer 0 an "L0_LOD2" is preferred to a "LOD2".
        return parent.Find(FullName(layer, level) + suffix) ?? (layer == 0 ? parent.Find(ShortName(level) + suffix) : null);
    }

    public static bool IsLod(Transform transform, int layer, int level) =>
        transform.Name == FullName(layer, level) || (layer == 0 && transform.Name == ShortName(level));

    public static bool IsLod(Transform transform) => transform.Name.StartsWith(LodGroup.LayerNaming, StringComparison.Ordinal);

    static string FullName(int layer, int level) => $"{LodGroup.LayerNaming}{layer}_{ShortName(level)}";

    static string ShortName(int level) => LodGroup.LodNaming + level;
}
