/*
 * Lays out a walled town on a MapKit. The overrides give the title, bounds, clouds, postcard view
 * and light, and Lay paves the ground and passes the kit to one helper after another. The border
 * rows, the town wall at z = 33 and the street houses form the frame; the rampart, market, town
 * hall and yard fit between them. The shared edges are plain numbers repeated in different
 * helpers, so a changed house has to be followed into the gates, signs, cables and walls that
 * touch it.
 */
using static Korvena.Content.Foliage;

namespace Korvena.Content;

/// <summary>
/// A walled market town. The routes are the garden and the rampart (A), the market square and the vintner's yard (B).
/// </summary>
sealed class OldTown : MapDesign
{
    const uint Green = 0x4f7a58, Wine = 0x9a3440, Sky = 0x5a86a8, Walnut = 0x8a5a38, Saffron = 0xe0a030;
    const float RampartHeight = 2.4f;

    static readonly Coat Clay = Coat.RoofTiles(0xcc6a3e), OldClay = Coat.RoofTiles(0xa85238), Sandstone = Coat.Masonry(0xd6c09c),
        Lawn = Coat.Earth(0xa4a456), Flags = Coat.Paving(0xd2c4ac);

    /// <summary>
    /// Honey copies Timbered and so keeps its timbering and 0.9 pitch under its own wall, roof and
    /// accent. It must stay below Timbered, since static fields are set in order.
    /// </summary>
    static readonly BuildingStyle
        Timbered = new(Coat.Plaster(0xeadfc4), OldClay, Wine) { IsTimbered = true, Pitch = 0.9f },
        Honey = Timbered with { Wall = Coat.Plaster(0xe8c070), Roof = Clay, Accent = Green },
        Rose = new(Coat.Plaster(0xdea08c), OldClay, Green) { Pitch = 0.8f },
        Sage = new(Coat.Plaster(0xb4c098), Clay, Walnut) { Pitch = 0.8f },
        Apricot = new(Coat.Plaster(0xe8ac6c), Clay, Sky) { Shape = RoofShape.Hipped },
        Civic = new(Sandstone, Coat.RoofTiles(0x5c9a88), Wine) { Shape = RoofShape.Hipped, Pitch = 0.8f },
        Rustic = new(Coat.Masonry(0xc0ac90), OldClay, Walnut) { Trim = Coat.Timber };

    public override string Title => "Старый город";
    public override Rect Area => new(-35, -33, 70, 66);
    public override float CloudCover => 0.36f;
    public override (Vector3 Eye, Vector3 Target) Postcard => (new(-11.5f, 2.6f, -9), new(3, 6.4f, 8));

    public override Lighting Lighting { get; } = new()
    {
        ToSun = new(-0.3f, 0.64f, -0.7f),
        SunColor = new(0.7f, 0.54f, 0.32f),
        SkyLight = new(0.64f, 0.66f, 0.75f),
        GroundLight = new(0.62f, 0.52f, 0.43f),
        Zenith = new(0.3f, 0.5f, 0.76f),
        Horizon = new(1f, 0.86f, 0.68f),
        FogColor = new(0.94f, 0.83f, 0.7f),
        FogEnd = 300,
    };

    protected override void Lay(MapKit kit)
    {
        kit.Ground(-46, -44, 46, 44, Coat.Cobbles(0xc8b8a2));
        Surroundings(kit);
        WestStreet(kit);
        EastStreet(kit);
        Rampart(kit);
        Market(kit);
        TownHall(kit);
        VintnersYard(kit);
        kit.SantaSpawns(
            (-30, 4, 180), (-23, 20, 255), (0, 22, 270), (30, 18, 285), (-8, -6, 30), (8, 4, 255), (-12, -25, 225),
            (15, -24, 345), (31, -15, 0));
    }

