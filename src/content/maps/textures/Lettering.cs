/*
 * Packs each distinct text once into rows of a square atlas. Place reserves room and returns its
 * position, and Paint later draws all that has been reserved, so every Place must come before
 * Paint or its text will be missing from the texture. The dictionary and the row cursor are shared
 * without a lock.
 */
namespace Korvena.Content;

/// <summary>The texts that one map has painted on it, gathered into an atlas of white letters.</summary>
sealed class Lettering
{
    const int Size = 1024, Gap = 8, WordHeight = 64, InitialHeight = 128;

    readonly Dictionary<string, (VectorShape Shape, Rect Pixels)> _placed = [];
    int _x = Gap, _y = Gap, _rowHeight;

    /// <summary>Where the text is in the atlas, and its width over its height.</summary>
    public (Rect Uv, float Aspect) Place(string text)
    {
        if (!_placed.TryGetValue(text, out var entry)) _placed[text] = entry = Add(text);
        return (new Rect(entry.Pixels.Min / Size, entry.Pixels.Size / Size), entry.Pixels.Width / entry.Pixels.Height);
    }

    public Texture Paint()
    {
        var atlas = new Texture(Size, Size) { Mipmaps = true };
        Array.Fill(atlas.Pixels, Color.White.WithAlpha(0));
        foreach (var (shape, place) in _placed.Values)
        {
            var (width, height) = ((int)place.Width, (int)place.Height);
            var coverage = shape.Rasterise(width, height);
            // Coverage rows run from the top down but texture rows upward, so row 0 goes to YMax -
            // 1.
            for (int i = 0; i < coverage.Length; i++)
                atlas.SetPixel((int)place.X + i % width, (int)place.YMax - 1 - i / width,
                    Color.White.WithAlpha(coverage[i] / 255f));
        }

        return atlas;
    }

    (VectorShape, Rect) Add(string text)
    {
        var shape = Font.Of(FontWeight.Black).ShapeOf(text);
        int height = text.Length <= 3 ? InitialHeight : WordHeight, width = Maths.CeilToInt(shape.Size.X / shape.Size.Y * height);
        // A full row starts the next one below its tallest word; _rowHeight returns to 0 for the
        // new row.
        if (_x + width + Gap > Size) (_x, _y, _rowHeight) = (Gap, _y + _rowHeight + Gap, 0);
        if (_y + height > Size) throw new InvalidOperationException($"The map has no room left for the lettering \"{text}\".");
        var place = new Rect(_x, _y, width, height);
        (_x, _rowHeight) = (_x + width + Gap, Math.Max(_rowHeight, height));
        return (shape, place);
    }
}
