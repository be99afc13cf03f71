/*
 * Builds trees, shrubs, grass and fallen leaves, mostly as meshes drawn through a MapKit. Tree and
 * Bush share Clump, which shapes one lump of leaves from a seed, while Pine stacks its own tiers.
 * Tree also lays leaves with Litter and adds bird sound, and StreetTree wraps Tree. Distant takes
 * a bare MeshBuilder instead of a kit and gets its variation from the caller's lot, so it adds
 * neither footprint nor sound.
 */
namespace Korvena.Content;

/// <summary>Trees and what falls from them.</summary>
static class Foliage
{
    public const uint Gold = 0xf0b030, Amber = 0xe8802a, Crimson = 0xc8482c;
    const uint Needles = 0x3f6646, Bark = 0x5c4434;

    extension(MapKit kit)
    {
        public void Tree(uint color, float scale = 1)
        {
            // Scaled acts only on the mesh, so the footprint is multiplied by hand. The sound area
            // and the leaves keep their size at any scale.
            kit.Footprint(0.4f * scale, 3 * scale, 0.4f * scale, SurfaceType.Wood);
            kit.Sound(AmbientType.Birds, -4, -4, 4, 4);
            kit.Litter(5);
            kit.Model(tree => tree.Scaled(new Vector3(scale), mesh =>
            {
                mesh.Crease(70).Paint(Color.Hex(Bark))
                    .Lathe(default, Vector3.Up, 7, (0, 0.36f), (0.35f, 0.23f), (2.6f, 0.17f), (5, 0.06f));
                for (int i = 0; i < 15; i++)
                {
                    // Steps of 2.4 radians, about the golden angle, spread the clumps round the
                    // trunk without lining them up.
                    var (sin, cos) = MathF.SinCos(i * 2.4f + kit.Roll() * 6);
                    var (height, radius) = (i / 14f, 0.8f + kit.Roll(i) * 0.45f);
                    // The square root bends the crown into a dome: i = 7 gives height 0.5 and 87 %
                    // of the full reach, i = 14 gives none. Height must not pass 1, or the root is
                    // NaN. The offsets 20 and 40 keep these rolls off the indices used for the
                    // radius.
                    float reach = 1.9f * MathF.Sqrt(1 - height * height) * (0.8f + kit.Roll(i + 20) * 0.3f);
                    var clump = new Vector3(sin * reach, 4 + height * 2.5f, cos * reach);
                    // Only the four lowest clumps get a branch from the trunk.
                    if (i < 4) mesh.Paint(Color.Hex(Bark)).Cone(new(0, 2.1f + i * 0.2f, 0), clump, 0.11f, 0.04f, 5);
                    var tint = Color.Lerp(Color.Hex(color), Color.Hex(i % 2 == 0 ? Gold : Crimson), kit.Roll(i + 40) * 0.35f);
                    Clump(mesh, clump, radius, tint, i, 4);
                }
            }));
        }

        /// <summary>A tree in a ring of kerbstones.</summary>
        public void StreetTree(uint color, float scale = 1)
        {
            kit.Pavement(-0.9f, -0.9f, 0.9f, 0.9f, Coat.Earth(0x7a6444));
            kit.Tree(color, scale);
        }

        // Adds no footprint, so whatever should block a player has to come from the caller, as
        // Planter does with its trough.
        public void Bush(float radius) => kit.Model(mesh =>
        {
            for (int i = 0; i < 3; i++)
            {
                var at = Quaternion.Euler(0, i * 120 + kit.Roll() * 120, 0) * new Vector3(0, 0.4f + i * 0.17f, 0.42f) * radius;
                Clump(mesh, at, radius * 0.62f, Color.Hex(kit.Pick(i, 0x7d9240u, 0x9a9a3cu, 0x6a8440u, 0xc8862cu)),
                    (int)(kit.Roll(i) * 99), 3);
            }
        });

        /// <summary>Tufts of dry grass strewn along a line.</summary>
        public void Weeds(float x0, float z0, float x1, float z1)
        {
            // Places come every 1.1 m, and each one's own roll decides whether grass grows there,
            // which leaves irregular gaps.
            foreach (var tuft in kit.Along(x0, z0, x1, z1, out float length).Every(1.1f, length)
                .Where(place => place.Roll() < 0.5f))
            {
                tuft.At(tuft.Roll(1) * 0.5f, tuft.Roll(2) * 0.4f - 0.2f).Model(mesh =>
                {
                    mesh.Paint(Color.Hex(tuft.Pick(3, 0xc8b060u, 0xa8a850u, 0xd8a850u)));
                    for (int i = 0; i < 4; i++)
                    {
                        var outward = Quaternion.Euler(0, i * 90 + tuft.Roll(i) * 70, 0) * Vector3.Forward;
                        var side = Vector3.Cross(outward, Vector3.Up) * 0.05f;
                        Vector3[] blade = [outward * 0.05f - side,
                            outward * 0.24f + Vector3.Up * (0.25f + tuft.Roll(i + 4) * 0.3f), outward * 0.05f + side];
                        // The same triangle in reverse order gives the blade a face on its other
                        // side too.
                        mesh.Surface(blade, [.. blade.Reverse()]);
                    }
                });
            }
        }

