namespace Quorlane.Brackmoor.Game;

/// <summary>How close a hunter is to its next award for damage to the Santa.</summary>
public sealed class SantaClausDamageView : View
{
    [Authored] internal Image _progressBar = null!;

    public void SetProgress(double progress) => _progressBar.FillAmount = (float)progress;
}
