/*
 * Draws the modes' sprites in code and keeps each one in its property after the first read, so
 * later reads share the same picture. Plain marks come straight from Icons.Draw, while the hat,
 * the site marks and the Santa balloons are layered on a TexturePainter and turned into a sprite
 * by Finish.
 */
namespace Korvena.Content;

/// <summary>The small pictures that belong to the modes: radar marks, the hat, the empty avatar.</summary>
public static class ModePictures
{
    /// <summary>
    /// The centres at 48 and the hat's rectangles are literals that assume this side. Changing it
    /// alone would move the drawings off centre.
    /// </summary>
    const int Side = 96;

    public static readonly Color SantaRed = Color.Hex(0xD2303A), Fur = Color.Hex(0xF7F4EE), Frost = Color.Hex(0xBFE3FF);

    public static Sprite SiteA => field ??= Site("M 8.3 16.8 12 7.2 15.7 16.8 M 9.6 13.8 H 14.4");

    public static Sprite SiteB => field ??=
        Site("M 9.3 12 H 12.3 Q 15.4 12 15.4 14.4 Q 15.4 16.8 12.3 16.8 H 9.3 V 7.2 H 12 Q 14.8 7.2 14.8 9.6 Q 14.8 12 12 12");

    public static Sprite Hat => field ??= Finish(PaintHat(new TexturePainter(Side), new Rect(12, 12, 72, 72)));
    public static Sprite OwnSantaBallon => field ??= SantaBallon(Theme.Gold);
    public static Sprite EnemySantaBallon => field ??= SantaBallon(Theme.Danger);

    // The Santa mode's balloons are large to fit the hat, so its plain marks keep a margin.
    public static Sprite HunterBallon => field ??= Icons.Draw("fill O 12 12 3.4");
    public static Sprite RadarArrow => field ??= Icons.Draw("fill M 12 7.5 15.8 16.2 12 14.2 8.2 16.2");
    public static Sprite RadarCross => field ??= Icons.Draw("line1.4 M 9 9 15 15 M 15 9 9 15");
    public static Sprite RadarSnowflake => field ??= Icons.Draw("line1.1 M 12 7.5 V 16.5 M 8.1 9.75 15.9 14.25 M 15.9 9.75 8.1 14.25");

    public static Sprite Snowflake => field ??= Icons.Draw(
        "line1.5 M 12 2 V 22 M 3.3 7 20.7 17 M 20.7 7 3.3 17 M 9.3 3.6 12 6.2 14.7 3.6 M 9.3 20.4 12 17.8 14.7 20.4 "
        + "M 3.4 10.1 7 9.1 6.1 5.5 M 20.6 13.9 17 14.9 17.9 18.5 M 17.9 5.5 17 9.1 20.6 10.1 M 6.1 18.5 7 14.9 3.4 13.9");

    /// <summary>
    /// The letter's path is centred on 12 12 and its stamp covers the whole square, so it lands in
    /// the middle of the disc.
    /// </summary>
    static Sprite Site(string letter) => Finish(new TexturePainter(Side)
        .Disc(new(48), 46, Theme.Background.WithAlpha(0.75f))
        .Ring(new(48), 43, 6, Theme.Accent)
        .Stamp(Icons.Draw($"line2.2 {letter}").Texture, new Rect(0, 0, Side, Side), Theme.Accent));

    /// <summary>
    /// The hat is painted last, over disc and rim. It spans 25 to 71 across, which centres it on
    /// 48.
    /// </summary>
    static Sprite SantaBallon(Color rim) =>
        Finish(PaintHat(new TexturePainter(Side).Disc(new(48), 34, Theme.Background).Ring(new(48), 33, 5, rim), new Rect(25, 26, 46, 46)));

    /// <summary>
    /// Cloth goes first, so that the fur band covers its lower edge. Both stamps need the same
    /// rectangle to stay aligned.
    /// </summary>
    static TexturePainter PaintHat(TexturePainter painter, Rect place) => painter
        .Stamp(Icons.Draw("fill M 4 18 Q 5 4 13 3.5 Q 19 3.5 21 11 L 19.5 12 Q 18 9.5 16.5 9.5 Q 17.5 14 18.5 18 Z").Texture,
            place, SantaRed)
        .Stamp(Icons.Draw("fill R 2 16.5 18.5 5 2.5 O 20.7 12.6 2.5").Texture, place, Fur);

    static Sprite Finish(TexturePainter painter) => new(painter.Build());
}
