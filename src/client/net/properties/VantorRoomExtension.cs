/*
 * Gives typed access to the property table of a room: mode and level, clock, round, scores, votes
 * and results. Getters use Read where a default will do and Require where a missing entry must
 * fail. Most setters only fill a table that the caller still has to apply, and the counting ones
 * start from the current room, not from that table. Players are stored as actor ids or as copied
 * property tables and rebuilt on reading, so the final players must be in the room before the
 * winners can be read.
 */
using System.Globalization;

namespace Quorlane.Brackmoor.Net;

/// <summary>
/// The match's shared state. Getters read the local room; setters fill a batch that the authority then hands to
/// <see cref="VeldrixRoomStateSync.Set"/>.
/// </summary>
public static class VantorRoomExtension
{
    public const string GameModeKey = "C0";
    public const string LevelKey = "C1";
    public const string GameStateKey = "C2";
    public const string SandboxFilterKey = "C3";
    public const string TimeKey = "Time";
    public const string RoundKey = "Round";
    public const string RoundStartTimeKey = "RoundStartTime";
    public const string RegionKey = "region";
    public const string SessionIdKey = "session_id";
    public const string NextRoomIdKey = "next_room_id";
    public const string GameTypeKey = "game_type";
    public const string FinalPlayersKey = "FinalPlayers";
    public const string WinPlayersKey = "WinPlayers";
    public const string FinalWinTeamKey = "FinalWinTeam";
    public const string WinTeamKey = "WinTeam";
    public const string MvpPlayerKey = "MvpPlayer";
    public const string VoteDataAKey = "vote_data_a";
    public const string VoteDataBKey = "vote_data_b";

    public const string DefaultRegion = "korvena";

    /// <summary>
    /// Inside a final player's entry these byte keys sit beside the copied string keys without
    /// clashing. SetFinalPlayers and ReadFinalPlayer must use the same ones.
    /// </summary>
    const byte NickNameKey = 255;
    const byte UserIdKey = 253;

    /// <summary>
    /// Throws InvalidOperationException with this text when the entry is missing or null.
    /// </summary>
    public static string GetGameModeName(this Room room) => room.Require<string>(GameModeKey, "GameMode is null");
    public static string GetLevelName(this Room room) => room.Require<string>(LevelKey, "LevelName is null");
    public static SandboxFilter GetSandboxFilter(this Room room) => (SandboxFilter)room.Read(SandboxFilterKey, 0);
    public static int GetSessionId(this Room room) => room.Read(SessionIdKey, 0);

    /// <summary>
    /// Read as an object and then converted, so a region stored as a number gives its digits
    /// instead of failing the cast.
    /// </summary>
    public static string GetRegion(this Room room) =>
        Convert.ToString(room.Read<object>(RegionKey, DefaultRegion), CultureInfo.InvariantCulture)!;

    /// <summary>
    /// Accepts the enum itself, a number or numeric text: 2 and "2" both give Private. No room, no
    /// entry or unreadable text gives Public.
    /// </summary>
    public static GameType GetGameType(this Room? room) => room?.CustomProperties[GameTypeKey] switch
    {
        GameType type => type,
        { } other when int.TryParse(Convert.ToString(other, CultureInfo.InvariantCulture), out var number) => (GameType)number,
        _ => GameType.Public,
    };

    /// <summary>
    /// Must be stored as a byte, as SetGameStateId does, because the read unboxes exactly that
    /// type.
    /// </summary>
    public static byte GetGameStateId(this Room room) => room.Read(GameStateKey, (byte)0);
    public static void SetGameStateId(this PropertyTable batch, byte stateId) => batch[GameStateKey] = stateId;

    /// <summary>When the current timed state began on the match clock; 0 before the authority has stamped one.</summary>
    public static double GetTime(this Room room) => room.Read(TimeKey, 0.0);
    public static void SetTime(this PropertyTable batch, double time) => batch[TimeKey] = time;

