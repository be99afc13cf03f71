/*
 * Adds what is worn on the head to the mesh that a Tailor is building. Hats go through OnCrown,
 * which binds to the head and gives them a tipped frame with heights measured from the crown
 * point; face gear is placed directly, with heights from the feet. Goggles and visors share
 * Eyewear, which works in either frame but leaves the choice of bone to its caller.
 */
using static Korvena.Content.Skeleton;
using static Korvena.Content.Tailor;

namespace Korvena.Content;

/// <summary>Helmets, hats, masks and glasses.</summary>
public static class Headgear
{
    extension(Tailor tailor)
    {
        public Tailor Helmet(Color shell) => tailor.OnCrown(1.692f, tilt: -11, () =>
        {
            tailor.In(shell.Shade(0.6f));
            tailor.Stack(tailor.Wide, 0, Slice(-0.008f, 0.215f, 0.256f), Slice(0.006f, 0.218f, 0.258f)).In(shell);
            tailor.Stack(tailor.Wide, 0, Slice(0.004f, 0.212f, 0.252f), Slice(0.05f, 0.208f, 0.244f), Slice(0.09f, 0.172f, 0.202f),
                Slice(0.116f, 0.11f, 0.13f), Slice(0.126f, 0.03f, 0.04f)).In(shell.Shade(0.85f));
            // Covers the nape. The lower slice is 0.16 deep and set back 0.042, so it reaches from
            // -0.122 behind to only 0.038 in front and leaves the face open.
            tailor.Stack(tailor.Wide, 0, Slice(-0.055f, 0.195f, 0.16f, -0.042f), Slice(0, 0.208f, 0.2f, -0.026f));
            tailor.Pad(tailor.Outfit.Accent, new(0, 0.04f, -0.122f), new(0.07f, 0.03f, 0.014f));
        });

        public Tailor Cap(Color cloth) => tailor.OnCrown(1.712f, tilt: -7, () =>
        {
            tailor.In(cloth);
            tailor.Stack(tailor.Wide, 0, Slice(-0.005f, 0.18f, 0.225f), Slice(0.05f, 0.176f, 0.214f, 0.003f),
                Slice(0.078f, 0.16f, 0.195f, 0.004f), Slice(0.088f, 0.08f, 0.1f));
            // This tilt adds to the cap's own about the same axis: -7 and 14 leave the peak
            // dipping 7 degrees.
            tailor.In(cloth.Shade(0.75f)).At(new(0, 0.002f, 0.08f), new Vector3(14, 0, 0), peak =>
                peak.Prism(
                    Contour.Of(-0.078f, -0.02f, -0.072f, 0.065f, -0.035f, 0.095f, 0.035f, 0.095f, 0.072f, 0.065f, 0.078f, -0.02f),
                    -0.004f, 0.004f));
            tailor.Pad(tailor.Outfit.Accent, new(0, 0.04f, 0.108f), new(0.045f, 0.03f, 0.012f));
        });

        public Tailor Beanie(Color wool) => tailor.OnCrown(1.7f, tilt: -13, () =>
        {
            tailor.In(wool.Shade(1.2f));
            tailor.Stack(tailor.Wide, 0, Slice(-0.008f, 0.182f, 0.226f), Slice(0.012f, 0.194f, 0.236f),
                Slice(0.04f, 0.186f, 0.226f)).In(wool);
            // The crown starts at 0.035, below the cuff's top at 0.04, and is narrower, so the
            // cuff hides where they join.
            tailor.Stack(tailor.Wide, 0, Slice(0.035f, 0.176f, 0.215f), Slice(0.075f, 0.158f, 0.19f, 0.003f),
                Slice(0.105f, 0.11f, 0.13f), Slice(0.118f, 0.03f, 0.04f));
        });

        public Tailor Headset() => tailor.On(Head).OnBothSides(_ =>
        {
            tailor.Pad(Rubber.Shade(1.4f), new(0.095f, 1.658f, 0.004f), new(0.04f, 0.078f, 0.062f));
            // The tube ends at x = 0, so it meets its mirror image in front of the mouth.
            if (tailor.IsFine)
                tailor.In(Rubber).Tube([new(0.082f, 1.64f, 0.02f), new(0.06f, 1.578f, 0.05f), new(0, 1.553f, 0.078f)], 0.008f, 4);
        });

