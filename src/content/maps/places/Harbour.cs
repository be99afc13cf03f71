/*
 * Builds the port map by placing houses, props, spawns and bomb sites on a MapKit. The overrides
 * give the title, bounds, postcard view and light; Lay does the building, first the ground and
 * then one static helper after another, all on the same kit. The helpers share only that kit and
 * the styles and constants at the top, yet their coordinates interlock: gates, fences, terraces
 * and signs in one end on house edges set in another. x grows to the east and z to the north, with
 * open water past z = 30.
 */
using static Korvena.Content.Foliage;

namespace Korvena.Content;

/// <summary>A fishing port. The routes are the container quay (A), the harbour master's square and the fish market (B).</summary>
sealed class Harbour : MapDesign
{
    const uint Navy = 0x35608a, Teal = 0x3f8a8a, Rust = 0xc0503a, Mustard = 0xe0a838, Moss = 0x5c8a62;
    const float TerraceHeight = 2.4f;

    /// <summary>
    /// Static fields are set from top to bottom, so these coats must stay above the styles that use
    /// them, and Bonded above Office.
    /// </summary>
    static readonly Coat Slate = Coat.RoofTiles(0x66727e), Clay = Coat.RoofTiles(), Gutter = Coat.Paving(0xb4aca0);

    /// <summary>
    /// The arguments are wall, roof and accent. Office copies Bonded and swaps only the roof shape,
    /// so it keeps the industrial flag and follows later changes to Bonded.
    /// </summary>
    static readonly BuildingStyle
        Blue = new(Coat.Plaster(0x8fb4c4), Clay, Navy),
        Cream = new(Coat.Plaster(0xeee0c0), Slate, Teal) { Shape = RoofShape.Hipped },
        Ochre = new(Coat.Plaster(0xe6b866), Clay, Navy),
        Boarded = new(Coat.Planks(0xc85a44), Slate, 0xe8e2d4),
        Bonded = new(Coat.Brick(), Slate, Teal) { IsIndustrial = true, Pitch = 0.45f },
        Office = Bonded with { Shape = RoofShape.Flat },
        Market = new(Coat.Plaster(0xb4ccc0), Coat.Corrugated(0x8a969c), Navy) { IsIndustrial = true, Pitch = 0.4f };

    public override string Title => "Гавань";
    /// <summary>
    /// A corner and a size, unlike the two corners House takes: -36 + 72 and -32 + 62 give x from
    /// -36 to 36 and z from -32 to 30. The inner faces of the border houses lie on these edges.
    /// </summary>
    public override Rect Area => new(-36, -32, 72, 62);
    public override (Vector3 Eye, Vector3 Target) Postcard => (new(-34.5f, 4.4f, 20.5f), new(0, 5.6f, 29));

    public override Lighting Lighting { get; } = new()
    {
        ToSun = new(-0.72f, 0.62f, -0.26f),
        SunColor = new(0.72f, 0.56f, 0.34f),
        SkyLight = new(0.65f, 0.69f, 0.77f),
        GroundLight = new(0.62f, 0.54f, 0.46f),
        Horizon = new(0.93f, 0.88f, 0.8f),
        FogColor = new(0.86f, 0.85f, 0.82f),
        FogEnd = 320,
    };

    protected override void Lay(MapKit kit)
    {
        kit.Ground(-50, -44, 50, 17, Coat.Cobbles(0xc4bcb0));
        // Reaches 0.6 past the shore at z = 30, so the edge of the water, 1.7 lower, starts under
        // the quay and out of sight.
        kit.Ground(-50, 17, 50, 30.6f, Coat.Paving(0xc6c0b4));
        Surroundings(kit);
        WestStreet(kit);
        EastStreet(kit);
        Quay(kit);
        Warehouse(kit);
        Square(kit);
        FishMarket(kit);
        // Each spot is x, z and a heading in degrees, clear of the house footprints below, so
        // check this list when a house moves.
        kit.SantaSpawns(
            (-31, 12, 165), (-8, 25, 120), (4, 20.5f, 270), (31, 22, 225), (-10, -2.2f, 45), (9, -3, 315), (-20, -22, 225),
            (17, -25, 285), (31, -12, 345));
    }

