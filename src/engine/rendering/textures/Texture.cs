using System.Runtime.CompilerServices;

namespace Korvena.Engine;

public enum TextureFilter { Smooth, Point }

public enum TextureWrap { Clamp, Repeat }

/// <summary>A picture whose first row is the bottom one. Edits reach the screen after <see cref="Apply"/>.</summary>
public class Texture : Asset
{
    Color32[]? _pixels;
    Lazy<Color32[]>? _painting;

    /// <summary>How to make the pixels again, while they are as it made them.</summary>
    Func<Color32[]>? _remake;

    int _remadeVersion;

    public Texture(int width, int height) => Resize(width, height);

    /// <summary>
    /// A picture that is painted when its pixels are first read: never, in a game with no window. Once a device holds its
    /// copy, the pixels may be let go and painted again when they are next read.
    /// </summary>
    public Texture(int width, int height, Func<Color32[]> paint) : this(width, height) => RemadeBy(paint);

    public static Texture White { get; } = Solid(Color.White);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFilter Filter { get; set; }
    public TextureWrap Wrap { get; set; }

    /// <summary>For anything seen in 3D or scaled far down. Only such textures follow the texture quality setting.</summary>
    public bool Mipmaps { get; set; }

    public int AnisoLevel { get; set; } = 1;

    /// <summary>Every pixel is fully opaque, as in a camera's picture: the interface may leave out what lies under it.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Grows with every <see cref="Apply"/>, so a device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The live pixels, row after row; transparent black at first.</summary>
    public Color32[] Pixels => _pixels ??= CreatePixels();

    /// <summary>Whether the pixels are held now, rather than made when they are next read.</summary>
    public bool HoldsPixels => _pixels is not null;

    public static Texture Solid(Color color)
    {
        var texture = new Texture(1, 1);
        texture.Pixels[0] = color;
        return texture;
    }

    /// <summary>The picture in PNG or JPEG bytes, or null when they hold none.</summary>
    public static Texture? Decode(byte[] encoded)
    {
        var texture = new Texture(1, 1);
        return texture.LoadImage(encoded) ? texture : null;
    }

    /// <summary>Takes the size and pixels of an encoded picture; unreadable bytes leave the texture as it was.</summary>
    public bool LoadImage(byte[] encoded)
    {
        if (!ImageCodec.TryDecode(encoded, out int width, out int height, out var pixels)) return false;
        (Width, Height, _pixels, _painting, _remake) = (width, height, pixels, null, null);
        Apply();
        return true;
    }

    public byte[] EncodePng() => ImageCodec.EncodePng(this);

    public byte[] EncodeJpeg(int quality = 75) => ImageCodec.EncodeJpeg(this, quality);

