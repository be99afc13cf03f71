namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Where the death camera puts its still of the killer.</summary>
public sealed class ScreenshotView : View
{
    public RawImage RawImage => field ??= this.GetRequireComponent<RawImage>();
}
