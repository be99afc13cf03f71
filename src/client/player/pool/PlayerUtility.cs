/*
 * Builds resource paths for player models, arms and materials, and converts between a side with a
 * skin and the id text that names a player object. CreateId and ParseId must stay in step, since
 * PlayerManager finds the pool from the parsed id. Character and arms models are refused unless
 * they carry a SkinnedMeshLodGroup, which PlayerPool and PlayerTrash require.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Where a player's assets are, and the id under which a player is instantiated.</summary>
public static class PlayerUtility
{
    public static PlayerController LoadPlayerBlueform() => ResourcesUtility.Load<PlayerController>(Constants.Player);

    public static PlayerHitboxConfig LoadPlayerHitboxConfig() => ResourcesUtility.Load<PlayerHitboxConfig>(Constants.PlayerHitboxConfig);

    public static BipedMap LoadArms(string arms) => RequireLodGroup(ResourcesUtility.Load<BipedMap>(ArmsPath(arms)));

    /// <summary>
    /// Keyed by skin name, so a name listed twice throws ArgumentException.
    /// </summary>
    public static Dictionary<string, BipedMap> LoadCharacters(PlayerCharacters characters) => characters.skins.ToDictionary(
        skin => skin,
        skin => RequireLodGroup(ResourcesUtility.Load<BipedMap>($"{Constants.CharactersFolder}/{characters.character}/{skin}")));

    public static ArmsMaterial LoadArmsPbrMaterial(string arms) => LoadArmsMaterial(arms, Constants.Pbr);
    public static ArmsMaterial LoadArmsBumpedSpecular(string arms) => LoadArmsMaterial(arms, Constants.BumpedSpecular);
    public static ArmsMaterial LoadArmsBumpedDiffuse(string arms) => LoadArmsMaterial(arms, Constants.BumpedDiffuse);
    public static ArmsMaterial LoadArmsDiffuseMaterial(string arms) => LoadArmsMaterial(arms, Constants.Diffuse);

    public static string CreateId(Team team, string skin) => $"{team}_{skin}";

    public static void ParseId(string id, out Team team, out string skin)
    {
        // Exactly two parts are accepted: "Ct_guard" gives Ct and "guard", while "Ct_guard_2" has
        // three and throws. Skin names must therefore contain no underscore.
        if (id.Split('_') is not [var teamName, var skinName]) throw new InvalidOperationException($"Invalid ID ({id})");
        (team, skin) = (Enum.Parse<Team>(teamName), skinName);
    }

    /// <summary>
    /// Folder and asset share the name; LoadArmsMaterial appends its suffix directly to this path,
    /// with no separator.
    /// </summary>
    static string ArmsPath(string arms) => $"{Constants.ArmsFolder}/{arms}/{arms}";

    static ArmsMaterial LoadArmsMaterial(string arms, string suffix) => ResourcesUtility.Load<ArmsMaterial>(ArmsPath(arms) + suffix);

    static BipedMap RequireLodGroup(BipedMap rig) => rig.GetComponent<SkinnedMeshLodGroup>() is not null
        ? rig
        : throw new ArgumentException($"{rig.Name} does not contain SkinnedMeshLodGroup component");
}
