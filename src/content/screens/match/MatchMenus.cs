/*
 * Builds the pause menu and the team choice, both hidden until something shows them. The pause
 * view gets a menu and a button as templates, without captions. The team choice calls Side once
 * per team, and the out parameters carry each side's list, buttons and animator back into the one
 * TeamSelectView.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The pause menu and the choice of a team.</summary>
public static class MatchMenus
{
    /// <summary>
    /// Three levels start hidden: the veil, the menu and its button. Showing only the veil
    /// therefore leaves an empty screen.
    /// </summary>
    public static Widget Pause() => Veil("PauseView").Add(out PauseView view).With(
        Column().Named("Menu").Add(out PauseMenuView menu).Ref(out view._menuBlueform).With(
                Title().Caps().Centred().Height(48).Ref(out menu._titleText),
                Button("", out menu._buttonBlueform).Height(48).Hidden())
            .Pad(Theme.Margin).Ground(Theme.Surface, Theme.PanelRadius).Border(Theme.Line).Width(400).At(Anchor.Centre).Hidden())
                .FadesIn().Hidden();

    public static Widget TeamSelect() => Box("TeamSelectView", Theme.Background).Add(out TeamSelectView view).With(
        LoadingScreens.Backdrop(out view._background),
        Box("Shade", Theme.Veil.WithAlpha(0.45f)),
        Column(Theme.Margin,
                Label(Term("TeamSelect/Title"), 36).Bold().Caps().Shadowed(),
                Row(Theme.Margin,
                    Side(Team.Ct, Icons.Shield, out view._ctPlayers, out view._ctSelectButton, out view._ctFull)
                        .Clickable(out view._ctPreviewButton),
                    Side(Team.Tr, Icons.Bomb, out view._trPlayers, out view._trSelectButton, out view._trFull)
                        .Clickable(out view._trPreviewButton)))
            .Centred().At(Anchor.Centre)).Hidden();

    /// <summary>
    /// The whole side is clickable for a preview, so the heading, seats and refusal strip are
    /// passive and let clicks through to it. Players fill the same area as the five "free" rows and
    /// cover them from the top. Both use rows of 48 with gaps of 4, giving 5 * 52 - 4 = 256; change
    /// these numbers together. The refusal strip lies over the Select button with alpha 0 until its
    /// trigger plays the clip.
    /// </summary>
    static Widget Side(Team team, Sprite emblem, out TeamSelectPlayersView list, out Button select, out Animator full) => Column(12,
            Row(Theme.Pad, Icon(emblem, 40), Title(NameOf(team)).Caps())
                .Pad((Theme.Pad, 0)).Height(80).Ground(ColorOf(team).Shade(0.7f))
                    .Gradient(ColorOf(team).Shade(0.3f), Axis.Horizontal).Passive(),
            Group("Seats",
                    Column(4, Enumerable.Range(0, 5).Select(_ =>
                        Row(Caption("Свободно").Tint(Theme.Faint)).Centred().Height(48).Ground(Theme.Surface))).Fill(),
                    Column(4).Named("Players").Add(out list).With(Member().Ref(out list._itemBlueform)).Fill())
                .Height(5 * 52 - 4).Passive(),
            Button(Term("TeamSelect/Select"), out select, ButtonStyle.Primary).Named("Select").Height(48),
            Row(Icon(Icons.Block, 20), Label("В этой команде слишком много игроков", 15).Bold(FontWeight.Medium))
                .Named("Full").Centred().Ground(Theme.Danger.Shade(0.78f)).Dock(Anchor.Bottom, 48, Theme.Pad).Passive()
                .Add<CanvasGroup>(group => group.Alpha = 0).Add(out full)
                .Set<Animator>(animator => animator.Graph = Graphs.OnTriggers((TeamSelectView.TeamFullTrigger, Refusal()))))
        .Named(team.ToString()).Pad(Theme.Pad).Ground(WindowColor, Theme.PanelRadius).Border(Theme.Line).Width(400);

    /// <summary>
    /// Time runs from 0 to 1 over 1.8 seconds. Alpha stays at 1 until 5/6, which is 1.5 seconds,
    /// then drops to 0, so the strip ends invisible with no reset. The scale settles from 1.06
    /// within the first 0.18 seconds.
    /// </summary>
    static Clip Refusal() => Clip.Once(1.8f)
        .Float("", UiProperties.GroupAlpha, t => MathF.Min(1, (1 - t) * 6))
        .Scale("", (0, 1.06f), (0.1f, 1), (1, 1));

    /// <summary>
    /// The height must match the free seats in Side, or players would no longer cover them row for
    /// row.
    /// </summary>
    static Widget Member() => Card("Player").Add(out TeamSelectPlayerView view)
        .With(Portrait(32, out view._avatarImage), Label("", out view._playerNameText).Plain().Grow()).Height(48).Hidden();
}
