using System.Diagnostics;
using Korvena.Engine;

namespace Korvena.Tests;

/// <summary>
/// A disk of a few megabytes mounted on an empty folder, for a test to fill. It is a tmpfs, so the test has to be allowed to
/// mount one.
/// </summary>
sealed class SmallDisk : IDisposable
{
    readonly string _folder;

    public SmallDisk(string folder, int megabytes)
    {
        _folder = folder;
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder);
    }

    string Filler => Path.Combine(_folder, "filler");

    /// <summary>Leaves the disk without a byte to spare.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException full) when (DiskFull.Caused(full))
        {
            // Full, as wanted.
        }
    }

    public void Free() => File.Delete(Filler);

    /// <summary>Unmounts it at once, leaving the folder empty as it was; files of it still open go on until they are closed.</summary>
    public void Dispose() => Run("umount", "--lazy", _folder);

    static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {said}");
    }
}
