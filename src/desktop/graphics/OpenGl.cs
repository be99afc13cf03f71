using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>Calls that Raylib does not wrap, taken from its loader.</summary>
static unsafe class OpenGl
{
    const uint DepthBit = 0x100, StencilBit = 0x400, ColorBit = 0x4000;
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Linear = 0x2601;

    static readonly nint Library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
    static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)Find("glFlush");
    static readonly delegate* unmanaged<uint, void> GlClear = (delegate* unmanaged<uint, void>)Find("glClear");
    static readonly delegate* unmanaged<double, double, void> GlDepthRange =
        (delegate* unmanaged<double, double, void>)Find("glDepthRange");
    static readonly delegate* unmanaged<uint, uint, void> GlBindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> GlBlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");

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

    static (float Near, float Far) _depthRange = (0f, 1f);

    /// <summary>
    /// The share of the depth buffer that what follows is drawn into. Only a change reaches the driver, which would otherwise
    /// break its batch of triangles.
    /// </summary>
    public static void DepthRange(float near, float far)
    {
        if (_depthRange == (near, far)) return;
        if (GlDepthRange is null) throw new NotSupportedException("The driver cannot narrow the depth range.");
        GlDepthRange(near, far);
        _depthRange = (near, far);
    }

    /// <summary>Scales the colour of one framebuffer over another; 0 is the screen. Every OpenGL 3.3 driver has it.</summary>
    public static void Blit(uint from, (int Width, int Height) source, uint to, (int Width, int Height) destination)
    {
        if (GlBindFramebuffer is null || GlBlitFramebuffer is null)
            throw new NotSupportedException("The driver cannot copy between framebuffers.");
        GlBindFramebuffer(ReadFramebuffer, from);
        GlBindFramebuffer(DrawFramebuffer, to);
        GlBlitFramebuffer(0, 0, source.Width, source.Height, 0, 0, destination.Width, destination.Height, ColorBit, Linear);
    }

    static nint Find(string name) => NativeLibrary.TryGetExport(Library, "glad_" + name, out var variable) ? *(nint*)variable : 0;
}
