namespace Korvena.Engine;

/// <summary>What turns draw lists into pictures. A null target is the screen.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws over the whole target.</summary>
    void Draw(DrawList list, RenderTarget? target);

    /// <summary>Stretches a picture over the whole screen.</summary>
    void Show(RenderTarget picture);

    /// <summary>Fills a texture of the source's size with opaque pixels.</summary>
    void Read(RenderTarget? source, Texture destination);

    void Release(RenderTarget target);
}
