/*
 * Turns short outline strings into white sprites for the interface. The first read of an icon
 * property sends its string through Draw, which parses it, rasterises it and wraps the pixels and
 * the outlines in a sprite; the property keeps that sprite, so later reads share one instance and
 * a change to it reaches each place that shows it. A mistake in a string therefore comes to light
 * only when its icon is first read. Layers are separated by semicolons and their order matters, as
 * a cut takes away from what stands before it. The pixels are white so that a tint, as in
 * Kit.Icon, gives the colour.
 */
namespace Korvena.Content;

/// <summary>White icons on a 24-unit grid, y down, in the notation of <see cref="VectorShape.Parse"/>.</summary>
public static class Icons
{
    /// <summary>
    /// Grid is in drawing units, so a standard icon's texture is 48 by 48 pixels. The coordinates
    /// in the strings are written for 24 units and do not follow a change of Grid, while
    /// PixelsPerUnit can change alone because Draw uses it for both the texture and the sprite.
    /// </summary>
    const int Grid = 24, PixelsPerUnit = 2;

    // Navigation and actions
    public static Sprite Close => field ??= Draw("line2.2 M 6 6 18 18 M 18 6 6 18");
    public static Sprite Check => field ??= Draw("line2.4 M 4.5 12.5 9.5 17.5 19.5 7");
    public static Sprite Plus => field ??= Draw("line2.2 M 12 5 V 19 M 5 12 H 19");
    public static Sprite ChevronLeft => field ??= Draw("line2.4 M 15 5 8 12 15 19");
    public static Sprite ChevronRight => field ??= Draw("line2.4 M 9 5 16 12 9 19");
    public static Sprite ChevronUp => field ??= Draw("line2.4 M 5 15 12 8 19 15");
    public static Sprite ChevronDown => field ??= Draw("line2.4 M 5 9 12 16 19 9");
    public static Sprite Back => field ??= Draw("line M 20 12 H 4.5 M 11 5 4 12 11 19");
    public static Sprite Menu => field ??= Draw("line M 4 6 H 20 M 4 12 H 20 M 4 18 H 20");
    public static Sprite Search => field ??= Draw("line O 10.5 10.5 6.5; line2.4 M 15.5 15.5 20.5 20.5");
    /// <summary>
    /// Angles are in degrees from the right and grow clockwise, since y points down. The arc ends
    /// at 320 degrees, near (17.7, 7.2), in the middle of the arrowhead's long side; a new radius
    /// or end angle means moving the arrowhead too.
    /// </summary>
    public static Sprite Refresh => field ??= Draw("line A 12 12 7.5 25 320; fill M 21 3.5 V 10.5 H 14");
    public static Sprite Edit => field ??= Draw("fill M 3 21 4 16 14 6 18 10 8 20; fill M 15.2 4.8 17.5 2.5 21.5 6.5 19.2 8.8");
    public static Sprite Exit => field ??= Draw("line M 10 4 H 4.5 V 20 H 10 M 10 12 H 20.5 M 16.5 7.5 21 12 16.5 16.5");
    /// <summary>
    /// The dot and the stem are cut out of the disc, so they show the ground behind the icon and
    /// take no tint.
    /// </summary>
    public static Sprite Info => field ??= Draw("fill O 12 12 10; cut O 12 7.4 1.4; cutline2.2 M 12 11.5 V 17");
    /// <summary>
    /// The triangle is given twice: the fill makes the body and the line thickens its edge. The
    /// line needs the Z to draw its last side, while a fill closes by itself.
    /// </summary>
    public static Sprite Warning => field ??= Draw(
        "fill M 12 3.5 21.5 20 H 2.5; line M 12 3.5 21.5 20 H 2.5 Z; cutline2.2 M 12 9 V 13.5; cut O 12 17.3 1.3");
    /// <summary>
    /// The shackle's arc has centre (12, 7) and radius 4, so it runs from x 8 over the top to x 16,
    /// just where the two upright sides stand.
    /// </summary>
    public static Sprite Lock => field ??= Draw("fill R 4.5 10 15 11.5 2; line M 8 10 A 12 7 4 180 360 V 10; cutline M 12 14.5 V 17");
    /// <summary>
    /// The pupil has to come after the cut, or the cut would remove it. Radii 4.6 and 2.5 leave a
    /// clear ring 2.1 units wide.
    /// </summary>
    public static Sprite Eye => field ??= Draw(
        "fill M 1.5 12 C 6 2.5 18 2.5 22.5 12 C 18 21.5 6 21.5 1.5 12; cut O 12 12 4.6; fill O 12 12 2.5");
    public static Sprite Clock => field ??= Draw("line O 12 12 9 M 12 7 V 12 L 15.5 14");
    /// <summary>
    /// The arc leaves a quarter of the ring open; a closed ring would look the same at any angle,
    /// and turning it would not show.
    /// </summary>
    public static Sprite Spinner => field ??= Draw("line2.4 A 12 12 9.5 0 270");
    public static Sprite Dropper => field ??= Draw("line M 13 8 5 16 4 20 8 19 16 11 M 11.5 6 18 12.5; line5 M 16 8 18.5 5.5");
    public static Sprite Photo => field ??= Draw("line R 3 4 18 16 2; fill O 8.5 9 1.8 M 4 19 9 13.5 11.5 16 15.5 11 20.5 17 V 19");

