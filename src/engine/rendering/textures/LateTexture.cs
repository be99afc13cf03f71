namespace Korvena.Engine;

/// <summary>
/// A picture that is slow to make. The first look at its pixels has it painted on a worker; until then it is one colour.
/// </summary>
/// <param name="paint">Returns a picture of the same size.</param>
public sealed class LateTexture(int width, int height, Color meanwhile, Func<Texture> paint) : Texture(width, height)
{
    public bool IsPainted { get; private set; }

    private protected override Color32[] CreatePixels()
    {
        // Once painted, pixels that were let go are painted again at once, on the reading thread.
        if (IsPainted) return base.CreatePixels();
        var pixels = base.CreatePixels();
        Array.Fill(pixels, meanwhile);
        PaintInto(pixels);
        return pixels;
    }

    async void PaintInto(Color32[] pixels)
    {
        var picture = await Task.Factory.StartNew(() => paint().Painted(), TaskCreationOptions.LongRunning);
        picture.Pixels.CopyTo(pixels, 0);
        IsPainted = true;
        Apply();
        RemadeBy(() => [.. paint().Painted().Pixels]);
    }
}
