namespace Quorlane.Brackmoor.Game;

/// <summary>Gathers fractions of an award. It pays one at a time and keeps what is left over.</summary>
public sealed class ScoreMeter
{
    public double Progress { get; private set; }

    /// <returns>Whether an award is due.</returns>
    public bool Fill(double fraction)
    {
        Progress += fraction;
        if (Progress < 1) return false;

        Progress -= 1;
        return true;
    }
}
