using static Korvena.Content.Skeleton;

namespace Korvena.Content;

/// <summary>Models a clothed body round the skeleton's rest pose, at one level of detail, and hands it over for its gear.</summary>
public sealed class Tailor(Outfit outfit, int level)
{
    public static readonly Color Rubber = Color.Hex(0x24262b), Steel = Color.Hex(0x9a9da2);

    // Metres: under two pixels on a distant body.
    const float SmallestDistantPad = 0.07f;

    public MeshBuilder Mesh { get; } = new MeshBuilder().LeavingOutBuried().Crease(CreaseAt(level));
    public Outfit Outfit => outfit;

    /// <summary>Whether small things such as buckles and flaps are worth their vertices.</summary>
    public bool IsFine => level == 0;

    /// <summary>Whether the body is so far off that it is drawn as its main shapes and colours alone.</summary>
    public bool IsDistant => level > 2;

    /// <summary>The corners round a trunk or a head, and round a limb.</summary>
    public int Wide => level switch { 0 => 14, 1 or 2 => 10, _ => 6 };
    public int Slim => level switch { 0 => 8, 1 => 7, 2 => 6, _ => 4 };

    /// <summary>The segments round a rounded piece of gear.</summary>
    public int Round => IsDistant ? 5 : 8;

    public static Mesh Dress(Outfit outfit, int level)
    {
        var tailor = new Tailor(outfit, level);
        tailor.Trunk();
        tailor.Skull();
        tailor.OnBothSides(tailor.Arm).OnBothSides(tailor.Leg);
        outfit.Gear(tailor);
        return tailor.Mesh.Build(outfit.Name);
    }

    /// <summary>A level slice of a body: its height, its size, and how far forward its middle lies.</summary>
    public static CrossSection Slice(float y, float width, float depth, float z = 0, float squareness = 0) =>
        new(new Vector3(0, y, z), width, depth, squareness);

    /// <summary>Takes up a material. What faces the ground is darker, in place of the shade that a body casts on itself.</summary>
    public MeshBuilder In(Color color, Func<Vector3, Vector3, Vector2>? pattern = null) =>
        Mesh.Map(pattern ?? OutfitAtlas.Plain).Paint((_, normal) => color.Shade(0.94f + 0.16f * MathF.Min(normal.Y, 0.35f)));

    public Tailor On(Bone bone)
    {
        Mesh.Bone(bone.Index);
        return this;
    }

    public Tailor OnTrunk()
    {
        Mesh.Weigh(point => point.Y < 1.13f
            ? Between(Hip, 1, Spine1, 1.13f, point.Y)
            : Between(Spine1, 1.13f, Spine2, 1.3f, point.Y));
        return this;
    }

    public Tailor OnLeg(Limbs side)
    {
        Mesh.Weigh(point => point.Y > 0.7f ? Between(Hip, 1, side.Thigh, 0.84f, point.Y)
            : point.Y > 0.3f ? Between(side.Thigh, 0.57f, side.Calf, 0.43f, point.Y)
            : Between(side.Calf, 0.17f, side.Foot, 0.09f, point.Y));
        return this;
    }

    /// <summary>Models the right side, then its mirror image.</summary>
    public Tailor OnBothSides(Action<Limbs> model)
    {
        foreach (var side in Sides) Mesh.Scaled(new Vector3(side.Sign, 1, 1), _ => model(side));
        return this;
    }

    /// <summary>Level slices joined into a solid, about a vertical line at <paramref name="x"/>.</summary>
    public Tailor Stack(int sides, float x, params CrossSection[] slices)
    {
        var kept = level < 2 ? slices : slices.Where((_, i) => i % 2 == 0 || i == slices.Length - 1 || slices.Length < 5);
        Mesh.Loft(kept.Select(slice => Array.ConvertAll(
            Contour.Oval(new Vector2(slice.Width, slice.Depth), sides, slice.Squareness),
            point => slice.Center + new Vector3(x + point.X, 0, point.Y))));
        return this;
    }

    /// <summary>A limb through oval sections; a distant body keeps every other one, and both ends.</summary>
    public MeshBuilder Limb(params CrossSection[] sections) => Mesh.Limb(Slim,
        IsDistant ? [.. sections.Where((_, i) => i % 2 == 0 || i == sections.Length - 1)] : sections);

    /// <summary>A soft-edged box; on a distant body, one too small to show is left out.</summary>
    public Tailor Pad(Color color, Vector3 center, Vector3 size, Vector3 angles = default)
    {
        if (IsDistant && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < SmallestDistantPad) return this;
        var bevel = level > 1 ? 0 : MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.28f;
        In(color).At(center, angles, mesh => mesh.Crease(180).Box(default, size, bevel));
        return this;
    }

