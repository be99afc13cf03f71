/*
 * Builds what a player sees before play starts: the level loading page, the tutorial and a
 * backdrop picture that the team choice also uses. Each page creates its view component first with
 * Add(out ...), and the widgets added after it write their references into that view's fields, so
 * layout and wiring happen in one expression. The tutorial holds a touch page and a keyboard page
 * together and hands both to its view. Nothing here loads a level or reports progress; the texts,
 * pictures and bar start empty for the view to fill.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>What a player sees on the way into a match.</summary>
public static class LoadingScreens
{
    const float Margin = 56, SchemaSize = 320;

    /// <summary>
    /// KeyboardPage splits Keys at spaces and draws one cap per piece: "W A S D" gives four caps,
    /// while "1–8" stays one. A key name with a space inside would therefore break into several
    /// caps.
    /// </summary>
    static readonly (string Title, (string Keys, string Action)[] Rows)[] KeyGroups =
    [
        ("Движение",
        [
            ("W A S D", "Бег"), ("Shift", "Тихий шаг"), ("Пробел", "Прыжок"),
            ("Ctrl", "Присесть"), ("E", "Подобрать, применить"), ("L", "Освободить курсор"),
        ]),
        ("Оружие",
        [
            ("ЛКМ", "Огонь"), ("ПКМ", "Прицел"), ("R", "Перезарядка"),
            ("1–8", "Выбор оружия"), ("G", "Выбросить"), ("F", "Осмотреть"),
        ]),
        ("Матч",
        [
            ("B", "Покупка оружия"), ("Tab", "Таблица игроков"), ($"{RadarButton.MapKey}", "Карта целиком"),
            ("M", "Чат"), ("Esc", "Меню"),
        ]),
    ];

    /// <summary>
    /// Floor covers the bottom fifth and Shade starts where it ends, at 0.2. Both use the
    /// background at 0.97 alpha, so change them together or a seam may show. The schema image
    /// starts disabled, which avoids a blank square before it has a picture.
    /// </summary>
    public static Widget Loading() => Box("LevelLoadingView", Theme.Background).Add(out LevelLoadingView view).With(
        Backdrop(out view._levelImage),
        Box("Shade", Theme.Background.WithAlpha(0)).Gradient(Theme.Background.WithAlpha(0.97f)).Span(0, 0.2f, 1, 0.75f),
        Box("Floor", Theme.Background.WithAlpha(0.97f)).Span(0, 0, 1, 0.2f),
        RawPicture().Named("Schema").Size(SchemaSize).At(Anchor.BottomRight, Margin, 128).Ref(out view._levelSchemaImage)
            .Set<RawImage>(schema => schema.Enabled = false),
        Column(
                Label("", out view._gameModeText, Theme.HeadingSize, Theme.Accent).Bold().Caps(),
                Label("", out view._levelNameText, 56).Bold().Shadowed(),
                Paragraph(size: 18).Ref(out view._gameModeDescriptionText))
            .Width(680).At(Anchor.BottomLeft, Margin, 128),
        Column(12,
                Row(Spinner(20), Label("", out view._loadingText, 15).Grow(),
                    SessionScreens.Hint().FontSize(14).Align(Anchor.Right).Width(760)).Height(36),
                Bar(out view._progressBar, height: 4))
            .Dock(Anchor.Bottom, 52, (Margin, 40)));

    /// <summary>
    /// The touch page stays outside the centred column because its zones are placed by fractions of
    /// the whole screen.
    /// </summary>
    public static Widget Tutorial() => Veil("TutorialView").Add(out TutorialView view).With(
        TouchPage().Ref(out view._touchPage),
        Column(Theme.Margin,
                KeyboardPage().Ref(out view._keyboardPage),
                Button("Понятно", out view._closeButton, ButtonStyle.Primary).Named("Close").Size(240, 48))
            .Centred().At(Anchor.Centre));

    /// <summary>A map's wide picture, hidden until it has one.</summary>
    public static Widget Backdrop(out RawImage image) =>
        RawPicture().Named("Backdrop").Ref(out image).Set<RawImage>(picture => picture.Enabled = false);

    /// <summary>
    /// Three groups of 256 with two gaps of 32 make 832, and the padding brings the panel to 896.
    /// Top alignment keeps the five-row group level with the six-row ones.
    /// </summary>
    static Widget KeyboardPage() => Panel("Keyboard",
        Row(12, Icon(Icons.Gamepad, 32, Theme.Accent), Title("Управление")),
        Divider(),
        Row(32, KeyGroups.Select(group => Column(10,
            [
                Caption(group.Title).Caps().Tint(Theme.Accent),
                .. group.Rows.Select(row => Row(Label(row.Action).Grow(), Row(4, row.Keys.Split(' ').Select(key => KeyCap(key, 30))))),
            ]).Width(256))).Align(Anchor.Top)).Pad(32);

    /// <summary>
    /// Spans run left, bottom, right, top. Moving takes the lower left up to 0.55 and shooting the
    /// part above it; aiming starts at 0.13 so the reload hint fits below.
    /// </summary>
    static Widget TouchPage() => Group("Touch",
        Zone(Theme.Ct, Icons.Move, Term("Tutorial/MovementZone"), "Ведите пальцем, чтобы идти").Span(0, 0, 0.4f, 0.55f, Theme.Pad),
        Zone(Theme.Success, Icons.Eye, Term("Tutorial/AimingZone"), "Ведите пальцем, чтобы осмотреться")
            .Span(0.6f, 0.13f, 1, 1, Theme.Pad),
        Zone(Theme.Danger, Icons.Shoot, Term("Tutorial/ShootingZone"), "Удерживайте, чтобы стрелять")
            .Span(0, 0.55f, 0.4f, 1, Theme.Pad),
        Row(12, Icon(Icons.Reload, 28, Theme.Accent),
                Column(0, Label(Term("Tutorial/Recharge")).Bold(), Caption("Коснитесь оружия; потяните, чтобы сменить его")))
            .Pad((Theme.Pad, 12)).Ground(WindowColor).Border(Theme.Accent, 2).At(Anchor.BottomRight, Edge, Edge));

    static Widget Zone(Color color, Sprite icon, string title, string how) => Box("Zone", color.WithAlpha(0.14f),
            Column(Icon(icon, 56, color), Heading(title), Label(how, 15, Theme.Text.Shade(0.85f))).Centred().At(Anchor.Centre))
        .Rounded(Theme.PanelRadius).Border(color, 2);
}