    // Menu and settings
    public static Sprite Play => field ??= Draw("fill M 7.5 5 19 12 7.5 19; line M 7.5 5 19 12 7.5 19 Z");
    public static Sprite Profile => field ??= Draw("fill O 12 7.5 4; fill M 4.5 20.5 Q 4.5 13.5 12 13.5 Q 19.5 13.5 19.5 20.5");
    /// <summary>
    /// The figure at the back comes first. The front figure's outline is then cut out slightly
    /// enlarged before it is filled, or the two would merge into one white patch.
    /// </summary>
    public static Sprite Friends => field ??= Draw(
        "fill O 16.5 8 3.3; fill M 12 20 Q 12 13.5 16.5 13.5 Q 23 13.5 23 20; cut O 8.5 7.5 5.3; cut M 0 21 "
        + "Q 0 12 8.5 12 Q 17.5 12 17.5 21; fill O 8.5 7.5 4; fill M 1 20.5 Q 1 13.5 8.5 13.5 Q 16 13.5 16 20.5");
    public static Sprite Block => field ??= Draw("line O 12 12 9 M 5.8 5.8 18.2 18.2");
    public static Sprite Clan => field ??= Draw(
        "fill M 4.5 2.5 H 19.5 V 17 L 12 22.5 4.5 17; cutline M 8 7.5 12 10.5 16 7.5 M 8 12.5 12 15.5 16 12.5");
    public static Sprite Inventory => field ??= Draw(
        "fill R 4.5 6 15 16 3.5; line M 9 6 A 12 5.8 3 180 360; cutline1.4 R 8 13 8 5.5 1 M 4 10 H 20");
    /// <summary>
    /// Eight teeth of four points each, symmetrical about (12, 12): opposite coordinates add up to
    /// 24, such as 21.9 and 2.1, so a tooth is best changed together with its mirror images. The
    /// space at the end of each joined piece keeps numbers apart; without it 5.6 and 10.1 would run
    /// together.
    /// </summary>
    public static Sprite Settings => field ??= Draw(
        "fill M 19.1 10.1 21.9 10.4 21.9 13.6 19.1 13.9 18.4 15.7 20.1 17.9 17.9 20.1 15.7 18.4 13.9 19.1 13.6 21.9 10.4 21.9 "
        + "10.1 19.1 8.3 18.4 6.1 20.1 3.9 17.9 5.6 15.7 4.9 13.9 2.1 13.6 2.1 10.4 4.9 10.1 5.6 8.3 3.9 6.1 6.1 3.9 8.3 5.6 "
        + "10.1 4.9 10.4 2.1 13.6 2.1 13.9 4.9 15.7 5.6 17.9 3.9 20.1 6.1 18.4 8.3; cut O 12 12 3.4");
    public static Sprite Gamepad => field ??= Draw(
        "fill R 1.5 6.5 21 12 5.5; cutline1.6 M 7.5 10 V 15 M 5 12.5 H 10; cut O 15.3 14 1.3 O 18 11 1.3");
    /// <summary>
    /// Both waves are centred on 0 degrees, straight to the right, which is why they start at
    /// negative angles.
    /// </summary>
    public static Sprite Sound => field ??= Draw(
        "fill M 2.5 9 H 6.5 L 12 4 V 20 L 6.5 15 H 2.5; line A 12 12 4.5 -45 45; line A 12 12 9 -48 48");
    public static Sprite Microphone => field ??= Draw("fill R 9 2 6 12.5 3; line A 12 11.5 6.5 0 180 M 12 18 V 21.5");
    /// <summary>
    /// The wide cut clears a path through the microphone before the thinner slash is drawn in it;
    /// in the other order the cut would erase the slash.
    /// </summary>
    public static Sprite MicrophoneOff => field ??= Draw(
        "fill R 9 2 6 12.5 3; line A 12 11.5 6.5 0 180 M 12 18 V 21.5; cutline5 M 4 3 21 20; line M 3.5 3.5 20.5 20.5");
    public static Sprite Chat => field ??= Draw(
        "fill R 2.5 3.5 19 14 3; fill M 6 17 H 12 L 6 22; cut O 7.7 10.5 1.3 O 12 10.5 1.3 O 16.3 10.5 1.3");
    public static Sprite Mail => field ??= Draw("fill R 2.5 5 19 14 2; cutline1.6 M 4 7.5 12 13 20 7.5");
    public static Sprite Globe => field ??= Draw("line1.7 O 12 12 9 M 3 12 H 21 M 12 3 Q 4 12 12 21 Q 20 12 12 3");
    public static Sprite Signal => field ??= Draw("fill R 3 15 4.5 5.5 1 R 9.7 10 4.5 10.5 1 R 16.5 3.5 4.5 17 1");
    public static Sprite Map => field ??= Draw(
        "fill M 2.5 6 8.2 3.8 V 18 L 2.5 20.5; fill M 9.4 3.8 14.6 6 V 20.2 L 9.4 18; fill M 15.8 6 21.5 3.5 "
        + "V 18 L 15.8 20.2");
    public static Sprite Flag => field ??= Draw("line M 5 3 V 21.5; fill M 5 3.5 H 20.5 L 17 8.5 20.5 13.5 H 5");
    public static Sprite List => field ??= Draw(
        "line M 9 6 H 20.5 M 9 12 H 20.5 M 9 18 H 20.5; fill O 4.5 6 1.6 O 4.5 12 1.6 O 4.5 18 1.6");

