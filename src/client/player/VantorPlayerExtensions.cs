/*
 * Reads and writes a player's vitals as typed values in CustomProperties. The getters fall back to
 * 0 or false, so a player without a health entry counts as dead. Of the setters, SetHealth alone
 * calls RaisePropertiesChanged; the others change the table without announcing it, so their
 * readers have to look again. Protection is not ended by a timer: IsUntouchable works it out from
 * the flag, the spawn time and the duration at each call.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>A player's vitals. They are written into the local property table only: each client keeps its own view of everyone.</summary>
public static class VantorPlayerExtensions
{
    public const string HealthProp = "health";
    public const string ArmorProp = "armor";
    public const string HelmetProp = "helmet";
    public const string SpawnTime = "spawn_time";
    public const string DeathTime = "death_time";
    public const string UntouchableProp = "untouchable";
    public const string UntouchableDurationProp = "untouchableDuration";

    /// <summary>Never stored: the key under which a death or a revival is announced.</summary>
    public const string IsDeadProp = "isDeath";
    public const int MaxArmor = 100;

    static readonly Log Log = Log.Create(typeof(VantorPlayerExtensions));

    public static T GetProperty<T>(this RoomPlayer player, string key, T fallback) => player.CustomProperties.GetOrDefault(key, fallback);

    public static int GetHealth(this RoomPlayer player) => player.GetProperty(HealthProp, 0);
    public static int GetArmor(this RoomPlayer player) => player.GetProperty(ArmorProp, 0);
    public static bool HasHelmet(this RoomPlayer player) => player.GetProperty(HelmetProp, false);
    public static bool IsDead(this RoomPlayer player) => player.GetHealth() <= 0;
    public static double GetSpawnTime(this RoomPlayer player) => player.GetProperty(SpawnTime, 0d);
    public static double GetDeathTime(this RoomPlayer player) => player.GetProperty(DeathTime, 0d);
    public static double GetUntouchableDuration(this RoomPlayer player) => player.GetProperty(UntouchableDurationProp, 0d);

    /// <summary>
    /// The timestamp must be on the same clock as the spawn time. Spawned at 100 with a duration of
    /// 5, a player is protected at 104.9 but not at 105.
    /// </summary>
    public static bool IsUntouchable(this RoomPlayer player, double timestamp) =>
        player.GetProperty(UntouchableProp, false) && timestamp - player.GetSpawnTime() < player.GetUntouchableDuration();

    public static void SetHealth(this RoomPlayer player, int health)
    {
        // Taken before the write, since both comparisons below need the old state.
        var (before, wasDead, isDead) = (player.GetHealth(), player.IsDead(), health <= 0);
        Keep(player, HealthProp, health);
        // Raised after the value is stored, so a listener reads the new health. Going from 100 to
        // 30 raises health only; from 30 to 0 raises health, then death; from 0 to 0 raises
        // nothing.
        if (health != before) player.RaisePropertiesChanged(new PropertyTable { [HealthProp] = health });
        if (isDead != wasDead) player.RaisePropertiesChanged(new PropertyTable { [IsDeadProp] = isDead });
    }

    public static void SetArmor(this RoomPlayer player, int armor)
    {
        // Only logged, not refused: 120 is stored as 100. A negative value becomes 0 without a
        // message.
        if (armor > MaxArmor) Log.Error("Armor can't be more than 100");
        Keep(player, ArmorProp, Math.Clamp(armor, 0, MaxArmor));
    }

    public static void SetHelmet(this RoomPlayer player, bool hasHelmet) => Keep(player, HelmetProp, hasHelmet);
    public static void SetSpawnTime(this RoomPlayer player, double time) => player.CustomProperties[SpawnTime] = time;
    public static void SetDeathTime(this RoomPlayer player, double time) => player.CustomProperties[DeathTime] = time;
    public static void SetUntouchable(this RoomPlayer player, bool untouchable) => player.CustomProperties[UntouchableProp] = untouchable;

    public static void SetUntouchableDuration(this RoomPlayer player, double duration) =>
        player.CustomProperties[UntouchableDurationProp] = duration;

    /// <summary>Removes every property of the player, not only the vitals.</summary>
    public static void Clear(this RoomPlayer player)
    {
        // Collected in a table of its own, so the player's properties are not changed while their
        // keys are being read.
        var removals = new PropertyTable();
        foreach (var key in player.CustomProperties.Keys) removals[key] = null;
        player.SetCustomProperties(removals);
    }

    // Every state of every player writes the vitals again; a value already held keeps its box instead of making a new one.
    static void Keep<T>(RoomPlayer player, string key, T value) where T : struct, IEquatable<T>
    {
        if (player.CustomProperties[key] is T held && held.Equals(value)) return;
        player.CustomProperties[key] = value;
    }
}
