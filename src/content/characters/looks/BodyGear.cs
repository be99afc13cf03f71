/*
 * Adds vests, packs, pads and straps to the mesh that a Tailor is building. Each method picks the
 * bones that the next shapes follow, then a colour, then adds the shapes, and returns the tailor
 * so that calls can be chained. Bones and colour stay in force until changed, so the order of
 * calls within a method matters. Positions are in metres in the model's rest pose, as in Skeleton,
 * and small extras are left out when IsFine is false.
 */
using static Korvena.Content.Skeleton;
using static Korvena.Content.Tailor;

namespace Korvena.Content;

/// <summary>What is worn over the clothes, from the neck down.</summary>
public static class BodyGear
{
    extension(Tailor tailor)
    {
        Color Webbing => tailor.Outfit.Webbing;

        public Tailor PlateCarrier()
        {
            tailor.OnTrunk().In(tailor.Webbing, OutfitAtlas.Webbing);
            tailor.Stack(tailor.Wide, 0, Slice(1.06f, 0.335f, 0.25f, 0.003f, 0.35f), Slice(1.16f, 0.35f, 0.27f, 0.003f, 0.4f),
                Slice(1.29f, 0.372f, 0.29f, 0.003f, 0.4f), Slice(1.38f, 0.31f, 0.285f, 0, 0.6f),
                Slice(1.445f, 0.25f, 0.24f, -0.004f, 0.6f));
            // The back plate follows Spine2 alone, so it stays rigid while the vest bends. It is
            // 0.06 thick about z = -0.158, which puts its outer face at -0.188; the accent patch
            // is centred there so that half of it stands out.
            tailor.Straps(tailor.Webbing, width: 0.062f, bottom: 1.4f).Collar(tailor.Outfit.Shirt.Shade(0.75f))
                .Pad(tailor.Outfit.Accent, new(0, 1.365f, 0.141f), new(0.15f, 0.042f, 0.014f))
                .On(Spine2).Pad(tailor.Webbing.Shade(1.2f), new(0, 1.29f, -0.158f), new(0.22f, 0.25f, 0.06f))
                .Pad(tailor.Outfit.Accent, new(0, 1.345f, -0.188f), new(0.17f, 0.055f, 0.012f));
            // Goes back to the trunk, or the magazines would follow Spine2 as the back plate does.
            return tailor.OnTrunk().Magazines(tailor.Webbing.Shade(1.3f), z: 0.152f);
        }

        public Tailor ChestRig()
        {
            tailor.OnTrunk().In(tailor.Webbing, OutfitAtlas.Webbing);
            tailor.Stack(tailor.Wide, 0, Slice(1.11f, 0.33f, 0.24f, 0, 0.2f), Slice(1.2f, 0.35f, 0.25f, 0, 0.2f),
                Slice(1.29f, 0.378f, 0.258f, 0, 0.25f));
            // The straps start at 1.27, just under the panel's top edge at 1.29, so that their
            // ends are hidden in it.
            tailor.Straps(tailor.Webbing, width: 0.048f, bottom: 1.27f).Magazines(tailor.Webbing.Shade(1.25f), z: 0.14f);
            return tailor.OnBothSides(_ =>
                tailor.Pouch(tailor.Webbing.Shade(1.15f), new(0.16f, 1.17f, 0.085f), new(0.06f, 0.09f, 0.05f), yaw: 55));
        }

        public Tailor Jacket(Color lining)
        {
            var cloth = tailor.Outfit.Shirt;
            tailor.OnTrunk().In(cloth.Shade(0.72f));
            // The darker hem ends at 1.075 and the body of the jacket starts at 1.07, an overlap
            // that leaves no gap. The In at the end sets the colour for the next stack.
            tailor.Stack(tailor.Wide, 0, Slice(1.025f, 0.335f, 0.24f), Slice(1.075f, 0.34f, 0.245f)).In(cloth);
            tailor.Stack(tailor.Wide, 0, Slice(1.07f, 0.34f, 0.245f), Slice(1.12f, 0.36f, 0.265f, 0, 0.1f),
                Slice(1.22f, 0.365f, 0.265f, 0, 0.2f),
                Slice(1.34f, 0.385f, 0.262f, 0, 0.25f), Slice(1.44f, 0.37f, 0.2f, -0.005f, 0.2f));
            // The strip keeps to the jacket's front: at a height of 1.12 the cloth is 0.265 deep,
            // so its surface is at 0.1325 and the strip's middle at 0.133.
            tailor.In(lining).Sweep([new(0, 1.03f, 0.122f), new(0, 1.12f, 0.133f), new(0, 1.34f, 0.133f), new(0, 1.48f, 0.09f)],
                Contour.Box(new Vector2(0.022f, 0.008f)));
            tailor.OnBothSides(_ => tailor.Pouch(cloth.Shade(0.82f), new(0.095f, 1.15f, 0.118f), new(0.095f, 0.1f, 0.03f), yaw: 22));
            tailor.In(lining).At(new(0, 1.515f, -0.008f), new Vector3(18, 0, 0), mesh =>
                mesh.Torus(default, Vector3.Up, 0.092f, 0.07f, tailor.Wide, 6));
            return tailor;
        }

