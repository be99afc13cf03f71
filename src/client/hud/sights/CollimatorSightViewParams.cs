namespace Quorlane.Brackmoor.Game.UI;

/// <summary>How the red dot and its shade follow the aiming progress. The alpha runs from 0 to 255.</summary>
public sealed record CollimatorSightViewParams(
    Curve BackgroundFadeInCurve, Curve BackgroundFadeOutCurve, Curve SightPointFadeInCurve, float BackgroundAlpha);
