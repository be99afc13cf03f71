namespace Korvena.Engine;

/// <summary>The picture picker. On a desktop the player picks a file by dropping it on the window.</summary>
public static class Gallery
{
    const long MaxFileBytes = 32 << 20;

    static Action<string>? _waiting;

    /// <summary>
    /// Waits for one picture, in place of any earlier request, and shrinks it to at most <paramref name="maxSize"/> a side.
    /// </summary>
    public static void Pick(int maxSize, Action<Texture> picked, Action<string> failed)
    {
        Cancel();
        Input.FileDropped += _waiting = path =>
        {
            Cancel();
            if (Read(path) is not { } picture)
            {
                failed("not a PNG or JPEG picture");
                return;
            }

            while (Math.Max(picture.Width, picture.Height) > maxSize) picture = picture.Halved();
            picked(picture);
        };
    }

    public static void Cancel() => Input.FileDropped -= _waiting;

    static Texture? Read(string path)
    {
        try
        {
            return new FileInfo(path).Length <= MaxFileBytes ? Texture.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(failure.Message);
            return null;
        }
    }
}