    static void Surroundings(MapKit kit)
    {
        BuildingStyle[] styles = [Rose, Timbered, Sage, Honey, Apricot, Rustic];
        for (int i = 0; i < 6; i++)
        {
            float from = i * 11 - 33;
            // Six plots of 11 fill z from -33 to 33. The nested choice gives three floors to plots
            // 1 and 4, one to the Rustic house at 5 and two to the rest.
            kit.House(-44, from, -35, from + 11, i is 1 or 4 ? 3 : i == 5 ? 1 : 2, styles[i]);
            // The shift by 2 keeps facing plots from matching, and % 5 leaves out Rustic, the last
            // style: the plots take styles 2, 3, 4, 0, 1 and 2.
            kit.House(35, from, 44, from + 11, i is 2 ? 3 : 2, styles[(i + 2) % 5]);
        }

        for (int i = 0; i < 7; i++) kit.House(i * 10 - 35, -42, i * 10 - 25, -33, i is 2 or 4 ? 1 : 2, styles[(i + 3) % 6]);

        kit.Block(-44, 0, 33, 44, 5.2f, 35, Sandstone);
        kit.Trim(-44, 4.9f, 32.85f, 44, 5.2f, 33, Sandstone.Shade(1.1f));
        // Merlons are 1.4 wide and 2.4 apart from centre to centre, which leaves gaps of 1. The
        // row covers 60 from x = -34 and so ends at 26, where the Honey house in the corner
        // begins.
        foreach (var merlon in kit.At(-34, 32.85f, y: 5.2f).Every(2.4f, 60)) merlon.Trim(-0.7f, 0, 0, 0.7f, 0.9f, 0.7f, Sandstone);
        foreach (float x in (float[])[-16, 9]) kit.At(x, 35.6f).Turret(2.7f, 10, Civic with { Roof = OldClay });

        kit.At(-6, 60).Rooftops(33, 9, Rose, Honey, Sage);
        kit.FacingNorth(40, -50).Rooftops(80, 9, Apricot, Timbered, Rose);
        kit.At(-28, 39).Tree(Gold, 1.5f);
        kit.At(-5, 40).Tree(Crimson, 1.5f);
        kit.At(-40, 140).Hill(90, 40, 70);
        // By Hill's formula the surface is more than 31 high this near the centre, so a base at y
        // = 30 is sunk in the slope. A lower or moved hill would leave the tower in the air.
        kit.At(-38, 128, y: 30).Turret(5, 24, Civic with { Roof = OldClay });
        kit.At(-26, 130, y: 30).Turret(3.5f, 17, Civic with { Roof = OldClay });
        kit.At(90, 130).Hill(85, 34, 50);
        kit.At(-150, 20).Hill(85, 42, 40);
        kit.At(150, -10).Hill(85, 40, 40);
    }

    static void WestStreet(MapKit kit)
    {
        kit.Spawn(Team.Tr, -32.8f, -21, -28, -14, facing: 180);
        kit.House(-26, 6, -14, 16, 2, Sage);
        kit.House(-26, -3, -14, 6, 3, Honey);
        kit.House(-26, -17, -14, -8, 2, Timbered);
        kit.House(-26, -26, -17, -17, 2, Apricot);
        // Its z range is the gap between the houses that end at -8 and begin at -3.
        kit.Gatehouse(-23, -8, -17, -3, runsEast: true, Rose);
        kit.Pavement(-35, -33, -33.4f, 16, Flags);
        kit.FacingEast(-35, -5.5f).Shop("ПЕКАРНЯ", Saffron);
        kit.FacingWest(-26, 1).Pointer("← A");
        kit.FacingWest(-26, -21).Pointer("B →");
        kit.FacingWest(-26, -12.5f).Ivy();
        kit.At(-32, -3).CafeTable(Saffron);
        kit.At(-27.3f, 9.5f, 2).Car(0x7fa8b8);
        kit.At(-32, 7.5f, 75).Planter();
        kit.At(-33.7f, -11).StreetLamp();
        kit.At(-31.5f, -29).StreetTree(Amber);
        kit.Cable(-35, -9, -26, -1, 6.2f, hasPennants: true);
        kit.Cable(-35, 12, -26, 4, 6.2f, hasPennants: true);
        kit.Inlay(-30.3f, -33, -29.5f, 22, Flags.Shade(0.9f));
        kit.At(-29.9f, -9).Manhole();
        kit.At(-27, -25).Cask();
        kit.Litter((-27.5f, -7), (-30, 13), (-19, -5));
    }