    /// <summary>A pouch that opens at the top, with its flap toward +z before it is turned.</summary>
    public Tailor Pouch(Color color, Vector3 center, Vector3 size, float yaw = 0)
    {
        var angles = new Vector3(0, yaw, 0);
        Pad(color, center, size, angles);
        if (IsFine) Pad(color.Shade(1.22f), center + Vector3.Up * size.Y * 0.36f, size * new Vector3(1.08f, 0.36f, 1.2f), angles);
        return this;
    }

    // A soft edge shares its vertices.
    static float CreaseAt(int level) => level == 0 ? 70 : 180;

    static BoneWeight Between(Bone first, float from, Bone second, float to, float at) =>
        new(first.Index, second.Index, Maths.SmoothStep(0, 1, (at - from) / (to - from)));

    MeshBuilder InShirt() => In(outfit.Shirt, outfit.HasPlainShirt ? null : OutfitAtlas.Cloth);

    void Trunk()
    {
        OnTrunk().InShirt();
        Stack(Wide, 0, Slice(1, 0.3f, 0.205f), Slice(1.09f, 0.31f, 0.215f), Slice(1.2f, 0.33f, 0.225f, 0, 0.15f),
            Slice(1.33f, 0.37f, 0.24f, 0, 0.2f), Slice(1.43f, 0.39f, 0.21f, -0.005f, 0.2f), Slice(1.485f, 0.38f, 0.155f, -0.01f),
            Slice(1.525f, 0.15f, 0.13f, -0.015f));
        In(outfit.Trousers, OutfitAtlas.Cloth);
        Stack(Wide, 0, Slice(0.82f, 0.14f, 0.12f), Slice(0.87f, 0.33f, 0.225f, -0.008f), Slice(0.95f, 0.345f, 0.24f, -0.008f),
            Slice(1.02f, 0.315f, 0.215f));
        In(outfit.Boots);
        Stack(Wide, 0, Slice(0.985f, 0.345f, 0.245f, -0.003f), Slice(1.03f, 0.335f, 0.235f));
        if (IsFine) Pad(Steel, new(0, 1.007f, 0.12f), new(0.055f, 0.042f, 0.016f));
        Pouch(outfit.Webbing, new(-0.125f, 0.985f, -0.11f), new(0.1f, 0.11f, 0.055f), yaw: 215);
    }

    void Skull()
    {
        var skin = outfit.Balaclava ?? outfit.Complexion;
        In(skin.Shade(0.85f)).Bones(Spine2.Index, Vector3.Up * 1.49f, Head.Index, Vector3.Up * 1.6f);
        Stack(Slim, 0, Slice(1.49f, 0.13f, 0.13f, -0.012f), Slice(1.55f, 0.115f, 0.12f, -0.008f),
            Slice(1.63f, 0.12f, 0.125f, -0.008f));

        On(Head).In(Color.White, OutfitAtlas.Face);
        Stack(Wide, 0, Slice(1.556f, 0.06f, 0.06f, 0.062f), Slice(1.575f, 0.115f, 0.14f, 0.034f),
            Slice(1.615f, 0.148f, 0.185f, 0.014f),
            Slice(1.655f, 0.164f, 0.202f, 0.005f), Slice(1.68f, 0.165f, 0.2f), Slice(1.702f, 0.168f, 0.212f, 0.002f),
            Slice(1.75f, 0.155f, 0.19f, -0.002f), Slice(1.785f, 0.09f, 0.115f, -0.005f));
        if (level > 1) return;

        In(skin).Loft(
            [new(-0.019f, 1.634f, 0.098f), new(-0.008f, 1.638f, 0.124f), new(0.008f, 1.638f, 0.124f), new(0.019f, 1.634f, 0.098f)],
            [new(-0.008f, 1.69f, 0.094f), new(-0.004f, 1.69f, 0.103f), new(0.004f, 1.69f, 0.103f), new(0.008f, 1.69f, 0.094f)]);
        if (IsFine) Mesh.BothSides(mesh => mesh.Ellipsoid(new(0.084f, 1.665f, -0.005f), new(0.022f, 0.058f, 0.036f), 6));
    }

