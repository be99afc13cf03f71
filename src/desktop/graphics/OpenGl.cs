using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>Two calls that Raylib does not wrap, taken from its loader. Both only save time, and both have a way round.</summary>
static unsafe class OpenGl
{
    const uint DepthBit = 0x100, StencilBit = 0x400, ColorBit = 0x4000;

    static readonly nint Library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
    static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)Find("glFlush");
    static readonly delegate* unmanaged<uint, void> GlClear = (delegate* unmanaged<uint, void>)Find("glClear");

    /// <summary>Has the driver start on what was drawn so far. A software renderer's threads would idle until the frame's end.</summary>
    public static void Flush()
    {
        if (GlFlush is not null) GlFlush();
    }

    /// <summary>The unused stencil goes with the depth: they share a word, and keeping a part of it is far slower.</summary>
    public static void Clear(bool color)
    {
        if (GlClear is not null)
        {
            GlClear(DepthBit | StencilBit | (color ? ColorBit : 0));
            return;
        }

        Rlgl.ColorMask(color, color, color, color);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    static nint Find(string name) => NativeLibrary.TryGetExport(Library, "glad_" + name, out var variable) ? *(nint*)variable : 0;
}
