using System.Runtime.CompilerServices;

namespace Korvena.Content;

/// <summary>
/// Paints a texture in layers. Shapes are anti-aliased and placed in pixels from the bottom left; whole-picture layers are
/// functions of texture coordinates, called from several threads. A tiling picture wraps shapes around its edges.
/// The layers are only noted here, and run later, on a worker or at first use: they must not capture what changes.
/// </summary>
public sealed class TexturePainter(int width, int height, bool tiles = false)
{
    readonly List<Action<Vector4[]>> _layers = [];

    public TexturePainter(int size, bool tiles = false) : this(size, size, tiles) { }

    public Vector2 Size => new(width, height);

    TextureWrap Wrap => tiles ? TextureWrap.Repeat : TextureWrap.Clamp;

    /// <summary>Pixels to one unit of the shapes' coordinates.</summary>
    public float Unit { get; init; } = 1f;

    public TexturePainter Fill(Color color) => Fill(_ => color);

    /// <summary>Lays a colour over the whole picture; its alpha says how much.</summary>
    public TexturePainter Fill(Func<Vector2, Color> colorAt) => Each((uv, below) => Over(below, colorAt(uv).Rgba));

    /// <summary>Multiplies the brightness.</summary>
    public TexturePainter Shade(Func<Vector2, float> factorAt) =>
        Each((uv, color) => color * new Vector4(new Vector3(factorAt(uv)), 1f));

    /// <summary>Multiplies the alpha.</summary>
    public TexturePainter Mask(Func<Vector2, float> alphaAt) =>
        Each((uv, color) => color with { W = color.W * Maths.Clamp01(alphaAt(uv)) });

    /// <summary>Fine speckle, varying the brightness by up to this share either way.</summary>
    public TexturePainter Grain(float amount, int seed = 0) =>
        Shade(uv => 1f + (Noise.Hash((int)(uv.X * width), (int)(uv.Y * height), seed) * 2f - 1f) * amount);

    /// <summary>Broad, cloudy variation of the brightness.</summary>
    public TexturePainter Mottle(float amount, int cells = 4, int seed = 0) =>
        Shade(uv => 1f + (Noise.Fractal(uv, cells, 4, seed) - 0.5f) * 4f * amount);

    /// <summary>Shades a height field in 0..1 as if lit from the upper left.</summary>
    public TexturePainter Emboss(Func<Vector2, float> heightAt, float strength = 1f)
    {
        var toLight = new Vector2(-0.5f, 0.8f) / Size;
        return Shade(uv => 1f + (heightAt(uv - toLight) - heightAt(uv + toLight)) * strength);
    }

