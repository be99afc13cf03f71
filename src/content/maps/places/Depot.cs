/*
 * Lays out one map by calling builders on a kit, with x growing to the east and z to the north.
 * Lay puts down the ground, then the ring of buildings, walls and hills, then the two team areas
 * and the three routes, each in a method of its own. The methods pass nothing to one another
 * except through the kit's plan, but their coordinates interlock: a wall or fence in one ends at a
 * house from another, so moving a building can open a gap elsewhere.
 */
using static Korvena.Content.Foliage;

namespace Korvena.Content;

/// <summary>A railway depot in the mountains. The routes are the sidings (A), the engine shed and the timber yard (B).</summary>
sealed class Depot : MapDesign
{
    const uint Oxide = 0xa84a34, Olive = 0x6f7f52, Steel = 0x5a7f96, Signal = 0xe0a030, Army = 0x8c9a68;
    /// <summary>
    /// With a StepRise of 0.2 this makes 11 steps and a run of 3.74, which just fits between the
    /// dock at x = 0 and the house wall at x = -4. Raising the dock lengthens both flights.
    /// </summary>
    const float DockHeight = 2.2f;

    static readonly Coat Tin = Coat.Corrugated(0x9aa2a6), RustyTin = Coat.Corrugated(0xb06a48), Slab = Coat.Concrete(0xc8c4b8);

    /// <summary>
    /// Static fields are initialised in textual order, so the coats above must come first, and each
    /// style before those copied from it. A copy keeps what it doesn't replace: BlueShed takes its
    /// Signal accent from GreenShed, and its pitch and plinth from Works.
    /// </summary>
    static readonly BuildingStyle
        Works = new(Coat.Brick(0xe8e0d8), Tin, Olive) { IsIndustrial = true, Pitch = 0.42f, Plinth = Coat.Concrete(0xa8a49c) },
        Panel = Works with { Wall = Slab, Shape = RoofShape.Flat, Accent = Oxide, Trim = Coat.Painted(0xb8563c) },
        GreenShed = Works with { Wall = Coat.Corrugated(0x7f9a78), Roof = RustyTin, Accent = Signal },
        BlueShed = GreenShed with { Wall = Coat.Corrugated(0x7c9cb4), Roof = Tin },
        Lodge = new(Coat.Planks(0xb8844e), Coat.RoofTiles(0x5c6a62), Olive) { Pitch = 0.55f },
        Station = new(Coat.Plaster(0xe4c888), RustyTin, Oxide) { Shape = RoofShape.Hipped, Pitch = 0.5f };

    public override string Title => "Депо";
    public override Rect Area => new(-36, -32, 72, 64);
    public override float CloudCover => 0.5f;
    public override (Vector3 Eye, Vector3 Target) Postcard => (new(-5, 2.6f, 20.2f), new(20, 6.5f, 27));

    /// <summary>
    /// The sun stands about 35 degrees high in the south-east, so shadows fall toward the
    /// north-west. FogEnd lies beyond the farthest peaks, whose centres are 255 from the middle of
    /// the map.
    /// </summary>
    public override Lighting Lighting { get; } = new()
    {
        ToSun = new(0.5f, 0.56f, -0.62f),
        SunColor = new(0.76f, 0.58f, 0.34f),
        SkyLight = new(0.64f, 0.68f, 0.76f),
        GroundLight = new(0.62f, 0.55f, 0.46f),
        Zenith = new(0.22f, 0.43f, 0.74f),
        Horizon = new(0.88f, 0.87f, 0.84f),
        FogColor = new(0.76f, 0.81f, 0.87f),
        FogEnd = 380,
    };