    // Shop and rewards
    public static Sprite Shop => field ??= Draw(
        "line M 2 4 H 5 L 8 16 H 19; fill M 5.5 6 H 22 L 19.5 13.5 H 7.5; fill O 9 20 1.8 O 18 20 1.8");
    public static Sprite Market => field ??= Draw("line M 4 8 H 19.5 M 16 4 20 8 16 12 M 20 16 H 4.5 M 8 12 4 16 8 20");
    public static Sprite Gold => field ??= Draw("fill O 12 12 10; cutline1.2 O 12 12 7.4; cut M 12 7.3 15.5 12 12 16.7 8.5 12");
    /// <summary>
    /// The cut of radius 8.3 around a front coin of radius 7 leaves a gap of 1.3 units to the coin
    /// behind.
    /// </summary>
    public static Sprite Coins => field ??= Draw("fill O 15 9 7; cut O 9 15 8.3; fill O 9 15 7; cutline1.2 O 9 15 4.3");
    public static Sprite Case => field ??= Draw(
        "fill R 2 7 20 13.5 2; line M 8.5 7 V 4.5 H 15.5 V 7; cutline1.2 M 2 12.5 H 22; cut R 9.3 10 5.4 6 1; "
        + "fill R 10.5 11.2 3 3.6 .6");
    public static Sprite Gift => field ??= Draw(
        "fill R 3 7.5 18 4.5 1 R 4.5 13.2 15 8.3 1; cutline1.8 M 12 7 V 22; line1.7 M 12 7 C 4 8 7 -1 12 7 "
        + "C 17 -1 20 8 12 7");
    /// <summary>
    /// The notches are circles centred half a unit outside the ticket's sides at x 2 and 22, so
    /// with radius 2.6 they reach in to x 4.1 and 19.9.
    /// </summary>
    public static Sprite Ticket => field ??= Draw(
        "fill R 2 5.5 20 13 2; cut O 1.5 12 2.6 O 22.5 12 2.6; cutline1.3 M 15 7.5 V 8.7 M 15 11.4 V 12.6 "
        + "M 15 15.3 V 16.5");
    public static Sprite Star => field ??= Draw(
        "fill M 12 2 14.9 8.8 22.3 9.5 16.7 14.3 18.3 21.5 12 17.7 5.7 21.5 7.3 14.3 1.7 9.5 9.1 8.8");
    /// <summary>
    /// The bowl's arc starts at x 12 + 5.5 = 17.5, where the right side ends, and finishes at 6.5
    /// under the left one. Its radius and the sides must change together.
    /// </summary>
    public static Sprite Trophy => field ??= Draw(
        "fill M 6.5 3 H 17.5 V 9.5 A 12 9.5 5.5 0 180; line1.6 M 6.5 5.5 H 3 Q 3 11.5 8 12 M 17.5 5.5 H 21 "
        + "Q 21 11.5 16 12; line2.4 M 12 15 V 19.5 M 8 20.3 H 16");
    public static Sprite Crown => field ??= Draw("fill M 2 6.5 7.5 11 12 4 16.5 11 22 6.5 20 17 H 4; fill R 4 18.4 16 2.4 .8");
    public static Sprite Rank => field ??= Draw("line2.6 M 5 8.5 12 3.5 19 8.5 M 5 14.5 12 9.5 19 14.5 M 5 20.5 12 15.5 19 20.5");
    /// <summary>
    /// The cut runs to 22, past the body's edge at 21, so that no sliver of the corner remains. The
    /// folded corner starts at 13.3, which leaves a gap of 1.3 to the body.
    /// </summary>
    public static Sprite Sticker => field ??= Draw(
        "fill R 3 3 18 18 4; cut M 22 12 V 22 H 12 V 12; fill M 13.3 13.3 H 20.7 L 13.3 20.7");
    public static Sprite Video => field ??= Draw("fill R 2 4.5 20 15 3; cut M 9.5 8.3 16 12 9.5 15.7");

