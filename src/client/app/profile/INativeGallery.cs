namespace Quorlane.Brackmoor.App;

public interface INativeGallery
{
    /// <summary>The handler is not called when picking fails.</summary>
    void PickupFromGallery(Action<Texture> handler);
}
