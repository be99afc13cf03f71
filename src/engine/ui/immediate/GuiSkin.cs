namespace Korvena.Engine.UI;

/// <summary>How a label of the immediate-mode interface is written. Without a colour it takes the skin's.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; init; } = 14;
    public FontWeight Weight { get; init; }
    public Alignment Alignment { get; init; } = Alignment.Left;
    public bool Wrap { get; init; } = true;
    public Color? Color { get; init; }
}

/// <summary>The look of the immediate-mode interface.</summary>
public sealed record GuiSkin
{
    public GuiStyle Label { get; init; } = new();
    public Color Text { get; init; } = Color.White;
    public Color Window { get; init; } = new(0.1f, 0.1f, 0.1f);
    public Color Line { get; init; } = new(1, 1, 1, 0.12f);
    public Color Field { get; init; } = Color.Black;
    public Color Button { get; init; } = new(0.25f, 0.25f, 0.25f);
    public Color Accent { get; init; } = Color.White;
    public Color OnAccent { get; init; } = Color.Black;
    public float CornerRadius { get; init; } = 4;
}
