namespace Quorlane.Brackmoor.Game;

/// <summary>The arithmetic of the next-map vote.</summary>
public static class Ballot
{
    public static string[] DrawCandidates(IEnumerable<string> levelNames)
    {
        var names = levelNames.ToList();
        while (names.Count > Constants.MaxLevelsCountInVoting) names.RemoveAt(Rng.Range(0, names.Count));
        return [.. names.Order(StringComparer.OrdinalIgnoreCase)];
    }

    /// <summary>Every map that has as many votes as the best; none when nobody voted.</summary>
    public static string[] GetWinners(IEnumerable<string> votes)
    {
        var counts = votes.CountBy(name => name).ToArray();
        return [.. counts.Where(count => count.Value == counts.Max(other => other.Value)).Select(count => count.Key)];
    }
}
