namespace Korvena.Content;

/// <summary>
/// The layout of every weapon and glove texture: one side view for the body, one for the furniture, and a white strip for the
/// parts that keep their vertex colours.
/// </summary>
public static class SkinAtlas
{
    const float FurnitureFrom = 0.05f, BodyFrom = 0.53f, Height = 0.45f, Gutter = 0.015f;

    public static Vector2 Plain => new(0.5f, 0.005f);

    /// <param name="share">From butt to muzzle and from bottom to top, 0..1.</param>
    public static Vector2 Body(Vector2 share) => InBand(share, BodyFrom);

    public static Vector2 Furniture(Vector2 share) => InBand(share, FurnitureFrom);

    public static Texture Paint(int width, Func<Vector2, Color> body, Func<Vector2, Color> furniture) =>
        new TexturePainter(width, Math.Max(64, width / 2)).Fill(uv => uv.Y switch
        {
            > BodyFrom - Gutter => body(uv with { Y = (uv.Y - BodyFrom) / Height }),
            > FurnitureFrom - Gutter => furniture(uv with { Y = (uv.Y - FurnitureFrom) / Height }),
            _ => Color.White,
        }).Build();

    static Vector2 InBand(Vector2 share, float from) => new(share.X, from + Maths.Clamp01(share.Y) * Height);
}
