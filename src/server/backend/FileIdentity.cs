using System.Runtime.InteropServices;

namespace Korvena.Server;

/// <summary>Which file a path names: its device and inode. A file deleted, or replaced by another under its name, changes it.</summary>
readonly record struct FileIdentity(uint DeviceMajor, uint DeviceMinor, ulong Inode)
{
    const int CurrentFolder = -100;
    const uint InodeWanted = 0x100;

    // The kernel's record of a file has the same layout on every architecture; only the fields that name the file are read.
    const int RecordSize = 256;
    const int InodeAt = 32;
    const int DeviceMajorAt = 136;
    const int DeviceMinorAt = 140;

    /// <summary>The file at this path now, or null when there is none, or when this system does not say.</summary>
    public static FileIdentity? Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var record = new byte[RecordSize];
        if (StatX(CurrentFolder, path, 0, InodeWanted, record) != 0) return null;
        return new FileIdentity(
            MemoryMarshal.Read<uint>(record.AsSpan(DeviceMajorAt)),
            MemoryMarshal.Read<uint>(record.AsSpan(DeviceMinorAt)),
            MemoryMarshal.Read<ulong>(record.AsSpan(InodeAt)));
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int StatX(int folder, string path, int flags, uint wanted, byte[] record);
}
