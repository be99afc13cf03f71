namespace Quorlane.Brackmoor.Game;

/// <summary>A player's place on the ladder. The level is kept as the score, so every scoreboard shows it.</summary>
public static class ArmsRacePlayerExtension
{
    public const string LevelKey = "score";

    const string WeaponKillsKey = "WeaponKills";
    const string LevelChangeTimeKey = "LevelChangeTime";

    /// <summary>The index of the player's step; the ladder's length once the race is won.</summary>
    public static int GetPlayerLevel(this RoomPlayer player) => Math.Max(player.GetScore(), 0);

    public static void SetPlayerLevel(this RoomPlayer player, int level) =>
        player.SetCustomProperties(new PropertyTable { [LevelKey] = level });

    /// <summary>Known only on the player's own client.</summary>
    public static int GetWeaponKills(this RoomPlayer player) => player.CustomProperties[WeaponKillsKey] as int? ?? 0;

    public static void SetWeaponKills(this RoomPlayer player, int kills) => player.CustomProperties[WeaponKillsKey] = kills;

    public static int WeaponKillUp(this RoomPlayer player)
    {
        player.SetWeaponKills(player.GetWeaponKills() + 1);
        return player.GetWeaponKills();
    }

    public static double GetLevelChangeTime(this RoomPlayer player) => player.CustomProperties[LevelChangeTimeKey] as double? ?? 0;

    public static void SetLevelChangeTime(this RoomPlayer player, double time) => player.CustomProperties[LevelChangeTimeKey] = time;

    /// <summary>Up or down, the new step starts with no kills.</summary>
    public static void ChangeLevel(this RoomPlayer player, double time, int newLevel)
    {
        player.SetWeaponKills(0);
        player.SetLevelChangeTime(time);
        player.SetPlayerLevel(Math.Max(newLevel, 0));
    }

    public static IEnumerable<RoomPlayer> OrderByLevel(this IEnumerable<RoomPlayer> players) =>
        players.OrderDescending(new ArmsRacePlayerComparer());

    /// <summary>Nobody leads from the first step.</summary>
    public static RoomPlayer? GetLeader(this IEnumerable<RoomPlayer> players, Team team) =>
        players.Where(player => player.GetTeam() == team && player.GetPlayerLevel() > 0).OrderByLevel().FirstOrDefault();
}