    static void Surroundings(MapKit kit)
    {
        (float From, float To, int Floors, BuildingStyle Style)[] sides =
            [(-32, -20, 2, Ochre), (-20, -8, 1, Boarded), (-8, 4, 2, Blue), (4, 17, 1, Bonded)];
        foreach (var (from, to, floors, style) in sides)
        {
            kit.House(-45, from, -36, to, floors, style);
            // Mirrors the western row about z = -7.5: the plot from -32 to -20 becomes 5 to 17
            // here, and 4 to 17 becomes -32 to -19. Both rows thus cover the same stretch, this
            // one in reverse order and a floor taller.
            kit.House(36, -15 - to, 45, -15 - from, floors + 1, style);
        }

        BuildingStyle[] south = [Cream, Bonded, Blue, Boarded, Ochre, Office];
        for (int i = 0; i < south.Length; i++) kit.House(i * 12 - 36, -41, i * 12 - 24, -32, i is 1 or 3 ? 1 : 2, south[i]);

        foreach (float x in (float[])[-36, 36])
        {
            kit.SheetFence(x, 17, x, 30, Teal);
            // i % 2 moves the second container 2.6 along z and i / 2 lifts only the third, so 0
            // and 1 stand at z = 21 and 23.6 and 2 rests on 0. The factor 1.14 puts them about 5
            // behind the fence on either side.
            for (int i = 0; i < 3; i++)
                kit.At(x * 1.14f, 21 + i % 2 * 2.6f, y: i / 2 * CargoProps.ContainerHeight).Container(i == 1 ? Navy : Rust);
        }

        // The ship and boats below repeat this -1.7 as their height and must change with it, or
        // they would hang over the water or sink in it.
        kit.Sea(30, -1.7f);
        kit.At(14, 39, 270, -1.7f).Ship("АЛЬБАТРОС");
        kit.At(-27, 35, 80, -1.7f).Boat(Rust);
        kit.At(-38, 47, 130, -1.7f).Boat(Teal);
        kit.At(-34, 92).Lighthouse();
        kit.Trim(-120, -2, 88, -40, 0.4f, 94, Coat.Masonry());
        kit.At(47, 26, 0).Crane(Rust);
        kit.At(8, -52).Smokestack(27);
        // Facing north turns the row's own x axis round, so it starts at x = 45 and runs west to
        // -45, with its windows towards the map.
        kit.FacingNorth(45, -50).Rooftops(90, 9, Cream, Ochre, Blue);
        kit.At(-125, 30).Hill(75, 30, 50);
        kit.At(130, 25).Hill(75, 38, 50);
        kit.At(0, -150).Hill(95, 44, 50);
        kit.At(-90, 260).Hill(90, 26, 0);
        kit.At(90, 280).Hill(110, 40, 0);
    }

    static void WestStreet(MapKit kit)
    {
        kit.Spawn(Team.Tr, -33.5f, -11, -28.5f, -4, facing: 0);
        kit.House(-26, 5, -13, 17, 2, Boarded);
        kit.House(-26, -9, -16, 0, 2, Cream);
        kit.House(-26, -18, -16, -9, 1, Blue);
        // Fills the gap from z = 0 to 5 between two houses, and its passage leads from this street
        // to the square. If either house edge moves, these numbers must follow.
        kit.Gatehouse(-24, 0, -19, 5, runsEast: true, Ochre);
        kit.Pavement(-36, -32, -34.2f, 17);
        kit.FacingEast(-36, -1).Shop("СНАСТИ", Navy);
        // Arrows are as read by someone facing the wall. Here the reader looks east and has north,
        // and the quay, on the left; on an east-facing wall the arrow would have to turn round.
        kit.FacingWest(-26, 7.5f).Pointer("← A");
        kit.FacingWest(-26, -14).Pointer("B →");
        kit.FacingWest(-26, -2).Poster();
        kit.At(-27.2f, 11.5f, 3).Car(Teal);
        kit.At(-33, 6).StreetTree(Gold);
        kit.At(-33.2f, 15, 20).CrateStack();
        kit.At(-34.6f, -14).StreetLamp();
        kit.At(-31, -27, 25).Lorry(Navy, "УЛОВ");
        kit.At(-26.8f, -16.5f).Drums(Navy);
        kit.Cable(-36, 2, -26, 9, 6, hasPennants: true);
        kit.Inlay(-31.2f, -32, -30.4f, 17, Gutter);
        kit.At(-30.8f, 1).Manhole();
        kit.At(-31.5f, -16.5f, 8).Planter();
        kit.At(-34.9f, -19, 90, 0.1f).Bench();
        kit.Litter((-28, -2), (-33, -17), (-23, 2));
    }

