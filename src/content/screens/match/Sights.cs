/*
 * Builds the widget tree for aiming and fills the fields of the AimView that runs it. Aim is the
 * entry: it creates the view first, then hands it to Scope and RedDot, which set curves and part
 * references on it. The crosshair is the sight shown at the start, while the other two begin
 * hidden. Vignette and SoftBand are painted on first read and kept, so later sights reuse the same
 * sprites.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The crosshair, the sniper scope and the red dot.</summary>
public static class Sights
{
    /// <summary>
    /// Diameter of the round opening, in canvas units; the lines, posts, vignette and surround are
    /// all measured from it.
    /// </summary>
    const float LensSize = 680;

    /// <summary>Canvas units to one unit of the crosshair's settings, which are fine enough for a slider of whole numbers.</summary>
    const float CrosshairScale = 0.32f;

    /// <summary>Reaches the corners of the widest screen.</summary>
    const float SurroundSize = 3000;

    static readonly Color Ink = Color.Hex(0x050506), Red = Color.Hex(0xFF2A20);

    /// <summary>Clear in the middle, black from the largest circle outward.</summary>
    static Sprite Vignette => field ??= new Sprite(new TexturePainter(128)
        .Fill(uv => Color.Black.WithAlpha(MathF.Pow(MathF.Min(1, Vector2.Distance(uv, new(0.5f)) * 2), 7))).Build(mipmaps: false));

    /// <summary>
    /// Alpha is the squared sine across the width: 0 at both sides, 0.5 a quarter of the way in, 1
    /// in the middle. It varies along X alone, so two rows of pixels are enough.
    /// </summary>
    static Sprite SoftBand => field ??= new Sprite(new TexturePainter(32, 2)
        .Fill(uv => Color.Black.WithAlpha(MathF.Pow(MathF.Sin(uv.X * MathF.PI), 2))).Build(mipmaps: false));

    /// <summary>
    /// Add must come before With, because the arguments of With write into view. The interactive
    /// area spans 1 / 0.32 = 3.125 times the parent's height, so a parent 1080 high measures 3375,
    /// its height in crosshair units.
    /// </summary>
    public static Widget Aim() => Group("AimView").Add(out AimView view).With(
            Group("ScreenInCrosshairUnits").Span(0, 0, 1, 1 / CrosshairScale).Ref(out view._interactiveArea),
            Crosshair(out view._crosshair).Ref(out view._defaultSight),
            Scope(view).Hidden().Ref(out view._sniperSight),
            RedDot(view).Hidden().Ref(out view._collimatorSight))
        .Passive();

    /// <summary>In the middle of its parent. It takes its shape from the settings it is given.</summary>
    public static Widget Crosshair(out Crosshair crosshair) => Point("Crosshair").Add(out crosshair).With(
        Line("Top", 0, out crosshair._topAccuracyPanel),
        Line("Bottom", 180, out crosshair._bottomAccuracyPanel),
        Line("Right", -90, out crosshair._rightAccuracyPanel),
        Line("Left", 90, out crosshair._leftAccuracyPanel),
        Stroke("Point").Ref(out crosshair._centerPoint)).Set<RectTransform>(rect => rect.LocalScale = new(CrosshairScale));

    /// <summary>
    /// Having no size, it is a pure pivot: whatever hangs on it turns about the parent's centre.
    /// </summary>
    static Widget Point(string name) => Group(name).Size(0).At(Anchor.Centre);

    /// <summary>
    /// The pivot is turned, not the stroke, so moving any of the four strokes along its own upward
    /// axis carries it away from the centre. The stroke starts with no size and shows no shape
    /// until settings are applied.
    /// </summary>
    static Widget Line(string name, float degrees, out RectTransform line) =>
        Point(name).Turned(degrees).With(Stroke("Line").Ref(out line));

    // The dark edge keeps any colour readable on any ground.
    static Widget Stroke(string name) => Box(name, Color.White,
            Box("Edge", Color.Black.WithAlpha(0.5f)).Set<Image>(edge => edge.BorderWidth = 0.75f / CrosshairScale)
                .Fill(-0.75f / CrosshairScale))
        .Size(0).At(Anchor.Centre).Passive();

    static Widget Scope(AimView view)
    {
        // These three settings go to the view directly; the bands below are built with no size of
        // their own.
        view._sniperCrossBlurWidth = 16;
        // Falls in a straight line between its keys: 0.55 at 1.1, halfway between 0.2 and 2.
        view._sniperCrossLineFadeCurve = Curve.Linear((0.2f, 1), (2, 0.1f));
        view._sniperCrossBlupShrinkCurve = Curve.Linear((0.2f, 0), (1, 0.5f), (4, 1.5f));
        // Order matters, as later children are drawn over earlier ones. The ring is (3000 - 680) /
        // 2 = 1160 thick, which leaves a hole of exactly 680. The vignette is 4 wider, so 2 units
        // on each side lie under the ring and no bright seam shows. Posts stand left, below and
        // right, leaving the top clear.
        return Group("SniperSight",
            Stretched(Vignette).Size(LensSize + 4).At(Anchor.Centre),
            Band().Turned(90).Ref(out view._sniperCrossBlurHor),
            Band().Ref(out view._sniperCrossBlurVer),
            Box("Horizontal", Ink).Size(LensSize, 1.5f).At(Anchor.Centre).Ref(out view._sniperCrossLineHor),
            Box("Vertical", Ink).Size(1.5f, LensSize).At(Anchor.Centre).Ref(out view._sniperCrossLineVer),
            Group("Posts", Post(90), Post(180), Post(270)),
            Ring(SurroundSize, (SurroundSize - LensSize) / 2, Ink).Named("Surround").At(Anchor.Centre));

        static Widget Band() => Stretched(SoftBand).Tint(Color.White.WithAlpha(0.55f)).Size(0).At(Anchor.Centre);

        // The bar is centred at 340 - 78 = 262 and is 160 long, so it runs from 182 to 342 and
        // ends 2 units under the surround. The ticks sit at 45, 90 and 135 from the centre.
        static Widget Post(float degrees) => Point("Post").Turned(degrees).With(
        [
            Box("Bar", Ink).Size(5, 160).At(Anchor.Centre, 0, LensSize / 2 - 78),
            .. Enumerable.Range(1, 3).Select(i => Box("Tick", Ink).Size(10, 1.5f).At(Anchor.Centre, 0, i * 45)),
        ]);
    }

    static Widget RedDot(AimView view)
    {
        var shade = Stretched(Vignette);
        view._collimatorBackgrounds = [shade.Get<Image>()];
        // The point starts to appear later than the shade: at 0.65 the shade is half in, while the
        // point's curve leaves 0 at 0.7 and reaches half at 0.85.
        view._collimatorSightViewParams = new(
            BackgroundFadeInCurve: Curve.Linear((0.3f, 0), (1, 1)),
            BackgroundFadeOutCurve: Curve.Linear((0.5f, 0), (1, 1)),
            SightPointFadeInCurve: Curve.Linear((0.7f, 0), (1, 1)),
            BackgroundAlpha: 90);
        // Drawn on a 40 by 40 field and shown at size 40, so one unit of the drawing is one canvas
        // unit, and 20 20 is the centre of the screen.
        var reticle = Icons.Draw("fill O 20 20 2.4; line1.3 A 20 20 17 -70 70; line1.3 A 20 20 17 110 250", 40, 40);
        return Group("CollimatorSight", shade, Icon(reticle, 40, Red).At(Anchor.Centre).Ref(out view._collimatorSightPoint));
    }

    /// <summary>
    /// Without this the image would keep the sprite's own proportions, 16 to 1 for SoftBand,
    /// instead of filling its rectangle.
    /// </summary>
    static Widget Stretched(Sprite sprite) => Picture(sprite).Set<Image>(image => image.PreserveAspect = false);
}