        public void Pine(float scale = 1)
        {
            kit.Footprint(0.4f * scale, 3 * scale, 0.4f * scale, SurfaceType.Wood);
            kit.Model(tree => tree.Scaled(new Vector3(scale), mesh =>
            {
                mesh.Paint(Color.Hex(Bark)).Cone(default, new(0, 3, 0), 0.26f, 0.16f, 6).Crease(0);
                for (int tier = 0; tier < 5; tier++)
                {
                    // Tiers shrink as they rise, from points at 2.2 down to 0.76. Each is 2.3 tall
                    // but starts only 1.2 above the last, so they overlap, and the 37 degree turns
                    // keep their points from lining up.
                    var skirt = Contour.Star(6, 2.2f - tier * 0.36f, 1.6f - tier * 0.27f);
                    mesh.Paint(Color.Hex(Needles).Shade(0.9f + tier * 0.08f))
                        .At(new(0, 2.5f + tier * 1.2f, 0), new Vector3(0, tier * 37, 0), cone =>
                        cone.Loft([.. skirt.Select(at => new Vector3(at.X, 0, at.Y))], [.. skirt.Select(_ => Vector3.Up * 2.3f)]));
                }
            }));
        }

        // The offset of -0.025 differs from the -0.02 of Manhole and Puddle, so leaves lying
        // across them don't share their plane.
        public void Litter(float size = 3.5f) =>
            kit.At(0, 0, kit.Roll(9) * 360).Flat.Picture(Fitting.Leaves, -size / 2, -size / 2, size / 2, size / 2, -0.025f);

        public void Litter(params (float X, float Z)[] places)
        {
            // The empty call binds to the overload with the optional size, which C# prefers to an
            // expanded params list, so it draws a patch of 3.5 m.
            foreach (var (x, z) in places) kit.At(x, z).Litter();
        }
    }

    /// <summary>A few triangles that pass for a tree from far away.</summary>
    public static void Distant(MeshBuilder mesh, Vector3 at, float height, float lot, float pineShare)
    {
        // One number picks both kind and look: below pineShare it gives a pine and its shade,
        // otherwise a crown colour. A lot of 0.55 gives 53 % 4 = 1, Amber. It must not be negative
        // there, or the index is too.
        mesh.Crease(180);
        if (lot < pineShare) mesh.Paint(Color.Hex(Needles).Shade(0.85f + lot * 0.5f))
            .Cone(at, at + Vector3.Up * height * 1.4f, height * 0.36f, 0, 5);
        else mesh.Paint(Color.Hex(((uint[])[Gold, Amber, Crimson, 0xb0a03c])[(int)(lot * 97) % 4]))
            .Lathe(at, Vector3.Up, 5, (0, 0), (height * 0.3f, height * 0.48f), (height * 0.75f, height * 0.38f), (height, 0));
    }

    /// <summary>A faceted lump of leaves, with a few loose ones that break its outline.</summary>
    static void Clump(MeshBuilder mesh, Vector3 center, float radius, Color color, int seed, int leaves) => mesh
        .At(center, new Vector3(Noise.Hash(seed, 1), Noise.Hash(seed, 2), Noise.Hash(seed, 3)) * 180, clump =>
        {
            clump.Crease(0).Paint((_, normal) => color.Shade(1.04f + normal.Y * 0.06f))
                .Lathe(default, Vector3.Up, 5, (-radius, 0), (-radius * 0.45f, radius), (radius * 0.45f, radius * 0.95f),
                    (radius, 0));
            for (int i = 0; i < leaves; i++)
            {
                // Leaf corners lie at least one radius from the centre, outside the lathed body,
                // so they break its outline. The seed alone sets the turns, so equal seeds give
                // equally turned lumps.
                var turn = Quaternion.Euler(Noise.Hash(seed, i, 4) * 360, Noise.Hash(seed, i, 5) * 360, i * 50);
                Vector3[] leaf = [turn * new Vector3(-0.17f, 0, 1) * radius, turn * new Vector3(0, 0.2f, 1.25f) * radius,
                    turn * new Vector3(0.17f, -0.1f, 1.1f) * radius];
                clump.Surface(leaf, [.. leaf.Reverse()]);
            }
        });
}
