/*
 * Builds the heads-up display of a match and attaches it to a root supplied by the caller. AddTo
 * creates the HUDView and then each widget, storing every view in a field of the HUD. The weapon,
 * ammo, grenade and bomb carrier pieces are public, and the panels are placed from shared widths
 * and heights so that they line up. Hit feedback is animated: graphs built here wait for triggers
 * that the hit views name. Most widgets are passive, and their texts and pictures are filled in by
 * the views.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The heads-up display: vitals at the bottom left, the weapon at the bottom right, only sights and hits in the middle.</summary>
public static class HudWidgets
{
    public const float PanelHeight = 64;

    /// <summary>
    /// HitArrowSeconds sets both the length of the arrow's clip and the duration told to its view,
    /// so the two cannot drift apart.
    /// </summary>
    const float WeaponWidth = 272, AmmoWidth = 112, HitArrowSeconds = 2;
    const int HitArrowCount = 4;

    /// <summary>
    /// Drawn once on a 120 by 40 canvas and shared by the arrows. They show it at 144 by 48, the
    /// same 3 to 1 shape, so it is not distorted.
    /// </summary>
    static Sprite HitArrow => field ??= Icons.Draw("fill M 2 36 Q 30 20 51 17 L 60 3 69 17 Q 90 20 118 36 Q 60 17 2 36", 120, 40);

    /// <summary>Gives a screen-spanning root the HUD and its widgets. The touch buttons are the caller's to add.</summary>
    public static HUDView AddTo(Widget root)
    {
        // WeaponPanel must come before Ammo, because the ammo view is stored in a field of the
        // weapon view. The ammo widget is still a child of the root and not of the panel.
        root.Add(out HUDView hud).With(
            Sights.Aim().Ref(out hud.AimView),
            HitMarker().Ref(out hud.HitMarkerView),
            HitArrows().Ref(out hud.HitIndicatorView),
            Vitals().Ref(out hud.PlayerStatsView),
            Progress().Ref(out hud.ProgressView),
            SpawnProtection().Ref(out hud.UntouchableView),
            WeaponPanel().Ref(out hud.WeaponInfoView),
            Ammo().Ref(out hud.WeaponInfoView._ammoView),
            GrenadePanel().Ref(out hud.GrenadeInfoView),
            QuickSelect().Ref(out hud.ItemSelectView));
        return hud;
    }

    /// <summary>
    /// The picture starts at 44 percent of the width, about 120 of 272, which leaves the left part
    /// of the plate free for the ammo.
    /// </summary>
    public static Widget WeaponPanel() => Group("WeaponInfoView").Add(out WeaponInfoView view)
        .With(Plate(), Picture().Named("Weapon").Span(0.44f, 0, 1, 1, (12, Theme.Gap)).Ref(out view._weaponImage))
        .Size(WeaponWidth, PanelHeight).At(Anchor.BottomRight, Edge, Edge).Passive();

    /// <summary>
    /// Laid over the weapon panel by position alone. Its left edge is 4 inside the panel's, and at
    /// 112 wide it ends about 4 before the weapon's picture. A change to WeaponWidth, AmmoWidth or
    /// the picture's 0.44 affects this fit.
    /// </summary>
    public static Widget Ammo() => Group("AmmoView").Add(out AmmoView view).With(
            Label("", out view._magazineAmmo, 36).Named("Magazine").Bold().Align(Anchor.Right).Shrinks(20).Shadowed()
                .Span(0, 0, 0.6f, 1),
            Label("", out view._restAmmo, 18, Theme.Text.Shade(0.78f)).Named("Reserve").Bold(FontWeight.Medium).Shadowed()
                .Span(0.6f, 0, 1, 1, new Padding(Theme.Gap, 12, 0, 0)))
        .Set<AmmoView>(ammo => (ammo._magazineColorNormal, ammo._magazineColorCritical) = (Theme.Text, Critical))
        .Size(AmmoWidth, PanelHeight).At(Anchor.BottomRight, Edge + WeaponWidth - AmmoWidth - 4, Edge);

    /// <summary>
    /// Stands one gap to the left of the weapon panel. The plate is stored as well, so the view can
    /// reach the background apart from the picture.
    /// </summary>
    public static Widget GrenadePanel() => Group("GrenadeInfoView").Add(out GrenadeInfoView view)
        .With(Plate().Ref(out view._backgroundImage), Picture().Named("Grenade").Fill(10).Ref(out view._weaponImage))
        .Size(PanelHeight).At(Anchor.BottomRight, Edge + WeaponWidth + Theme.Gap, Edge).Passive();

    /// <summary>Under the radar.</summary>
    public static Widget Money() => Row().Named("MoneyView").Add(out MoneyView view)
        .With(Label("", out view._text, 22, Theme.Success).Bold())
        .Pad((12, 0)).Height(36).Ground(PlateColor).At(Anchor.TopLeft, Edge, RadarWidget.Corner + RadarWidget.Size + 12).Passive()
            .Hidden();

    /// <summary>Beside the vitals.</summary>
    public static Widget BombCarrier() => Group("BombOwnerIndicator", Plate(), Icon(Icons.Bomb, 36, Theme.Accent).At(Anchor.Centre))
        .Size(PanelHeight).At(Anchor.BottomLeft, Edge + WeaponWidth + Theme.Gap, Edge).Add<BombOwnerIndicator>()
        .Add<Animator>(animator => animator.Graph = Graphs.OnTriggers(
            (BombOwnerIndicator.BombStart, Clip.Once(0.5f).Scale("Icon", (0, 2), (0.6f, 0.9f), (1, 1))),
            (BombOwnerIndicator.BombSite, Clip.Loop(0.6f).Scale("Icon", (0, 1), (0.5f, 1.25f), (1, 1))
                .Track("Icon", UiProperties.GraphicColor, _ => Critical.ToVector4())),
            (BombOwnerIndicator.Default, Clip.Once(0.1f).Scale("Icon", (0, 1), (1, 1)))))
        .Passive().Hidden();

    /// <summary>
    /// Two gauges of 112 take 224 of the 272, so 48 is left for the padding at both sides and the
    /// gap between them.
    /// </summary>
    static Widget Vitals() => Row(Theme.Pad).Named("PlayerStatsView").Add(out PlayerStatsView view).With(
            Gauge("Health", Icons.Health, out view._hpImg, out view._hpText, out view._hpFillImg),
            Gauge("Armor", Icons.Shield, out view._armorImg, out view._armorText, out view._armorFillImg))
        .Set<PlayerStatsView>(stats => (stats._normalColor, stats._criticalColor) = (Theme.Text, Critical))
        .Pad((Theme.Pad, 0)).Ground(PlateColor).Size(WeaponWidth, PanelHeight).At(Anchor.BottomLeft, Edge, Edge).Passive();

    /// <summary>
    /// Icon, figure and fill are all handed out, so the view can recolour a whole gauge when a
    /// value turns critical.
    /// </summary>
    static Widget Gauge(string name, Sprite sprite, out Image icon, out Text figure, out Image fill) => Column(2,
            Row(Icon(sprite, 22, Theme.Text.Shade(0.78f)).Ref(out icon), Label("", out figure, 32).Bold()).Height(38),
            Bar(out fill, Theme.Text, height: 4).Tint(Color.White.WithAlpha(0.18f)))
        .Named(name).Width(112);

    /// <summary>
    /// The icon has no sprite and both labels are blank until the view supplies the action.
    /// </summary>
    static Widget Progress() => Row(12).Named("ProgressView").Add(out ProgressView view).With(
            Icon(null, 40).Ref(out view._actionImage),
            Column(Row(Label("", out view._actionText).Grow(), Label("", out view._timeText).Bold()),
                Bar(out view._progressIndicator)).Grow())
        .Pad((Theme.Pad, 12)).Ground(PlateColor).Width(360).At(Anchor.Bottom, 0, 96).Passive().Hidden();

    static Widget SpawnProtection() => Row().Named("UntouchableView").Add(out UntouchableView view).With(
            Icon(Icons.Shield, 22, Theme.Ct),
            Column(4, Caption("Неуязвимость").Caps().Tint(Theme.Text), Bar(out view._progressImage, Theme.Ct, height: 4)).Grow())
        .Pad((12, Theme.Gap)).Ground(PlateColor).Width(200).At(Anchor.Bottom, 0, Edge).Passive().Hidden();

    static Widget HitMarker()
    {
        // The bars are turned to 45, 135, 225 and 315 degrees and so form a cross. A pivot at -0.9
        // of a height of 10 keeps the near end of each bar 9 from the centre, which leaves the
        // aiming point free.
        Widget[] marks = [.. Enumerable.Range(0, 4).Select(i =>
            Box($"Mark{i}", Color.White).Size(2.5f, 10).At(Anchor.Centre).Pivot(0.5f, -0.9f).Turned(45 + 90 * i))];
        // Starts from a longer and larger flash and adds one red colour track for each mark. A
        // track finds its mark by name, so the names must stay distinct.
        var kill = marks.Aggregate(Flash(0.5f, fromScale: 1.9f, toScale: 1.3f),
            (clip, mark) => clip.Track(mark.SceneObject.Name, UiProperties.GraphicColor, _ => Critical.ToVector4()));

        // The group's alpha starts at 0, so nothing shows until a trigger plays a clip. A hit
        // flashes for 0.25 seconds, a kill for 0.5.
        return Group("HitMarkerView", Group("Marks", marks).Add<CanvasGroup>(group => group.Alpha = 0))
            .Add<Animator>(animator => animator.Graph =
                Graphs.OnTriggers((HitMarkerView.HitTrigger, Flash(0.25f, fromScale: 1.3f, toScale: 1)),
                    (HitMarkerView.KillTrigger, kill)))
            .Add<HitMarkerView>(view => (view._hitMarkers, view._color) = ([.. marks.Select(mark => mark.Get<Image>())], Color.White))
            .Passive();

        // The scale settles at 0.3 of the clip. Alpha holds at 1 for the first half, is 0.5 at
        // three quarters and reaches 0 at the end, so the marks are invisible again without a
        // further step.
        static Clip Flash(float seconds, float fromScale, float toScale) => Clip.Once(seconds)
            .Scale("Marks", (0, fromScale), (0.3f, toScale), (1, toScale))
            .Float("Marks", UiProperties.GroupAlpha, t => MathF.Min(1, 2 - 2 * t));
    }

    static Widget HitArrows()
    {
        // One graph serves all the arrows, and the empty name makes its tracks act on the arrow
        // itself. Alpha stays at 0.95 until 0.525 of the clip, about 1.05 of the 2 seconds, and
        // then falls to 0.
        var graph = Graphs.OnTriggers((HitIndicatorView.PlayTrigger, Clip.Once(HitArrowSeconds)
            .Scale("", (0, 1.12f), (0.08f, 1), (1, 1))
            .Float("", UiProperties.GraphicAlpha, t => MathF.Min(0.95f, 2 - 2 * t))));
        // The pivot lies 2.4 heights below the arrow, about 115 from its edge, so turning an arrow
        // moves it round a circle about the screen's centre. The images start disabled and stay
        // unseen until the view enables one.
        Widget[] arrows = [.. Enumerable.Range(0, HitArrowCount).Select(_ => Icon(HitArrow, color: Color.Hex(0xFF3226)).Named("Arrow")
            .Size(144, 48).At(Anchor.Centre).Pivot(0.5f, -2.4f).Set<Image>(arrow => arrow.Enabled = false)
            .Add<Animator>(animator => animator.Graph = graph))];

        return Group("HitIndicatorView", arrows)
            .Add<HitIndicatorView>(view =>
                (view.ImageList, view._animationDuration) = ([.. arrows.Select(arrow => arrow.Get<Image>())], HitArrowSeconds));
    }

    static Widget QuickSelect()
    {
        // The order goes round the wheel and becomes the order of _selectableItems, so moving an
        // entry changes which index lies in which direction. With cells of 160 by 88, the offsets
        // leave 12 and 16 clear of the 80 wide reload disc.
        Widget[] cells = [Cell(0, 96), Cell(136, 0), Cell(0, -96), Cell(-136, 0)];
        var wheel = Group("ItemSelectView", cells).Add(out Quorlane.Brackmoor.Controls.ItemSelectView view);
        view._selectableItems = [.. cells.Select(cell => cell.Get<ItemSelectViewItem>())];
        (view._reloadImgColorSelected, view._reloadImgColorUnselected) = (Theme.Accent, Theme.Muted);
        return wheel
            .With(Box("Reload", PlateColor, Icon(Icons.Reload, 40).At(Anchor.Centre).Ref(out view._reloadImg)).Rounded().Size(80)
                .At(Anchor.Centre))
            .Passive().Hidden();
    }

    /// <summary>
    /// There are two canvas groups, one on the whole cell and one on the ground, so the background
    /// can fade apart from the content. The slash is a label with its own field, apart from the two
    /// numbers.
    /// </summary>
    static Widget Cell(float x, float y) => Group("Cell").Add<CanvasGroup>().Add(out ItemSelectViewItem cell).With(
            Box("Ground", WindowColor).Rounded(Theme.Radius).Add(out cell._backgroundCanvasGroup),
            Frame(Theme.Accent).Ref(out cell._headerGO),
            Picture().Fill(new Padding(Theme.Pad, 12, Theme.Pad, 32)).Ref(out cell._weaponImage),
            Row(4, Label("", out cell._magazineAmmo).Bold(), Label("/", out cell._slashAmmo),
                Label("", out cell._restAmmo, color: Theme.Muted))
                .At(Anchor.Bottom, 0, Theme.Gap))
        .Set<ItemSelectViewItem>(item => (item._fadeInCurve, item._fadeInDuration) = (Curve.Linear((0.4f, 0), (1, 1)), 0.25f))
        .Size(160, 88).At(Anchor.Centre, x, y);
}
