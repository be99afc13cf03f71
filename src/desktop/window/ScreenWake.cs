using System.Runtime.InteropServices;

namespace Korvena.Desktop;

/// <summary>
/// Keeps the screen saver, and the display's power saving with it, from starting while the game asks the screen never to
/// sleep. On X11 it sets the server's idle timer back now and then, as a touch of the mouse would; where there is no X server
/// to ask, it says once that it can't.
/// </summary>
sealed class ScreenWake : IDisposable
{
    /// <summary>Seconds: well inside the shortest idle time that a desktop lets its user choose.</summary>
    public const int ResetInterval = 5;

    const string X11 = "libX11.so.6";

    readonly nint _display;
    readonly string? _unavailable;
    long _nextResetAt;

    public ScreenWake()
    {
        if (!OperatingSystem.IsLinux())
        {
            _unavailable = "only an X11 desktop lets the game hold the screen saver off";
            return;
        }

        try
        {
            // A connection of its own, so that nothing here shares the window's.
            _display = XOpenDisplay(0);
            if (_display == 0) _unavailable = "there is no X display to ask";
        }
        catch (DllNotFoundException)
        {
            _unavailable = "there is no X11 library";
        }
    }

    /// <summary>Called once a frame.</summary>
    public void Follow(bool neverSleeps)
    {
        var now = Environment.TickCount64;
        if (!neverSleeps || now < _nextResetAt) return;

        _nextResetAt = now + ResetInterval * 1000L;
        if (_unavailable is not null)
        {
            EngineLog.Info($"Keeping the screen awake is unavailable: {_unavailable}.");
            _nextResetAt = long.MaxValue;
            return;
        }

        XResetScreenSaver(_display);
        XFlush(_display);
    }

    public void Dispose()
    {
        if (_display != 0) XCloseDisplay(_display);
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    static extern int XResetScreenSaver(nint display);

    [DllImport(X11)]
    static extern int XFlush(nint display);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);
}
