/*
 * Translates between AmbientType and object tags, with a lookup built from GetTag itself so that
 * both directions agree: Clock is "AmbientType/Clock", and renaming a member changes its tag.
 */
namespace Quorlane.Brackmoor.Effects;

public enum AmbientType { Unknown, Birds, Pigeon, GarbageFlies, RoomRadio, Clock, Building, LevelDesert, LevelDefault }

/// <summary>The object tags by which a map names its ambience.</summary>
public static class AmbientSoundUtility
{
    public const string TagPrefix = "AmbientType/";

    static readonly Dictionary<string, AmbientType> EnumByTag = Enum.GetValues<AmbientType>().ToDictionary(GetTag);

    public static string GetTag(AmbientType type) => TagPrefix + type;
    public static bool IsSupportedTag(string tag) => EnumByTag.ContainsKey(tag);

    /// <summary>
    /// An unlisted tag is logged and yields Unknown, because a failed TryGetValue leaves the enum's
    /// zero value.
    /// </summary>
    public static AmbientType FromTag(string tag)
    {
        if (!EnumByTag.TryGetValue(tag, out var type)) EngineLog.Error($"Unsupported AmbientType {tag}");
        return type;
    }
}
