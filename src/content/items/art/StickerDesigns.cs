namespace Korvena.Content;

/// <summary>What is on each sticker, on the icons' 24-unit grid.</summary>
static class StickerDesigns
{
    /// <summary>
    /// Plates are bare paths without a verb, because the printer puts its own fill or line in
    /// front. The circle leaves one unit free around it, which the 1.9 wide edge needs: 11 + 0.95
    /// stays just inside the 12 units from the centre to the border.
    /// </summary>
    const string Round = "O 12 12 11";
    /// <summary>
    /// Position, size and corner radius: it spans 2 to 22 both ways.
    /// </summary>
    const string Square = "R 2 2 20 20 3.5";
    /// <summary>
    /// The path ends on the point where it began, so fill and stroke meet at the top. Its two
    /// halves mirror each other around X = 12, and a change on one side needs its twin on the
    /// other.
    /// </summary>
    const string Shield = "M 12 1 Q 16.5 3 22 3 V 12 Q 22 19.5 12 23 Q 2 19.5 2 12 V 3 Q 7.5 3 12 1";
    /// <summary>
    /// Further pairs after M are straight lines, as in SVG paths. The last side isn't written: a
    /// fill closes it by itself, and the printer adds a Z for the stroke.
    /// </summary>
    const string Hexagon = "M 12 1 21.7 6.5 21.7 17.5 12 23 2.3 17.5 2.3 6.5";
    /// <summary>
    /// It narrows quickly away from the middle, leaving room for a centred square only 11 units
    /// wide. The designs on it therefore use scales from 0.5 to 0.64 and would stick out at much
    /// more.
    /// </summary>
    const string Diamond = "M 12 1 23 12 12 23 1 12";
    /// <summary>
    /// The centre of its area is at Y = 15, not 12, which is why the design on it has a positive
    /// Drop and a small Scale.
    /// </summary>
    const string Triangle = "M 12 2 23 21.5 1 21.5";
    /// <summary>
    /// Ten tips 11 units from the centre alternate with ten notches at about 9.3. The space that
    /// ends the first string is needed, or the numbers on either side of the join would run
    /// together.
    /// </summary>
    const string Burst =
        "M 12 1 14.9 3.2 18.5 3.1 19.5 6.5 22.5 8.6 21.3 12 22.5 15.4 19.5 17.5 18.5 20.9 14.9 20.8 12 23 9.1 20.8 5.5 20.9 "
        + "4.5 17.5 1.5 15.4 2.7 12 1.5 8.6 4.5 6.5 5.5 3.1 9.1 3.2";

    /// <summary>
    /// Unlike the plates, the shared drawings bring their own verb and can go straight to P. Two
    /// stickers draw eyes on this bat at X 10.7 and 13.3, so moving its head means moving those
    /// too. The L after a curve is needed, since bare pairs there would be read as another curve.
    /// </summary>
    const string Bat = "fill M 12 8.5 13.6 5.5 14.4 9.5 Q 18 9.5 19 5.5 Q 24 9 23.5 15.5 Q 21 12.5 19 16 Q 16.5 13.5 15 17 "
        + "L 12 20 9 17 Q 7.5 13.5 5 16 Q 3 12.5 0.5 15.5 Q 0 9 5 5.5 Q 6 9.5 9.6 9.5 L 10.4 5.5";
    /// <summary>
    /// Covers X 4 to 20 and Y 3 to 22. The mummy prints it twice, first dark and then in cloth
    /// colour with strips cut out, so that the dark one shows through the gaps.
    /// </summary>
    const string Face = "fill R 4 3 16 19 7";
    /// <summary>
    /// Its second circle is the filter, and the lime ring on the gas mask is centred on the same
    /// point, 12 19.
    /// </summary>
    const string Mask = "fill M 12 2 Q 21 2 21 11 Q 21 16 16 19 H 8 Q 3 16 3 11 Q 3 2 12 2 M 12 15; fill O 12 19 4";
    /// <summary>
    /// Fills the full height of the grid, so the skull printed over it leaves flames showing on all
    /// sides.
    /// </summary>
    const string Flame =
        "fill M 12 0 Q 14 5 17 6 Q 18 4.5 18 3 Q 23 8 22.5 15 Q 22 24 12 24 Q 2 24 1.5 15 Q 1.5 9 6 4.5 Q 6.5 7 8 7.5 Q 8 3 12 0";
    /// <summary>
    /// Cuts have to follow the fills that they cut into. They leave holes that show whatever was
    /// printed before: the infernal skull lays a dark disc of radius 4.6 underneath, enough for the
    /// eye sockets, which reach 3.9 from the same centre.
    /// </summary>
    const string SmallSkull =
        "fill O 12 14 5.8; fill R 9 17 6 5 1; cut O 9.7 14.3 1.6 O 14.3 14.3 1.6; cutline0.7 M 11 20 V 22 M 13 20 V 22";

