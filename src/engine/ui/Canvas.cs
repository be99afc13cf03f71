namespace Korvena.Engine.UI;

/// <summary>
/// The top of a user interface: it covers the screen and is drawn over the cameras. Under another canvas it is an ordinary
/// rectangle whose subtree can be switched off or sorted apart.
/// </summary>
public sealed class Canvas : UiComponent
{
    bool _coversScreen;

    /// <summary>The screen size that the canvas was laid out for. Zero makes a unit one pixel.</summary>
    [Authored] public Vector2 ReferenceSize { get; set; }

    /// <summary>On a screen of another shape the canvas gains room on one side and never loses any, whatever the match.</summary>
    [Authored] public bool KeepReferenceInView { get; set; } = true;

    /// <summary>0 scales with the screen's width alone, 1 with its height alone.</summary>
    [Authored] public float WidthOrHeightMatch { get; set; }

    /// <summary>Higher canvases are drawn later and get the pointer first.</summary>
    [Authored] public int SortOrder { get; set; }

    /// <summary>A nested canvas takes its place by <see cref="SortOrder"/> and not by the hierarchy.</summary>
    [Authored] public bool OverrideSorting { get; set; }

    public Canvas RootCanvas => Transform.Parent?.GetComponentInParent<Canvas>()?.RootCanvas ?? this;

    /// <summary>Screen pixels to one unit.</summary>
    public float ScaleFactor => (_coversScreen ? this : RootCanvas).ScaleToScreen();

    internal bool IsSortedApart => _coversScreen || OverrideSorting;

    protected override void OnCreate()
    {
        RectTransform.Canvas = this;
        OnParentChanged();
    }

    protected override void OnEnable()
    {
        Canvases.Add(this);
        FitScreen();
    }

    protected override void OnDisable() => Canvases.Remove(this);

    protected override void OnDestroy() => RectTransform.Canvas = null;

    protected override void OnParentChanged()
    {
        var wasRoot = _coversScreen;
        _coversScreen = RootCanvas == this;
        FitScreen();
        if (!wasRoot || _coversScreen) return;
        RectTransform.LocalScale = Vector3.One;
        RectTransform.Stretch();
    }

    float ScaleToScreen()
    {
        if (ReferenceSize is not { X: > 0, Y: > 0 }) return 1;
        var ratio = Screen.Size / ReferenceSize;
        return KeepReferenceInView ? Math.Min(ratio.X, ratio.Y) : ratio.X * MathF.Pow(ratio.Y / ratio.X, WidthOrHeightMatch);
    }

    internal void FitScreen()
    {
        if (!_coversScreen) return;
        var (rect, screen, scale) = (RectTransform, Screen.Size, ScaleFactor);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0.5f);
        rect.SizeDelta = screen / scale;
        rect.LocalScale = new(scale);
        rect.Position = new(screen / 2, 0);
    }
}
