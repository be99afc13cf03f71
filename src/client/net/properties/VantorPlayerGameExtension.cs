/*
 * Reads and writes the facts about a player as entries of that player's custom property table.
 * Getters go through Read, which supplies a fallback for a missing entry; setters go through
 * Write, which hands SetCustomProperties a table of one entry; counters go through Add, which
 * reads, adds and writes back. The damage log differs: HitsLog keeps a nested table of damage
 * totals by actor id and changes it in place. UpdatePing is an endless routine that its caller has
 * to start and stop.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Net;

/// <summary>
/// A player's standing in the match, kept in its custom properties. Each client keeps its own player's and tells the
/// others the few that the scoreboard shows.
/// </summary>
public static class VantorPlayerGameExtension
{
    public const string TeamKey = "team";
    public const string PingKey = "ping";
    public const string MoneyKey = "money";
    public const string KillsKey = "kills";
    public const string RoundKillsKey = "round_kills";
    public const string AssistsKey = "assists";
    public const string RoundAssistsKey = "round_assists";
    public const string MvpKey = "mvp";
    public const string DeathKey = "death";
    public const string ScoreKey = "score";
    public const string HitsLogKey = "hits_logs";
    /// <summary>
    /// SetFinalPlayers removes this entry by its literal text, so the two must change together.
    /// </summary>
    public const string AvatarKey = "avatar";
    public const string BadgeKey = "badgeId";
    public const string BotKey = "bot";
    public const string FromLobbyKey = "from_lobby";
    public const string RestoreRequestKey = "restore_request";
    public const string CurrentRankKey = "current_rank";
    public const string MatchTeamKey = "match_team";
    public const string VoteRequestKey = "vote_request";

    const float PingInterval = 5;

    /// <summary>
    /// The team is stored as a byte, and Read unboxes exactly that type; an entry written as an int
    /// would fail the cast.
    /// </summary>
    public static Team GetTeam(this RoomPlayer player) => (Team)player.Read(TeamKey, (byte)Team.None);

    public static void SetTeam(this RoomPlayer player, Team team)
    {
        // Writing goes through SetCustomProperties, which refreshes the views, so an unchanged
        // team is skipped.
        if (player.GetTeam() != team) player.Write(TeamKey, (byte)team);
    }

    /// <summary>
    /// A player without the entry counts as None, which is 3, and so is never taken for side A,
    /// which is 0.
    /// </summary>
    public static MatchTeamEnum GetMatchTeam(this RoomPlayer player) => (MatchTeamEnum)player.Read(MatchTeamKey, (byte)MatchTeamEnum.None);

    /// <summary>
    /// The local player is left out only when excludeLocal is set; the result is a new list, so
    /// changing it does not affect the source.
    /// </summary>
    public static List<RoomPlayer> GetByTeam(this IEnumerable<RoomPlayer> players, Team team, bool excludeLocal = false) =>
        [.. players.Where(player => player.GetTeam() == team && !(excludeLocal && player.IsLocal))];

    public static List<RoomPlayer> GetWithTeam(this IEnumerable<RoomPlayer> players) =>
        [.. players.Where(player => player.GetTeam() != Team.None)];

    public static int GetCtPlayersCount(this IEnumerable<RoomPlayer> players) => players.Count(player => player.GetTeam() == Team.Ct);
    public static int GetTrPlayersCount(this IEnumerable<RoomPlayer> players) => players.Count(player => player.GetTeam() == Team.Tr);

    /// <summary>
    /// A team without players counts as all dead, because only a living member makes this false. It
    /// uses an index loop to avoid allocating.
    /// </summary>
    public static bool IsAllDead(this IReadOnlyList<RoomPlayer> players, Team team)
    {
        // Asked every frame while the bomb ticks.
        for (var i = 0; i < players.Count; i++)
            if (players[i].GetTeam() == team && !players[i].IsDead()) return false;

        return true;
    }

    /// <summary>
    /// Returns a new list with the highest first by the comparer; players it ranks equal keep their
    /// incoming order.
    /// </summary>
    public static List<RoomPlayer> OrderByScore(this IEnumerable<RoomPlayer> players) =>
        [.. players.OrderDescending(new PlayerByScoreComparer())];

    public static int GetKills(this RoomPlayer player) => player.Read(KillsKey, 0);
    public static void AddKill(this RoomPlayer player) => player.Add(KillsKey, 1);
    public static void ResetKills(this RoomPlayer player) => player.Write(KillsKey, 0);

    /// <summary>
    /// Round counters are entries apart from the match totals. AddKill leaves this one alone, so a
    /// kill that counts for both needs both calls, and resetting the round keeps the total.
    /// </summary>
    public static int GetRoundKills(this RoomPlayer player) => player.Read(RoundKillsKey, 0);
    public static void AddRoundKills(this RoomPlayer player) => player.Add(RoundKillsKey, 1);
    public static void ResetRoundKills(this RoomPlayer player) => player.Write(RoundKillsKey, 0);

    public static int GetAssists(this RoomPlayer player) => player.Read(AssistsKey, 0);
    public static void AddAssist(this RoomPlayer player) => player.Add(AssistsKey, 1);
    public static void ResetAssists(this RoomPlayer player) => player.Write(AssistsKey, 0);

    public static int GetRoundAssists(this RoomPlayer player) => player.Read(RoundAssistsKey, 0);
    public static void AddRoundAssist(this RoomPlayer player) => player.Add(RoundAssistsKey, 1);
    public static void ResetRoundAssists(this RoomPlayer player) => player.Write(RoundAssistsKey, 0);

    public static int GetDeath(this RoomPlayer player) => player.Read(DeathKey, 0);
    public static void AddDeath(this RoomPlayer player) => player.Add(DeathKey, 1);
    public static void ResetDeath(this RoomPlayer player) => player.Write(DeathKey, 0);

    public static int GetMvp(this RoomPlayer player) => player.Read(MvpKey, 0);
    public static void AddMvp(this RoomPlayer player) => player.Add(MvpKey, 1);

    public static int GetScore(this RoomPlayer player) => player.Read(ScoreKey, 0);
    /// <summary>
    /// The amount is added to the stored score, so a negative one lowers it: 10 with -3 becomes 7.
    /// </summary>
    public static void AddScore(this RoomPlayer player, int amount) => player.Add(ScoreKey, amount);
    public static void ResetScore(this RoomPlayer player) => player.Write(ScoreKey, 0);

    public static int GetMoney(this RoomPlayer player) => player.Read(MoneyKey, 0);
    public static void SetMoney(this RoomPlayer player, int amount) => player.Write(MoneyKey, amount);
    /// <summary>
    /// A missing balance starts from 0: adding 800 gives 800, and then adding -300 gives 500.
    /// </summary>
    public static void AddMoney(this RoomPlayer player, int amount) => player.Add(MoneyKey, amount);

    /// <summary>
    /// An attacker not in the log gives null, which becomes 0. Asking also creates an empty log
    /// when the victim has none.
    /// </summary>
    public static int GetTakenDamage(this RoomPlayer victim, RoomPlayer attacker) => (int?)HitsLog(victim)[attacker.ActorId] ?? 0;
    public static void ClearHitLogs(this RoomPlayer victim) => HitsLog(victim).Clear();

    /// <summary>
    /// Hits add up to one total per attacker: 30 and then 45 from the same actor are kept as 75.
    /// The log itself is edited, so SetCustomProperties is not called. GetAssistsPlayer picks from
    /// these totals, so ClearHitLogs has to run before a new count begins.
    /// </summary>
    public static void AddTakenDamage(this RoomPlayer victim, RoomPlayer attacker, int damage) =>
        HitsLog(victim)[attacker.ActorId] = victim.GetTakenDamage(attacker) + damage;

    /// <summary>Of the other attackers who dealt at least <paramref name="minDamage"/>, the one who dealt least.</summary>
    public static RoomPlayer? GetAssistsPlayer(this RoomPlayer victim, RoomPlayer killer, int minDamage) =>
        HitsLog(victim)
            .Select(entry => (ActorId: (int)entry.Key, Damage: (int)entry.Value!))
            .Where(attacker => attacker.ActorId != killer.ActorId && attacker.Damage >= minDamage)
            .OrderBy(attacker => attacker.Damage)
            .Select(attacker => Realtime.FindPlayer(attacker.ActorId))
            .FirstOrDefault();

    /// <summary>
    /// Uses the key that RoomPlayer defines, so the id is shared with that class; a missing id
    /// reads as an empty string.
    /// </summary>
    public static string GetUid(this RoomPlayer player) => player.Read(RoomPlayer.UserIdKey, "");
    public static void SetUid(this RoomPlayer player, string? uid) => player.Write(RoomPlayer.UserIdKey, uid);

    /// <summary>
    /// 0 stands for no badge, which HasBadgeId relies on.
    /// </summary>
    public static int GetBadgetId(this RoomPlayer player) => player.Read(BadgeKey, 0);
    public static bool HasBadgeId(this RoomPlayer player) => player.GetBadgetId() != 0;
    public static void SetBadgeId(this RoomPlayer player, int badgeId) => player.Write(BadgeKey, badgeId);

    public static bool IsBot(this RoomPlayer player) => player.Read(BotKey, false);
    public static bool IsNotBot(this RoomPlayer player) => !player.IsBot();
    public static void SetIsBot(this RoomPlayer player, bool isBot) => player.Write(BotKey, isBot);

    public static bool IsFromLobby(this RoomPlayer player) => player.Read(FromLobbyKey, false);
    public static void SetIsFromLobby(this RoomPlayer player, bool fromLobby) => player.Write(FromLobbyKey, fromLobby);

    public static byte[]? GetAvatar(this RoomPlayer player) => player.Read<byte[]?>(AvatarKey, null);
    public static void SetAvatar(this RoomPlayer player, byte[]? picture) => player.Write(AvatarKey, picture);

    /// <summary>
    /// The fallback is -1, so a player with no rank entry differs from one whose stored rank is 0.
    /// </summary>
    public static int GetCurrentRank(this RoomPlayer player) => player.Read(CurrentRankKey, -1);

    public static byte GetRestorationState(this RoomPlayer player) => player.Read(RestoreRequestKey, (byte)0);
    public static void SetRestorationState(this RoomPlayer player, byte state) => player.Write(RestoreRequestKey, state);

    /// <summary>
    /// Stores the result of GetHashed rather than the request object.
    /// </summary>
    public static void SetVoteRequest(this RoomPlayer player, VoteRequest request) => player.Write(VoteRequestKey, request.GetHashed());

    public static int GetPing(this RoomPlayer player) => player.Read(PingKey, 0);

    /// <summary>Keeps the local player's ping current for as long as it runs.</summary>
    public static IEnumerator UpdatePing()
    {
        // Has no exit of its own, so it ends only when whoever runs the routine stops it.
        while (true)
        {
            if (!Realtime.InRoom) yield return Wait.Seconds(PingInterval);
            Realtime.LocalPlayer.Write(PingKey, Realtime.Ping);
            // While in a room the ping is written at once and then every 5 seconds.
            yield return Wait.Seconds(PingInterval);
        }
    }

    // Edited in place: a hit is not worth a refresh of every view.
    static PropertyTable HitsLog(RoomPlayer victim) => (PropertyTable)(victim.CustomProperties[HitsLogKey] ??= new PropertyTable());

    /// <summary>
    /// A stored null counts as missing and gives the fallback. T must match the stored type
    /// exactly, since the value is unboxed by a cast.
    /// </summary>
    static T Read<T>(this RoomPlayer player, string key, T fallback) => player.CustomProperties.GetOrDefault(key, fallback);
    /// <summary>
    /// Each call sends a table of one entry, so two writes are two separate updates.
    /// </summary>
    static void Write(this RoomPlayer player, string key, object? value) => player.SetCustomProperties(new PropertyTable { [key] = value });
    /// <summary>
    /// Works on int entries only. The read and the write are separate steps, so the new value rests
    /// on what the table held at the time of the call.
    /// </summary>
    static void Add(this RoomPlayer player, string key, int amount) => player.Write(key, player.Read(key, 0) + amount);
}