    // Match
    public static Sprite Health => field ??= Draw("fill R 9 3 6 18 1; fill R 3 9 18 6 1");
    public static Sprite Shield => field ??= Draw("fill M 12 2 20.5 5 V 11 Q 20.5 18.5 12 22.5 Q 3.5 18.5 3.5 11 V 5");
    public static Sprite Bomb => field ??= Draw(
        "fill R 2 8 20 12.5 2; cut R 5 11 8.5 4 .6; cut O 16.3 12 .9 O 19 12 .9 O 16.3 14.8 .9 O 19 14.8 .9; "
        + "cutline1 M 5.5 17.6 H 18.5; line1.5 M 7 8 C 7 1.5 12 8.5 14 4.5 Q 17 1.5 17.5 8");
    /// <summary>The bomb as the kill feed and the weapon panel show it: a charge of three sticks with its timer and wires.</summary>
    public static Sprite BombCharge => field ??= Draw(
        "fill R 1.5 8 37 12.5 2.2; cutline1.1 M 3.5 12.2 H 13 M 27 12.2 H 36.5 M 3.5 16.3 H 13 M 27 16.3 H 36.5; "
        + "cutline1.4 R 13.2 5.2 13.6 16.6 1.6; fill R 14 6 12 15 1.2; cut R 15.6 7.6 8.8 3.6 .5; "
        + "cut O 17 14 1 O 20 14 1 O 23 14 1 O 17 17.6 1 O 20 17.6 1 O 23 17.6 1; "
        + "line1.4 M 23.5 6 C 24 1.2 32 1.2 33.5 7.2; line1.4 M 16.5 6 C 16 2.8 9 2.6 7 7.2", width: 40);
    public static Sprite DefuseKit => field ??= Draw(
        "line2.8 M 7 21 Q 6 15.5 12 11 Q 18 15.5 17 21; fill M 11.4 11 Q 5 8.5 9.5 1.8 L 11.4 7; fill M 12.6 11 "
        + "Q 19 8.5 14.5 1.8 L 12.6 7; fill O 12 10.8 2.8; cut O 12 10.8 1");
    public static Sprite Skull => field ??= Draw(
        "fill O 12 10.5 8.5; fill R 7.5 15 9 7 1.5; cut O 8.4 11.3 2.3 O 15.6 11.3 2.3; cut M 12 13.8 13.3 16.5 "
        + "H 10.7; cutline1 M 10.4 19.5 V 22 M 13.6 19.5 V 22");
    /// <summary>
    /// The thick cut opens the head along the shot's path; the three strokes come after it and so
    /// stay whole.
    /// </summary>
    public static Sprite Headshot => field ??= Draw(
        "fill O 11 10.5 6.5; fill R 7.5 14 7 6.5 1.5; cut O 8.4 11.3 1.7 O 13.6 11.3 1.7; cutline3.6 M 13.5 6.5 20 2; "
        + "line1.5 M 15.5 5.3 20.5 2 M 18.5 7.3 22.3 6.5 M 14 3.2 15 1.2");
    /// <summary>
    /// The cut splits the wall from y 9.25 to 14.75, and the arrow is then drawn through that
    /// opening.
    /// </summary>
    public static Sprite Penetration => field ??= Draw(
        "fill R 9 2.5 5 19 .6; cutline5.5 M 5 12 H 18; line M 2.5 12 H 19; fill M 17 8 23 12 17 16");
    public static Sprite Grenade => field ??= Draw(
        "fill O 11 14.5 7; fill R 8.5 3.5 5 5 .8; line1.6 M 13 4.5 Q 19.5 5.5 20.3 14; cutline1 M 4 12.3 "
        + "H 18 M 4 16.8 H 18 M 8.7 9 V 22 M 13.3 9 V 22");
    public static Sprite Knife => field ??= Draw(
        "fill M 8.5 13 Q 15 5 22 2 Q 20.5 10.5 11.5 16; line1.8 M 6.5 12 12.3 17.8; line3.2 M 8.3 16 3.8 20.5");
    public static Sprite Rifle => field ??= Draw(
        "fill M .5 9.5 H 6 L 7 8.5 H 19 V 9.4 H 23.5 V 10.6 H 19 V 11.8 H 14 Q 14.2 14.5 15.8 16.5 L 13.3 17.6 "
        + "Q 11.6 15 11.4 12.3 H 9.6 L 8.5 16.2 H 6.3 L 7 12 H 5.5 L .5 14; fill R 9.5 6.8 4.5 1.4 .4 R 20.5 7.6 1 2 0");
    public static Sprite Crosshair => field ??= Draw("line O 12 12 7 M 12 2 V 8 M 12 16 V 22 M 2 12 H 8 M 16 12 H 22");
    public static Sprite Target => field ??= Draw("line1.8 O 12 12 9 O 12 12 5; fill O 12 12 1.8");
    public static Sprite Swords => field ??= Draw("line2.4 M 4 4 19.5 19.5 M 20 4 4.5 19.5; line M 14 19 19 14 M 5 14 10 19");

