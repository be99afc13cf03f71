using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korvena.Playtests;

/// <summary>A screen of its own for one window, so that a click from outside lands on that window and on no other test's.</summary>
public sealed class VirtualDisplay : IDisposable
{
    static nint _connection;

    readonly Process _server;

    VirtualDisplay(Process server, string name) => (_server, Name) = (server, name);

    /// <summary>Such as ":7".</summary>
    public string Name { get; }

    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = "" };

    /// <summary>The display picks a free number itself and says which once it takes clients.</summary>
    public static VirtualDisplay Start(int width, int height)
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        return new VirtualDisplay(server, ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start")));
    }

    /// <summary>Runs a program, such as xdotool, against this display and waits for it.</summary>
    public void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {errors}");
    }

    /// <summary>
    /// Seconds since the last input on the display that this process draws on, as the X server counts them for its screen
    /// saver.
    /// </summary>
    public static double IdleSeconds()
    {
        if (_connection == 0) _connection = XOpenDisplay(0);
        Assert.True(_connection != 0, "There is no X display");
        var info = default(ScreenSaverInfo);
        Assert.True(XScreenSaverQueryInfo(_connection, XDefaultRootWindow(_connection), ref info) != 0, "The display has no screen saver");
        return info.Idle / 1000.0;
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libXss.so.1")]
    static extern int XScreenSaverQueryInfo(nint display, nuint window, ref ScreenSaverInfo info);

    [StructLayout(LayoutKind.Sequential)]
    struct ScreenSaverInfo
    {
        public nuint Window;
        public int State, Kind;
        public nuint TilOrSince, Idle, EventMask;
    }
}