    static void EastStreet(MapKit kit)
    {
        kit.Spawn(Team.Ct, 28.5f, 0, 33.5f, 7, facing: 180);
        kit.House(13, 4, 27, 12, 3, Office);
        kit.House(17, -2, 27, 4, 2, Ochre);
        kit.House(14, -18, 27, -7, 2, Blue);
        kit.Gatehouse(19, -7, 24, -2, runsEast: true, Cream);
        kit.Pavement(34.2f, -32, 36, 17);
        kit.FacingEast(27, 8).Board("ТАМОЖНЯ", 3.2f, 4, Navy);
        kit.FacingWest(36, 12).Pointer("← A");
        kit.FacingWest(36, -4).Pointer("B →");
        kit.FacingWest(36, -13).Shop("БАКАЛЕЯ", Moss);
        kit.At(28.3f, -13, 182).Car(0xe8e2d4);
        kit.At(33, 15.5f).StreetTree(Amber);
        kit.At(32.8f, -27).StreetTree(Crimson);
        kit.At(34.6f, -7).StreetLamp();
        kit.At(32, -19.5f, 10).Barrier();
        kit.At(30, 18, -15).Barrier();
        kit.Inlay(30.4f, -32, 31.2f, 17, Gutter);
        kit.At(27.7f, 10.8f, 90).Cartons();
        kit.At(33, -4, 5).Planter();
        kit.Cable(27, 11, 36, 8, 6.5f);
        kit.Litter((29, -5), (33, 9));
    }

    static void Quay(MapKit kit)
    {
        kit.Trim(-36, 0, 29.8f, 36, 0.16f, 30.7f, Coat.Masonry(0xd2c8b4));
        kit.Railing(-36, 29.95f, 36, 29.95f, Coat.Painted(0xe8e2d4));
        foreach (var place in kit.At(-32, 29.3f).Every(9, 63)) place.Bollard();
        kit.GroundLine(-35, 28.4f, 35, 28.4f, Color.Hex(0xf0bc30));
        kit.At(0, 24, 90).Rails(-36, 9, hasSleepers: false);

        kit.At(-22, 26.6f, 4).Container(Rust, "НОРД");
        kit.At(-11, 20.2f, 90).Container(Navy, "ВОЛНА");
        kit.At(-1, 26.8f).Container(Mustard, "КАРГО");
        // The fourth argument is the height: one container up, this one rests on the Mustard one,
        // shifted by 0.6 and turned 3 degrees.
        kit.At(-0.4f, 26.8f, 3, CargoProps.ContainerHeight).Container(Teal, "НОРД");
        kit.At(9, 21.6f, 62).Container(Moss, "ВОЛНА");
        kit.At(-27, 21, 30).Cartons();
        kit.At(-18, 18).CrateStack();
        kit.At(-14, 27.5f, 10).Drums(Rust);
        kit.At(-4, 20, 115).Forklift();
        kit.At(4.5f, 28.5f, 8).Crate();
        kit.At(-11.5f, 29).Floodlight();
        kit.At(-29, 29).StreetLamp();
        kit.At(-16, 23, 20).Puddle();
        kit.At(-31.5f, 26.5f, 15).CrateStack();
        kit.Litter((-30, 19), (-22, 20), (26, 18.5f));

        kit.Site(BombSiteType.A, 15.5f, 19.5f, 26, 27);
        kit.At(20.5f, 25.5f).Crane(Mustard);
        kit.At(21, 27, 5).CrateStack();
        kit.At(23.4f, 20.4f).Drums(Navy);
        kit.At(29.5f, 27, 100).Cartons();
        kit.At(33.5f, 26.5f, 90).Container(Rust, "КАРГО");

        // Backs onto the Office house, whose north wall is also at z = 12, so that side has no
        // railing.
        kit.Terrace(13, 12, 22, 17, TerraceHeight, Coat.Masonry());
        kit.At(22, 13.4f, 270).Stairs(2.6f, TerraceHeight, Coat.Concrete());
        kit.At(14.2f, 17, 180).Stairs(2.2f, TerraceHeight, Coat.Concrete());
        var deck = kit.Raised(TerraceHeight);
        // The railings stop just where the stairs arrive. The north stair is 2.2 wide around x =
        // 14.2, so it ends at 15.3 and the rail begins at 15.4; the east stair ends at z = 14.7
        // and its rail begins at 14.8.
        deck.Railing(15.4f, 16.9f, 21.9f, 16.9f);
        deck.Railing(13.1f, 12, 13.1f, 16.9f);
        deck.Railing(21.9f, 14.8f, 21.9f, 16.9f);
        deck.At(17.5f, 16).Crate(1.1f);
        kit.FacingNorth(19, 17).SiteSign(BombSiteType.A, 1.15f, 1.8f);
        kit.FacingNorth(-21, 17).Pointer("← A");
    }