    // Touch controls
    public static Sprite Shoot => field ??= Draw(
        "fill M 10 8 Q 14.5 3.5 21.5 2.5 Q 20.5 9.5 16 14; fill M 9 9 15 15 9.5 20.5 3.5 14.5; line1.6 M 2.5 16.3 7.7 21.5");
    public static Sprite Aim => field ??= Draw("line1.6 O 12 12 9 M 12 3 V 9 M 12 15 V 21 M 3 12 H 9 M 15 12 H 21; fill O 12 12 1.1");
    public static Sprite Jump => field ??= Draw(
        "fill O 13.5 4 2.4; line2.4 M 12.5 8.5 11 13.5 15.5 14 14 18.5 M 11 13.5 8.5 18 5 20 M 12.5 8.5 16.5 10 19.5 7.5 "
        + "M 12.5 8.5 8 8 6 11");
    public static Sprite Crouch => field ??= Draw(
        "fill O 13 5.5 2.4; line2.4 M 11.5 10 8.5 15.5 15 15.5 V 21 M 8.5 15.5 10 20.7 H 4.5 M 11.5 10 15 12 19.5 10.5");
    /// <summary>
    /// Two arcs of 125 degrees, half a turn apart, each with its arrowhead. The arrowheads mirror
    /// each other through the centre: (21.5, 4) answers (2.5, 20).
    /// </summary>
    public static Sprite Reload => field ??= Draw(
        "line A 12 12 8 200 325; line A 12 12 8 20 145; fill M 21.5 4 V 10.5 H 15 M 2.5 20 V 13.5 H 9");
    public static Sprite Hand => field ??= Draw(
        "line2.6 M 8.3 13 V 5 M 11.7 12 V 3.3 M 15.1 12 V 4.3 M 18.5 14 V 7.3 M 4 12.5 8.5 18.5; fill M 7 11.5 "
        + "H 19.8 V 16 Q 19.8 22 13.5 22 Q 8.5 22 7 18");
    public static Sprite Drop => field ??= Draw("line M 12 3 V 14.5 M 7 10 12 15 17 10 M 4 16.5 V 20.5 H 20 V 16.5");
    public static Sprite PickUp => field ??= Draw("line M 12 15.5 V 4 M 7 8.5 12 3.5 17 8.5 M 4 16.5 V 20.5 H 20 V 16.5");
    public static Sprite Move => field ??= Draw(
        "line1.8 M 12 3 V 21 M 3 12 H 21 M 9 5.5 12 2.5 15 5.5 M 9 18.5 12 21.5 15 18.5 M 5.5 9 2.5 12 5.5 15 "
        + "M 18.5 9 21.5 12 18.5 15");