    protected override void Lay(MapKit kit)
    {
        // The three grounds meet at z = 17 and z = -19 without overlapping, as Ground requires.
        // They reach 12 past the playable area on each side, which puts soil under the outer
        // houses and trees.
        kit.Ground(-48, 17, 48, 44, Coat.Earth(0xb4a894));
        kit.Ground(-48, -19, 48, 17, Coat.Asphalt(0xb0a89e));
        kit.Ground(-48, -44, 48, -19, Coat.Earth(0xbca074));
        Surroundings(kit);
        WestGate(kit);
        EastGate(kit);
        Sidings(kit);
        EngineShed(kit);
        TimberYard(kit);
        // Each entry is x, z and a yaw, where 0 looks north and 270 west. The box around it is 2
        // wide and 2 deep, so a prop less than a metre away would stand in it.
        kit.SantaSpawns(
            (-31, 12, 165), (-22, 20, 300), (-2, 30, 180), (31, 20, 270), (-15, -6, 0), (15.5f, 3, 270), (-14, -22, 270),
            (16, -24, 315), (30, -11, 0));
    }

    static void Surroundings(MapKit kit)
    {
        kit.House(-45, -19, -36, -5, 1, GreenShed);
        kit.House(-45, -5, -36, 7, 2, Lodge);
        kit.House(-45, 7, -36, 17, 1, Works);
        kit.House(36, -19, 45, -6, 1, BlueShed);
        kit.House(36, -6, 45, 17, 2, Station);
        kit.House(-12, -41, 6, -32, 1, GreenShed);
        // The walls run 0.2 outside the area, half their thickness, so their inner faces lie
        // exactly on its border. North of the houses, z = 17 to 32 is left to the tunnels, centred
        // at 24.5; the added 180 turns the eastern one to face into the map.
        foreach (float x in (float[])[-36.2f, 36.2f])
        {
            kit.Wall(x, -32, x, -19, 3.2f, Slab);
            kit.FacingEast(MathF.Sign(x) * 36, 24.5f).At(0, 0, x > 0 ? 180 : 0).Tunnel(15, Coat.Masonry(0xa8a49c));
        }

        kit.Wall(-36, 32.2f, 36, 32.2f, 3.2f, Slab);
        kit.Wall(-36, -32.2f, -12, -32.2f, 3.2f, Slab);
        kit.Wall(6, -32.2f, 36, -32.2f, 3.2f, Slab);
        // Every rounds the number of spans, so the spacing only comes close to 8: the northern row
        // of 66 gets 8 spans of 8.25. The two southern rows leave out the stretch where the shed
        // at x = -12 to 6 stands.
        foreach (var place in kit.At(-33, 36).Every(8, 66).Concat(kit.At(10, -36).Every(8, 28))
            .Concat(kit.At(-39, -36).Every(8, 24)))
        {
            // Rolls depend on the position alone, so a row looks the same on each run but changes
            // when it is moved. A different salt for each choice keeps the kind, colour, size and
            // shift of a tree independent.
            var spot = place.At(place.Roll() * 3, 0);
            if (place.Roll(1) < 0.4f) spot.Tree(place.Pick(2, Gold, Amber, Crimson), 1.2f);
            else spot.Pine(1.1f + place.Roll(3) * 0.5f);
        }

        for (int i = 0; i < 9; i++)
        {
            // Turning first and then stepping out along the turned z puts the peaks on a ring; a
            // single At with both would leave them in one spot. Nine steps of 40 degrees close the
            // circle, at distances of 215 and 255 by turns.
            var peak = kit.At(0, 0, i * 40 + 10).At(0, 215 + i % 2 * 40);
            peak.Hill(120, 85 + peak.Roll() * 45, 0);
            // Skipping i = 1, 4 and 7 leaves three openings in the nearer hills, 120 degrees
            // apart.
            if (i % 3 != 1) kit.At(0, 0, i * 40 - 8).At(0, 112).Hill(60, 22 + peak.Roll(1) * 8, 55, pineShare: 0.55f);
        }
    }

