namespace Korvena.Engine;

/// <summary>A texture, with a depth buffer, that a camera draws into. Its picture lives on the device until read back.</summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height), IDisposable
{
    /// <summary>Copies the picture into a texture, which takes this target's size.</summary>
    public void ReadInto(Texture destination) => Graphics.ReadBack(this, Width, Height, destination);

    public void Dispose() => Graphics.Device?.Release(this);
}
