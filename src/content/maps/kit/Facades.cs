/*
 * Fixes windows, doors, trim, signs and plants to a wall, in a frame where x runs along the wall
 * and y is up. Facade and HallFront divide a wall into equal bays, move the frame to the middle of
 * each and use IsBare to find room for doors, windows and pilasters. Shop, Board, Poster, Ivy and
 * Banner are set where the caller's frame stands, and reserve a stretch of wall there. Small
 * differences in z keep the layers apart, so a picture must lie further toward the street than the
 * trim behind it.
 */
namespace Korvena.Content;

/// <summary>What is fixed to a wall. The kit stands at the wall's foot, with the street toward -z.</summary>
static class Facades
{
    const float BayWidth = 2.9f;

    extension(MapKit wall)
    {
        /// <summary>Plinth, courses and cornice, and a window or a door wherever there is room for one.</summary>
        public void Facade(float length, int firstFloor, int floors, BuildingStyle style)
        {
            float height = Buildings.HeightOf(floors);
            // Overhangs only the corner where the wall begins; the trim of the next side covers
            // the other.
            wall.Trim(-0.14f, height - 0.45f, -0.14f, length, height - 0.2f, 0, style.Trim);
            if (firstFloor == 0) wall.Footing(length, height, style);

            // Bays are never narrower than BayWidth unless the whole wall is: 10 m gives 3 bays of
            // 3.33 m, and 2 m gives one. The roll names the only bay that may hold the door.
            int bays = Math.Max(1, (int)(length / BayWidth)), door = (int)(wall.Roll() * bays);
            for (int floor = firstFloor; floor < floors; floor++)
            {
                float level = floor == 0 ? 0.3f : Buildings.GroundStorey + (floor - 1) * Buildings.Storey;
                var course = style.IsTimbered ? Coat.Timber : style.Trim;
                if (floor > 0) wall.Trim(-0.08f, level - 0.1f, -0.08f, length, level + 0.1f, 0, course);
                for (int i = 0; i < bays; i++)
                {
                    var bay = wall.At(length * (i + 0.5f) / bays, 0);
                    // Where the chosen bay lacks room for a door it may still take a window, which
                    // needs less, and the door moves to no other bay.
                    if (floor == 0 && i == door && bay.IsBare(-1.2f, 0.3f, 1.2f, 3)) bay.Door(style);
                    else if (bay.IsBare(-0.9f, level + 0.8f, 0.9f, level + 2.5f)) bay.Raised(level + 0.9f).Window(style, floor);
                    if (floor > 0 && style.IsTimbered) bay.Raised(level).Timbers(length / bays);
                }
            }
        }

        /// <summary>The outside of a hall, and the high windows seen from within.</summary>
        public void HallFront(float length, float height, BuildingStyle style)
        {
            wall.Trim(-0.14f, height - 0.45f, -0.14f, length, height - 0.2f, 0, style.Trim);
            int bays = Math.Max(1, (int)(length / 3.4f));
            for (int i = 0; i < bays; i++)
            {
                var (bay, width) = (wall.At(length * (i + 0.5f) / bays, 0), length / bays);
                // Pilasters stand at the left edge of their bays. The first is made without a test
                // and is carried 0.3 m back to wrap the corner; the wall's far end is left to the
                // next side.
                if (i == 0 || bay.IsBare(-width / 2 - 0.1f, 0.3f, -width / 2 + 0.3f, height - 0.6f))
                    bay.Trim(-width / 2 - 0.1f, 0, -0.1f, -width / 2 + 0.3f, height - 0.45f, i == 0 ? 0.3f : 0, style.Plinth);
                if (height < 5.2f || !bay.IsBare(-1, height - 2.1f, 1, height - 0.8f)) continue;
                // The frame runs through the wall and stands 0.05 m proud on both faces, so one
                // box serves both pictures. The second picture is turned round to face the room.
                bay.Trim(-1.05f, height - 2.15f, -0.05f, 1.05f, height - 0.75f, Structures.WallThickness + 0.05f, style.Trim);
                bay.Picture(Fitting.SteelWindow, -0.95f, height - 2.05f, 0.95f, height - 0.85f, -0.065f);
                bay.At(0, Structures.WallThickness, 180)
                    .Picture(Fitting.Skylight, -0.95f, height - 2.05f, 0.95f, height - 0.85f, -0.065f);
            }
        }

        void Footing(float length, float height, BuildingStyle style)
        {
            wall.Trim(-0.06f, 0, -0.06f, length, 0.8f, 0, style.Plinth);
            if (!style.IsTimbered)
            {
                wall.Trim(-0.04f, 0.8f, -0.04f, 0.35f, height - 0.45f, 0, style.Trim);
                wall.Trim(length - 0.35f, 0.8f, -0.04f, length, height - 0.45f, 0, style.Trim);
            }

            if (wall.Roll(3) < 0.6f && wall.IsBare(0.4f, 0.3f, 0.7f, height - 1))
                wall.Trim(0.5f, 0.15f, -0.17f, 0.61f, height - 0.3f, -0.06f, Coat.Painted(0x666c70));
        }