    /// <summary>Changes the size and discards the pixels.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _pixels, _painting, _remake) = (width, height, null, null, null);
        Apply();
    }

    public void Apply() => Version++;

    /// <summary>
    /// Says how to make the present pixels again, so that they need not be kept once a device holds its copy. Any edit made
    /// through <see cref="Apply"/> after this keeps them for good.
    /// </summary>
    public Texture RemadeBy(Func<Color32[]> remake)
    {
        (_remake, _remadeVersion) = (remake, Version);
        _painting ??= _pixels is null ? new(remake) : null;
        return this;
    }

    /// <summary>
    /// For a device that has just taken its copy: lets the pixels go if they can be made again as they are. The next read
    /// makes them anew, on the reading thread.
    /// </summary>
    public void ReleasePixels()
    {
        if (_remake is not { } remake || _remadeVersion != Version || _pixels is null) return;
        (_pixels, _painting) = (null, new(remake));
    }

    /// <summary>Paints it now, on this thread, so that the first frame to show it does not have to.</summary>
    public Texture Painted()
    {
        _ = Pixels;
        return this;
    }

    /// <summary>
    /// Starts painting it on a worker, if there is a window that could show it and that holds no copy of it yet. A failure is
    /// met again at first use.
    /// </summary>
    public Texture PaintedAhead()
    {
        if (Graphics.Device is { } device && _painting is { } painting && !device.Holds(this)) _ = Task.Run(() => painting.Value);
        return this;
    }

    /// <summary>Positions outside the picture read its nearest edge.</summary>
    public Color GetPixel(int x, int y) => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>Positions outside the picture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Pixels[y * Width + x] = color;
        _remake = null;
    }

    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    public Color[] GetPixels(int x, int y, int width, int height)
    {
        RequireInside(x, y, width, height);
        var colors = new Color[width * height];
        for (int i = 0; i < colors.Length; i++) colors[i] = Pixels[(y + i / width) * Width + x + i % width];
        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, Width, Height, colors);

    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color> colors)
    {
        RequireInside(x, y, width, height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, width * height);
        for (int i = 0; i < colors.Length; i++) Pixels[(y + i / width) * Width + x + i % width] = colors[i];
        _remake = null;
    }

    /// <summary>The bilinearly filtered colour at a texture coordinate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 Sample(Vector2 uv)
    {
        float x = uv.X * Width - 0.5f, y = uv.Y * Height - 0.5f;
        int left = (int)MathF.Floor(x), bottom = (int)MathF.Floor(y);
        var lower = Vector4.Lerp(Fetch(left, bottom), Fetch(left + 1, bottom), x - left);
        var upper = Vector4.Lerp(Fetch(left, bottom + 1), Fetch(left + 1, bottom + 1), x - left);
        return Vector4.Lerp(lower, upper, y - bottom);
    }

    /// <summary>A copy of half the width and height. Transparent pixels lend the average none of their colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture Halved()
    {
        var half = new Texture(Math.Max(1, Width / 2), Math.Max(1, Height / 2)) { Filter = Filter, Wrap = Wrap, Mipmaps = Mipmaps };
        var (source, pixels, width) = (Pixels, half.Pixels, half.Width);
        for (int y = 0; y < half.Height; y++)
        {
            // Only a side one pixel long has no second row or column; both are then that pixel.
            int above = y * 2 * Width, below = Math.Min(y * 2 + 1, Height - 1) * Width;
            for (int x = 0; x < width; x++)
            {
                int left = x * 2, right = Math.Min(x * 2 + 1, Width - 1);
                var (first, second, third, fourth) = (source[above + left], source[above + right], source[below + left], source[below + right]);
                int alpha = first.A + second.A + third.A + fourth.A;
                pixels[y * width + x] = alpha is 0 or 4 * 255
                    ? new((byte)((first.R + second.R + third.R + fourth.R + 2) >> 2),
                        (byte)((first.G + second.G + third.G + fourth.G + 2) >> 2),
                        (byte)((first.B + second.B + third.B + fourth.B + 2) >> 2), (byte)((alpha + 2) >> 2))
                    : Weighted(first, second, third, fourth, alpha);
            }
        }

        return half;
    }

    private protected virtual Color32[] CreatePixels() => _painting?.Value ?? new Color32[Width * Height];

    /// <summary>The mean of four pixels that are neither all clear nor all solid, each lending its colour as it is solid.</summary>
    static Color32 Weighted(Color32 first, Color32 second, Color32 third, Color32 fourth, int alpha)
    {
        float share = 1f / alpha;
        return new(Channel(first.R, second.R, third.R, fourth.R), Channel(first.G, second.G, third.G, fourth.G),
            Channel(first.B, second.B, third.B, fourth.B), (byte)((alpha + 2) >> 2));

        byte Channel(int a, int b, int c, int d) =>
            (byte)((a * first.A + b * second.A + c * third.A + d * fourth.A) * share + 0.5f);
    }

    Vector4 Fetch(int x, int y) => Pixels[Fold(y, Height) * Width + Fold(x, Width)].Rgba;

    int Fold(int index, int size) => Wrap == TextureWrap.Repeat ? (index % size + size) % size : Math.Clamp(index, 0, size - 1);

    void RequireInside(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height)
            throw new ArgumentException($"A {width}x{height} block at ({x}, {y}) leaves the {Width}x{Height} texture.");
    }
}
