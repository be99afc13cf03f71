using System.Runtime.InteropServices;

namespace Korvena.Desktop;

/// <summary>The C heap, where the graphics driver keeps its textures and buffers.</summary>
static unsafe class DriverMemory
{
    static readonly delegate* unmanaged<nuint, int> MallocTrim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
            ? (delegate* unmanaged<nuint, int>)address
            : null;

    /// <summary>The GNU allocator keeps freed pages until it is told otherwise, a few more megabytes of them after every match.</summary>
    public static void Trim()
    {
        if (MallocTrim is not null) MallocTrim(0);
    }
}