    static void EastStreet(MapKit kit)
    {
        kit.Spawn(Team.Ct, 28, -9, 32.8f, -2, facing: 180);
        kit.House(16, 6, 26, 16, 3, Rose);
        kit.House(12, -8, 26, 1.5f, 2, Timbered);
        kit.House(16, -17, 26, -8, 2, Sage);
        kit.House(26, 24, 35, 33, 2, Honey);
        kit.Gatehouse(18, 1.5f, 23, 6, runsEast: true, Apricot);
        kit.Pavement(33.4f, -33, 35, 24, Flags);
        kit.FacingWest(35, 5.5f).Shop("АПТЕКА", Green);
        kit.FacingSouth(30, 24).Shop("КНИГИ", Sky);
        kit.FacingEast(26, 11).Pointer("A →");
        kit.FacingEast(26, -12).Pointer("← B");
        kit.FacingEast(26, -3).Poster();
        kit.At(31.8f, 13).StreetTree(Gold);
        kit.At(33.7f, 0).StreetLamp();
        kit.At(31.5f, -27, 10).Car(Wine);
        kit.Inlay(29.5f, -33, 30.3f, 24, Flags.Shade(0.9f));
        kit.At(34, -20, 90, 0.1f).Stall(Sky);
        kit.At(28, 21, 10).CafeTable(Wine);
        kit.At(27, 15).Cask();
        kit.Cable(26, 8, 35, 2, 6.4f, hasPennants: true);
        kit.Litter((28, 3), (29, -19));
    }

    static void Rampart(MapKit kit)
    {
        kit.Pavement(-35, 22.5f, -19, 33, Lawn);
        kit.At(-30, 27.5f).Tree(Crimson, 1.15f);
        kit.At(-22.5f, 30).Tree(Gold);
        kit.At(-26, 24, y: 0.1f).Bench();
        kit.At(-21, 17).Planter();
        kit.At(-29, 17.5f, 100).Cart();
        foreach (var bush in kit.At(-34, 32.2f).Every(2.6f, 8)) bush.Bush(0.8f);
        // Runs from the Sage house to the town wall and parts the garden from the rampart, with
        // two gaps, 2.6 and 2 wide, as ways through.
        kit.Wall(-16, 16, -16, 33, 3.5f, Sandstone, new(-16, 20, 2.6f), new(-16, 29, 2));
        // Points to the nearer gap, at z = 20: a reader facing this wall looks east and has south
        // on the right.
        kit.FacingWest(-16.2f, 24).Pointer("A →");
        kit.FacingEast(-15.8f, 24.5f).Ivy(4, 3.6f);

        kit.Terrace(-6, 27.5f, 6, 33, RampartHeight, Sandstone, Flags);
        // Stairs climb towards the terrace, so the west side takes 90 degrees and the east 270. At
        // 2.8 wide around z = 31.5 they reach 32.9 and just clear the town wall at 33.
        kit.At(-6, 31.5f, 90).Stairs(2.8f, RampartHeight, Coat.Concrete(0xd2c4ac));
        kit.At(6, 31.5f, 270).Stairs(2.8f, RampartHeight, Coat.Concrete(0xd2c4ac));
        var walk = kit.Raised(RampartHeight);
        // On the raised kit heights count from the rampart floor, so this is a parapet 0.85 high,
        // set 0.3 in from the edge at z = 27.5.
        walk.Wall(-5.9f, 27.8f, 5.9f, 27.8f, 0.85f, Sandstone);
        walk.At(1, 32.3f).Cask();
        kit.FacingSouth(0, 27.5f).Ivy(4, 3);
        kit.At(-9, 23.5f, 30).Cart();
        kit.WoodFence(5, 18, 5, 22.5f);
        kit.At(4, 19).Crate();
        kit.At(-4, 26.8f).StreetLamp();

        kit.Site(BombSiteType.A, 11.5f, 20.5f, 22.5f, 29.5f);
        kit.Inlay(10.5f, 19.5f, 23.5f, 29.8f, Flags);
        foreach (float x in (float[])[-12, 13.5f, 20.5f]) kit.FacingSouth(x, 33).Banner(4.7f, Wine);
        kit.Weeds(-15, 32.7f, -10, 32.7f);
        kit.Weeds(10, 32.7f, 26, 32.7f);
        kit.FacingSouth(17, 33).SiteSign(BombSiteType.A, 2.6f, 2.6f);
        kit.FacingWest(26, 27).SiteSign(BombSiteType.A);
        kit.At(13.5f, 26.5f).Monument();
        kit.At(20.5f, 22.3f, 50).CrateStack();
        kit.At(23.6f, 31).StreetTree(Amber, 1.1f);
        kit.At(19.5f, 28.4f).Planter();
        kit.Litter((-12, 29), (8, 25), (24, 18), (-13, 18));
    }

