namespace Korvena.Engine.UI;

/// <summary>Something drawn in its object's rectangle. An object has at most one.</summary>
public abstract class Graphic : UiComponent
{
    Color _fadeFrom = Color.White, _fadeTo = Color.White;
    float _fadeStart, _fadeSeconds;

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here; a transparent graphic catches it too.</summary>
    [Authored] public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A second colour that multiplies <see cref="Color"/>; controls show their state with it.</summary>
    public Color Tint => _fadeSeconds > 0 ? Color.Lerp(_fadeFrom, _fadeTo, (Time.UnscaledNow - _fadeStart) / _fadeSeconds) : _fadeTo;

    /// <summary>Moves <see cref="Tint"/> to a colour in real time.</summary>
    public void CrossFade(Color tint, float seconds) =>
        (_fadeFrom, _fadeTo, _fadeStart, _fadeSeconds) = (Tint, tint, Time.UnscaledNow, seconds);

    protected override void OnEnable() => RectTransform.Graphic = this;

    protected override void OnDisable()
    {
        if (RectTransform.Graphic == this) RectTransform.Graphic = null;
    }

    /// <summary>Whether <see cref="Draw"/> would put anything on the screen, leaving the groups above aside.</summary>
    internal virtual bool ShowsAnything => Color.A * Tint.A > 0;

    internal abstract void Draw(UiDrawList list);

    // Multiplying would hardly brighten a dark colour, so the part of a tint above 1 blends toward white instead.
    private protected Color Tinted(Color color)
    {
        static float Mix(float value, float tint) => tint <= 1 ? value * tint : float.Lerp(value, 1, tint - 1);

        var tint = Tint;
        return new(Mix(color.R, tint.R), Mix(color.G, tint.G), Mix(color.B, tint.B), color.A * tint.A);
    }
}