        public Tailor Bandolier()
        {
            // The band is modelled level about its own origin, and At then tips it across the
            // chest. What is drawn inside the callback, through the tailor or the mesh, lands in
            // that tilted frame.
            var sling = Quaternion.Euler(0, 0, -50);
            tailor.OnTrunk().Mesh.At(new Vector3(0, 1.295f, 0), sling, _ =>
            {
                tailor.In(tailor.Webbing);
                tailor.Stack(tailor.Wide, 0, Slice(-0.03f, 0.505f, 0.29f, 0, 0.4f), Slice(0.03f, 0.505f, 0.29f, 0, 0.4f));
                // Leaves only the callback; the method still returns the tailor, with a plain
                // band.
                if (!tailor.IsFine) return;

                // Seven rounds 0.033 apart span 0.198, so starting at -0.1 centres the row on the
                // band.
                tailor.In(tailor.Outfit.Accent).Crease(180).At(new Vector3(-0.1f, 0, 0.142f), row =>
                    row.Repeat(7, new(0.033f, 0, 0), round => round.Cone(Vector3.Down * 0.036f, Vector3.Up * 0.04f, 0.013f, 0.009f, 5)));
            });
            return tailor;
        }

        public Tailor Rucksack(Color cloth)
        {
            tailor.On(Spine2).Pad(cloth, new(0, 1.29f, -0.175f), new(0.26f, 0.3f, 0.13f))
                .Pouch(cloth.Shade(0.8f), new(0, 1.24f, -0.245f), new(0.17f, 0.13f, 0.04f), yaw: 180);
            // A roll lying on the pack: the pack's top is at 1.44 and the roll reaches down to
            // 1.414, so it sinks in slightly.
            tailor.In(tailor.Outfit.Trousers).Cylinder(new(-0.16f, 1.46f, -0.165f), new(0.16f, 1.46f, -0.165f), 0.046f, tailor.Slim);
            return tailor;
        }

        public Tailor Scarf()
        {
            // Follows the chest and not the head, so it stays put when the head turns.
            tailor.On(Spine2).In(tailor.Outfit.Accent.Shade(0.9f))
                .At(new(0, 1.52f, 0), new Vector3(16, 0, 0), mesh =>
                    mesh.Torus(default, Vector3.Up, 0.078f, 0.062f, tailor.Wide, 6));
            return tailor;
        }

        public Tailor Radio()
        {
            tailor.On(Spine2).Pad(Rubber, new(-0.135f, 1.33f, -0.15f), new(0.055f, 0.13f, 0.05f));
            // Starts at 1.39, just inside the radio's top at 1.395, so that no gap shows.
            if (tailor.IsFine) tailor.Mesh.Cone(new(-0.135f, 1.39f, -0.15f), new(-0.15f, 1.66f, -0.17f), 0.006f, 0.003f, 4);
            return tailor;
        }

        // The side chooses the bone, but x stays positive for both: OnBothSides does the
        // mirroring, and multiplying by Sign here would undo it.
        public Tailor ShoulderPlates() => tailor.OnBothSides(side =>
            tailor.On(side.Upperarm).In(tailor.Webbing.Shade(1.15f))
                .Ellipsoid(new(0.213f, 1.43f, 0), new(0.155f, 0.175f, 0.175f), tailor.Round));

        public Tailor KneePads() => tailor.OnBothSides(side =>
        {
            tailor.On(side.Calf).In(tailor.Outfit.Boots.Shade(1.3f))
                .Ellipsoid(new(0.1f, 0.48f, 0.04f), new(0.135f, 0.175f, 0.135f), tailor.Round);
            tailor.In(tailor.Outfit.Boots);
            // The 0.1 is the x of the leg's own axis in Skeleton, which the bands go round.
            if (tailor.IsFine) tailor.Stack(tailor.Slim, 0.1f, Slice(0.41f, 0.15f, 0.164f), Slice(0.435f, 0.149f, 0.163f));
        });

        public Tailor Holster()
        {
            tailor.OnLeg(Right).In(tailor.Outfit.Boots);
            // The band is centred on the leg at x = 0.1 and is 0.197 wide, so its outer face is
            // near 0.2, where the pouch sits, turned 90 degrees to face outwards.
            return tailor.Stack(tailor.Slim, 0.1f, Slice(0.71f, 0.197f, 0.212f, 0.005f), Slice(0.745f, 0.197f, 0.216f, 0.004f))
                .Pouch(tailor.Webbing, new(0.2f, 0.76f, 0), new(0.09f, 0.18f, 0.045f), yaw: 90);
        }

        Tailor Collar(Color cloth)
        {
            tailor.In(cloth);
            return tailor.Stack(tailor.Slim, 0, Slice(1.49f, 0.19f, 0.18f, -0.008f), Slice(1.55f, 0.15f, 0.155f, -0.012f));
        }

        // Runs from the chest over the shoulder to the back, with both ends at the given bottom.
        // That height must lie within the garment below, or the ends hang free.
        Tailor Straps(Color color, float width, float bottom) => tailor.OnBothSides(_ => tailor.In(color).Sweep(
            [
                new(0.1f, bottom, 0.112f), new(0.105f, 1.44f, 0.098f), new(0.11f, 1.495f, 0.045f), new(0.11f, 1.507f, -0.015f),
                new(0.11f, 1.49f, -0.07f), new(0.105f, 1.44f, -0.108f), new(0.1f, bottom, -0.114f),
            ],
            Contour.Box(new Vector2(width, 0.018f))));

        Tailor Magazines(Color color, float z)
        {
            // The outer two sit 0.008 further back and turn 10 degrees outwards to follow the
            // chest. Spacing of 0.082 leaves 0.01 between pouches 0.072 wide.
            for (var i = -1; i <= 1; i++)
                tailor.Pouch(color, new(i * 0.082f, 1.18f, z - Math.Abs(i) * 0.008f), new(0.072f, 0.135f, 0.046f), yaw: i * 10);
            return tailor;
        }
    }
}