    /// <summary>
    /// Colours are written as red, green and blue without alpha, and serve both as grounds and as
    /// inks. Shades that only one sticker needs are written in its entry.
    /// </summary>
    const uint White = 0xFAF7F0, Ink = 0x1B1D24, Red = 0xDD3B3F, Orange = 0xF58A24, Yellow = 0xFFD23F, Gold = 0xE9B640, Lime = 0xA5DB48;
    const uint Green = 0x2F8F5B, Teal = 0x23A3A8, Sky = 0x7CC8F5, Blue = 0x2F62C4, Navy = 0x212C54;
    const uint Violet = 0x6B3FA8, Pink = 0xF277A8, Grey = 0x77808C;

    /// <summary>
    /// The design and its shapes are made anew on every call, and an unknown name throws. The order
    /// of the inks matters, as eyes and highlights must come after what they sit on. Entries
    /// without a Scale get 0.6. In a 256 pixel print, "danger" with Scale 0.44 and Drop 0.1 is 112
    /// pixels wide and sits 25.6 below the middle.
    /// </summary>
    public static StickerDesign Of(string name) => name switch
    {
        "anticamper" => new(Round, White,
            P(Green, "fill M 12 4 22 19 H 2; cut M 12 11 15 19 H 9"),
            P(Red, "line2.4 O 12 12 10.6; line2.4 M 4.5 4.5 19.5 19.5"))
        { Scale = 0.78f },
        "awpmaster" => new(Hexagon, Navy,
            P(White, "fill M 1 12 Q 12 0 23 12 Q 12 24 1 12"),
            P(Teal, "fill O 12 12 4.8"),
            P(Red, "line1 M 12 2 V 22 M 3 12 H 21; fill O 12 12 1.7"))
        { Scale = 0.7f },
        "batrider" => new(Square, Navy,
            P(White, "fill O 18.5 3.5 3.4; cut O 20 2.5 3; fill O 4 2 0.7 O 10 1.5 0.5 O 3 21 0.6 O 20 21.5 0.7"),
            P(0xB79BEF, Bat),
            P(Ink, "fill O 10.7 11.5 0.8 O 13.3 11.5 0.8"))
        { Scale = 0.68f },
        "biohazard" => new(Diamond, Orange,
            P(Ink, "line2 O 12 7 4.6; line2 O 7 15.5 4.6; line2 O 17 15.5 4.6; cut O 12 12.7 1.6"))
        { Scale = 0.52f },
        "bloodyclown" => new(Burst, Violet,
            P(Red, "fill O 4 7 3.8 O 20 7 3.8"),
            P(White, Face),
            P(Ink, "fill M 6.5 8 11 10.5 7 11.5 M 17.5 8 17 11.5 13 10.5"),
            P(Red, "fill O 12 13.3 2; line1.5 M 7 15.5 Q 12 22 17 15.5")),
        "danger" => new(Triangle, Yellow, P(Ink, "line4 M 12 3 V 14; fill O 12 21 2.4")) { Scale = 0.44f, Drop = 0.1f },
        "dangerzone" => new(Round, Red, P(White, "fill R 1 9 22 6 1")) { Scale = 0.68f },
        "deadskull" => new(Square, Ink, P(Grey, "line2.4 M 2 22 22 9 M 22 22 2 9"), I(White, Icons.Skull)),
        "devilish" => new(Round, Ink,
            P(Red, "fill O 12 14 8.5; fill M 5 10 Q 1.5 6 3.5 1 Q 5.5 6 10 6.5; fill M 19 10 Q 22.5 6 20.5 1 Q 18.5 6 14 6.5"),
            P(Yellow, "fill M 6.5 11 11 13.5 7.5 14.5 M 17.5 11 16.5 14.5 13 13.5"),
            P(White, "fill M 7.5 17 H 16.5 Q 12 22.5 7.5 17")),
        "dracula" => new(Shield, Ink,
            P(Red, "fill M 1 10 Q 7 3 12 6.5 Q 17 3 23 10 Q 12 27 1 10; cut M 4.5 10.3 H 19.5 Q 12 20 4.5 10.3"),
            P(White, "fill M 5.5 10 H 18.5 L 16.5 18 14.5 12.3 H 9.5 L 7.5 18"))
        { Scale = 0.66f },
        "dragon" => new(Burst, Red,
            P(Gold, "line3.2 M 15 6 Q 5 5 6 10.5 Q 7 13.5 13 14 Q 19 14.5 18 18.5 Q 16.5 22.5 7 20.5; "
                + "fill M 8 18.8 1 18 7.5 22.3; fill M 13 3.5 11 0 16.5 2.5 23 6 19 7 22 9.5 14 9"),
            P(Ink, "fill O 16.8 5 0.9"))
        { Scale = 0.64f },
        "dropthebomb" => new(Square, Sky,
            P(White, "fill M 2 10 Q 3 1 12 1 Q 21 1 22 10; line0.7 M 2.5 10 9 17 M 21.5 10 15 17 M 12 10 V 17"),
            P(Ink, "fill R 7 16 10 7.5 1"),
            P(Red, "fill R 9 18 6 2.4 0.4")),
        "entrykill" => new(Shield, Blue, P(Sky, "line1.4 O 12 12 11"), P(White, "line3.4 M 8.5 8.5 13 5.5 V 18.5")),
        "evilpumpkin" => new(Round, Violet,
            P(Green, "line2.4 M 12 6 13.5 2"),
            P(Orange, "fill R 1.5 5.5 21 17 8"),
            P(Ink, "fill M 5.5 10 10.5 13 6 13.7 M 18.5 10 18 13.7 13.5 13; "
                + "fill M 5 16 8.5 17.5 10 16 12 17.7 14 16 15.5 17.5 19 16 Q 12 25 5 16"))
        { Scale = 0.66f },
        "feed" => new(Round, Teal,
            P(White, "fill O 12 12 6.5; cutline0.6 O 12 12 4.2"),
            P(Yellow, "line1.3 M 2.5 4 V 20 M 22 4 V 20; line0.8 M 0.6 4 V 9 H 4.4 V 4; "
                + "fill M 22 3.5 Q 18.5 7 20 13 H 22"))
        { Scale = 0.7f },
        "gasmask" => new(Hexagon, Green, P(Ink, Mask), P(Lime, "fill O 8 10 2.8 O 16 10 2.8; line0.8 O 12 19 2.2")),
        "ghosty" => new(Round, Blue,
            P(White, "fill M 4 22 V 10 Q 4 2 12 2 Q 20 2 20 10 V 22 L 17.3 19.5 14.7 22 12 19.5 9.3 22 6.7 19.5"),
            P(Ink, "fill O 9 10 1.5 O 15 10 1.5 O 12 14.5 1.8")),
        "ghoul" => new(Hexagon, Ink,
            P(0x9DB7B0, "fill M 12 2 Q 19 2 19 9 L 23.5 6 19 14 Q 17 23 12 23 Q 7 23 5 14 L 0.5 6 5 9 Q 5 2 12 2"),
            P(Red, "fill O 8.8 11 1.9 O 15.2 11 1.9"),
            P(Ink, "line1 M 8.5 17 10 19 11.2 17 12.6 19 14 17 15.5 19")),
        "goldskull" => new(Burst, Ink,
            P(Gold, "line0.6 O 12 12 11.6"),
            P(Gold, SmallSkull),
            P(Yellow, "fill M 7 8 6 2.5 9.5 5 12 1.5 14.5 5 18 2.5 17 8"))
        { Scale = 0.7f },
        "grenadewithlove" => new(Round, Pink,
            I(0x3E5B35, Icons.Grenade),
            P(White, "fill M 11.5 19 Q 6 15.5 8 12.8 Q 10 11.2 11.5 13.5 Q 13 11.2 15 12.8 Q 17 15.5 11.5 19"))
        { Scale = 0.68f },
        "headshotzone" => new(Round, White,
            P(Red, "line2.6 O 12 12 10; line2.6 O 12 12 5; fill O 12 12 1.6"),
            P(Ink, "line1.3 M 12 12 21 3; fill M 18 6 V 2.5 L 20.5 0 21 3 24 3.5 21.5 6"))
        { Scale = 0.74f },
        "hurryghost" => new(Diamond, Teal,
            P(White, "fill M 16 4 Q 23 5 22.5 12 Q 22 20 12 20 L 4 19.5 8 16.5 3.5 14 9 12 Q 9 4 16 4; line1 M 1 9 H 6 M 3 6 H 8"),
            P(Ink, "fill O 15.5 10 1.2 O 19.5 10.3 1.2"))
        { Scale = 0.55f },
        "infernalskull" => new(Shield, 0x54161B, P(Orange, Flame), P(Ink, "fill O 12 14 4.6"), P(White, SmallSkull)) { Scale = 0.66f },
        "king" => new(Shield, Violet, I(Yellow, Icons.Crown), P(Red, "fill O 12 13.5 1.6")),
        "luckystar" => new(Burst, Blue,
            I(Yellow, Icons.Star),
            P(Ink, "fill O 10 11.5 0.9 O 14 11.5 0.9; line0.8 M 10 14 Q 12 16 14 14"))
        { Scale = 0.72f },
        "madbat" => new(Diamond, Red, P(Ink, Bat), P(Yellow, "fill O 10.7 11.5 0.9 O 13.3 11.5 0.9")) { Scale = 0.64f },
        "minus28" => new(Hexagon, Sky,
            P(White, "line1.7 M 12 1.5 V 22.5 M 3 6.8 21 17.2 M 21 6.8 3 17.2; "
                + "line1.3 M 9 3 12 6 15 3 M 9 21 12 18 15 21 M 2.8 10.2 6.8 9 5.8 5 M 21.2 10.2 17.2 9 18.2 5 "
                + "M 2.8 13.8 6.8 15 5.8 19 M 21.2 13.8 17.2 15 18.2 19"))
        { Scale = 0.66f },
        "mummy" => new(Square, 0xB9823C,
            P(Ink, Face),
            P(0xEFE3C4, Face + "; cut M 3 9.5 21 8.5 V 13 L 3 12.5; cutline0.5 M 3 5 21 7 M 3 17 21 14.5 M 3 17.5 21 20"),
            P(Lime, "fill O 9 11 1.1 O 15 10.8 1.1")),
        "murder" => new(Square, Yellow,
            P(Red, "fill O 10 10 3 O 14 7.5 1 O 6.5 13.5 1.2"),
            P(Ink, "line2 O 10 10 7.5; line3.2 M 16 16 22 22")),
        "niceskill" => new(Burst, Green, I(White, Icons.Check)) { Scale = 0.68f },
        "pro" => new(Shield, Ink,
            P(Gold, "line1.9 M 1.5 17 V 7 H 4 Q 7 7 7 10 Q 7 13 1.5 12.7 M 9.7 17 V 7 H 12 Q 15 7 15 9.7 Q 15 12.5 10 12.5 "
                + "M 12.3 12.5 15 17; line1.9 R 17.7 7 5.2 10 2.6; line0.8 M 2 3 H 22 M 6 21 H 18"))
        { Scale = 0.64f },
        "punisher" => new(Hexagon, 0x6E2630,
            P(Gold, "line2.2 M 12 9 22 19"),
            P(White, "fill M 11 1 17 7 9 15 3 9; cutline0.7 M 9 2.5 15.5 9 M 4.5 7 11 13.5; fill R 1 19.5 12 3.5 1")),
        "radiateheat" => new(Round, Orange,
            P(Yellow, "fill O 12 12 6.8; line1.8 M 12 1 V 3 M 12 21 V 23 M 1 12 H 3 M 21 12 H 23 M 4.2 4.2 5.6 5.6 "
                + "M 18.4 18.4 19.8 19.8 M 4.2 19.8 5.6 18.4 M 18.4 5.6 19.8 4.2"),
            P(Ink, "fill R 6.5 9.5 5 3.2 1.3 R 12.5 9.5 5 3.2 1.3; line0.8 M 6 10 H 18 M 10 15 Q 12 16.6 14.5 14.7"))
        { Scale = 0.74f },
        "radiation" => new(Round, Yellow,
            P(Ink, "fill M 12 12 0.5 12 Q 0.7 5.4 6.2 2 M 12 12 17.8 2 Q 23.3 5.4 23.5 12 M 12 12 17.8 22 Q 12 25 6.2 22; "
                + "cut O 12 12 3.6; fill O 12 12 2.3"))
        { Scale = 0.72f },
        "rush" => new(Diamond, Orange, P(White, "line3 M 3 5 9 12 3 19; line3 M 13 5 19 12 13 19")) { Scale = 0.5f },
        "samurai" => new(Round, White,
            P(Red, "fill O 12 11 8.5"),
            P(Ink, "fill M 7 16 Q 16 9 23.5 0.5 Q 18.5 10 8.5 17.6; line1.2 M 5.5 14.5 9.8 19.3; "
                + "line2.2 M 7 17.5 2 21.7"))
        { Scale = 0.74f },
        "smokegrenade" => new(Square, Grey,
            P(White, "fill O 9 7 4.5 O 15 5.5 4.5 O 19 9.5 3.7 O 13 10 3.5 O 4.5 9.5 3"),
            P(Ink, "fill R 8 14.5 7 9 1.2 R 9.7 12 3.6 3 0.4"),
            P(Lime, "fill R 8 18 7 1.8 0")),
        "snot" => new(Round, Violet,
            P(Lime, "fill M 1 20 Q 5 18 6 12 Q 7 5 13 6 Q 19 7 19 14 Q 19.5 18 23 20 Q 12 23 1 20; line1.2 M 10 7 8.5 3 M 15 7 17 3"),
            P(White, "fill O 8.5 3 2 O 17 3 2"),
            P(Ink, "fill O 9 3.2 0.9 O 17.4 3.2 0.9; line0.9 M 10 13 Q 12.5 16 15.5 13")),
        "sparegold" => new(Hexagon, Navy,
            P(Gold, "fill M 7.5 1.5 H 16.5 L 14.5 6 Q 22 11 21 18 Q 20.5 22.5 12 22.5 Q 3.5 22.5 3 18 Q 2 11 9.5 6"),
            P(Ink, "line1.3 M 9 6.3 H 15; fill M 12 10.5 15.5 15 12 19.5 8.5 15")),
        "strikecolor" => new(Square, White,
            P(Pink, "fill O 10 11 6.5 O 3 4 1.6 O 17 3 1.2; line2 M 7 14 V 21.5"),
            P(Teal, "fill O 16 14 5 O 22 7.5 1.3; line1.6 M 17.5 16 V 22.5"),
            P(Yellow, "fill O 12 8 2.8 O 2.5 17 1.3"))
        { Scale = 0.68f },
        "toxic" => new(Diamond, Ink,
            P(White, "line1.3 M 8.5 2 H 15.5 M 10 2 V 9 L 3.5 20 Q 3 22 5 22 H 19 Q 21 22 20.5 20 L 14 9 V 2"),
            P(Lime, "fill M 8 14.5 H 16 L 19.5 20.7 H 4.5; fill O 12 11 1"))
        { Scale = 0.5f, Drop = -0.05f },
        "v2" => new(Square, Blue,
            I(Sky, Icons.Reload),
            P(White, "line1.6 M 9.7 10 Q 10 8 12 8 Q 15.5 8.5 13.5 11.7 L 9.7 15.8 H 14.6"))
        { Scale = 0.72f },
        "v2pro" => new(Burst, Navy, I(Gold, Icons.Trophy)),
        "yinyang" => new(Round, Teal,
            P(White, "fill O 12 12 11.5"),
            P(Ink, "fill M 12 0.5 C 18.4 0.5 23.5 5.6 23.5 12 C 23.5 18.4 18.4 23.5 12 23.5; fill O 12 17.75 5.75; "
                + "cut O 12 6.25 5.75; cut O 12 17.75 1.7; fill O 12 6.25 1.7"))
        { Scale = 0.74f },
        "zonemask" => new(Shield, Orange,
            P(Ink, "fill M 12 4 Q 17 6 18 15 Q 16 21 12 21 Q 8 21 6 15 Q 7 6 12 4; line1 M 8 8 1 5 M 16 8 23 5"),
            P(White, "fill O 4.7 16 4.2 O 19.3 16 4.2; cutline0.7 O 4.7 16 2.2; cutline0.7 O 19.3 16 2.2; "
                + "line0.8 M 10.5 13 H 13.5 M 10 15.5 H 14 M 10.5 18 H 13.5")),
        "zoneproject" => new(Hexagon, Grey,
            P(White, "line1.5 M 3 22 V 5 M 12 22 V 5 M 21 22 V 5; line0.7 M 3 10 12 19 21 10 M 3 19 12 10 21 19 M 3 10 H 21 M 3 19 H 21"),
            P(Yellow, "line0.9 O 6 5 2.3; line0.9 O 10 5 2.3; line0.9 O 14 5 2.3; line0.9 O 18 5 2.3")),
        "zombie" => new(Round, Navy,
            P(White, "fill O 12 11 10.5"),
            P(Green, "line2.1 M 8.5 11 7.5 4.5 M 11.3 10 11 3 M 14 10 14.8 4 M 16 12 18 7 M 9 14.5 5 11; "
                + "fill M 7.5 10 H 17 L 14.8 16 V 22 H 9.5 V 16"),
            P(0x4A3226, "fill M 2 22.5 Q 12 15 22 22.5 Q 12 25 2 22.5"))
        { Scale = 0.7f },
        _ => throw new KeyNotFoundException($"There is no design for the sticker \"{name}\""),
    };