    void Arm(Limbs side)
    {
        var (x, y) = (Right.Forearm.Rest.X, Right.Forearm.Rest.Y);
        CrossSection[] toElbow =
        [
            new(new(x, 1.496f, 0), 0.05f, 0.055f), new(new(x, 1.474f, 0), 0.108f, 0.116f), new(new(x, 1.43f, 0), 0.134f, 0.14f),
            new(new(x, 1.37f, 0), 0.134f, 0.14f), new(new(x, 1.28f, 0), 0.122f, 0.128f), new(new(x, y + 0.06f, 0), 0.11f, 0.112f),
            new(new(x, y + 0.01f, 0.01f), 0.112f, 0.13f), Along(0.06f, 0.108f),
        ];
        Mesh.Bones(side.Upperarm.Index, new(0, y + 0.06f, 0), side.Forearm.Index, new(0, y, 0.06f));
        InShirt();
        Limb(outfit.HasRolledSleeves ? toElbow : [.. toElbow, Along(0.14f, 0.104f), Along(0.235f, 0.082f)]);

        On(side.Forearm);
        if (outfit.HasRolledSleeves)
        {
            In(outfit.Shirt.Shade(1.08f));
            Limb(Along(0.045f, 0.118f), Along(0.085f, 0.114f));
            In(outfit.Complexion);
            Limb(Along(0.07f, 0.092f), Along(0.13f, 0.09f), Along(0.25f, 0.062f));
        }

        In(outfit.Gloves);
        Limb(Along(0.228f, 0.078f), Along(0.27f, 0.064f), Along(0.305f, 0.06f));
        On(side.Upperarm).In(outfit.Accent);
        Stack(Slim, x, Slice(1.29f, 0.131f, 0.137f), Slice(1.345f, 0.14f, 0.145f));
        Mesh.At(Right.Hand.Rest, _ => On(side == Right ? Palm : side.Hand).Fist());

        CrossSection Along(float z, float size) => new(new Vector3(x, y, z), size, size);
    }

    /// <summary>A right hand closed round an upright grip.</summary>
    void Fist()
    {
        Pad(outfit.Gloves, new(0.017f, -0.003f, -0.012f), new(0.044f, 0.088f, 0.092f));
        if (!IsFine)
        {
            Pad(outfit.Gloves, new(-0.003f, -0.003f, 0.022f), new(0.062f, 0.082f, 0.044f));
            return;
        }

        In(outfit.Gloves.Shade(1.3f)).Crease(180).Repeat(4, new(0, -0.021f, -0.003f), finger => finger.Tube(
            [new(0.028f, 0.029f, 0.022f), new(0.012f, 0.029f, 0.044f), new(-0.02f, 0.029f, 0.038f),
                new(-0.028f, 0.029f, 0.012f)], 0.0125f, 4));
        Mesh.Tube([new(0.004f, 0.028f, -0.045f), new(-0.024f, 0.04f, -0.02f), new(-0.027f, 0.044f, 0.022f)], 0.014f, 5);
    }

    void Leg(Limbs side)
    {
        var x = Right.Thigh.Rest.X;
        OnLeg(side).In(outfit.Trousers, OutfitAtlas.Cloth);
        Stack(Slim, x, Slice(0.98f, 0.12f, 0.16f), Slice(0.86f, 0.19f, 0.22f), Slice(0.71f, 0.19f, 0.205f, 0.005f),
            Slice(0.57f, 0.158f, 0.168f), Slice(0.5f, 0.148f, 0.165f, 0.004f), Slice(0.43f, 0.142f, 0.155f),
            Slice(0.33f, 0.148f, 0.165f, -0.008f), Slice(0.245f, 0.138f, 0.148f, -0.004f), Slice(0.215f, 0.1f, 0.11f));
        if (side == Left) Pouch(outfit.Trousers.Shade(0.82f), new(x + 0.085f, 0.7f, 0.005f), new(0.115f, 0.14f, 0.04f), yaw: 90);

        In(outfit.Boots);
        Stack(Slim, x, Slice(0.08f, 0.1f, 0.135f, 0.003f), Slice(0.16f, 0.1f, 0.115f), Slice(0.235f, 0.116f, 0.128f));
        On(side.Foot).Limb(Toward(-0.072f, 0.07f, 0.08f), Toward(-0.04f, 0.1f, 0.11f), Toward(0.05f, 0.105f, 0.115f),
            Toward(0.12f, 0.114f, 0.072f), Toward(0.18f, 0.098f, 0.06f), Toward(0.203f, 0.055f, 0.036f));
        In(Rubber);
        Stack(Slim, x, Slice(0, 0.112f, 0.285f, 0.064f, 0.65f), Slice(0.028f, 0.116f, 0.29f, 0.064f, 0.65f));

        CrossSection Toward(float z, float width, float height) => new(new Vector3(x, 0.015f + height / 2, z), width, height, 0.45f);
    }
}
