/*
 * Builds the radar: a round mini map, a larger full map that starts hidden, and the markers drawn
 * over both. Build creates RadarView, sets its colours, sprites and timing, then adds the children
 * that fill its image references. The markers come last so that neither map covers them. The whole
 * widget is passive; presses are taken by a separate button that MatchPieces lays over the same
 * spot.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The radar in the top left corner. Its full map opens from the same corner.</summary>
public static class RadarWidget
{
    /// <summary>
    /// MatchPieces uses both values to place the radar's button and the column beside it, so a
    /// change here moves those too.
    /// </summary>
    public const float Size = 168, Corner = Theme.Pad;

    const float FullSize = 440, BallonSize = 22;

    /// <summary>
    /// Each sprite is drawn on first use and kept in the property's backing field, so later reads
    /// share it. The shapes are centred near 12, 12.
    /// </summary>
    static Sprite Dot => field ??= Icons.Draw("fill M 12 7 Q 17 7 17 12 Q 17 17 12 17 Q 7 17 7 12 Q 7 7 12 7 Z");
    static Sprite Arrow => field ??= Icons.Draw("fill M 12 5 18 18 12 15 6 18");
    static Sprite Cross => field ??= Icons.Draw("line2.4 M 7.5 7.5 16.5 16.5 M 16.5 7.5 7.5 16.5");
    /// <summary>
    /// The last stroke, from 18.4 to 18.5, is the dot under the hook.
    /// </summary>
    static Sprite Question =>
        field ??= Icons.Draw("line2.2 M 8.5 9 Q 8.5 5.5 12 5.5 Q 15.5 5.5 15.5 8.8 Q 15.5 11 12 12.3 V 14.2 M 12 18.4 V 18.5");

    public static Widget Build()
    {
        // The colour curve holds 1 until 0.6, then falls to 0 at 1, passing 0.5 at 0.8.
        var widget = Group("RadarView").Size(Size).At(Anchor.TopLeft, Corner, Corner).Add(out RadarView radar);
        (radar._ctColor, radar._trColor, radar._enemyColor) = (Theme.Ct.Shade(1.15f), Theme.Gold, Color.Hex(0xFF3B3B));
        (radar._ballonSprite, radar._arrowSprite, radar._diedSprite, radar._lastPositionSprite) = (Dot, Arrow, Cross, Question);
        (radar._levelSize, radar._ballonTimeout, radar._ballonColorCurve) = (400, 4, Curve.Linear((0.6f, 1), (1, 0)));

        // The full map is 440 wide inside a widget of 168, so from its top left anchor it spreads
        // right and down past the radar.
        return widget.With(
            Group("MiniMap",
                Box("Disc", Theme.Glass.WithAlpha(1)).Rounded(),
                Group("Window", RawPicture().Tint(Color.White.Shade(0.8f)).At(Anchor.Centre).Ref(out radar._miniMapImage))
                    .Fill(1).Masked(round: true),
                Ring(Size, 2.5f, Theme.Background).At(Anchor.Centre),
                Ring(Size - 4, 1, Theme.Text.WithAlpha(0.35f)).At(Anchor.Centre),
                Input.MouseIsFinger ? null : HudKit.KeyCap($"{RadarButton.MapKey}", 22).At(Anchor.BottomLeft)).Ref(out radar._miniMap),
            Box("FullMap", Theme.Background.WithAlpha(0.85f),
                RawPicture().Size(FullSize - Theme.Pad).At(Anchor.Centre).Ref(out radar._fullMapImage))
                .Rounded(Theme.PanelRadius).Border(Theme.Line).Size(FullSize).At(Anchor.TopLeft).Hidden().Ref(out radar._fullMap),
            Group("Ballons", Ballon("Ballon", out radar._ballonView)),
            Ballon("Own", out radar._thisBallonView).With(Icon(Icons.ChevronUp, 16).At(Anchor.Centre, 0, 9))).Passive()
            .Hidden();
    }

    /// <summary>
    /// The icon's image is stored on the marker's own view, which must be added first for that
    /// field to exist.
    /// </summary>
    static Widget Ballon(string name, out BallonView ballon) =>
        Icon(Dot, BallonSize).Named(name).At(Anchor.Centre).Add(out ballon).Ref(out ballon._image);
}