    static void Market(MapKit kit)
    {
        kit.House(-14, -19, -8, -10, 1, Rose);
        kit.House(-4, -19, 8, -10, 2, Honey);
        // The kit is moved to the fountain and turned first, so the square is given about that
        // centre. Turned by 45 degrees, its corners reach 4 times 1.41, about 5.7, along each
        // axis.
        kit.At(-1, -1.5f, 45).Inlay(-4, -4, 4, 4, Flags);
        kit.At(-1, -1.5f).Fountain();
        kit.At(-8.5f, 2.5f, 305).Stall(Wine);
        kit.At(6.5f, -0.5f, 80).Stall(Green);
        kit.At(3, -7.6f, 180).Stall(Saffron);
        kit.At(10.2f, -5).StreetTree(Crimson, 1.05f);
        kit.At(-12.8f, -9).Cask();
        kit.At(13.5f, 6.8f, 10).Crate();
        kit.At(-4.5f, 6).StreetLamp();
        kit.FacingEast(-14, 1.5f).Shop("КОФЕЙНЯ", Wine);
        kit.FacingSouth(-6.2f, 8).Shop("СЫРЫ", Green);
        kit.FacingWest(12, -1).Pointer("B →");
        kit.FacingEast(-14, 9).Pointer("A →");
        kit.Cable(-14, 4, 3, -10, 6.6f, hasPennants: true);
        kit.Cable(3, 7.6f, 12, -4, 6.6f, hasPennants: true);
        // Closes the alley between the two houses, from x = -8 to -4, except for the crawl hole in
        // its middle.
        kit.Wall(-8, -16, -4, -16, 3.6f, Sandstone, WallGap.Crawl(-6, -16));
        kit.At(14.8f, -10, 90).CrateStack();
        kit.Litter((-6, -12), (-10, -4), (3, 5), (-12, 12));
    }