    public static int GetRound(this Room room) => room.Read(RoundKey, 0);
    public static void SetRound(this PropertyTable batch, int round) => batch[RoundKey] = round;

    public static double GetRoundStartTime(this Room room) => room.Read(RoundStartTimeKey, 0.0);
    public static void SetRoundStartTime(this PropertyTable batch, double time) => batch[RoundStartTimeKey] = time;

    public static string GetNextRoomId(this Room room) => room.Require<string>(NextRoomIdKey, "NextRoomName is null");
    public static void SetNextRoomId(this PropertyTable batch, string roomId) => batch[NextRoomIdKey] = roomId;

    /// <summary>
    /// Score entries are named by team; a team outside the two sides gets its own name, so
    /// Team.None gives "NoneScore". Both the getter and the setters build the key here.
    /// </summary>
    public static string GetScorePropertyName(Team team) => team switch
    {
        Team.Tr => "TrScore",
        Team.Ct => "CtScore",
        _ => $"{team}Score",
    };

    public static int GetScore(this Room room, Team team) => room.Read(GetScorePropertyName(team), 0);

    /// <summary>
    /// Counts from the room's present score, not from the batch. With 4 in the room, two calls on
    /// one batch still give 5.
    /// </summary>
    public static void AddScore(this PropertyTable batch, Team team) =>
        batch[GetScorePropertyName(team)] = Realtime.CurrentRoom.GetScore(team) + 1;

    /// <summary>Unlike the other setters this one is applied and sent at once.</summary>
    public static void AddScore(this Room room, Team team, int amount) =>
        VeldrixRoomStateSync.Set(new PropertyTable { [GetScorePropertyName(team)] = room.GetScore(team) + amount });

    public static int GetConsecutiveLosses(this Room room, Team team) => room.Read(LossesKey(team), 0);

    /// <summary>
    /// A loss lengthens the loser's streak and ends the other team's: with 2 and 1 before the
    /// round, the entries become 3 and 0.
    /// </summary>
    public static void AddConsecutiveLosses(this PropertyTable batch, Team loser)
    {
        batch[LossesKey(loser)] = Realtime.CurrentRoom.GetConsecutiveLosses(loser) + 1;
        batch[LossesKey(loser.GetOtherTeam())] = 0;
    }

    public static void SetFinalPlayers(this PropertyTable batch, IEnumerable<RoomPlayer> players)
    {
        var table = new PropertyTable();
        foreach (var player in players)
        {
            // A copy, so that removing the picture and adding the byte keys leaves the live
            // player's table as it was.
            var entry = player.CustomProperties.Copy();

            // One picture can fill a whole batch, and the views find it by the actor id anyway.
            entry.Remove("avatar");
            entry[NickNameKey] = player.NickName;
            entry[UserIdKey] = player.UserId;
            // Keyed by actor id, which GetFinalPlayers casts back to int and GetWinPlayers
            // searches by.
            table[player.ActorId] = entry;
        }
        batch[FinalPlayersKey] = table;
    }

    /// <summary>The players as the authority saw them at the end: detached copies, so those who left are still there.</summary>
    public static RoomPlayer[] GetFinalPlayers(this Room room) =>
    [
        .. room.Require<PropertyTable>(FinalPlayersKey, "Can't retrive final players, is empty")
            .Select(entry => ReadFinalPlayer((int)entry.Key, (PropertyTable)entry.Value!)),
    ];

    /// <summary>
    /// Only the actor ids are stored, first place first. Set the final players too, since reading
    /// the winners looks them up there.
    /// </summary>
    public static void SetWinPlayers(this PropertyTable batch, WinPlayers winners) =>
        batch[WinPlayersKey] = Array.ConvertAll(winners.GetAsArray(), player => player.ActorId);

    public static WinPlayers GetWinPlayers(this Room room)
    {
        var actorIds = room.Require<int[]>(WinPlayersKey, "Can't retrive WinPlayers, is empty");
        var players = room.GetFinalPlayers();
        // Order is kept, so the first id becomes first place. An id that is not among the final
        // players makes First throw.
        return new WinPlayers(Array.ConvertAll(actorIds, actorId => players.First(player => player.ActorId == actorId)));
    }

