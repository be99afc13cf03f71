using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korvena.Desktop;

public sealed record WindowOptions(string Title = "Korvena", int Width = 1280, int Height = 720, bool Fullscreen = false,
    bool Audio = true);

/// <summary>The native window with the engine's devices on it. There is one at a time, on the thread that runs the frames.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int MinWidth = 640, MinHeight = 360;

    readonly RaylibAudio? _audio;
    readonly UiPainter _ui;
    readonly ScreenWake _wake = new();
    readonly Action _draw, _collectUi, _drawCameras, _drawUi;
    double _lastShow;

    /// <summary>Without a usable display this prints one line and ends the process.</summary>
    public GameWindow(WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetWindowMinSize(Math.Min(MinWidth, options.Width), Math.Min(MinHeight, options.Height));
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        Graphics.Device = Device = new RaylibGraphics();
        Input.Device = new RaylibInput();
        _audio = options.Audio ? RaylibAudio.Open() : null;
        if (_audio is not null) Mixer.Connect(_audio);
        _ui = new UiPainter(Device);
        (_draw, _collectUi, _drawCameras, _drawUi) = (Draw, _ui.Collect, DrawCameras, _ui.Draw);
        FollowSize();
    }

    public RaylibGraphics Device { get; }

    /// <summary>Runs frames until the player closes the window or the process is asked to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        while (!Raylib.WindowShouldClose() && !Application.IsQuitRequested) Step();

        // The first Ctrl+C ends the game as closing its window does, with the settings saved; a second one kills it.
        static void RequestQuit(PosixSignalContext signal)
        {
            signal.Cancel = !Application.IsQuitRequested;
            Application.Quit();
        }
    }

    public void Step()
    {
        var started = Stopwatch.GetTimestamp();
        FollowSize();
        Application.IsFocused = Input.Device is null || Raylib.IsWindowFocused();
        _wake.Follow(Display.NeverSleeps);

        // The frame is shown only after the whole step, so that end-of-frame routines can still read the screen. One that
        // can be shown within its time is shown at once, and the rest of its time waited out. One that can't, or any frame
        // when the rate is not capped, is shown when the next one starts drawing, so that the next one's logic runs while
        // the rasteriser finishes this one.
        Raylib.BeginDrawing();
        FrameLoop.Step(Raylib.IsWindowMinimized() ? null : _draw);
        var frame = Application.TargetFrameRate > 0 ? 1.0 / Application.TargetFrameRate : 0.0;
        var drawn = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var showNow = drawn + _lastShow < frame;
        Device.EndFrame(showNow);
        if (showNow) _lastShow = Stopwatch.GetElapsedTime(started).TotalSeconds - drawn;
        var spare = frame - Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (spare > 0) Raylib.WaitTime(spare);
        Raylib.PollInputEvents();
    }

    /// <summary>Draws the game as it stands, without advancing it.</summary>
    public Texture Screenshot()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        Raylib.BeginDrawing();
        Draw();
        if (Device.KeepsLastFrame)
        {
            // A still that was waiting took that drawing, and the screen kept its last frame, which may be long gone.
            Device.DrawOverLastFrame();
            Draw();
        }

        Graphics.ReadScreen(picture);
        return picture;
    }

    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Screenshot().EncodePng());
    }

    public void Dispose()
    {
        (Graphics.Device, Input.Device) = (null, null);
        _audio?.Dispose();
        _wake.Dispose();
        _ui.Dispose();
        Device.Dispose();
        Raylib.CloseWindow();
    }

    static void FollowSize() => Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    // The interface is gathered before anything touches the screen, so that it too is done while the last frame may still
    // be on the rasteriser.
    void Draw()
    {
        MainThread.Guard(_collectUi);
        MainThread.Guard(_drawCameras);
        MainThread.Guard(_drawUi);
    }

    void DrawCameras() => Graphics.DrawCameras(_ui.CoversScreen);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRaylibWarning(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.StartsWith("GLFW: Failed to initialize"))
        {
            // Raylib would carry on and crash in its first OpenGL call, and no exception can cross it.
            Console.Error.WriteLine("Cannot open a window: there is no display, or it does not offer OpenGL 3.3.");
            Environment.Exit(1);
        }

        if (Raylib.IsWindowReady() && !message.StartsWith("AUDIO")) EngineLog.Warning(message);
    }
}
