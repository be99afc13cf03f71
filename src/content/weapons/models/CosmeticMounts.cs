/*
 * Supplies the joints, sticker patches and counter that cosmetics attach to, and finds how far
 * left each must sit to clear the weapon. Register and RegisterTemplates hand factories to Assets,
 * while AddCounterAnchor works directly on a model. The side-view places come from the notes in a
 * WeaponShape, or from the hold class for a charm. OnFlank then replaces their x by measuring the
 * whole mesh.
 */
namespace Korvena.Content;

/// <summary>Where stickers, the charm and the kill counter sit: on the left flank, which is the one their owner sees.</summary>
static class CosmeticMounts
{
    /// <summary>
    /// Must not exceed the number of places in WeaponShape.Stickers, which Sticker indexes by slot;
    /// StickersAlong notes four.
    /// </summary>
    const int StickerSlots = 4;
    /// <summary>
    /// Keeps a flat patch from lying in the same plane as the surface and flickering.
    /// </summary>
    const float Clearance = 0.0004f;

    static readonly Vector2 CounterSize = new(0.046f, 0.013f);

    /// <summary>Turns what faces -z to face left.</summary>
    static readonly Vector3 ToLeft = new(0, 90, 0);

    public static void Register(WeaponId id)
    {
        Assets.Add(CosmeticPaths.CharmJoint(id.ToString()), () => CharmJoint(WeaponShapes.Of(id)));
        if (!id.IsGun()) return;

        // Each pass has its own slot variable, so every factory keeps its own number.
        foreach (var slot in Enumerable.Range(0, StickerSlots))
            Assets.Add(CosmeticPaths.StickerSlot(id.ToString(), slot), () => Sticker(WeaponShapes.Of(id), slot));
    }

    public static void RegisterTemplates()
    {
        Assets.Add(CosmeticPaths.Counter, Counter);
        Assets.Add(CosmeticPaths.CharmTemplate, () => new SceneObject("Charm").AddComponent<CharmController>(charm =>
            charm._meshRenderer = new SceneObject("Body", charm.Transform).AddComponent<MeshRenderer>()));
    }

    public static void AddCounterAnchor(WeaponShape shape, Transform model)
    {
        if (shape.Counter is not { } place) return;

        // Named after the enum member, so renaming that renames the anchor too.
        var anchor = new SceneObject(nameof(WeaponMap.WeaponPart.StatTrack), model);
        anchor.Transform.SetLocalPose(OnFlank(shape, place, CounterSize), Quaternion.Euler(ToLeft));
    }

    static MeshRenderer Sticker(WeaponShape shape, int slot)
    {
        var size = new Vector2(shape.Class == HoldClass.Pistol ? 0.023f : 0.033f);
        var sticker = new SceneObject($"Sticker{slot + 1}");
        sticker.Transform.LocalPosition = OnFlank(shape, shape.Stickers[slot], size);
        // The turn to the left is baked into the mesh; the sticker's transform carries only a
        // position.
        return sticker.AddComponent<MeshRenderer>(renderer =>
            renderer.Mesh = new MeshBuilder().At(default, ToLeft, flank => flank.Picture(default, size)).Build());
    }

    static SceneObject CharmJoint(WeaponShape shape)
    {
        var place = shape.Class switch
        {
            HoldClass.Knife => Bench.At(-50, 0),
            HoldClass.Grenade => Bench.At(10, 30),
            HoldClass.Pistol => Bench.At(84, 48),
            _ => Bench.At(84, 60),
        };
        var joint = new SceneObject("CharmJoint");
        // Hangs 8 mm further out than a sticker would: on a flank at -0.015 the joint ends up at
        // -0.0234.
        joint.Transform.SetLocalPose(OnFlank(shape, place, new Vector2(0.01f)) + Vector3.Left * 0.008f, Quaternion.Euler(ToLeft));
        // Only a marker by which a charm finds its joint: nothing should bump into it.
        joint.AddComponent<BoxCollider>(box => (box.Size, box.Enabled) = (new Vector3(0.004f), false));
        return joint;
    }

    static StatTrackController Counter()
    {
        const int Glyphs = 10;
        var cell = new Vector2(0.0068f, 0.0098f);
        var digits = new MeshBuilder();
        // Subtracting 2.5 centres a row of six cells. Each cell starts on the glyph of its own
        // index, so place 3 covers the strip from 0.3 to 0.4.
        for (var place = 0; place < StatTrackController.Numbers; place++)
            digits.Picture(new Vector3((place - 2.5f) * cell.X, 0, -0.0033f), cell,
                new Rect(place / (float)Glyphs, 0, 1f / Glyphs, 1));

        var housing = new SceneObject("StatTrack").AddComponent<MeshRenderer>(renderer => renderer.Mesh =
            new MeshBuilder().Paint(Color.Hex(0x4A4D55)).Box(default, new Vector3(CounterSize, 0.006f), 0.001f).Build());
        var display = new SceneObject("Display", housing.Transform)
            .AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) =
            (digits.Build(), SegmentDigits.Display("0123456789", Color.Hex(0xFFB23C), Color.Hex(0x1A1208))));
        return housing.SceneObject.AddComponent<StatTrackController>(counter => counter._displayMeshFilter = display);
    }

    /// <summary>Moves a place out to the left until a patch of this size clears the weapon.</summary>
    static Vector3 OnFlank(WeaponShape shape, Vector3 place, Vector2 size)
    {
        // Starting from 0 means that a place with no mesh behind it, or only mesh right of the
        // centre line, ends up just left of the centre.
        var (points, corners, reach) = (shape.Whole.Vertices, shape.Whole.Triangles, 0f);
        // Tests the centre and the corners of a smaller box, so a patch may overhang an edge
        // slightly without missing the surface.
        var probes = Contour.Box(size * 0.6f).Append(Vector2.Zero).ToArray().Shifted(Side(place));
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (points[corners[i]], points[corners[i + 1]], points[corners[i + 2]]);
            // Takes the triangle's leftmost corner in place of its depth at the probe, so a
            // sloping face pushes the patch out too far rather than letting it sink in.
            var nearest = MathF.Min(a.X, MathF.Min(b.X, c.X));
            if (nearest < reach && Array.Exists(probes, probe =>
                Covers(Side(a) - probe, Side(b) - probe, Side(c) - probe))) reach = nearest;
        }

        return place with { X = reach - Clearance };
    }

    /// <summary>
    /// Drops x, which leaves the side view in which Covers compares triangles and probes. A probe
    /// exactly on an edge does not count as covered.
    /// </summary>
    static Vector2 Side(Vector3 point) => new(point.Z, point.Y);

    /// <summary>Whether the triangle lies round the origin.</summary>
    static bool Covers(Vector2 a, Vector2 b, Vector2 c) =>
        Vector2.Cross(a, b) * Vector2.Cross(b, c) > 0 && Vector2.Cross(b, c) * Vector2.Cross(c, a) > 0;
}
