namespace Quorlane.Brackmoor.Game;

/// <summary>How a match ended, as the screens after it tell it. It is read from the room, so every client tells the same.</summary>
/// <param name="Team">Whose colours it is told in: none for a draw or a podium.</param>
/// <param name="Featured">The winner of a match without teams, or the best player of the winning team.</param>
/// <param name="Score">The teams' final score; empty where there are no teams.</param>
/// <param name="Reward">What the local player's progression got for it; empty when the match was not counted.</param>
public sealed record MatchResult(string Title, Team Team, RoomPlayer? Featured, string FeaturedLine, string Score, string Reward)
{
    public static MatchResult Read(Room room, VeldrixMatchAward? award)
    {
        var reward = award is null ? "" : RewardOf(award);
        if (room.CustomProperties.ContainsKey(VantorRoomExtension.WinPlayersKey))
        {
            if (IsTie(room)) return new(LocalizedTerms.Statistics.Draw, Team.None, null, "", "", reward);
            if (FindFirstPlace(room) is not { } first) return Untold(reward);
            var line = $"{LocalizedTerms.Statistics.Score}: {first.GetScore()}";
            return new($"{LocalizedTerms.Winners.FirstPlace} — {first.NickName}", Team.None, first, line, "", reward);
        }

        if (!room.CustomProperties.ContainsKey(VantorRoomExtension.FinalWinTeamKey)) return Untold(reward);
        var result = room.GetFinalWinTeam();
        var score = $"{LocalizedTerms.Team.CounterTerrorists} {room.GetScore(Team.Ct)} : {room.GetScore(Team.Tr)} {LocalizedTerms.Team.Terrorists}";
        if (result.IsDraw) return new(LocalizedTerms.Statistics.Draw, Team.None, null, "", score, reward);

        var title = result.Team == Team.Ct ? LocalizedTerms.Winners.CounterTerroristsWin : LocalizedTerms.Winners.TerroristsWin;
        var mvp = FindMvp(room);
        return new(title, result.Team, mvp, mvp == null ? "" : string.Format(LocalizedTerms.Deathmatch.Mvp, mvp.NickName), score, reward);
    }

    // A host that left, or lied, at the end can leave the result unwritten or name a player of no table.
    static MatchResult Untold(string reward) => new("Матч окончен", Team.None, null, "", "", reward);

    /// <summary>Players who share the first place are all on the podium, and none of them is its first.</summary>
    public static bool IsTie(Room room) =>
        room.CustomProperties.ContainsKey(VantorRoomExtension.FinalWinTeamKey) && room.GetFinalWinTeam().IsDraw;

    static RoomPlayer? FindFirstPlace(Room room)
    {
        var actorIds = room.CustomProperties.GetOrDefault(VantorRoomExtension.WinPlayersKey, Array.Empty<int>());
        if (actorIds is not [var actorId, ..] || !room.CustomProperties.ContainsKey(VantorRoomExtension.FinalPlayersKey)) return null;
        return room.GetFinalPlayers().FirstOrDefault(player => player.ActorId == actorId);
    }

    // The final table still has a player who has left since.
    static RoomPlayer? FindMvp(Room room)
    {
        var actorId = room.CustomProperties.GetOrDefault(VantorRoomExtension.MvpPlayerKey, 0);
        if (actorId == 0) return null;
        return Realtime.FindPlayer(actorId) ?? room.GetFinalPlayers().FirstOrDefault(player => player.ActorId == actorId);
    }

    static string RewardOf(VeldrixMatchAward award)
    {
        var rating = award.IsRanked ? $"рейтинг {award.RatingDelta:+0;−0}" : null;
        if (!award.Won) return rating is null ? "Опыт и очки пропуска даются за победу" : $"Итог: {rating}";

        string[] parts = [$"+{award.XpAwarded} опыта", $"+{VeldrixProgression.WinPassPoints} очков пропуска", .. rating is null ? [] : (string[])[rating]];
        return $"Награда: {string.Join(", ", parts)}";
    }
}