        void Timbers(float width)
        {
            wall.Trim(-width / 2 - 0.05f, 0.1f, -0.05f, -width / 2 + 0.13f, Buildings.Storey - 0.1f, 0, Coat.Timber);
            var (edge, sash) = (width / 2, 0.7f);
            // The braces lean inward from the bay's edges to the sides of the window. In a bay
            // 3.33 m wide the outer edge of the left one goes from -1.67 at the foot to -0.87 at
            // the top, and the right one mirrors it.
            wall.Face(Coat.Timber, new(-edge, 0.1f, -0.03f), new(-sash - 0.17f, 3, -0.03f), new(-sash, 3, -0.03f),
                new(0.17f - edge, 0.1f, -0.03f));
            wall.Face(Coat.Timber, new(edge - 0.17f, 0.1f, -0.03f), new(sash, 3, -0.03f), new(sash + 0.17f, 3, -0.03f),
                new(edge, 0.1f, -0.03f));
        }

        void Window(BuildingStyle style, int floor)
        {
            if (style.IsIndustrial)
            {
                wall.Picture(wall.Roll(floor) < 0.2f ? Fitting.Louvre : Fitting.SteelWindow, -0.85f, 0.2f, 0.85f, 1.5f, -0.02f);
                wall.Trim(-0.95f, 0.08f, -0.12f, 0.95f, 0.2f, 0, style.Trim);
                wall.Trim(-0.95f, 1.5f, -0.07f, 0.95f, 1.68f, 0, style.Trim);
                return;
            }

            // The repeated entries are weights: plain and curtained windows have two places each
            // in five, lit ones one.
            wall.Picture(wall.Pick(floor, Fitting.Window, Fitting.Window, Fitting.CurtainedWindow, Fitting.CurtainedWindow,
                Fitting.LitWindow),
                -0.58f, 0, 0.58f, 1.62f, -0.04f);
            wall.Trim(-0.7f, -0.1f, -0.16f, 0.7f, 0, 0, style.Trim);
            // The slanting timbers cross the space of the shutters, so upper timbered floors get
            // no lintel, shutters or flower box.
            if (style.IsTimbered && floor > 0) return;
            wall.Trim(-0.68f, 1.62f, -0.12f, 0.68f, 1.78f, 0, style.Trim);
            if (wall.Roll(floor + 10) < 0.7f)
            {
                wall.Picture(Fitting.Shutter, -1.06f, 0.02f, -0.58f, 1.6f, -0.05f, Color.Hex(style.Accent));
                wall.Picture(Fitting.Shutter, 0.58f, 0.02f, 1.06f, 1.6f, -0.05f, Color.Hex(style.Accent));
            }

            if (floor == 1 && wall.Roll(20) < 0.25f) wall.FlowerBox();
        }

        void FlowerBox()
        {
            wall.Trim(-0.6f, -0.12f, -0.38f, 0.6f, 0.1f, -0.16f, Coat.Timber);
            wall.Model(mesh =>
            {
                for (int i = 0; i < 4; i++)
                {
                    mesh.Crease(180).Paint(Color.Hex(i % 2 == 0 ? 0x6d8a3c : wall.Pick(i, 0xd8452fu, 0xf0b030u)))
                        .Ellipsoid(new(i * 0.29f - 0.43f, 0.17f, -0.28f), new(0.42f, 0.3f + wall.Roll(i) * 0.15f, 0.32f), 6);
                }
            });
        }

        void Door(BuildingStyle style)
        {
            float half = style.IsIndustrial ? 1.1f : 0.6f;
            // At -0.08 the picture stands in front of the plinth, which comes out to -0.06.
            wall.Picture(style.IsIndustrial ? Fitting.RollerDoor
                : Fitting.Door, -half, 0.1f, half, 2.5f, -0.08f, Color.Hex(style.Accent));
            wall.Trim(-half - 0.16f, 0, -0.15f, -half, 2.5f, 0, style.Trim);
            wall.Trim(half, 0, -0.15f, half + 0.16f, 2.5f, 0, style.Trim);
            wall.Trim(-half - 0.26f, 2.5f, -0.26f, half + 0.26f, 2.7f, 0, style.Trim);
            wall.Trim(-half - 0.2f, 0, -0.36f, half + 0.2f, 0.14f, 0, Coat.Concrete());
            wall.Raised(3.05f).Lantern();
        }

        // Adds only a mesh with glowing paint, and no entry in Plan.Lamps as CeilingLamp does.
        public void Lantern() => wall.Model(mesh =>
            mesh.Crease(0).Paint(Coat.Iron.Color).Box(new(0, 0.3f, -0.18f), new(0.04f, 0.04f, 0.36f))
            .Cone(new(0, 0.14f, -0.32f), new(0, 0.3f, -0.32f), 0.2f, 0.02f, 4)
            .Paint(LightBaker.Glowing(0xffdf9a)).Cone(new(0, -0.1f, -0.32f), new(0, 0.14f, -0.32f), 0.09f, 0.14f, 4));

