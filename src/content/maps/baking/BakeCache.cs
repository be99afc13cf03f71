using System.Runtime.InteropServices;

namespace Korvena.Content;

/// <summary>
/// Keeps baked pixels on disk for as long as the code that made them stays the same. Of several clients that want the same
/// thing at once, one bakes it and the others wait. Without a usable folder everything is simply baked again.
/// </summary>
static class BakeCache
{
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);
    static readonly string Build = $"{typeof(BakeCache).Module.ModuleVersionId:N}{typeof(Texture).Module.ModuleVersionId:N}";

    public static Texture Picture(string name, int width, int height, Func<Texture> paint)
    {
        var picture = new Texture(width, height);
        Pixels(name, width * height, () => paint().Pixels).CopyTo(picture.Pixels, 0);
        return picture;
    }

    public static Color32[] Pixels(string name, int count, Func<Color32[]> bake)
    {
        if (Application.CacheFolder is not { } root) return bake();
        var path = Path.Combine(root, "maps", $"{name}.{Build}");
        Color32[]? pixels = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var turn = WaitForTurn(Path.ChangeExtension(path, null) + "-lock");
            if (new FileInfo(path) is { Exists: true } file && file.Length == count * 4L)
                return MemoryMarshal.Cast<byte, Color32>(File.ReadAllBytes(path)).ToArray();

            pixels = bake();
            foreach (var stale in Directory.GetFiles(Path.GetDirectoryName(path)!, $"{name}.*")) File.Delete(stale);
            AtomicFile.Write(path, MemoryMarshal.AsBytes(pixels.AsSpan()));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Cannot cache {name}: {failure.Message}");
        }

        return pixels ?? bake();
    }

    static FileStream WaitForTurn(string path)
    {
        for (var giveUp = DateTime.UtcNow + LongestWait; ; Thread.Sleep(20))
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUp && File.Exists(path))
            {
                // Somebody else is baking it.
            }
        }
    }
}
