namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Marks a box of the HUD that markers keep clear of while it shows.</summary>
public sealed class HudBox : Component
{
    static readonly List<HudBox> Shown = [];

    /// <summary>Adds the screen rectangles, in pixels, of the boxes that show now.</summary>
    public static void CollectShown(List<Rect> rects)
    {
        Shown.RemoveAll(static box => !box.IsAlive());
        foreach (var box in Shown) rects.Add(((RectTransform)box.Transform).ScreenRect);
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