    public TexturePainter Box(Rect rect, Color color, float radius = 0f, float blur = 0f) => Shape(rect, color, blur, point =>
    {
        var beyond = Vector2.Abs(point - rect.Center) - rect.Size / 2f + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f) - radius;
    });

    public TexturePainter Disc(Vector2 center, float radius, Color color, float blur = 0f) =>
        Shape(Around([center], radius), color, blur, point => Vector2.Distance(point, center) - radius);

    public TexturePainter Ring(Vector2 center, float radius, float thickness, Color color, float blur = 0f) =>
        Shape(Around([center], radius + thickness), color, blur, point =>
            MathF.Abs(Vector2.Distance(point, center) - radius) - thickness / 2f);

    public TexturePainter Line(Vector2 from, Vector2 to, float thickness, Color color, float blur = 0f) =>
        Stroke([from, to], thickness, color, blur);

    /// <summary>An open path with round joints and ends.</summary>
    public TexturePainter Stroke(Vector2[] path, float thickness, Color color, float blur = 0f) =>
        Shape(Around(path, thickness), color, blur, point => DistanceToPath(point, path) - thickness / 2f);

    public TexturePainter Polygon(Vector2[] outline, Color color, float blur = 0f)
    {
        Vector2[] closed = [.. outline, outline[0]];
        return Shape(Around(outline, 0f), color, blur, point => DistanceToPath(point, closed) * (Encloses(closed, point) ? -1f : 1f));
    }

    /// <summary>Draws another texture, stretched over a rectangle.</summary>
    public TexturePainter Stamp(Texture picture, Rect rect, Color? tint = null) => Within(rect, (point, below) =>
        rect.Contains(point) ? Over(below, picture.Sample((point - rect.Min) / rect.Size) * (tint ?? Color.White).Rgba) : below);

    /// <summary>Draws an icon's outlines in a square of <paramref name="side"/> pixels.</summary>
    public TexturePainter Stamp(VectorShape shape, Vector2 center, int side, Color color)
    {
        var coverage = new Lazy<byte[]>(() => shape.Rasterise(side, side));
        var corner = Vector2.Round(center - new Vector2(side / 2f));
        return Within(Rect.FromMinMax(corner, corner + new Vector2(side)), (point, below) =>
        {
            var (x, y) = ((int)(point.X - corner.X), (int)(point.Y - corner.Y));
            return Over(below, color.Rgba with { W = color.A * coverage.Value[(side - 1 - y) * side + x] / 255f });
        });
    }

    /// <summary>Any shape, given as the distance in pixels to its edge: negative inside.</summary>
    public TexturePainter Shape(Rect bounds, Color color, float blur, Func<Vector2, float> distanceAt) =>
        Within(Around([bounds.Min * Unit, bounds.Max * Unit], blur * Unit + 1f), (point, below) =>
        {
            float cover = Maths.Clamp01(0.5f - distanceAt(point / Unit) * Unit / (1f + blur * Unit * 2f));
            return Over(below, color.Rgba with { W = color.A * (blur > 0f ? Maths.SmoothStep(0f, 1f, cover) : cover) });
        });

    /// <param name="mipmaps">Leave them out for the interface, where they would blur the picture at low texture quality.</param>
    public Texture Build(bool mipmaps = true)
    {
        var layers = _layers.ToArray();
        return new Texture(width, height, () => Paint(layers)) { Mipmaps = mipmaps, Wrap = Wrap }.PaintedAhead();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector4 Over(Vector4 below, Vector4 above)
    {
        float alpha = above.W + below.W * (1f - above.W);
        return alpha > 0f ? Vector4.Lerp(below, above, above.W / alpha) with { W = alpha } : below;
    }

    static Rect Around(Vector2[] points, float margin) =>
        Rect.FromMinMax(points.Aggregate(Vector2.Min) - new Vector2(margin), points.Aggregate(Vector2.Max) + new Vector2(margin));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float DistanceToPath(Vector2 point, Vector2[] path)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < path.Length; i++)
        {
            var (edge, offset) = (path[i] - path[i - 1], point - path[i - 1]);
            float along = Maths.Clamp01(Vector2.Dot(offset, edge) / MathF.Max(edge.LengthSquared(), 1e-9f));
            nearest = MathF.Min(nearest, (offset - edge * along).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    static bool Encloses(Vector2[] closed, Vector2 point)
    {
        bool inside = false;
        for (int i = 1; i < closed.Length; i++)
        {
            var (a, b) = (closed[i - 1], closed[i]);
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Color32[] Paint(Action<Vector4[]>[] layers)
    {
        var canvas = new Vector4[width * height];
        foreach (var layer in layers) layer(canvas);

        var picture = new Texture(width, height) { Wrap = Wrap };
        var pixels = picture.Pixels;
        for (int i = 0; i < canvas.Length; i++) pixels[i] = canvas[i].ToColor();
        picture.Bleed();
        return pixels;
    }

    TexturePainter Layer(Action<Vector4[]> paint)
    {
        _layers.Add(paint);
        return this;
    }

    TexturePainter Each(Func<Vector2, Vector4, Vector4> change) => Layer(canvas => Parallel.For(0, height, y =>
    {
        for (int x = 0; x < width; x++)
            canvas[y * width + x] = change(new Vector2(x + 0.5f, y + 0.5f) / Size, canvas[y * width + x]);
    }));

    TexturePainter Within(Rect area, Func<Vector2, Vector4, Vector4> change) => Layer(canvas =>
    {
        var (min, max) = tiles ? (area.Min, area.Max) : (Vector2.Max(area.Min, Vector2.Zero), Vector2.Min(area.Max, Size));
        for (int y = Maths.FloorToInt(min.Y); y < max.Y; y++)
        {
            var row = canvas.AsSpan((y % height + height) % height * width, width);
            for (int x = Maths.FloorToInt(min.X); x < max.X; x++)
            {
                ref var pixel = ref row[(uint)x < (uint)width ? x : (x % width + width) % width];
                pixel = change(new Vector2(x + 0.5f, y + 0.5f), pixel);
            }
        }
    });
}
