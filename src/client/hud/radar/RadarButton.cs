namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Shows the full map while it, or its key, is held.</summary>
public sealed class RadarButton : GameButton
{
    public const Key MapKey = Key.Q;

    protected override void OnFrame() => Follow(MapKey);
}
