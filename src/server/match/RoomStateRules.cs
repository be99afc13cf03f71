/*
 * Judges an update to the room's state before RoomState.Merge keeps it. Merge hands Allow the
 * update and a copy of the state with the update already merged in. Allow checks each entry of the
 * update by its key, then asks of the merged copy whether its phase may follow the previous one
 * and has the data it shows. The checks change nothing, so after a refusal Merge simply drops its
 * copy.
 */
using static Quorlane.Brackmoor.Game.GameStateIds;
using static Quorlane.Brackmoor.Net.VantorRoomExtension;

namespace Korvena.Server;

/// <summary>
/// What clients take for granted in the room's state. The authority is only a player: it may decide the match as it likes, but
/// not with values that the others cannot read.
/// </summary>
sealed class RoomStateRules(ModeRules mode, string map)
{
    public const string ClockKey = "SWC";
    public const string NextLevelKey = "next_level";

    const string VotingLevelsKey = "next_levels";
    const int MaxNameLength = 24;
    /// <summary>
    /// The bound itself is out, so counts run from 0 to 999,999.
    /// </summary>
    const int MaxCount = 1_000_000;
    /// <summary>
    /// Both signs of this bound are out as well. NaN fails the comparisons and is refused with
    /// them.
    /// </summary>
    const double MaxSeconds = 1e10;

    /// <param name="after">The whole state with <paramref name="update"/> merged in.</param>
    public bool Allow(PropertyTable update, int previousPhase, PropertyTable after) =>
        update.All(entry => IsReadable(entry.Key, entry.Value))
        && (after[GameStateKey] is not byte phase || (MayFollow(previousPhase, phase, after) && HasWhatItShows(phase, after)));

    /// <summary>
    /// Below Winners the phases may come in any order, so rounds can repeat. From Winners on the
    /// number may stay or grow but not fall. Voting may be left only once the merged state names
    /// the next level, whether this update or an earlier one brought it.
    /// </summary>
    static bool MayFollow(int previous, byte phase, PropertyTable state) =>
        (previous < Winners || phase >= previous)
        && (previous != NextLevelVoting || phase == previous || state.ContainsKey(NextLevelKey));

    /// <summary>
    /// Runs for every update whose merged state has a phase, even one that leaves the phase alone.
    /// The data may thus arrive before the phase or together with it, but not after. A phase not
    /// listed is refused.
    /// </summary>
    bool HasWhatItShows(byte phase, PropertyTable state) => phase switch
    {
        WaitingPlayers or WarmUp or Starting or LevelUp or Reward or WaitForNextGame or GameFinished => true,
        Running => mode.Defuse is null,
        RoundStarting or RoundRunning or BombPlanted => mode.Defuse is not null,
        RoundEnding => mode.Defuse is not null && state.ContainsKey(WinTeamKey),
        Winners => mode.Defuse is null && HasResult(state) && (mode is { Ladder: null, Santa: null } || HasPodium(state)),
        FinalStatistics => HasResult(state),
        NextLevelVoting => state.ContainsKey(VotingLevelsKey),
        _ => false,
    };

    /// <summary>
    /// Presence is enough here, since IsReadable checked the values when they came in. A Santa mode
    /// needs no winning team.
    /// </summary>
    bool HasResult(PropertyTable state) =>
        state.ContainsKey(FinalPlayersKey) && (mode.Santa is not null || state.ContainsKey(FinalWinTeamKey));

    /// <summary>
    /// Places of 3 and 7 pass only if the final players have entries under both 3 and 7.
    /// </summary>
    static bool HasPodium(PropertyTable state) =>
        state[WinPlayersKey] is int[] places && state[FinalPlayersKey] is PropertyTable players
        && places.All(actor => players.ContainsKey(actor));

    // A key that no client reads may hold anything.
    bool IsReadable(object key, object? value) => key switch
    {
        GameModeKey => mode.Name.Equals(value),
        LevelKey => map.Equals(value),
        GameStateKey => value is byte,
        GameTypeKey or RegionKey or SandboxFilterKey or SessionIdKey or VoteDataAKey or VoteDataBKey => false,
        ClockKey or TimeKey or RoundStartTimeKey => value is double and > -MaxSeconds and < MaxSeconds,
        RoundKey or "TrScore" or "CtScore" or "TrCoLosses" or "CtCoLosses" => value is int and >= 0 and < MaxCount,
        MvpPlayerKey => value is int or null,
        NextLevelKey => IsMap(value),
        VotingLevelsKey => value is PropertyTable { Count: > 0 } levels && levels.All(level => IsMap(level.Value)),
        WinPlayersKey => value is int[] { Length: >= 1 and <= 3 },
        WinTeamKey => value is PropertyTable round && round["team"] is Team.Tr or Team.Ct && round["mvpPlayer"] is int
            && round["mvpCode"] is byte code && Enum.IsDefined((DefuseMvp)code),
        FinalWinTeamKey => value is PropertyTable result && result["team"] is Team.None or Team.Tr or Team.Ct
            && result["isDraw"] is bool && result["isGiveUp"] is bool,
        FinalPlayersKey => value is PropertyTable players && players.Count <= mode.MaxPlayers && players.All(player =>
            player is { Key: int and > 0, Value: PropertyTable figures } && figures.All(figure => IsFigure(figure.Key, figure.Value))),
        _ => true,
    };

    static bool IsMap(object? value) => value is string name && MapCatalog.Names.Contains(name);

    /// <summary>
    /// The boxed type must match exactly: kills of 3 pass as an int but not as a byte or a float.
    /// An avatar is refused whatever it holds, while a key not listed passes.
    /// </summary>
    static bool IsFigure(object key, object? value) => key switch
    {
        byte or RoomPlayer.UserIdKey => value is string { Length: <= MaxNameLength } name && PlayerText.IsPlain(name),
        "team" => value is byte team && Enum.IsDefined((Team)team),
        "match_team" or "restore_request" => value is byte,
        "kills" or "assists" or "death" or "score" or "mvp" or "money" or "round_kills" or "round_assists" => value is int,
        "health" or "armor" or "ping" or "badgeId" or "current_rank" => value is int,
        "helmet" or "untouchable" or "bot" or "from_lobby" => value is bool,
        "spawn_time" or "death_time" or "untouchableDuration" => value is double,
        "avatar" => false,
        _ => true,
    };
}