        // Uses the helmet's height and tilt, and an oval a few millimetres larger than its shell,
        // so that the strap lies on it. Change the two together.
        public Tailor RaisedGoggles(Color lens) =>
            tailor.OnCrown(1.692f, tilt: -11, () => tailor.Eyewear(lens, 0.042f, 0.046f, new(0.222f, 0.262f)));

        // EyeHeight also places the painted eyes, so the lenses stay in front of them.
        public Tailor Visor(Color lens, float height = 0.052f) =>
            tailor.On(Head).Eyewear(lens, OutfitAtlas.EyeHeight, height, new(0.174f, 0.216f));

        public Tailor Respirator()
        {
            tailor.On(Head).In(Rubber.Shade(1.7f)).Ellipsoid(new(0, 1.608f, 0.075f), new(0.118f, 0.11f, 0.125f), tailor.Round);
            tailor.In(Steel.Shade(0.7f)).Cylinder(new(0, 1.603f, 0.12f), new(0, 1.596f, 0.146f), 0.021f, tailor.Slim);
            return tailor.OnBothSides(_ =>
                tailor.In(Steel).Cylinder(new(0.04f, 1.598f, 0.092f), new(0.076f, 1.584f, 0.116f), 0.03f, tailor.Slim));
        }

        public Tailor Bandana()
        {
            tailor.On(Head).In(tailor.Outfit.Accent);
            // Starts almost as a point at 1.49, set forward, and widens to go round the head at
            // 1.642, below the eyes at 1.678.
            tailor.Stack(tailor.Wide, 0, Slice(1.49f, 0.012f, 0.012f, 0.112f), Slice(1.565f, 0.135f, 0.17f, 0.03f),
                Slice(1.61f, 0.162f, 0.218f, 0.014f),
                Slice(1.642f, 0.175f, 0.238f, 0.014f), Slice(1.66f, 0.17f, 0.222f, 0.009f));
            return tailor.Pad(tailor.Outfit.Accent.Shade(0.8f), new(0, 1.635f, -0.112f), new(0.05f, 0.035f, 0.035f), new(0, 0, 25));
        }

        /// <summary>Models about a point on the head's axis, tipped back as a hat is worn.</summary>
        Tailor OnCrown(float y, float tilt, Action model)
        {
            // The model is built about zero and then moved, so the tilt turns it about the crown
            // point. The helmet's 1.692 becomes 1.696 with the small lift.
            tailor.On(Head).Mesh.At(new(0, y + 0.004f, 0), new Vector3(tilt, 0, 0), _ => model());
            return tailor;
        }

        /// <summary>A strap round an oval, with a framed lens on either side of its front.</summary>
        Tailor Eyewear(Color lens, float y, float height, Vector2 round)
        {
            tailor.In(Rubber);
            // The strap is 0.45 of the lens height: 0.0234 for the visor's usual 0.052.
            tailor.Stack(tailor.Wide, 0, Slice(y - height * 0.2f, round.X, round.Y), Slice(y + height * 0.25f, round.X, round.Y));
            return tailor.OnBothSides(_ => tailor.Mesh.At(new(0.036f, y, round.Y / 2 - 0.008f), new Vector3(0, 20, 0), mesh =>
            {
                // The frame reaches 0.012 forward and the lens 0.015, so the lens shows in front
                // of it.
                tailor.Pad(Rubber, default, new(0.078f, height, 0.024f));
                // Fakes a sky reflection: faces turned up are shaded 1.4, upright ones 0.8 and
                // those turned down 0.2.
                mesh.Paint((_, normal) => lens.Shade(0.8f + normal.Y * 0.6f))
                    .Box(new(0, 0, 0.009f), new(0.062f, height * 0.7f, 0.012f), 0.005f);
            }));
        }
    }
}
