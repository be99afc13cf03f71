/*
 * Paints one 64 by 64 texture when first needed and hands that same one to each reader.
 */
namespace Korvena.Engine;

/// <summary>White, fading smoothly from the middle to nothing at the rim.</summary>
public static class SoftDot
{
    const int Size = 64;

    public static Texture Texture { get; } = Paint();

    static Texture Paint()
    {
        var texture = new Texture(Size, Size);
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            // Pixel 0 maps to -1 and pixel 63 to 1, so border pixels get alpha 0.
            var offset = new Vector2(i % Size, i / Size) / (Size - 1) * 2f - Vector2.One;
            float inside = MathF.Max(0f, 1f - offset.LengthSquared());
            texture.Pixels[i] = new Color(1f, 1f, 1f, inside * inside);
        }

        return texture;
    }
}
