namespace Korvena.Content;

public enum SkinPattern
{
    Camo, Pixels, Stripes, Spots, Scales, Feathers, Leaves, Teeth,
    Marble, Cracks, Rust, Facets, Flames, Lightning, Fade, Stars,
    Racing, Checkers, Hazard, Rays, Ribbons, Confetti, Contours, Weave, Embroidery, Ornament, Runes, Circuit, Gears,
}

/// <summary>A row of <c>tables/skins.json</c>.</summary>
/// <param name="Trim">The plain colour of the stock, grip and handguard; without one they wear the pattern.</param>
public sealed record SkinDesign(SkinPattern Pattern, Color Ground, Color Figure, Color Accent, Color? Trim = null)
{
    public static Dictionary<string, SkinDesign> All => field ??= Tables.Read<Dictionary<string, SkinDesign>>("skins");

    /// <param name="size">The length and height of what wears it, in metres.</param>
    /// <param name="axis">How far up the barrel or blade runs, 0..1.</param>
    public Texture Paint(int width, Vector2 size, float axis)
    {
        // A small thing gets a finer pattern, but not in proportion, or a pistol would look like a toy rifle.
        var scale = size / (0.2f + size.X * 0.5f);
        var seed = (int)(Ground.R * 255 + Figure.G * 65025);
        return SkinAtlas.Paint(width, Patterned, share =>
            Trim?.Shade(0.9f + Noise.Smooth(share, (24, 10)) * 0.14f) ?? Patterned(share));

        Color Patterned(Vector2 share) => new SkinSpot(this, new Vector2(share.X, share.Y - axis) * scale, share.X, seed).Color;
    }
}
