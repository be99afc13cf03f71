/*
 * Defines the markers scene with one template for players and one for dropped weapons, both placed
 * in the area that MarkerControls refers to. Each template sets its view's colours and distance
 * curves before attaching the children that fill the remaining fields. The whole group is passive,
 * so markers do not catch the pointer.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The piece "Markers": the templates of the labels over players and dropped weapons.</summary>
public static class MarkerScreen
{
    public static void Register() => Stage.Define(Scenes.Markers, () =>
        Group("Markers").Add(out MarkerControls markers)
            .With(Group("Area", PlayerMarker(), WeaponMarker()).Ref(out markers._markerArea)).Passive());

    static Widget PlayerMarker()
    {
        // A size of zero makes the root a point, with the triangle and the info panel placed
        // around it. Alpha stays at 1 while size falls from 1 to 0.6; halfway, at 0.27, it is 0.8.
        var marker = Group("PlayerMarker").Size(0).At(Anchor.BottomLeft).Add(out PlayerMarkerView view);
        (view._ctColor, view._trColor, view._enemyColor) = (Theme.Ct, Theme.Gold, HudKit.Critical);
        (view._hpColor, view._lowHpColor) = (Theme.Text, Theme.Danger);
        (view.AlphaDistancingCurve, view.SizeDistancingCutve) = (Curve.Constant(1), Curve.Linear((0.04f, 1), (0.5f, 0.6f)));
        return marker.With(
            Icon(Icons.Triangle, 14).Named("Label").At(Anchor.Centre, 0, -14).Turned(180).Ref(out view._label),
            Row(6, Label("", out view._name, 14).Bold(FontWeight.Medium).Plain(), Label("", out view._hp, 13))
                .Named("Info").Pad((Theme.Gap, 2)).Ground(HudKit.WindowColor).At(Anchor.Bottom, 0, -4).Ref(out view._infoPanel));
    }

    static Widget WeaponMarker()
    {
        // Unlike a player's marker this one fades out: alpha is 1 up to 0.07, half at 0.095 and
        // zero at 0.12, the same point where the size reaches 0.6.
        var marker = Group("WeaponMarker").Size(0).At(Anchor.BottomLeft).Add(out WeaponMarkerView view).Add(out view._canvasGroup);
        (view._colorDefault, view._colorHighlighted) = (Theme.Text, Theme.Accent);
        view._icons = HudKit.WeaponTypeIcons;
        (view.AlphaDistancingCurve, view.SizeDistancingCutve) =
            (Curve.Linear((0.07f, 1), (0.12f, 0)), Curve.Linear((0.02f, 1), (0.12f, 0.6f)));
        return marker.With(
            Picture().Size(88, 32).At(Anchor.Bottom).Ref(out view._iconImage),
            Icon(Icons.ChevronDown, 20).At(Anchor.Top).Ref(out view._arrowImage));
    }
}