    static void TownHall(MapKit kit)
    {
        kit.House(-9.5f, 8, -3, 18, 2, Timbered);
        kit.House(-3, 13.5f, 3, 18, 1, Apricot);
        // Six wide about (0, 10.5), the tower fills x from -3 to 3 and z from 7.5 to 13.5. It fits
        // exactly between the houses to the west and north and the hall to the east, and stands
        // 0.5 proud of the fronts at z = 8, which is why its poster and banners use 7.5.
        kit.At(0, 10.5f).ClockTower(6, 15, Civic);
        kit.FacingSouth(0, 7.5f).Poster();
        foreach (float x in (float[])[-1.6f, 1.6f]) kit.FacingSouth(x, 7.5f).Banner(7.4f, Wine);
        kit.Hall(3, 8, 16, 18, 6.4f, Civic with { Wall = Coat.Plaster(0xeadcbc), Plinth = Sandstone }, Coat.Planks(0xb88c5c),
            new(7, 8, 2.6f, 3), new(12.5f, 18, 2.6f, 3), WallGap.Window(12, 8), WallGap.Window(7.8f, 18));
        kit.FacingSouth(7, 8).Board("РАТУША", 3.7f, 3.2f, Wine);
        foreach (float x in (float[])[7.5f, 11.5f]) kit.At(x, 13).Pillar(6.1f, Sandstone);
        kit.At(4, 13, 270).Bench();
        kit.At(15, 11, 90).Bench();
        kit.At(4.4f, 16.6f).Crate();
        // The hall's outer wall is at x = 16 and things hung inside sit 0.4 further in, hence 15.6
        // here and 3.4 opposite.
        kit.FacingWest(15.6f, 13).Poster(2);
        foreach (float z in (float[])[10.5f, 15.5f]) kit.FacingWest(15.6f, z).Banner(5, Wine);
        kit.FacingEast(3.4f, 13).Banner(5, Green);
        // Centred on the door at x = 7. The 0.02 lift keeps it out of the plane of the floor,
        // where two faces would flicker.
        kit.Raised(0.02f).Inlay(5.8f, 8.4f, 8.2f, 11.8f, Coat.Plaster(0x9a3440));
        kit.FacingEast(3.4f, 11).Pointer("A →");
    }

    static void VintnersYard(MapKit kit)
    {
        // The openings are in the west wall at z = -30 and the east wall at -27, so the cellar is
        // also a way through to the B site.
        kit.Hall(-6, -33, 6, -24, 4.2f, Rustic, Coat.Paving(0xb8a48c), new(-6, -30), new(6, -27), WallGap.Window(0, -24));
        kit.FacingWest(-6, -30).Board("ВИННЫЙ ПОГРЕБ", 3.45f, 4.8f, Wine, 0.55f);
        kit.Sound(AmbientType.RoomRadio, -3, -32, 3, -26);
        foreach (var place in kit.At(-2, -32.1f).Every(0.9f, 6.3f)) place.Cask();
        kit.At(0, -28.3f, 90).CrateStack();
        kit.At(-4.9f, -25.1f).Cask();
        kit.At(-14.5f, -21.3f).StreetTree(Gold);
        kit.At(-13, -30.5f, 70).Cart();
        kit.At(-21, -32.2f).Dumpster();
        kit.At(1.5f, -19.8f, 5).Crate();
        kit.FacingSouth(-21.5f, -26).Pointer("B →");
        kit.FacingSouth(-11, -19).Ivy();

        kit.House(23, -33, 28, -24, 2, Timbered);
        kit.Site(BombSiteType.B, 9.5f, -30, 20.5f, -20);
        kit.FacingSouth(20, -17).SiteSign(BombSiteType.B);
        kit.FacingWest(23, -28.5f).SiteSign(BombSiteType.B);
        // Leaves 3.5 open between its end at z = -20.5 and the Sage house at -17, a way into the B
        // site from the east.
        kit.WoodFence(23.5f, -24, 23.5f, -20.5f);
        kit.At(12, -21.8f, 20).CrateStack();
        kit.At(18.5f, -28, 120).Cart();
        kit.At(10, -31.2f).StreetTree(Amber);
        foreach (var place in kit.At(20.4f, -32.4f).Every(0.9f, 1.8f)) place.Cask();
        kit.Cable(8, -19, 23, -25, 6, hasPennants: true);
        kit.Litter((-3, -21), (21, -19), (-24, -29), (11, -14));
    }
}
