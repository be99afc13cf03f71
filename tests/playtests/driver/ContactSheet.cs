/*
 * Stamps pictures into a grid of equal cells, as wide as the widest and as tall as the tallest,
 * and writes it as a PNG.
 */
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>Many pictures side by side in one PNG.</summary>
public static class ContactSheet
{
    public static void Save(string path, int columns, Texture[] pictures)
    {
        var (width, height) = (pictures.Max(picture => picture.Width), pictures.Max(picture => picture.Height));
        // Rounds up: 7 pictures in 3 columns take 3 rows.
        var rows = (pictures.Length + columns - 1) / columns;
        var sheet = new TexturePainter(width * columns, height * rows).Fill(Color.Hex(0x30343C));
        // The first row gets the highest y.
        foreach (var (i, picture) in pictures.Index())
            sheet.Stamp(picture, new Rect(i % columns * width, (rows - 1 - i / columns) * height, picture.Width, picture.Height));
        File.WriteAllBytes(path, sheet.Build().EncodePng());
    }
}
