namespace Korvena.Engine;

/// <summary>Tells a write that failed for want of room on its disk, or over its owner's quota, from every other failure.</summary>
public static class DiskFull
{
    // The error numbers as they come in an exception's HResult: errno on Linux, a Win32 error in an HRESULT on Windows.
    const int NoSpaceLeft = 28;
    const int QuotaExceeded = 122;
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Whether this failure, or one that it wraps, is a full disk's.</summary>
    public static bool Caused(Exception? failure) =>
        failure is IOException { HResult: NoSpaceLeft or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull }
        || failure?.InnerException is { } inner && Caused(inner);
}
