/*
 * Lays out four lines and a centre point from one CrosshairSettings, then lets SetSpread push the
 * lines outward. The gap from the settings lives in each line's pivot and the spread in its local
 * position, so the two add up without overwriting each other. SetSettings does the whole layout
 * and must run again for changed settings to show.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Four lines and a point, drawn to the player's settings. Each line's parent is turned so that up leads outward.</summary>
public sealed class Crosshair : Component
{
    static readonly Log Log = Log.Create(typeof(Crosshair));

    [Authored] internal RectTransform _topAccuracyPanel = null!;
    [Authored] internal RectTransform _bottomAccuracyPanel = null!;
    [Authored] internal RectTransform _rightAccuracyPanel = null!;
    [Authored] internal RectTransform _leftAccuracyPanel = null!;
    [Authored] internal RectTransform _centerPoint = null!;

    CrosshairSettings _settings = new();

    public RectTransform TopAccuracyPanel => _topAccuracyPanel;
    public RectTransform BottomAccuracyPanel => _bottomAccuracyPanel;
    public RectTransform RightAccuracyPanel => _rightAccuracyPanel;
    public RectTransform LeftAccuracyPanel => _leftAccuracyPanel;
    public RectTransform CenterPoint => _centerPoint;
    public bool IsDynamic => _settings.LineEnabled && _settings.IsDynamic;

    /// <summary>
    /// Built on first use, because the panels are assigned after construction.
    /// </summary>
    RectTransform[] Lines => field ??= [TopAccuracyPanel, BottomAccuracyPanel, RightAccuracyPanel, LeftAccuracyPanel];

    public void SetSettings(CrosshairSettings settings)
    {
        _settings = settings;
        foreach (var line in Lines)
        {
            line.SceneObject.SetActive(settings.LineEnabled);
            line.SizeDelta = new(settings.LineThickness, settings.LineLength);
            // A negative pivot puts the line's near end beyond its parent's origin: length 10 and
            // offset 4 give -0.4, a gap of 4. Zero length would divide by zero, so it takes 0.
            line.Pivot = new(0.5f, settings.LineLength > 0 ? -(float)settings.LineOffset / settings.LineLength : 0);
        }

        // Drops any spread still applied, leaving just the pivot's gap.
        SetSpread(0);
        CenterPoint.SceneObject.SetActive(settings.IsPointEnabled);
        CenterPoint.LocalPosition = Vector3.Zero;
        CenterPoint.SizeDelta = new(settings.PointSize);
        SetColor(settings.HexCode);
    }

    /// <summary>Moves the lines outward, on top of the gap that the settings give them.</summary>
    public void SetSpread(float offset)
    {
        foreach (var line in Lines) line.LocalPosition = new(0, offset, 0);
    }

    void SetColor(string hexCode)
    {
        if (!HtmlColor.TryParse(hexCode, out var color))
        {
            // The parts keep the colour they had.
            Log.Error("Can't parse " + hexCode);
            return;
        }

        foreach (var part in Lines.Append(CenterPoint)) part.GetRequireComponent<Image>().Color = color;
    }
}
