namespace Quorlane.Brackmoor.Game;

/// <summary>What the Santa mode adds to the match's screen.</summary>
public sealed class SantaClauseModeView : View
{
    [Authored] internal View _radarEffect = null!;
    [Authored] internal SantaClausDamageView _santaDamageView = null!;
    [Authored] internal View _gameOverView = null!;
    [Authored] internal SantaHatMarker _hatMarker = null!;

    /// <summary>The festive frame of the small radar.</summary>
    public View RadarEffect => _radarEffect;

    public SantaClausDamageView SantaDamageView => _santaDamageView;

    public SantaHatMarker HatMarker => _hatMarker;

    /// <summary>Tells a player who is being removed why.</summary>
    public View GameOverView => _gameOverView;
}
