/*
 * Models a pair of gloves in metres and renders previews of it. Glove builds one hand with the
 * fingers pointing up, and Pair mirrors it and keeps the mesh. The hand is made in two passes, one
 * for each region of the skin atlas, and Place turns positions into coordinates for both.
 */
namespace Korvena.Content;

/// <summary>A pair of gloves on display, backs to the viewer, mapped like those on the arms.</summary>
static class GloveArt
{
    /// <summary>
    /// X is where the finger starts, and Spread is how far it leans sideways for each unit of
    /// Length.
    /// </summary>
    static readonly (float X, float Length, float Spread)[] Fingers =
        [(-0.032f, 0.072f, -0.1f), (-0.011f, 0.082f, -0.02f), (0.011f, 0.076f, 0.07f), (0.031f, 0.058f, 0.2f)];

    /// <summary>
    /// Built on first use and shared by later callers.
    /// </summary>
    public static Mesh Pair =>
        field ??= new MeshBuilder().BothSides(pair => pair.At(new(0.092f, 0, 0), new Vector3(0, -14, -10), Glove)).Build("Gloves");

    public static Texture Preview(Material material) =>
        new Snapshot(ItemContent.PreviewWidth, ItemContent.PreviewHeight).Add(Pair, material).Fitted(new(6, -8, 0));

    static void Glove(MeshBuilder m)
    {
        // This mapping holds until the next Map call, so the order of the parts decides which
        // region they are drawn from.
        m.Map((at, _) => SkinAtlas.Body(Place(at)))
            .Limb(14, new(new(0, -0.095f, 0), 0.072f, 0.054f, 0.2f), new(new(0, -0.05f, 0), 0.062f, 0.044f, 0.3f),
                new(new(0, -0.01f, 0), 0.086f, 0.038f, 0.5f), new(new(0, 0.042f, 0), 0.089f, 0.029f, 0.6f),
                new(new(0, 0.052f, 0), 0.08f, 0.02f, 0.6f))
            .Capsule(new(-0.022f, -0.032f, 0.005f), new(-0.055f, 0.002f, 0.01f), 0.018f, 0.0125f)
            .Capsule(new(-0.055f, 0.002f, 0.01f), new(-0.068f, 0.033f, 0.014f), 0.0125f, 0.0105f);
        // The lower 55 percent belongs to the first region. The rest follows below, slightly
        // thinner, which leaves a small step at the join.
        foreach (var finger in Fingers) m.Capsule(Along(finger, 0), Along(finger, 0.55f), 0.0115f, 0.0108f);

        m.Map((at, _) => SkinAtlas.Furniture(Place(at)))
            .Limb(14, new(new(0, -0.078f, 0), 0.074f, 0.056f, 0.25f), new(new(0, -0.056f, 0), 0.069f, 0.051f, 0.3f))
            .Box(new(0.006f, -0.067f, -0.027f), new(0.036f, 0.017f, 0.006f), 0.002f);
        foreach (var finger in Fingers)
        {
            m.Capsule(Along(finger, 0.55f), Along(finger, 1), 0.0104f, 0.0092f)
                .Ellipsoid(new(finger.X, 0.036f, -0.013f), new(0.019f, 0.025f, 0.013f), 10);
        }
    }

    /// <summary>
    /// Share counts twice in Z, so a finger bends more towards its tip. With a length of 0.082, Z
    /// is 0.0062 at 0.55 and 0.0205 at the end.
    /// </summary>
    static Vector3 Along((float X, float Length, float Spread) finger, float share) =>
        new Vector3(finger.X, 0.044f, 0) + new Vector3(finger.Spread, 1, 0.25f * share) * finger.Length * share;

    /// <summary>
    /// The absolute X gives both gloves the same coordinates. Y from -0.1125 to 0.1375 covers 0..1,
    /// and anything beyond is clamped to the edge.
    /// </summary>
    static Vector2 Place(Vector3 at) =>
        Vector2.Clamp(new Vector2(MathF.Abs(at.X) / 0.19f, at.Y / 0.25f + 0.45f), Vector2.Zero, Vector2.One);
}