    static void WestGate(MapKit kit)
    {
        kit.Spawn(Team.Tr, -33.8f, -10, -28.5f, -3, facing: 180);
        kit.House(-26, -6, -18, 4, 2, Panel);
        kit.House(-26, -19, -18, -6, 1, BlueShed);
        kit.House(-26, 8.5f, -18, 17, 1, Lodge);
        kit.FacingWest(-26, 0).Board("КОНТОРА", 3.2f, 3.4f, Steel);
        // Text runs along the wall's own x, which on a west-facing wall goes south. Left is
        // therefore north, toward site A; on an east-facing wall the same arrow would point south.
        kit.FacingWest(-26, 10.5f).Pointer("← A");
        kit.FacingWest(-26, -15).Pointer("B →");
        kit.At(-33.8f, 6, 4).Lorry(Olive, "ЛЕСХОЗ");
        kit.At(-28.3f, 14, 15).Barrier();
        kit.At(-26.8f, -11.5f).Drums(Olive);
        kit.At(-35.3f, -14).Floodlight();
        kit.At(-29.5f, 0).Manhole();
        kit.At(-32, -17, 10).Sandbags();
        kit.At(-34.5f, 14.5f).StreetTree(Gold);
        kit.At(-20, 7.6f).Crate(color: Army);
        kit.Cable(-36, 0, -26, 2, 6);
        // The line keeps to x = -31, midway between the house fronts at -36 and -26. A length of
        // 30 gives 9 dashes, one each 3.75, with 1.75 bare between them.
        foreach (var dash in kit.FacingEast(-31, -17).Every(4, 30)) dash.GroundLine(0, 0, 2, 0, Color.Hex(0xf4efe2));
        kit.At(-29, 7, 40).Puddle();
        kit.Litter((-27.5f, 2), (-34, -16));
    }

    static void EastGate(MapKit kit)
    {
        kit.Spawn(Team.Ct, 28.8f, 0, 33.8f, 7, facing: 180);
        kit.House(19, -4, 27, 6, 2, Works);
        kit.House(19, 6, 27, 15, 1, GreenShed);
        kit.House(17, -18, 27, -8.5f, 2, Panel);
        kit.Pavement(34.2f, -19, 36, 17);
        kit.FacingWest(36, 10).Board("СТ. ПЕРЕВАЛ", 3.2f, 4.6f, Steel);
        kit.FacingWest(36, -2).Shop("БУФЕТ", Oxide);
        kit.FacingEast(27, 12).Pointer("A →");
        kit.FacingEast(27, -12).Pointer("← B");
        // Lifted by 0.1 to stand on top of the pavement, which starts at x = 34.2.
        kit.At(35.3f, 13.5f, 90, 0.1f).Bench();
        kit.At(34.6f, 8).StreetLamp();
        kit.At(32, 14, -10).Sandbags();
        kit.At(33, -15, 175).Car(Army);
        kit.At(28, -16.5f).Drums(Oxide);
        kit.At(33, -3, 5).Planter();
        kit.At(21, -7.8f).Cartons();
        kit.At(32.5f, -27).Tree(Gold, 1.1f);
        kit.Cable(27, 2, 36, 4, 6.2f);
        kit.Litter((29, -7), (33, 10));
    }

