using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Korvena.Content;

/// <summary>
/// Keeps bakes on disk for as long as the code that made them stays the same. Of several clients that want the same thing at
/// once, one bakes it and the others wait. Without a usable folder everything is simply baked again.
/// </summary>
static class BakeCache
{
    const string Folder = "maps";

    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);
    static readonly string Build = $"{typeof(BakeCache).Module.ModuleVersionId:N}{typeof(Texture).Module.ModuleVersionId:N}";

    /// <summary>Whether baking it now would save anybody the work later.</summary>
    public static bool Lacks(string name) =>
        Application.CacheFolder is { } root && !File.Exists(Path.Combine(root, Folder, $"{name}.{Build}"));

    /// <summary>Once a device holds its copy, the pixels are let go and read again from the cache if they are wanted.</summary>
    public static Texture Picture(string name, Func<Texture> paint) =>
        Fetch(name, writer => writer.WritePicture(paint()), ReadPicture).RemadeBy(() => Picture(name, paint).Pixels);

    /// <summary>What was baked a moment ago is read back too, so the first load and all later ones give the same.</summary>
    public static T Fetch<T>(string name, Action<BinaryWriter> bake, Func<BinaryReader, T> read)
    {
        byte[]? content = null;
        try
        {
            if (Application.CacheFolder is { } root)
            {
                var folder = Directory.CreateDirectory(Path.Combine(root, Folder));
                using var turn = WaitForTurn(Path.Combine(folder.FullName, name + "-lock"));
                var path = Path.Combine(folder.FullName, $"{name}.{Build}");
                if ((content = ReadIntact(path)) is null)
                {
                    content = Signed(bake);
                    foreach (var stale in folder.GetFiles($"{name}.*")) stale.Delete();
                    AtomicFile.Write(path, content);
                }
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Cannot cache {name}: {failure.Message}");
        }

        return read(new BinaryReader(new MemoryStream(content ?? Signed(bake))));
    }

    public static void WriteBlock<T>(this BinaryWriter writer, ReadOnlySpan<T> items) where T : unmanaged
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items));
    }

    public static T[] ReadBlock<T>(this BinaryReader reader) where T : unmanaged
    {
        var items = new T[reader.ReadInt32()];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }

    public static void WritePicture(this BinaryWriter writer, Texture picture)
    {
        writer.WriteBlock([picture.Width, picture.Height, (int)picture.Wrap, picture.Mipmaps ? 1 : 0]);
        writer.Write(MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
    }

    public static Texture ReadPicture(this BinaryReader reader)
    {
        var header = reader.ReadBlock<int>();
        var picture = new Texture(header[0], header[1]) { Wrap = (TextureWrap)header[2], Mipmaps = header[3] == 1 };
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        return picture;
    }

    /// <summary>The bake, followed by its checksum.</summary>
    static byte[] Signed(Action<BinaryWriter> bake)
    {
        var content = new MemoryStream();
        bake(new BinaryWriter(content));
        content.Write(SHA256.HashData(content.GetBuffer().AsSpan(0, (int)content.Length)));
        return content.ToArray();
    }

    static byte[]? ReadIntact(string path)
    {
        const int sum = SHA256.HashSizeInBytes;
        var content = File.Exists(path) ? File.ReadAllBytes(path) : [];
        return content.Length > sum && content.AsSpan(^sum).SequenceEqual(SHA256.HashData(content.AsSpan(..^sum))) ? content : null;
    }

    static FileStream WaitForTurn(string path)
    {
        for (var giveUp = DateTime.UtcNow + LongestWait; ; Thread.Sleep(10))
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
