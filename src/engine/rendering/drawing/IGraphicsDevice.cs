namespace Korvena.Engine;

/// <summary>What turns render lists into pictures. A null target is the screen.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws over the whole target.</summary>
    void Draw(RenderList list, RenderTarget? target);

    /// <summary>Fills a texture of the source's size with opaque pixels.</summary>
    void Read(RenderTarget? source, Texture destination);

    void Release(RenderTarget target);
}