    /// <summary>
    /// With no best player the entry is null, which GetMvpPlayer reads as actor id 0.
    /// </summary>
    public static void SetMvpPlayer(this PropertyTable batch, RoomPlayer? player) => batch[MvpPlayerKey] = player?.ActorId;
    public static RoomPlayer? GetMvpPlayer(this Room room) => Realtime.FindPlayer(room.Read(MvpPlayerKey, 0));

    /// <summary>
    /// The team is stored here as a Team, unlike the byte in a player's own properties, and
    /// GetFinalWinTeam reads it as one.
    /// </summary>
    public static void SetFinalWinTeam(this PropertyTable batch, FinalWinTeam result) =>
        batch[FinalWinTeamKey] = new PropertyTable { ["isDraw"] = result.IsDraw, ["isGiveUp"] = result.IsGiveUp, ["team"] = result.Team };

    public static FinalWinTeam GetFinalWinTeam(this Room room)
    {
        var result = room.Require<PropertyTable>(FinalWinTeamKey, "Can't retrive FinalWinTeam, is empty");
        return new FinalWinTeam(
            result.GetOrDefault("isDraw", false), result.GetOrDefault("isGiveUp", false), result.GetOrDefault("team", Team.None));
    }

    /// <summary>
    /// With no best player the id entries are 0 and an empty string rather than null.
    /// </summary>
    public static void SetWinTeam(this PropertyTable batch, WinTeam result) => batch[WinTeamKey] = new PropertyTable
    {
        ["team"] = result.Team,
        ["mvpPlayer"] = result.MvpPlayer?.ActorId ?? 0,
        ["mvpPlayerId"] = result.MvpPlayer?.UserId ?? "",
        ["mvpCode"] = result.MvpCode,
    };

    public static WinTeam GetWinTeam(this Room room)
    {
        var result = room.Require<PropertyTable>(WinTeamKey, "Can't retrive WinTeam, is empty");
        // Looked up among the players present now, so the result may have no best player even
        // though an id was stored.
        var mvp = Realtime.FindPlayer(result.GetOrDefault("mvpPlayer", 0));
        return new WinTeam(result.GetOrDefault("team", Team.None), mvp, result.GetOrDefault("mvpCode", (byte)0));
    }

    /// <summary>
    /// Any side other than A reads the B entry; null means that no vote is stored there.
    /// </summary>
    public static VoteData? GetVoteData(this Room room, MatchTeamEnum team) =>
        room.Read<PropertyTable?>(team == MatchTeamEnum.A ? VoteDataAKey : VoteDataBKey, null) is { } table ? new VoteData(table) : null;

    /// <summary>
    /// The room serves only the call syntax; the players come from Realtime.
    /// </summary>
    public static List<RoomPlayer> GetMatchTeamPlayers(this Room room, MatchTeamEnum team) =>
        [.. Realtime.Players.Where(player => player.GetMatchTeam() == team)];

    static RoomPlayer ReadFinalPlayer(int actorId, PropertyTable entry)
    {
        var player = new RoomPlayer(actorId, entry[NickNameKey] as string ?? "", actorId == Realtime.LocalPlayer.ActorId);
        // Merged first, so that a user id among the copied properties wins and the separately
        // stored one only fills a gap.
        player.CustomProperties.Merge(entry);
        player.CustomProperties[RoomPlayer.UserIdKey] ??= entry[UserIdKey];
        return player;
    }

    /// <summary>
    /// Gives "CtCoLosses" for Team.Ct, for example.
    /// </summary>
    static string LossesKey(Team team) => $"{team}CoLosses";

    static T Read<T>(this Room room, string key, T fallback) => room.CustomProperties.GetOrDefault(key, fallback);
    static T Require<T>(this Room room, string key, string whenMissing) => room.CustomProperties.GetRequired<T>(key, whenMissing);
}
