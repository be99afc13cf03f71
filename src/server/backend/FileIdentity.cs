using System.Runtime.InteropServices;
using Korvena.Engine;

namespace Korvena.Server;

/// <summary>Which file a path names: its device and inode. A file deleted, or replaced by another under its name, changes it.</summary>
readonly record struct FileIdentity(uint DeviceMajor, uint DeviceMinor, ulong Inode)
{
    const int CurrentFolder = -100;
    const uint InodeWanted = 0x100;
    const uint LinksWanted = 0x4;

    // The kernel's record of a file has the same layout on every architecture; only the fields that name the file are read.
    const int RecordSize = 256;
    const int LinksAt = 16;
    const int InodeAt = 32;
    const int DeviceMajorAt = 136;
    const int DeviceMinorAt = 140;

    // Set once the C library has been found to lack statx.
    static int _lacking;

    /// <summary>The file at this path now, or null when there is none, or when this system does not say.</summary>
    public static FileIdentity? Of(string path) => Read(path) is { } record ? IdentityIn(record) : null;

    /// <summary>
    /// Whether a file that this process holds open still has a name in some folder, wherever it was moved; false once it has been
    /// deleted, or replaced under its only name. Null when this system does not say.
    /// </summary>
    public static bool? HasName(FileIdentity file)
    {
        const string OpenFiles = "/proc/self/fd";
        if (!Directory.Exists(OpenFiles)) return null;

        // Each open file is a link there, which the call follows to the file itself, named or not.
        foreach (var open in Directory.EnumerateFileSystemEntries(OpenFiles))
        {
            if (Read(open) is { } record && IdentityIn(record) == file) return MemoryMarshal.Read<uint>(record.AsSpan(LinksAt)) > 0;
        }

        return null;
    }

    static byte[]? Read(string path)
    {
        if (!OperatingSystem.IsLinux() || Volatile.Read(ref _lacking) == 1) return null;
        var record = new byte[RecordSize];
        try
        {
            return StatX(CurrentFolder, path, 0, InodeWanted | LinksWanted, record) == 0 ? record : null;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            if (Interlocked.Exchange(ref _lacking, 1) == 0)
                EngineLog.Warning("This system's C library has no statx, so the server cannot tell whether its database is still the "
                    + "file that it opened, and goes on without that check.");
            return null;
        }
    }

    static FileIdentity IdentityIn(byte[] record) => new(
        MemoryMarshal.Read<uint>(record.AsSpan(DeviceMajorAt)),
        MemoryMarshal.Read<uint>(record.AsSpan(DeviceMinorAt)),
        MemoryMarshal.Read<ulong>(record.AsSpan(InodeAt)));

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int StatX(int folder, string path, int flags, uint wanted, byte[] record);
}
