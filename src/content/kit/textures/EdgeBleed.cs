namespace Korvena.Content;

static class EdgeBleed
{
    /// <summary>
    /// Colours the invisible pixels like the visible ones near them, so that filtering draws no dark fringe around a shape.
    /// </summary>
    public static void Bleed(this Texture texture)
    {
        var pixels = texture.Pixels;
        if (pixels.Length == 1 || Array.TrueForAll(pixels, pixel => pixel.A > 0)) return;
        var coarse = texture.Halved();
        coarse.Bleed();
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A > 0) continue;
            var (x, y) = (Math.Min(i % texture.Width / 2, coarse.Width - 1), Math.Min(i / texture.Width / 2, coarse.Height - 1));
            pixels[i] = coarse.Pixels[y * coarse.Width + x] with { A = 0 };
        }
    }
}
