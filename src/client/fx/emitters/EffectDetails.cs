namespace Quorlane.Brackmoor.Effects;

/// <summary>How many of an effect may be alive at each effect-detail level.</summary>
public sealed record EffectDetails(int HighDetailCount, int MediumDetailCount, int LowDetailCount, int VeryLowDetailCount)
{
    public int CountAt(QualityLvl level) => level switch
    {
        > QualityLvl.Medium => HighDetailCount,
        QualityLvl.Medium => MediumDetailCount,
        QualityLvl.Low => LowDetailCount,
        QualityLvl.VeryLow => VeryLowDetailCount,
        _ => 0,
    };
}
