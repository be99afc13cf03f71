namespace Quorlane.Brackmoor.Core;

/// <summary>Decodes and rescales avatar pictures.</summary>
public static class TextureUtility
{
    /// <summary>Bytes that hold no picture give a texture of one empty pixel.</summary>
    public static Texture FromBytes(byte[] bytes)
    {
        var texture = new Texture(1, 1);
        texture.LoadImage(bytes);
        return texture;
    }

    public static void Point(Texture tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, useBilinear: false);

    public static void Bilinear(Texture tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, useBilinear: true);

    /// <summary>Shares the rows among the processors. If one fails the caller gets the failure and the texture stays as it was.</summary>
    static void ThreadedScale(Texture tex, int newWidth, int newHeight, bool useBilinear)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);

        // Blending reads the next pixel too, so it spans one pixel less.
        var span = new Vector2(tex.Width, tex.Height) - (useBilinear ? Vector2.One : Vector2.Zero);
        var ratio = span / new Vector2(newWidth, newHeight);
        var scaled = new Color[newWidth * newHeight];
        // The thread pool splits the rows among the processors, the calling thread working too, as hand-made row slices would.
        Parallel.For(0, newHeight, y =>
        {
            for (var x = 0; x < newWidth; x++)
            {
                var source = new Vector2(x, y) * ratio;
                scaled[y * newWidth + x] = useBilinear ? Blend(tex, source) : tex.GetPixel((int)source.X, (int)source.Y);
            }
        });

        tex.Resize(newWidth, newHeight);
        tex.SetPixels(scaled);
        tex.Apply();
    }

    // A neighbour beyond the edge reads as the edge.
    static Color Blend(Texture tex, Vector2 at)
    {
        var (x, y) = ((int)at.X, (int)at.Y);
        var lower = Color.Lerp(tex.GetPixel(x, y), tex.GetPixel(x + 1, y), at.X - x);
        var upper = Color.Lerp(tex.GetPixel(x, y + 1), tex.GetPixel(x + 1, y + 1), at.X - x);
        return Color.Lerp(lower, upper, at.Y - y);
    }
}
