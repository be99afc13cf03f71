/*
 * Passes the request to Gallery with a size limit and shows its errors as toasts. Off mobile, a
 * hint about dropping a file comes first.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>Picks a picture through the platform's gallery.</summary>
public sealed class AndroidNativeGallery(Action<string> toast) : INativeGallery
{
    const int MaxSize = 256;

    public void PickupFromGallery(Action<Texture> handler)
    {
        if (!Application.IsMobile) toast("Перетащи файл PNG или JPEG в окно игры.");
        Gallery.Pick(MaxSize, handler, error => toast($"Cancelled picking image from gallery: {error}"));
    }
}
