namespace Lumaris.Utils;

/// <summary>The square of one hue that both pickers show: saturation runs left to right, value bottom to top.</summary>
public abstract class PaletteSquare : Component, IPointerDownListener, IDragListener
{
    /// <summary>The side of the block that <see cref="ShowEnlargedPixels"/> takes.</summary>
    public const int BlockSize = 16;

    /// <summary>Its authored texture, a square, sets the resolution.</summary>
    [Authored] internal RawImage paletteImage = null!;
    [Authored] internal RectTransform marker = null!;

    Texture? texture;

    /// <summary>Saturation and value under the pointer.</summary>
    public event Action<Vector2>? ColorPicked;

    /// <summary>The colour whose hue is drawn.</summary>
    protected HSVColor Current { get; private set; }

    protected bool IsInitialized => texture is not null;

    public static void Draw(Texture texture, float hue)
    {
        var size = texture.Width;
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Colorist.HSVtoRGB(hue, (i % size + 1f) / size, (float)(i / size) / size, 1);
        texture.Apply();
    }

    public abstract void SelectColor(HSVColor hsv);

    public void SetMarkerPosition(Vector2 position) => marker.AnchorMin = marker.AnchorMax = position;

    public void UpdateMarkerPosition(HSVColor hsv) => SetMarkerPosition(new Vector2(hsv.s, hsv.v));

    /// <summary>Fills the square with a magnified block of the screen, given row by row from the bottom.</summary>
    public void ShowEnlargedPixels(ReadOnlySpan<Color> colors)
    {
        var picture = Init();
        var size = picture.Width;
        var pixels = picture.Pixels;
        for (var i = 0; i < pixels.Length; i++) pixels[i] = colors[i / size * BlockSize / size * BlockSize + i % size * BlockSize / size];
        picture.Apply();
        paletteImage.Texture = picture;
    }

    public void OnPointerDown(PointerEvent pointer) => Pick(pointer.Position);

    public void OnDrag(PointerEvent pointer) => Pick(pointer.Position);

    protected Texture Init() => texture ??= new Texture(paletteImage.Texture!.Width, paletteImage.Texture.Height);

    protected virtual void GeneratePaletteTexture(HSVColor hsv)
    {
        Current = hsv;
        Draw(Init(), hsv.h);
        paletteImage.Texture = texture;
    }

    void Pick(Vector2 screenPoint)
    {
        var square = paletteImage.RectTransform;
        var position = (square.ScreenToLocal(screenPoint) - square.Rect.Min) / square.Rect.Size;
        ColorPicked?.Invoke(Vector2.Clamp(position, Vector2.Zero, Vector2.One));
    }
}
