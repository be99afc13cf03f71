/*
 * Holds the stored numbers for one account and derives the pass level from its points, while
 * VeldrixProgression loads, changes and saves it.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>One account's progression, as it is stored.</summary>
public sealed class VeldrixProgressData
{
    public const int PointsPerPassLevel = 1000;

    public int competitiveRating = VeldrixProgression.LowestRating;
    public int alliesRating = VeldrixProgression.LowestRating;
    public int totalXp;
    public int groupPassPoints;
    public int competitiveWins;
    public int alliesWins;
    public int groupPassCasesClaimed;
    public string lastMatchId = "";
    public List<string> stickers = [];

    /// <summary>
    /// Levels start at 1: 2350 points give level 3 with 350 points in it. Claiming a case spends
    /// these same points.
    /// </summary>
    public int PassLevel => Math.Max(1, groupPassPoints / PointsPerPassLevel + 1);
    public int PointsInPassLevel => Math.Max(0, groupPassPoints % PointsPerPassLevel);
    public float PassLevelShare => (float)PointsInPassLevel / PointsPerPassLevel;
    public string PassPointsText => $"{PointsInPassLevel} / {PointsPerPassLevel} BP";

    /// <summary>
    /// Returns the field itself, so a caller can assign the new rating through it.
    /// </summary>
    public ref int Rating(bool allies) => ref allies ? ref alliesRating : ref competitiveRating;
}