    /// <summary>
    /// Layers are separated by semicolons and applied from left to right: fill and line add, cut
    /// and cutline remove, and the number after line is its width. A cut reaches only this ink's
    /// own shape, never the inks below it. One ink has one colour, so a second colour takes another
    /// P.
    /// </summary>
    static StickerInk P(uint color, string layers) => new(color, VectorShape.Parse(new(24), layers));

    /// <summary>
    /// The icon must have a vector shape. The exclamation mark only quiets the compiler and checks
    /// nothing.
    /// </summary>
    static StickerInk I(uint color, Sprite icon) => new(color, icon.Shape!);
}

/// <summary>
/// The shape is stamped twice, first in translucent black as the shadow and then in Color, so the
/// colour isn't part of it.
/// </summary>
sealed record StickerInk(uint Color, VectorShape Shape);

/// <param name="Plate">The outline that it is cut to.</param>
sealed record StickerDesign(string Plate, uint Ground, params StickerInk[] Inks)
{
    /// <summary>The size of the design and how far below the middle it sits, as shares of the sticker.</summary>
    public float Scale { get; init; } = 0.6f;

    /// <summary>
    /// Positive values move the design down and negative ones up: -0.05 lifts it by 1.2 units of
    /// the sticker's 24. The shadow moves along with it.
    /// </summary>
    public float Drop { get; init; }
}
