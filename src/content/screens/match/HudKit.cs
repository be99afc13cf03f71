using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The pieces that the match's views share.</summary>
public static class HudKit
{
    /// <summary>How far the HUD keeps from the edges of the screen.</summary>
    public const float Edge = Theme.Pad;

    public static readonly Color Critical = Color.Hex(0xFF5A52);

    /// <summary>Dark enough for small text over a bright sky.</summary>
    public static readonly Color PlateColor = Theme.Background.WithAlpha(0.72f);

    /// <summary>The ground of a window that the match still shows through.</summary>
    public static readonly Color WindowColor = Theme.Background.WithAlpha(0.94f);

    public static WeaponTypeIcon[] WeaponTypeIcons =>
    [
        new(WeaponType.Gun, Icons.Shoot), new(WeaponType.Knife, Icons.Knife), new(WeaponType.Grenade, Icons.Grenade),
        new(WeaponType.Bomb, Icons.Bomb), new(WeaponType.DefuseKit, Icons.DefuseKit),
    ];

    public static Color ColorOf(Team team) => team == Team.Ct ? Theme.Ct : Theme.Tr;

    public static string NameOf(Team team) => Term(team == Team.Ct ? "Team/CounterTerrorists" : "Team/Terrorists");

    /// <summary>Its transparency is a group's, since the player's layout overwrites the alpha of every graphic of a control.</summary>
    public static Widget Plate() => Box("Plate", Theme.Background).Rounded(Theme.Radius).Overlay()
        .Add<CanvasGroup>(group => group.Alpha = PlateColor.A);

    public static Widget KeyCap(string key, float height = 28) => Row(Label(key, height / 2).Bold())
        .Named("Key").Centred().Pad((height / 4, 0)).Height(height).MinSize(height).Ground(Theme.Control).Border(Theme.Faint).Passive();

    public static Widget Portrait(float size, out Image avatar) => Picture().Named("Avatar").Size(size).Ref(out avatar);

    public static Widget Portrait(float size, out Image avatar, out Image badge) => Portrait(size, out avatar).With(
        Box("Badge", Theme.Gold).Rounded().Border(Theme.Background, 1.5f).Size(MathF.Max(10, size / 5)).At(Anchor.BottomRight, -2, -2)
            .Passive().Ref(out badge));

    public static Widget Frame(Color color, float width = 2) =>
        Box("Frame", color).Rounded(Theme.Radius).Set<Image>(frame => frame.BorderWidth = width).Overlay().Passive();

    public static Widget AsTextView(this Widget label, out TextView view) => label.Add(out view).Ref(out view.text);

    public static Widget PlayerCard<T>(out T card, float size = 48) where T : PlayerView
    {
        var row = Row(12).Named("Player").Add(out card);
        (card._ctColor, card._trColor) = (Theme.Ct, Theme.Tr);
        return row.With(
            Portrait(size, out card._iconImage, out card._badgeImage)
                .With(Frame(Color.White, 1.5f).Overlay(-2).Ref(out card._borderImage)),
            Column(0,
                    Label("", out card._nameText, size > 40 ? Theme.HeadingSize : 15).Bold().Plain(),
                    Caption().Plain().FontSize(size > 40 ? Theme.CaptionSize : 11).Ref(out card._uidText))
                .Width(0).Grow());
    }
}