    static void Sidings(MapKit kit)
    {
        foreach (float z in (float[])[22, 27.5f]) kit.At(0, z, 90).Rails(-36, 36);
        // Rolling stock has to share the z and the yaw of its track, 22 or 27.5 and 90, so move
        // them together.
        kit.At(-21, 27.5f, 90).Wagon(Oxide, "2417");
        kit.At(-10, 22, 90).TankWagon(0xd8d2c4);
        kit.At(5, 27.5f, 90).Wagon(Olive, "0935");
        kit.At(29, 27.5f, 90).TankWagon(Signal);
        kit.At(-29, 20, 20).CrateStack(Army);
        kit.At(-9, 30.8f).Drums(Oxide);
        kit.At(-5, 25.3f, 85).CrateStack();
        kit.At(-17.5f, 19, 75).Cartons();
        kit.At(-31, 30.6f).Logs();
        kit.At(-3, 18.4f).StreetLamp();
        kit.Weeds(-35, 31.7f, 35, 31.7f);
        kit.Weeds(-35, 24.7f, 35, 24.7f);
        kit.At(3, 20, 80).Barrier();
        kit.At(-14, 31.4f).Floodlight();
        kit.House(-14, 11, -4, 17, 1, Works);
        // Closes the gap between the lodge of the west gate, which ends at x = -18, and the house
        // above.
        kit.SheetFence(-18, 15, -14, 15, Steel);
        kit.FacingNorth(-9, 17).Pointer("← A");
        kit.FacingSouth(-3, 32).Letters("НЕ КУРИТЬ", 0, 2.1f, 0.9f, Color.Hex(0xc8372a, 0.8f));

        kit.Terrace(0, 11, 12, 16.5f, DockHeight, Slab, Coat.Planks(0xb89c78));
        kit.At(12, 12.4f, 270).Stairs(2.6f, DockHeight, Slab);
        kit.At(0, 15.2f, 90).Stairs(2.4f, DockHeight, Slab);
        // Only the height changes, so things on the dock still use map coordinates. The fence and
        // railings leave its edges open from x = 8 on the south and x = 7 on the north, and where
        // the eastern stairs arrive.
        var dock = kit.Raised(DockHeight);
        dock.SheetFence(0.1f, 11.1f, 8, 11.1f, Oxide);
        dock.Railing(0.1f, 16.4f, 7, 16.4f, Coat.Painted(Signal));
        dock.Railing(11.9f, 13.8f, 11.9f, 16.4f, Coat.Painted(Signal));
        dock.At(10.6f, 15.5f).Crate(1.1f, Army);
        dock.At(4, 12).Cartons();
        // Spans heights 0.2 to 1.9, below the dock's edge trim, which begins at 2.0.
        kit.FacingNorth(8, 16.5f).SiteSign(BombSiteType.A, 1.05f, 1.7f);

        kit.Site(BombSiteType.A, 12.5f, 15.2f, 23, 22.2f);
        kit.At(17, 29.4f).WaterTower(Oxide);
        kit.FacingSouth(21.5f, 32).SiteSign(BombSiteType.A, 1.8f, 2.2f);
        kit.At(14, 24.6f, 10).CrateStack(Army);
        kit.At(21.5f, 18.5f, 90).Sandbags();
        kit.At(13.3f, 16.2f).Crate(color: Army);
        kit.At(24.5f, 15.8f).Drums(Steel);
        kit.Litter((-25, 23), (10, 31), (26, 23), (-2, 25), (-32, 30));
    }

    static void EngineShed(MapKit kit)
    {
        // Gaps are points on the map, and a wall opens only for those within 0.5 of its line, so
        // moving a wall means moving its gaps too. The big doors cover z = -4 to 0 in the west and
        // 1 to 5 in the east, so no line parallel to x passes through both.
        kit.Hall(-12, -6, 12, 7, 7, Works, Coat.Concrete(0xa8a49c),
            new(-12, -2, 4, 4.2f), new(12, 3, 4, 4.2f), new(-2, 7), new(5, -6), WallGap.Window(-6, -6), WallGap.Window(6, 7));
        kit.FacingWest(-12, 0.5f).Board("ДЕПО №7", 5.4f, 5, Steel, 1);
        kit.FacingEast(12, 0.5f).Board("ДЕПО №7", 5.4f, 5, Steel, 1);
        kit.At(0, -2, 90, 0.02f).Rails(-18, 3, hasSleepers: false);
        kit.At(-2.5f, -2, 270).Locomotive(0x3f7a62);
        kit.At(-8, 6).Rack();
        kit.At(5, 2.6f, 15).CrateStack();
        kit.At(10.8f, -4.9f).Drums(Oxide);
        kit.At(9, -1.5f, 30).Cartons();
        kit.At(-8, 2.2f, 100).Forklift();
        kit.At(9.5f, -7.5f).Smokestack(22);
        kit.FacingWest(-12, 4.5f).Pointer("← A");
        kit.FacingWest(-12, 2).Poster();
        kit.FacingWest(-12, 1).Raised(3.2f).Lantern();
        kit.FacingEast(12, -2.5f).Ivy(4, 4.5f);
        kit.FacingSouth(-1, -6).Ivy(4, 4.5f);
        kit.FacingEast(-11.6f, 3).Board("БЕРЕГИСЬ ПОЕЗДА", 3, 5, Oxide);
        // The lines flank the track at z = -2, 2.2 to each side and 0.2 clear of the western door,
        // and are lifted by the same 0.02 as the rails.
        foreach (float z in (float[])[-4.2f, 0.2f]) kit.Raised(0.02f).GroundLine(-11.5f, z, 4, z, Color.Hex(0xf0bc30));
        kit.FacingWest(19, 3).Pointer("← A");
        kit.At(-17, 1.5f, 90).Dumpster();
        kit.At(16.5f, -2, 20).Barrier();
        kit.At(-8, 10.2f).Cask();
        kit.At(-15, 7, 10).Puddle();
        kit.Litter((14, 9), (-3, -8), (-16, -12));
    }

