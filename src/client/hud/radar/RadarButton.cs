namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Shows the full map while it is held.</summary>
public sealed class RadarButton : GameButton;
