/*
 * Adds distant scenery to MapKit: a sheet of water, a hill built from facets and a row of plain
 * houses. Variety comes from kit.Roll with fixed numbers, and Hill needs the same number to give
 * the same result, because neighbouring facets each work out their shared corners anew.
 */
namespace Korvena.Content;

/// <summary>What lies beyond the fence.</summary>
static class Backdrops
{
    extension(MapKit kit)
    {
        public void Sea(float shore, float level) => kit.Face(new Coat(MapPattern.Water, Color.Hex(0x86b4c0)),
            new(-400, level, shore), new(-400, level, 400), new(400, level, 400), new(400, level, shore));

        /// <summary>A faceted hill with woods on it. A tall one is bare rock above the trees, and white at the top.</summary>
        public void Hill(float radius, float height, int trees, float pineShare = 0.3f) => kit.Model(mesh =>
        {
            const int rings = 5, sides = 13;
            var (grass, rock, snow) = (Color.Hex(0x8c8040), Color.Hex(0x847c78), Color.Hex(0xd2d6e2));
            for (int ring = 0; ring < rings; ring++)
            {
                for (int i = 0; i < sides; i++)
                {
                    Slope(Point(ring, i), Point(ring + 1, i), Point(ring, i + 1));
                    // On the last ring both upper corners are the peak, so this triangle would
                    // have no area.
                    if (ring < rings - 1) Slope(Point(ring, i + 1), Point(ring + 1, i), Point(ring + 1, i + 1));
                }
            }

            for (int tree = 0; tree < trees; tree++)
            {
                // Truncation gives rings 0 to 3, or 0 and 1 on a tall hill, which keeps trees low.
                // Mixing the corners of one facet puts the foot on its surface, and the 0.8 drop
                // then buries it.
                var (ring, i) = ((int)(kit.Roll(tree + 100) * (height > 45 ? 2 : 4)), tree % sides);
                var low = Vector3.Lerp(Point(ring, i), Point(ring, i + 1), kit.Roll(tree + 200));
                var at = Vector3.Lerp(low, Point(ring + 1, i), kit.Roll(tree + 300));
                Foliage.Distant(mesh, at - Vector3.Up * 0.8f, 5 + kit.Roll(tree + 400) * 3, kit.Roll(tree + 500), pineShare);
            }

            void Slope(params Vector3[] corners)
            {
                float y = corners.Average(corner => corner.Y);
                mesh.Paint((y > 58 ? snow : y > 30 && height > 45 ? rock : grass)
                    .Shade(0.92f + Noise.Hash((int)corners[1].X, (int)y) * 0.16f))
                    .Surface(corners);
            }

            Vector3 Point(int ring, int i)
            {
                // The peak takes one roll for every i, so its corners meet, and i % sides joins
                // the last side to the first. Ring points use rolls 0 to 64, below the trees' 100
                // and up.
                var (share, lot) = (ring / (float)rings, kit.Roll(ring == rings ? 0 : ring * sides + i % sides));
                var (sin, cos) = float.SinCosPi((i % sides + ring * 0.5f) * 2 / sides);
                // Tall hills rise evenly like a cone, others curve like a dome: at ring 2 of 5,
                // 0.4 against 0.59. The -2 sets the foot below ground.
                float reach = radius * (1 - share) * (0.88f + lot * 0.24f), rise = height > 45 ? share : float.SinPi(share / 2);
                return new Vector3(cos * reach, height * rise * (0.88f + lot * 0.2f) - 2, sin * reach);
            }
        });

        /// <summary>Houses too far off for more than a roof and rows of windows, along x.</summary>
        public void Rooftops(float length, float height, params BuildingStyle[] styles)
        {
            foreach (var plot in kit.Every(11, length))
            {
                var (house, top, style) = (plot.At(0, plot.Roll(1) * 5, plot.Roll(2) * 16 - 8), height + plot.Roll(3) * 5,
                    plot.Pick(4, styles));
                house.Trim(-5, 0, 0, 5, top, 8, style.Wall);
                house.Roof(-5, 0, 5, 8, top, style);
                // Three columns by two rows: i = 4 gives x = 0 in the lower row, 5.6 below the top
                // of the wall.
                for (int i = 0; i < 6; i++)
                    house.At(i % 3 * 3 - 3, 0, y: top - 2.6f - i / 3 * 3).Picture(Fitting.Window, -0.6f, 0, 0.6f, 1.6f, -0.06f);
            }
        }
    }
}
