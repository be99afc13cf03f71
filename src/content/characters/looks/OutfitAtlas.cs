/*
 * Paints an outfit's texture and maps points of the mesh onto it. Plain, Face, Webbing and Cloth
 * each turn a position and normal into a coordinate within one region, and Paint fills those same
 * regions, so a boundary moved in one has to move in the other. Face and PaintFace also share
 * FaceBottom and FaceSpan, which keep painted features at their true height.
 */
namespace Korvena.Content;

/// <summary>
/// An outfit's one texture: half a face at the top left, mirrored round the head; below it webbing; on the right, cloth.
/// All but the face is grey, and takes its colour from the mesh.
/// </summary>
public static class OutfitAtlas
{
    public const float EyeHeight = 1.678f;

    const int Half = 128;
    /// <summary>
    /// The face region covers heights from 1.53 to 1.81.
    /// </summary>
    const float FaceBottom = 1.53f, FaceSpan = 0.28f;

    /// <summary>
    /// Lands in the strip between 0.38 and 0.5 that Paint leaves white, so the mesh's colour shows
    /// unchanged.
    /// </summary>
    public static Vector2 Plain(Vector3 position, Vector3 normal) => new(0.44f, 0.25f);

    /// <summary>
    /// The angle is 0 at the front and half a turn at the back, and Abs folds both sides onto one
    /// half. The factor 0.49 stops short of the cloth at 0.5. A point at eye height is 0.529 up the
    /// face and gets v = 0.764.
    /// </summary>
    public static Vector2 Face(Vector3 position, Vector3 normal) => new(
        MathF.Abs(MathF.Atan2(position.X, position.Z)) / MathF.PI * 0.49f, 0.5f + (position.Y - FaceBottom) / FaceSpan / 2);

    /// <summary>
    /// Stays in its region for heights from 1 to about 1.55 and for x up to about 0.26; beyond that
    /// it would pick up another region.
    /// </summary>
    public static Vector2 Webbing(Vector3 position, Vector3 normal) => new(0.18f + position.X * 0.75f, (position.Y - 1) * 0.9f);

    /// <summary>
    /// Surfaces that face sideways take u from z, the others from x, so the pattern isn't stretched
    /// along the flanks.
    /// </summary>
    public static Vector2 Cloth(Vector3 position, Vector3 normal) =>
        new(0.75f + (MathF.Abs(normal.X) > MathF.Abs(normal.Z) ? position.Z - 0.05f : position.X) * 0.75f, position.Y / 1.6f);

    public static Texture Paint(Outfit outfit)
    {
        // The face is stamped after the fill, which covers the whole square.
        var atlas = new TexturePainter(Half * 2)
            .Fill(uv => Color.White.Shade(uv.X > 0.5f ? Weave(uv, outfit.Camouflage) : uv.X < 0.38f ? Loops(uv) : 1))
            .Stamp(PaintFace(outfit), new Rect(0, Half, Half, Half))
            .Build();
        atlas.Wrap = TextureWrap.Clamp;
        return atlas;
    }

    static float Weave(Vector2 uv, float camouflage)
    {
        var dark = Noise.Step(0.54f, 0.56f, Noise.Fractal(uv, (14, 18), 3, seed: 3));
        var middle = Noise.Step(0.5f, 0.52f, Noise.Fractal(uv, (11, 16), 3, seed: 8));
        var folds = Noise.Smooth(uv + new Vector2(0, uv.X * 0.25f), (14, 60), seed: 5);
        // Max keeps overlapping blotches from adding up. Camouflage of 0.5 on a full dark blotch
        // gives 1 - 0.21 = 0.79 before the folds.
        return (1 - camouflage * MathF.Max(dark * 0.42f, middle * 0.2f)) * (0.88f + 0.12f * folds);
    }

    /// <summary>Rows of stitched tape.</summary>
    static float Loops(Vector2 uv) => uv.Y * 256 % 10 < 2 ? 0.6f : uv.Y * 256 % 10 < 6 ? 0.86f : uv.X * 256 % 8 < 1 ? 0.7f : 1;

    // In pixels from the middle of the face and from under the chin; one is about two millimetres.
    static Texture PaintFace(Outfit outfit)
    {
        // 0.148 / 0.28 * 128, about 67.7 pixels up.
        const float Eye = (EyeHeight - FaceBottom) / FaceSpan * Half;
        var (skin, hair) = (outfit.Complexion, outfit.Hair);
        // Later shapes cover earlier ones. Many begin at a negative x, past the mirror line, so
        // that no seam shows down the middle of the face.
        var face = new TexturePainter(Half).Fill(skin)
            .Disc(new(22, Eye - 16), 9, (skin * new Color(1, 0.8f, 0.76f)).WithAlpha(0.5f), blur: 10)
            .Line(new(9, Eye + 1), new(20, Eye + 1), 9, skin.Shade(0.72f), blur: 5)
            .Polygon(Contour.Of(-9, 0, -9, Eye - 21, 9, Eye - 21, 20, Eye - 27, 38, Eye - 16, 47, Eye, 54, Eye, 58, 30, 40, 0),
                hair.WithAlpha(outfit.HasBeard ? 0.95f : 0.22f), blur: 2)
            .Polygon(Contour.Of(-9, 140, -9, Eye + 30, 34, Eye + 28, 46, Eye - 4, 54, Eye - 4, 56, Eye + 8, 76, Eye + 6, 88, 34,
                140, 28, 140, 140),
                hair, blur: 2)
            .Line(new(-4, Eye - 31), new(8, Eye - 31), 4.5f, skin * new Color(0.85f, 0.62f, 0.6f), blur: 1)
            .Line(new(-4, Eye - 30.5f), new(10, Eye - 31), 1, skin.Shade(0.35f))
            .Polygon(Contour.Of(8, Eye - 0.5f, 12, Eye + 2.2f, 17, Eye + 2.2f, 21, Eye, 17, Eye - 2.2f, 12, Eye - 2.2f),
                Color.Hex(0xe9e4dc))
            .Disc(new(14.2f, Eye + 0.3f), 2.6f, Color.Hex(0x33302c))
            .Stroke(Contour.Of(8, Eye, 12, Eye + 2.6f, 17, Eye + 2.6f, 21.5f, Eye + 0.3f), 1.3f, hair.Shade(0.6f))
            .Stroke(Contour.Of(6, Eye + 5.5f, 17, Eye + 8, 24, Eye + 6), 2.8f, hair);
        // Painted last, over skin, hair and features alike; the grain still goes on top.
        if (outfit.Balaclava is { } hood) face.Fill(hood);
        return face.Grain(0.025f).Build(mipmaps: false);
    }
}
