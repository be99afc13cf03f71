namespace Quorlane.Brackmoor.UI.ColorFields;

/// <summary>Redraws only when the hue changes, so it must be authored with the square of hue 0.</summary>
public sealed class ColorPalette : PaletteSquare
{
    public override void SelectColor(HSVColor hsv)
    {
        if (!IsInitialized) EngineLog.Info("ColorPicker initialized");
        Init();
        if (!Maths.Approximately(hsv.h, Current.h)) GeneratePaletteTexture(hsv);
        UpdateMarkerPosition(hsv);
    }

    protected override void GeneratePaletteTexture(HSVColor hsv)
    {
        EngineLog.Info(nameof(GeneratePaletteTexture));
        base.GeneratePaletteTexture(hsv);
    }
}
