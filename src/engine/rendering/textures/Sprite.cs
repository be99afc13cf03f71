namespace Korvena.Engine;

/// <summary>A rectangle of a texture, in pixels from its bottom left.</summary>
public sealed class Sprite(Texture texture, Rect rect) : Asset
{
    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The edges that a nine-slice image leaves unstretched, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Texture pixels to one canvas unit; above 1 for pictures drawn finer than they are laid out.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>The outlines behind the picture, if it has any; the interface draws them afresh at every size.</summary>
    public UI.VectorShape? Shape { get; init; }

    public Rect UvRect =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>Texture coordinates of the corners: top left, top right, bottom left, bottom right.</summary>
    public Vector2[] Uv => field ??= Corners(UvRect);

    static Vector2[] Corners(Rect uv) =>
        [new(uv.X, uv.Y + uv.Height), new(uv.X + uv.Width, uv.Y + uv.Height), new(uv.X, uv.Y), new(uv.X + uv.Width, uv.Y)];
}
