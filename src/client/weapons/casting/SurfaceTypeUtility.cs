/*
 * Maps each SurfaceType to its object tag and back, with Unknown and a logged error for a tag it
 * doesn't know.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Translates between surface types and object tags.</summary>
public static class SurfaceTypeUtility
{
    public const string TagPrefix = "SurfaceType/";

    static readonly Log Log = Log.Create(typeof(SurfaceTypeUtility));
    /// <summary>
    /// Keys come from the member names, as in "SurfaceType/Glass", so renaming a member changes the
    /// tag it answers to.
    /// </summary>
    static readonly Dictionary<string, SurfaceType> EnumByTag = Enum.GetValues<SurfaceType>().ToDictionary(GetTag);

    public static string GetTag(SurfaceType type) => TagPrefix + type;

    public static bool IsSupportedTag(string tag) => EnumByTag.ContainsKey(tag);

    public static SurfaceType FromTag(string tag)
    {
        if (EnumByTag.TryGetValue(tag, out var type)) return type;

        Log.Error("Unsupported SurfaceType " + tag);
        return SurfaceType.Unknown;
    }
}
