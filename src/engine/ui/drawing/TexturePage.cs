namespace Korvena.Engine.UI;

/// <summary>
/// One texture that holds the interface's small pictures side by side, so that icons of different pictures share a batch.
/// Each picture is ringed by a copy of its own edge pixels, so that smooth sampling at its edges reads what it would alone.
/// </summary>
public sealed class TexturePage
{
    public const int Size = 512;
    internal const int MaxSide = 320;

    /// <summary>Frames that a picture must have gone unshown before a full page is cleared to make room.</summary>
    const int StaleFrames = 60;

    /// <summary>Where a picture lies, which of its versions the page holds, and when it was last drawn.</summary>
    sealed class Place(Rect uv)
    {
        public readonly Rect Uv = uv;
        public int Version, ShownAt;
    }

    readonly Dictionary<Texture, Place> _places = [];
    int _x, _shelfTop, _shelfHeight, _frame;
    bool _isChanged, _isFull;

    public Texture Texture { get; } = new(Size, Size) { Filter = TextureFilter.Smooth, Wrap = TextureWrap.Clamp };

    /// <summary>Where a picture lies in the page, in the page's texture coordinates; false for one that is drawn alone.</summary>
    internal bool TryPlace(Texture picture, out Rect uv)
    {
        uv = default;
        if (!Suits(picture)) return false;
        if (_places.TryGetValue(picture, out var place))
        {
            uv = place.Uv;
            if (place.Version != picture.Version && (uv.Width * Size != picture.Width || uv.Height * Size != picture.Height)) return false;
            if (place.Version != picture.Version) Copy(picture, place);
            place.ShownAt = _frame;
            return true;
        }

        var (width, height) = (picture.Width + 2, picture.Height + 2);
        if (_x + width > Size) (_x, _shelfTop, _shelfHeight) = (0, _shelfTop + _shelfHeight, 0);
        if (_shelfTop + height > Size)
        {
            _isFull = true;
            return false;
        }

        uv = new((_x + 1f) / Size, (_shelfTop + 1f) / Size, (float)picture.Width / Size, (float)picture.Height / Size);
        (_x, _shelfHeight) = (_x + width, Math.Max(_shelfHeight, height));
        Copy(picture, _places[picture] = new(uv) { ShownAt = _frame });
        return true;
    }

    /// <summary>
    /// Starts a frame. A page that ran out of room starts afresh once some of its pictures have long gone unshown; while all
    /// are in use, what does not fit is drawn alone, so that a screen full of pictures does not copy them again every frame.
    /// </summary>
    internal void BeginFrame()
    {
        _frame++;
        if (!_isFull || !HasStale()) return;
        _places.Clear();
        (_x, _shelfTop, _shelfHeight, _isFull) = (0, 0, 0, false);
    }

    bool HasStale()
    {
        foreach (var place in _places.Values)
            if (_frame - place.ShownAt > StaleFrames) return true;
        return false;
    }

    /// <summary>Makes the page's latest copies visible to the device.</summary>
    internal void Publish()
    {
        if (!_isChanged) return;
        Texture.Apply();
        _isChanged = false;
    }

    // A render target's pixels live on the device, and one that is sharp, tiled or mipmapped samples unlike the page.
    static bool Suits(Texture picture) =>
        picture is not RenderTarget && picture.Width <= MaxSide && picture.Height <= MaxSide
        && picture is { Filter: TextureFilter.Smooth, Wrap: TextureWrap.Clamp, Mipmaps: false };

    void Copy(Texture picture, Place place)
    {
        var uv = place.Uv;
        var (left, bottom, width, height) = ((int)(uv.X * Size) - 1, (int)(uv.Y * Size) - 1, picture.Width, picture.Height);
        var (source, page) = (picture.Pixels, Texture.Pixels);
        for (var row = -1; row <= height; row++)
        {
            var from = source.AsSpan(Math.Clamp(row, 0, height - 1) * width, width);
            var to = page.AsSpan((bottom + 1 + row) * Size + left, width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
        place.Version = picture.Version;
        _isChanged = true;
        // The page holds a copy now, as a device would, so a picture that can be painted again need not keep its own.
        picture.ReleasePixels();
    }
}