        /// <summary>A display window and a door under a striped awning and a name board.</summary>
        public void Shop(string name, uint color)
        {
            var paint = Coat.Painted(color);
            wall.Reserve(-2.6f, 0, 2.6f, 3.5f);
            wall.Trim(-2.4f, 0, -0.1f, 2.4f, 2.9f, 0, paint.Shade(0.75f));
            wall.Picture(Fitting.ShopWindow, -2.2f, 0.7f, 0.8f, 2.45f, -0.12f);
            wall.Trim(-2.3f, 0.58f, -0.2f, 0.9f, 0.7f, -0.1f, Coat.Painted(0xeee6d4));
            wall.Picture(Fitting.Door, 1.05f, 0.1f, 2.2f, 2.45f, -0.12f, paint.Color);
            wall.At(0, -0.1f, y: 2.95f).Awning(4.8f, 1.1f, 0.45f, color);
            wall.Board(name, 3.3f, 4.4f, color);
        }

        public void Board(string text, float y, float width, uint color, float height = 0.62f)
        {
            // The board is centred on y. Its frame, panel and letters come out to -0.16, -0.19 and
            // -0.2, each in front of the last.
            wall.Reserve(-width / 2, y - height / 2, width / 2, y + height / 2);
            wall.Trim(-width / 2 - 0.06f, y - height / 2 - 0.06f, -0.16f, width / 2 + 0.06f, y + height / 2 + 0.06f, 0,
                Coat.Painted(0xeee6d4));
            wall.Trim(-width / 2, y - height / 2, -0.19f, width / 2, y + height / 2, -0.16f, Coat.Painted(color).Shade(0.8f));
            wall.Letters(text, 0, y, height * 0.85f, Color.Hex(0xfff6e0), -0.2f);
        }

        /// <summary>Striped cloth that slopes from here toward the street.</summary>
        public void Awning(float width, float reach, float drop, uint color)
        {
            // Twice a whole number plus one is odd, so both outer stripes take the given colour. A
            // width of 4.8 gives 6 * 2 + 1 = 13 stripes of about 0.37 m.
            int stripes = Maths.RoundToInt(width / 0.8f) * 2 + 1;
            for (int i = 0; i < stripes; i++)
            {
                var cloth = Coat.Painted(i % 2 == 0 ? color : 0xf2ead8);
                var (left, right, hem) = (width * i / stripes - width / 2, width * (i + 1) / stripes - width / 2, -drop - 0.16f);
                Vector3[] slope = [new(left, -drop, -reach), new(left, 0, 0), new(right, 0, 0), new(right, -drop, -reach)];
                // The flap shares the slope's front edge and ends in a point: with a drop of 0.45
                // its hem is at -0.61 and its tip at -0.69.
                Vector3[] flap = [new(left, hem, -reach), slope[0], slope[3], new(right, hem, -reach),
                    new((left + right) / 2, hem - 0.08f, -reach)];
                foreach (var piece in (Vector3[][])[slope, flap])
                {
                    wall.Face(cloth, piece);
                    // The reversed corners face the other way, so the cloth shows from below and
                    // behind as well.
                    wall.Face(cloth, [.. piece.Reverse()]);
                }
            }
        }

        public void Poster(float y = 1.7f)
        {
            wall.Reserve(-0.5f, y - 0.6f, 0.5f, y + 0.6f);
            wall.Picture(wall.Pick(0, Fitting.SailingPoster, Fitting.FairPoster), -0.42f, y - 0.6f, 0.42f, y + 0.6f, -0.02f);
        }

        public void Ivy(float width = 3, float height = 3.6f)
        {
            // Reserves only the middle half of the picture, 1.5 of 3 m, so the outer leaves may
            // overlap what stands beside them.
            wall.Reserve(-width / 4, 0, width / 4, height);
            wall.Picture(Fitting.Ivy, -width / 2, 0, width / 2, height, -0.12f);
        }

        public void Banner(float top, uint color)
        {
            // With top at 5 the hem is at 2.6, the point of the cloth at 2.2 and the star at 3.9.
            var (gold, hem) = (Coat.Painted(0xe0b040), top - 2.4f);
            wall.Reserve(-0.6f, hem, 0.6f, top);
            wall.Face(Coat.Painted(color), new(-0.55f, hem, -0.06f), new(-0.55f, top, -0.06f), new(0.55f, top, -0.06f),
                new(0.55f, hem, -0.06f),
                new(0, hem - 0.4f, -0.06f));
            wall.Trim(-0.7f, top, -0.1f, 0.7f, top + 0.07f, 0, gold);
            wall.Letters("★", 0, top - 1.1f, 0.9f, gold.Color, -0.075f);
        }
    }
}
