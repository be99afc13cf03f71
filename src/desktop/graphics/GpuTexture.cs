using Raylib_cs;
using TextureFilter = Korvena.Engine.TextureFilter;
using TextureWrap = Korvena.Engine.TextureWrap;

namespace Korvena.Desktop;

/// <summary>A texture on the device, with a framebuffer around it when it is a render target.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    const int SmallestReducedSize = 32;

    (int Version, bool Mipmaps, int Halvings) _contents;
    (TextureFilter, TextureWrap, int)? _sampling;

    public uint Id { get; private set; }
    public uint Framebuffer { get; private set; }

    public GpuTexture Refresh(Texture texture)
    {
        var contents = ContentsOf(texture);
        if (Id == 0 || contents != _contents)
        {
            Dispose();
            (_contents, _sampling) = (contents, null);
            if (texture is RenderTarget) CreateTarget(texture);
            else Upload(texture);
        }

        var sampling = (texture.Filter, texture.Wrap, texture.AnisoLevel);
        if (sampling != _sampling) SetSampling(texture);
        _sampling = sampling;
        return this;
    }

    /// <summary>Whether it is of the original as it is now, and as the present settings would upload it.</summary>
    public bool IsCopyOf(Texture texture) => Id != 0 && _contents == ContentsOf(texture);

    /// <summary>Lets the original's pixels go, if this copy is of them as they are now and they can be made again.</summary>
    public void LetOriginalGo(Texture texture)
    {
        if (Id != 0 && _contents.Version == texture.Version) texture.ReleasePixels();
    }

    public void Dispose()
    {
        if (Framebuffer != 0) Rlgl.UnloadFramebuffer(Framebuffer);
        if (Id != 0) Rlgl.UnloadTexture(Id);
        Id = Framebuffer = 0;
    }

    /// <summary>The driver keeps a copy of its own, so the original's pixels go if they can be made again.</summary>
    void Upload(Texture original)
    {
        var texture = original;
        for (int i = 0; i < _contents.Halvings && Math.Min(texture.Width, texture.Height) > SmallestReducedSize; i++)
            texture = texture.Halved();
        // The driver reads as many pixels as the size says, wherever the array ends.
        if (texture.Pixels.Length != texture.Width * texture.Height)
            throw new InvalidOperationException(
                $"The picture {original.Name} holds {texture.Pixels.Length} pixels for its {texture.Width}x{texture.Height}.");
        var (levels, count) = _contents.Mipmaps ? MipmapChain(texture) : (texture.Pixels, 1);
        fixed (Color32* pixels = levels) Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Format, count);
        original.ReleasePixels();
    }

    /// <summary>
    /// Every level down to a single pixel, one after another. Made here rather than by the driver: a software renderer draws
    /// each level with its rasteriser and waits for it, behind whatever the frame has drawn so far.
    /// </summary>
    static (Color32[] Levels, int Count) MipmapChain(Texture texture)
    {
        List<Color32[]> levels = [texture.Pixels];
        for (var level = texture; level.Width > 1 || level.Height > 1; levels.Add(level.Pixels)) level = level.Halved();

        var chain = GC.AllocateUninitializedArray<Color32>(levels.Sum(level => level.Length));
        int at = 0;
        foreach (var level in levels)
        {
            level.CopyTo(chain, at);
            at += level.Length;
        }

        return (chain, levels.Count);
    }

    static (int, bool, int) ContentsOf(Texture texture) =>
        (texture.Version, texture.Mipmaps, texture.Mipmaps ? RenderQuality.TextureMipLimit : 0);

    void CreateTarget(Texture texture)
    {
        Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Format, 1);
        Framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(texture.Width, texture.Height, true);
        Rlgl.FramebufferAttach(Framebuffer, Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    void SetSampling(Texture texture)
    {
        int wrap = texture.Wrap == TextureWrap.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        int magnify = texture.Filter == TextureFilter.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        // Blending two mipmap levels doubles the cost of a lookup on a software renderer, so it comes only with anisotropy.
        int minify = !texture.Mipmaps || texture is RenderTarget ? magnify
            : texture.AnisoLevel > 1 ? Rlgl.TEXTURE_FILTER_MIP_LINEAR
            : Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, magnify);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, minify);
        if (texture.AnisoLevel > 1) Rlgl.TextureParameters(Id, Rlgl.TEXTURE_FILTER_ANISOTROPIC, texture.AnisoLevel);
    }
}
