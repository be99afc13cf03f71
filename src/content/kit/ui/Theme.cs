/*
 * Holds the constants and colours that widget code such as Navigation and Widget reads directly,
 * so a change here reaches each place that names the value. Register passes a subset of them to
 * the immediate-mode GUI, which otherwise would not share the look. It has to run before that GUI
 * is drawn for the skin to apply.
 */
namespace Korvena.Content;

/// <summary>The colours and measures of every screen: dark, one amber accent, an 8-point grid.</summary>
public static class Theme
{
    public const float Gap = 8, Pad = 16, Margin = 24;
    /// <summary>
    /// Must stay constants: Widget.Ground uses Radius as a default argument, which C# allows only
    /// for compile-time values.
    /// </summary>
    public const float Radius = 4, PanelRadius = 8;
    public const float ControlHeight = 40, IconSize = 24;
    public const float CaptionSize = 13, BodySize = 16, HeadingSize = 20, TitleSize = 26, DisplaySize = 44;

    public static readonly Vector2 ReferenceSize = new(1280, 720);

    // Grounds, from the farthest to the nearest.
    public static readonly Color Background = Color.Hex(0x0E1014);
    /// <summary>
    /// Each nearer ground is lighter: the red byte climbs from 0x0E through 0x17 and 0x21 to 0x2F
    /// in Control.
    /// </summary>
    public static readonly Color Surface = Color.Hex(0x171A20);
    public static readonly Color Raised = Color.Hex(0x21252D);
    public static readonly Color Control = Color.Hex(0x2F353F);
    /// <summary>
    /// Darker than even Background, so it reads as sunk into whichever ground holds it.
    /// </summary>
    public static readonly Color Inset = Color.Hex(0x0B0D10);
    /// <summary>
    /// White at 9 percent opacity, so one value lightens any of the grounds above.
    /// </summary>
    public static readonly Color Line = Color.Hex(0xFFFFFF, 0.09f);

    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Color Veil = Color.Hex(0x050608, 0.72f);

    /// <summary>A plate over the 3D view.</summary>
    public static readonly Color Glass = Color.Hex(0x0E1014, 0.62f);

    public static readonly Color Text = Color.Hex(0xF3F0EA);
    public static readonly Color Muted = Color.Hex(0x9CA3AE);
    public static readonly Color Faint = Color.Hex(0x666D78);
    public static readonly Color TextShadow = Color.Hex(0x000000, 0.7f);
    public static readonly Color Accent = Color.Hex(0xF5A524);
    public static readonly Color OnAccent = Color.Hex(0x1C1303);
    public static readonly Color Danger = Color.Hex(0xE5484D);
    public static readonly Color Success = Color.Hex(0x5BC077);
    public static readonly Color Gold = Color.Hex(0xFFCB47);
    public static readonly Color Ct = Color.Hex(0x6AA9F0);
    public static readonly Color Tr = Color.Hex(0xF0894A);

    /// <summary>
    /// Replaces the whole skin object, so settings made on an earlier one are lost.
    /// </summary>
    public static void Register() => ImmediateGui.Skin = new GuiSkin
    {
        Label = new GuiStyle { Color = Muted },
        Text = Text,
        Window = Surface,
        Line = Line,
        Field = Inset,
        Button = Control,
        Accent = Accent,
        OnAccent = OnAccent,
        CornerRadius = Radius,
    };
}