    static void TimberYard(MapKit kit)
    {
        kit.Hall(-13, -19, 0, -10.5f, 4.4f, Lodge, Coat.Planks(0xc8a878), new(-3.5f, -10.5f), new(-9.5f, -19),
            WallGap.Window(-3.5f, -19));
        kit.FacingSouth(-6.5f, -19).Board("ЛЕСОПИЛКА", 3.5f, 4, Olive);
        kit.Sound(AmbientType.RoomRadio, -10, -17, -3, -12);
        kit.At(-9, -12.2f).Logs();
        kit.At(-5.5f, -15.8f, 10).Crate();
        kit.WoodFence(-18, -17, -15.2f, -17);
        // Joins the sawmill at x = 0 to the house at x = 17, leaving two ways through: a crawl
        // hole 1.45 high and an upright opening from x = 11.6 to 14.4.
        kit.Wall(0, -14, 17, -14, 3.4f, Slab, WallGap.Crawl(3.5f, -14), new(13, -14, 2.8f));
        // Sits on the wall's north face, half a thickness from its centre line. Left is east here,
        // toward the upright opening and site B.
        kit.FacingNorth(8.5f, -13.8f).Pointer("← B");
        kit.At(6, -12.6f).CrateStack(Army);
        kit.At(3, 10.2f).Drums(Steel);

        kit.At(-31.5f, -27.5f).Tree(Amber, 1.15f);
        kit.At(-22, -26, 70).Logs();
        kit.At(-12, -30.7f).Logs();
        kit.At(-6, -25.5f, 100).Container(Oxide, "РУДА");
        kit.At(2.5f, -22).Silo(2.2f, 8, 0xc8ccc8);
        kit.WoodFence(4, -32, 4, -27.5f);
        kit.FacingSouth(-22, -19).Pointer("B →");
        kit.At(-16, -19.8f).Cask();
        kit.At(-14.5f, -25.5f, 60).Cartons();
        kit.At(15.5f, -11, 80).Barrier();
        kit.At(-1, -30).Tree(Crimson);
        kit.Weeds(-35, -31.7f, 35, -31.7f);
        kit.Weeds(-35, -19.3f, -13, -19.3f);
        kit.Weeds(0, -19.1f, 35, -19.1f);

        kit.Site(BombSiteType.B, 10, -29, 21.5f, -19.5f);
        kit.FacingSouth(21, -18).SiteSign(BombSiteType.B);
        // Lower and larger than the default sign: it spans 0.7 to 2.9 on a wall 3.2 high.
        kit.FacingNorth(15, -32).SiteSign(BombSiteType.B, 1.8f, 2.2f);
        kit.At(24.5f, -29.6f).Silo(2.4f, 10, 0xd8b060);
        kit.At(11.5f, -26.5f, 20).Logs();
        kit.At(19.5f, -26.8f, -20).CrateStack(Army);
        kit.At(25.5f, -23, 85).Sandbags();
        kit.At(8.5f, -17.5f, 30).Forklift();
        kit.At(9, -31.4f, 180).Floodlight();
        kit.Litter((-26, -22), (-1, -28), (22, -21), (14, -17));
    }
}
