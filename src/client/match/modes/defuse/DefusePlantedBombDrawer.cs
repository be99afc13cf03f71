namespace Quorlane.Brackmoor.Game;

/// <summary>Draws the planted bomb on the radar, flashing with each beep. Once spotted it stays there for the round.</summary>
public sealed class DefusePlantedBombDrawer(Sprite bombSprite, Color color, float animationDuration, Curve animationCurve)
    : IRadarObjectDrawer
{
    bool _isVisible;
    float _time;

    public void ResetVisibility() => _isVisible = false;

    public void BeepSignal() => _time = Time.Now;

    public string GetObjectName() => "Bomb";

    public bool IsDrawable(PlayerController? playerController, bool isVisible) =>
        DefuseBombDrawer.IsKnownTo(playerController, _isVisible |= isVisible);

    public Sprite GetSprite(PlayerController? playerController, bool isVisible) => bombSprite;

    public Color GetColor(PlayerController? playerController, bool isVisible) =>
        color.WithAlpha(animationCurve.Evaluate(Math.Min((Time.Now - _time) / animationDuration, 1)));
}