    static void Warehouse(MapKit kit)
    {
        // Each opening is a point on a wall line, with an optional width and height: (-4.5, 5)
        // lies on the south wall and (9, 9) on the east. A wall that moves must take its openings
        // with it, and the boards over the doors.
        kit.Hall(-9, 5, 9, 17, 6, Bonded, Coat.Concrete(0xa8a49c),
            new(-4.5f, 5, 3, 3), new(3.5f, 17, 3, 3), new(9, 9), WallGap.Crawl(-9, 13), WallGap.Window(4, 5),
                WallGap.Window(-4, 17));
        kit.FacingSouth(-4.5f, 5).Board("СКЛАД №3", 3.75f, 3.6f, Navy);
        kit.FacingNorth(3.5f, 17).Board("СКЛАД №3", 3.75f, 3.6f, Navy);
        kit.FacingSouth(0, 5).Pointer("A →");
        kit.FacingSouth(0, 5).Ivy();
        kit.At(-1, 11, 90).Rack();
        kit.At(7, 16).Rack();
        kit.At(-5.5f, 10.5f, 8).CrateStack();
        kit.At(3.8f, 10, 20).Cartons();
        kit.At(-7.8f, 6.3f).Drums(Teal);
        kit.At(7.7f, 6.2f).Crate();
        kit.WoodFence(-13, 9, -10.8f, 9);
        kit.SheetFence(10, -12, 12, -12, Teal);
        kit.At(-12.3f, 15, 90).Dumpster();
        kit.At(12.3f, 7).Cask();
        kit.Cable(9, 7, 13, 6, 5);
    }

