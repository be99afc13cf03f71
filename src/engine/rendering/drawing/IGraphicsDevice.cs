namespace Korvena.Engine;

/// <summary>What turns render lists into pictures. A null target is the screen.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws over the whole target.</summary>
    void Draw(RenderList list, RenderTarget? target, in DrawPass pass);

    /// <summary>
    /// Takes the list's own vertices and indices now, while the last frame may still be on its way to the screen, rather than
    /// when it is first drawn. The list must not change before it is drawn, or it is taken again.
    /// </summary>
    void Upload(RenderList list)
    {
    }

    /// <summary>Fills a texture of the source's size with opaque pixels.</summary>
    void Read(RenderTarget? source, Texture destination);

    /// <summary>Scales the source's picture over the whole destination, without a trip through memory.</summary>
    void Copy(RenderTarget? source, RenderTarget destination);

    /// <summary>Makes the device's copy now, painting the picture first if need be, so that no frame that shows it has to.</summary>
    void Prepare(Texture texture);

    /// <summary>Makes the device's copy of the mesh now, so that the first frame to show it need not.</summary>
    void Prepare(Mesh mesh)
    {
    }

    void Release(RenderTarget target);

    /// <summary>Leaves the last frame on the screen in place of the one being drawn, which is never shown.</summary>
    void KeepLastFrame();

    /// <summary>Whether it holds a copy of the picture as it is now, so that showing it needs none of its pixels.</summary>
    bool Holds(Texture texture) => false;

    /// <summary>
    /// Lets go of the pixels of every picture that it holds a copy of, where they can be made again, for those that were read
    /// after their upload. A device that keeps no copies has none to let go.
    /// </summary>
    void ReleaseCopiedPixels()
    {
    }
}
