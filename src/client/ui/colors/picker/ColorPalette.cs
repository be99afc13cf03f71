namespace Lumaris.ColorPicker;

/// <summary>Redraws at every choice, since the dropper borrows the square as its magnifier.</summary>
public sealed class ColorPalette : PaletteSquare
{
    [Authored] internal SceneObject dropperSelectionMarker = null!;

    /// <summary>Saturation and value.</summary>
    public Vector2 MarkerPosition => marker.AnchorMin;

    public override void SelectColor(HSVColor hsv)
    {
        GeneratePaletteTexture(hsv);
        UpdateMarkerPosition(hsv);
    }

    public void ShowDropperMarker(bool value)
    {
        marker.SceneObject.SetActive(!value);
        dropperSelectionMarker.SetActive(value);
    }

    protected override void OnCreate() => Init();
}