    static void Square(MapKit kit)
    {
        kit.Pavement(-4, -5.5f, 4, 2.5f);
        kit.Inlay(-16, -2.1f, -4, -0.9f, Gutter);
        kit.Inlay(4, -2.1f, 17, -0.9f, Gutter);
        // The tower is 4.4 across, so its side walls are at x = -2.2 and 2.2, where the board, the
        // poster and both pennant cables are fixed.
        kit.At(0, -1.5f).ClockTower(4.4f, 11, Cream with { Roof = Coat.RoofTiles(0x5c9a88), Pitch = 0.5f });
        kit.FacingWest(-2.2f, -1.5f).Board("ПОРТ", 2.6f, 2.4f, Navy);
        kit.FacingEast(2.2f, -1.5f).Poster();
        kit.At(-3, -1.5f, 90, 0.1f).Bench();
        kit.FacingEast(-16, -4.5f).Shop("ТАВЕРНА", Rust);
        kit.At(-13, -5).CafeTable(Rust);
        kit.At(-9, 1.5f, 90).Planter();
        kit.At(-6.5f, -5.8f, 15).CrateStack();
        kit.At(10, 0.5f).StreetTree(Amber, 1.1f);
        kit.At(13.5f, -3.5f, 80).Planter();
        kit.At(5.5f, -6.5f).StreetLamp();
        kit.At(-14.5f, 4.2f).Cask();
        kit.At(15.8f, 2.8f, 5).Crate();
        kit.FacingWest(17, 0).Pointer("← A");
        kit.FacingNorth(-9, -8).Pointer("← B");
        kit.Cable(-2.2f, -1.5f, -16, -2, 6.4f, hasPennants: true);
        kit.Cable(2.2f, -1.5f, 17, 1, 6.4f, hasPennants: true);
        kit.At(-7, -1.5f).Manhole();
        kit.Litter((-6, 3.5f), (6, -3), (21, -4));
    }

    static void FishMarket(MapKit kit)
    {
        kit.House(-16, -18, -7, -8, 2, Ochre);
        kit.House(-14, -32, -5, -25, 1, Cream);
        kit.Hall(-3, -18, 10, -8, 4.6f, Market, Coat.Paving(0xd0d4cc),
            new(7, -8), new(1, -18), WallGap.Window(1, -8), WallGap.Window(6.5f, -18), new(-3, -11.5f, 2));
        kit.FacingNorth(4, -8).Board("РЫБНЫЙ РЫНОК", 3.6f, 5, Teal);
        kit.FacingSouth(3.5f, -18).Board("РЫБНЫЙ РЫНОК", 3.6f, 5, Teal);
        kit.At(3.6f, -13, 90).Stall(Navy);
        kit.At(8.6f, -16.6f).Cartons();
        kit.At(-1.9f, -16.9f).Cask();
        kit.Sound(AmbientType.RoomRadio, 1, -16, 7, -10);

        kit.FacingSouth(-20, -18).Pointer("B →");
        kit.FacingSouth(-11.5f, -18).Shop("КОПТИЛЬНЯ", Teal);
        kit.At(-22, -28).StreetTree(Crimson);
        kit.At(-16.5f, -24, 70).CrateStack();
        kit.At(-15, -30.5f, 90).Dumpster(Navy);
        kit.At(-6.2f, -14).Drums(Moss);
        kit.At(-1.5f, -24, 80).Car(Mustard);
        kit.WoodFence(5.5f, -32, 5.5f, -26);
        kit.At(6.5f, -30.8f).Cask();
        kit.At(8, -21.5f, 90).Sandbags();
        kit.At(-7, -24.4f).StreetLamp();

        kit.Site(BombSiteType.B, 11.5f, -29.5f, 22.5f, -20.5f);
        // Extends 1 beyond the site on each side, so the paving shows where the site lies: 11.5 to
        // 22.5 becomes 10.5 to 23.5. Move the two together.
        kit.Inlay(10.5f, -30.5f, 23.5f, -19.5f, Coat.Paving(0xd0c8b8));
        kit.FacingSouth(18, -18).SiteSign(BombSiteType.B);
        kit.FacingWest(25.8f, -25.6f).SiteSign(BombSiteType.B, 1.7f);
        kit.At(13.5f, -27.5f, 160).Stall(Rust);
        kit.At(19.5f, -29, 185).Stall(Teal);
        kit.At(20.5f, -22.6f, 60).CrateStack();
        // Runs up to the house wall at z = -18. The site sign on it hangs at x = 25.8, 0.2 in
        // front of the wall's line, to allow for its thickness.
        kit.Wall(26, -32, 26, -18, 3.4f, Coat.Masonry(0xd0c4ae), new(26, -21.5f, 2.6f), WallGap.Crawl(26, -29));
        kit.Cable(10, -18, 14, -32, 4.6f, hasPennants: true);
        kit.At(3, -21, 70).Puddle();
        kit.Litter((-18, -20), (12, -14), (24, -30), (-3, -30));
    }
}
