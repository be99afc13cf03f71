using System.Globalization;

namespace Korvena.Engine.UI;

/// <summary>A one-colour picture made of outlines, which can be drawn sharply at any size: an icon or a glyph.</summary>
public sealed class VectorShape(Vector2 size)
{
    const float DefaultLineWidth = 2;

    readonly List<(VectorPath Path, bool Cuts)> _layers = [];

    public Vector2 Size { get; } = size;

    /// <summary>
    /// Reads layers separated by semicolons. Each is a verb and a <see cref="VectorPath.Parse">path</see>: "fill", "line",
    /// "cut" or "cutline". A line verb may end in its width, as in "line1.5".
    /// </summary>
    public static VectorShape Parse(Vector2 size, string layers)
    {
        var shape = new VectorShape(size);
        foreach (var layer in layers.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = layer.Split(' ', 2);
            var verb = string.Concat(words[0].TakeWhile(char.IsLetter));
            var width = verb == words[0] ? DefaultLineWidth : float.Parse(words[0][verb.Length..], CultureInfo.InvariantCulture);
            var path = VectorPath.Parse(words[1]);
            _ = verb switch
            {
                "fill" => shape.Fill(path),
                "line" => shape.Fill(path.Stroke(width)),
                "cut" => shape.Cut(path),
                "cutline" => shape.Cut(path.Stroke(width)),
                _ => throw new FormatException($"Unknown layer verb '{verb}' in \"{layers}\"."),
            };
        }
        return shape;
    }

    public VectorShape Fill(VectorPath path)
    {
        _layers.Add((path, false));
        return this;
    }

    public VectorShape Cut(VectorPath path)
    {
        _layers.Add((path, true));
        return this;
    }

    internal void Add(VectorShape other, Vector2 offset)
    {
        foreach (var (path, cuts) in other._layers)
        {
            var moved = new VectorPath();
            moved.Contours.AddRange(path.Contours.Select(contour => contour.ConvertAll(point => point + offset)));
            _layers.Add((moved, cuts));
        }
    }

    /// <summary>Coverage of the whole shape stretched over a picture, one byte a pixel, top row first.</summary>
    public byte[] Rasterise(int width, int height) => Rasterise(width, height, new Vector2(width, height) / Size, Vector2.Zero);

    internal byte[] Rasterise(int width, int height, Vector2 scale, Vector2 offset)
    {
        var picture = new byte[width * height];
        var coverage = new float[width * height];
        foreach (var (path, cuts) in _layers)
        {
            Rasteriser.Cover(path, scale, offset, coverage, width);
            for (var i = 0; i < picture.Length; i++)
                picture[i] = (byte)(float.Lerp(picture[i], cuts ? 0 : 255, Math.Min(coverage[i], 1)) + 0.5f);
        }
        return picture;
    }
}
