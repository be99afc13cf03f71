/*
 * Builds the extra widgets of the arms race and the Santa mode: a level flash, the next weapon,
 * and the Santa view with its radar frost, damage bar, hat marker and defeat screen. Each builder
 * wires its labels and images into a view component, which supplies the live values. The outer
 * widgets start hidden. The level flash is driven by an animator whose triggers are named by
 * LevelUpIndicator.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>What the race and the Santa hunt add to the match's screen. Each is a direct child of the game view.</summary>
public static class ModeViews
{
    /// <summary>
    /// Used both as the clip's length and as the time the indicator is shown, so the fade ends just
    /// as the indicator's time runs out.
    /// </summary>
    const float FlashSeconds = 1.6f;

    // The middle of the screen is where players aim, so what a mode adds keeps to its bottom.
    const float AboveProgress = 150, AboveWeapon = HudKit.Edge + HudWidgets.PanelHeight + Theme.Gap;

    /// <summary>
    /// Built on first use and then shared. A new level starts larger and stays in place, while a
    /// gained or lost point drifts 24 in opposite directions.
    /// </summary>
    static AnimatorGraph FlashGraph => field ??= Graphs.OnTriggers(
        (LevelUpIndicator.LevelUp, Flash(fromScale: 1.6f, drift: 0)),
        (LevelUpIndicator.ScoreUp, Flash(fromScale: 1.3f, drift: 24)),
        (LevelUpIndicator.ScoreDown, Flash(fromScale: 1.3f, drift: -24)));

    /// <summary>Below the middle, above the progress of a defuse.</summary>
    public static Widget LevelUp() => Group("LevelUpIndicator").Add(out LevelUpIndicator view).With(
            Row(
                    Label("", out view._currentLevelText, 40).Bold(),
                    Label("из", Theme.BodySize, Theme.Muted).Ref(out view._ofLabel),
                    Label("", out view._maxLevelText, Theme.TitleSize).Bold())
                .Named("Figures").Pad((Theme.Margin, 0)).Ground(Theme.Glass).Rounded()
                .At(Anchor.Bottom, 0, AboveProgress).Add<CanvasGroup>().Add(out view._animator))
        .Set<Animator>(animator => animator.Graph = FlashGraph)
        .Set<LevelUpIndicator>(flash =>
            (flash._timeShown, flash._positiveColor, flash._negativeColor) = (FlashSeconds, Theme.Gold, Theme.Danger))
        .Passive().Hidden();

    /// <summary>Above the weapon in hand.</summary>
    public static Widget NextWeapon() => Column(6).Named("ArmsRaceNextWeaponIndicator").Add(out ArmsRaceNextWeaponIndicator view).With(
            Row(4,
                Caption("Далее").Caps().Tint(Theme.Text).Grow(),
                Caption("Ур.").Caps().Tint(Theme.Text),
                Label("", out view._levelText, Theme.BodySize, Theme.Accent).Bold()),
            Picture().Named("Weapon").Height(44).Ref(out view._weaponImage),
            Row(4, KillMarker().Ref(out view._markerBlueform)).Named("Kills"))
        .Pad((12, Theme.Gap)).Ground(Theme.Glass).Width(168).At(Anchor.BottomRight, HudKit.Edge, AboveWeapon).Passive()
        .Hidden();

    /// <param name="radarSize">The side of the small, round radar.</param>
    /// <param name="radarCorner">How far that radar sits from the top left corner of the screen.</param>
    public static Widget Santa(float radarSize, Vector2 radarCorner) => Group("SantaClauseModeView").Add(out SantaClauseModeView view).With(
        RadarFrost(radarSize).At(Anchor.TopLeft, radarCorner.X, radarCorner.Y).Ref(out view._radarEffect),
        SantaDamage().Ref(out view._santaDamageView),
        HatMarker().Ref(out view._hatMarker),
        GameOver().Ref(out view._gameOverView)).Hidden();

    // Its foot, the tip of the arrow, is the point over the hat.
    static Widget HatMarker() => Column(0).Named("HatMarker").Add(out SantaHatMarker marker).With(
            Label("", out marker._distanceText, 14).Bold().Plain().Centred(),
            Icon(ModePictures.Hat, 40, Color.White),
            Icon(Icons.ChevronDown, 20, Theme.Gold))
        .Centred().At(Anchor.BottomLeft).Pivot(0.5f, 0).Passive().Hidden();

    /// <summary>
    /// Times are fractions of the clip. The scale settles to 1 at 0.1, which is 0.16 seconds. The
    /// alpha is the lowest of three lines: it rises until 0.06, holds at 1, and falls from 0.75, so
    /// t = 0.03 gives 0.5 and t = 0.9 gives 0.4. The drift is relative, so it adds to the resting
    /// height instead of replacing it. The empty path means the animator's own object, which is why
    /// the figures carry a CanvasGroup there.
    /// </summary>
    static Clip Flash(float fromScale, float drift) => Clip.Once(FlashSeconds)
        .Scale("", (0, fromScale), (0.1f, 1), (0.2f, 1), (1, 1))
        .Float("", UiProperties.GroupAlpha, t => MathF.Min(1, MathF.Min(t / 0.06f, (1 - t) / 0.25f)))
        .Float("", UiProperties.AnchoredY, t => drift * t, isRelative: true);

    /// <summary>
    /// Markers have a fixed height and grow sideways, so however many there are, they divide the
    /// row's width between them.
    /// </summary>
    static Widget KillMarker() => Box("Kill", Color.White).Rounded().Height(6).Grow()
        .Add(out ArmsRaceKillMarker marker).Ref(out marker._image)
        .Set<ArmsRaceKillMarker>(kill => (kill._activeColor, kill._inactiveColor) = (Theme.Accent, Color.White.WithAlpha(0.25f)));

    /// <summary>
    /// The size has to match the radar beneath, since the flakes are set on its rim. Their angles
    /// and sizes are uneven so that the frost doesn't look like a dial.
    /// </summary>
    static Widget RadarFrost(float size)
    {
        (float Degrees, float Size)[] flakes = [(20, 20), (38, 13), (128, 16), (205, 22), (226, 13), (310, 17)];
        return Group("RadarEffect", flakes.Select(flake =>
            {
                // Cosine gives the horizontal offset and sine the vertical one, both times half
                // the size. With a size of 200, the flake at 20 degrees lies about 94 across and
                // 34 up or down from the centre.
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(flake.Degrees));
                return Icon(ModePictures.Snowflake, flake.Size, ModePictures.Frost)
                    .At(Anchor.Centre, cos * size / 2, sin * size / 2).Turned(flake.Degrees);
            }))
            .Size(size).Add<View>().Passive();
    }

    /// <summary>
    /// Takes the same corner and height as NextWeapon, so the two would overlap if both were shown.
    /// </summary>
    static Widget SantaDamage() => Row(12).Named("SantaDamage").Add(out SantaClausDamageView view).With(
            Icon(ModePictures.Hat, 36, Color.White),
            Column(6, Caption("Урон по Санте").Caps().Tint(Theme.Text), Bar(out view._progressBar, ModePictures.SantaRed)).Grow())
        .Pad((12, Theme.Gap)).Ground(Theme.Glass).Width(208).At(Anchor.BottomRight, HudKit.Edge, AboveWeapon).Passive();

    /// <summary>
    /// Hidden on its own account and also inside the Santa view, which starts hidden too. Both must
    /// be shown before it appears.
    /// </summary>
    static Widget GameOver() => Veil("GameOver",
            Column(Theme.Pad,
                    Icon(Icons.Block, 64, Theme.Danger),
                    Label("Игра окончена", Theme.DisplaySize).Bold().Caps(),
                    Label(Term("SantaClausMode/YouLostMessage"), Theme.HeadingSize, Theme.Muted))
                .Centred().At(Anchor.Centre))
        .Add<View>().FadesIn().Hidden();
}
