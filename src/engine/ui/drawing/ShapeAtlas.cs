namespace Korvena.Engine.UI;

/// <summary>
/// One coverage picture holding every glyph, icon and rounded corner at the exact pixel size at which it is shown, so that
/// all of them are sharp and share a batch. Rows run top to bottom.
/// </summary>
public sealed class ShapeAtlas
{
    public const int Size = 2048;
    internal const int MaxEntrySize = 400;
    internal const int SubpixelSteps = 3;
    const int SolidSize = 4;

    /// <summary>A place in the atlas, in pixels; <see cref="Offset"/> leads from a glyph's pen to its top left corner.</summary>
    internal readonly record struct Entry(int X, int Y, int Width, int Height, Vector2 Offset)
    {
        /// <summary>Texture coordinates that show the entry upright where y points up.</summary>
        public Rect Uv => new((float)X / Size, (float)(Y + Height) / Size, (float)Width / Size, (float)-Height / Size);
    }

    readonly Dictionary<(VectorShape Shape, int, int), Entry> _entries = [];

    // Every rounded box asks for its corner, so these are kept apart under a key that is quick to find.
    readonly Dictionary<(int Radius, int Thickness), Entry> _corners = [];
    int _x, _shelfTop, _shelfHeight, _changedFrom, _changedTo;

    internal ShapeAtlas() => Clear();

    public byte[] Pixels { get; } = new byte[Size * Size];

    /// <summary>Something did not fit; the owner clears the atlas and draws again.</summary>
    internal bool IsFull { get; private set; }

    internal static Rect SolidUv => new(SolidSize / 2f / Size, SolidSize / 2f / Size, 0, 0);

    /// <summary>The rows written since the last call, for the painter to upload.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_changedFrom, Math.Max(0, _changedTo - _changedFrom));
        (_changedFrom, _changedTo) = (Size, 0);
        return rows;
    }

    internal void Clear()
    {
        _entries.Clear();
        _corners.Clear();
        Array.Clear(Pixels);
        (_x, _shelfTop, _shelfHeight, _changedFrom, _changedTo, IsFull) = (0, 0, 0, 0, 0, false);
        Add([.. Enumerable.Repeat(byte.MaxValue, SolidSize * SolidSize)], SolidSize, SolidSize, default);
    }

    internal Entry Glyph(Glyph glyph, float pixelSize, int subpixel)
    {
        var shape = glyph.Shape!;
        var key = (shape, (int)(pixelSize * 4), subpixel);
        if (_entries.TryGetValue(key, out var entry)) return entry;

        var shift = new Vector2((float)subpixel / SubpixelSteps, 0);
        Vector2 min = glyph.Min * pixelSize + shift, max = glyph.Max * pixelSize + shift;
        var corner = new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y));
        int width = (int)(max.X - corner.X) + 1, height = (int)(max.Y - corner.Y) + 1;
        var coverage = shape.Rasterise(width, height, new(pixelSize), shift - corner);
        // Thin light strokes on a dark ground look faint when blended without gamma.
        foreach (ref var value in coverage.AsSpan()) value = (byte)(255 * MathF.Pow(value / 255f, 0.8f));
        return _entries[key] = Add(coverage, width, height, corner);
    }

    internal Entry Shape(VectorShape shape, int width, int height)
    {
        if (_entries.TryGetValue((shape, width, height), out var entry)) return entry;
        return _entries[(shape, width, height)] = Add(shape.Rasterise(width, height), width, height, default);
    }

    /// <summary>The top left quarter of a ring; a thickness equal to the radius gives that of a disc.</summary>
    internal Entry Corner(int radius, int thickness)
    {
        if (_corners.TryGetValue((radius, thickness), out var entry)) return entry;

        // A spare row and column keep the inner edges from fading when the corner is turned or stretched.
        var side = radius + 1;
        var coverage = new byte[side * side];
        for (var i = 0; i < coverage.Length; i++)
        {
            var depth = radius - new Vector2(radius - i % side - 0.5f, radius - i / side - 0.5f).Length();
            var hole = thickness < radius ? Math.Clamp(depth - thickness + 0.5f, 0, 1) : 0;
            coverage[i] = (byte)(255 * (Math.Clamp(depth + 0.5f, 0, 1) - hole));
        }
        return _corners[(radius, thickness)] = Add(coverage, side, side, default) with { Width = radius, Height = radius };
    }

    Entry Add(byte[] coverage, int width, int height, Vector2 offset)
    {
        if (_x + width >= Size) (_x, _shelfTop, _shelfHeight) = (0, _shelfTop + _shelfHeight + 1, 0);
        if (_shelfTop + height >= Size)
        {
            IsFull = true;
            return default;
        }

        for (var row = 0; row < height; row++) coverage.AsSpan(row * width, width).CopyTo(Pixels.AsSpan((_shelfTop + row) * Size + _x));
        var entry = new Entry(_x, _shelfTop, width, height, offset);
        (_x, _shelfHeight) = (_x + width + 1, Math.Max(_shelfHeight, height));
        (_changedFrom, _changedTo) = (Math.Min(_changedFrom, _shelfTop), Math.Max(_changedTo, _shelfTop + height + 1));
        return entry;
    }
}