    // Plain shapes
    public static Sprite Dot => field ??= Draw("fill O 12 12 11.5");
    public static Sprite Circle => field ??= Draw("line O 12 12 10.5");
    public static Sprite Triangle => field ??= Draw("fill M 12 4 22 20 H 2");
    public static Sprite Diamond => field ??= Draw("fill M 12 1 23 12 12 23 1 12");
    public static Sprite Emblem => field ??= Draw("fill M 3 3 8 3 8 10.5 15.5 3 22 3 12.5 12 22 21 15.5 21 8 13.5 8 21 3 21 Z");

    /// <summary>A sprite from outlines, for pictures of one screen's own too.</summary>
    public static Sprite Draw(string layers, int width = Grid, int height = Grid)
    {
        // The size here is in drawing units, not pixels. Nothing is cached in this method: each
        // call parses and rasterises anew, so a caller should keep the sprite, as the properties
        // above do.
        var shape = VectorShape.Parse(new(width, height), layers);
        // A drawing 40 units wide and 24 high, such as BombCharge, gets 80 by 48 pixels.
        var texture = new Texture(width * PixelsPerUnit, height * PixelsPerUnit);
        // One byte for each pixel, from 0 for empty to 255 for covered, in rows from the top. It
        // must be asked for at the texture's own size, because the loop turns each index into one
        // pixel.
        var coverage = shape.Rasterise(texture.Width, texture.Height);
        // Texture rows count from the bottom, so the rows are flipped. In a texture of 48 by 48,
        // index 100 is column 4 of row 2 from the top and goes to (4, 45); unflipped, the icons
        // would stand on their heads.
        for (var i = 0; i < coverage.Length; i++)
            texture.SetPixel(i % texture.Width, texture.Height - 1 - i / texture.Width, Color.White.WithAlpha(coverage[i] / 255f));
        // The outlines stay with the sprite, as a shape can be rasterised again at another size,
        // while the pixels are fixed at this one.
        return new Sprite(texture) { Shape = shape, PixelsPerUnit = PixelsPerUnit };
    }
}
