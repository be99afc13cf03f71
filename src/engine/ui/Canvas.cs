namespace Korvena.Engine.UI;

/// <summary>
/// The top of a user interface: it covers the screen and is drawn over the cameras. Under another canvas it is an ordinary
/// rectangle whose subtree can be switched off or sorted apart.
/// </summary>
public sealed class Canvas : UiComponent
{
    bool _coversScreen;

    /// <summary>The canvas is scaled so that it is at least this many units wide and high. Zero makes a unit one pixel.</summary>
    [Authored] public Vector2 ReferenceSize { get; set; }

    /// <summary>Higher canvases are drawn later and get the pointer first.</summary>
    [Authored] public int SortOrder { get; set; }

    /// <summary>A nested canvas takes its place by <see cref="SortOrder"/> and not by the hierarchy.</summary>
    [Authored] public bool OverrideSorting { get; set; }

    public Canvas RootCanvas => Transform.Parent?.GetComponentInParent<Canvas>()?.RootCanvas ?? this;

    /// <summary>Screen pixels to one unit.</summary>
    public float ScaleFactor => (_coversScreen ? this : RootCanvas).ReferenceSize is { X: > 0, Y: > 0 } reference
        ? Math.Max(0.01f, Math.Min(Screen.Width / reference.X, Screen.Height / reference.Y))
        : 1;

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
