namespace Quorlane.Brackmoor.Game.UI;

/// <summary>What the match's screen shows now, as the boxes that a marker kept on the screen goes around.</summary>
public static class HudBoxes
{
    /// <summary>
    /// Replaces the boxes with those of everything that the marker's canvas shows but the markers: the HUD, the touch
    /// buttons, the match's views and buttons, and whatever is added to them later.
    /// </summary>
    public static void Collect(Component marker, List<Rect> boxes)
    {
        boxes.Clear();
        if (marker.Transform.GetCanvas() is { } canvas)
            Canvases.CollectShownBoxes(canvas.RootCanvas.Transform, boxes, [marker.Transform, MarkerControls.Instance?.Transform]);
    }
}
