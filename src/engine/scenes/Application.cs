namespace Korvena.Engine;

/// <summary>The running program and the device under it.</summary>
public static class Application
{
    /// <summary>Raised once, before the components hear of it.</summary>
    public static event Action? Quitting;

    public static string Version { get; set; } = "1.0.0";

    /// <summary>The profile's own folder, for whatever the game writes.</summary>
    public static string DataFolder { get; set; } = Path.GetTempPath();

    /// <summary>Shared by all profiles, for whatever can be made again if it is lost. Null keeps nothing.</summary>
    public static string? CacheFolder { get; set; }
    public static string DeviceId { get; set; } = "device";

    /// <summary>As the system reports it, unless a test has set another figure.</summary>
    public static int SystemMemoryMegabytes
    {
        get => field > 0 ? field : (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
        internal set;
    }

    /// <summary>Frames a second; 0 or less sets no limit.</summary>
    public static int TargetFrameRate { get; set; }
    public static bool IsMobile => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
#if DEBUG
    public static bool IsDebugBuild { get; set; } = true;
#else
    public static bool IsDebugBuild { get; set; }
#endif
    public static bool IsQuitRequested { get; private set; }

    public static bool IsFocused
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Broadcast(Callback.FocusChanged);
        }
    } = true;

    /// <summary>The program ends after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Hands back to the system what a big load left behind. It stops the game for a moment, so it is for waiting screens.
    /// </summary>
    public static void ReleaseUnusedMemory()
    {
        // Without a window nothing big was made.
        if (Graphics.Device is not { } device) return;
        device.ReleaseCopiedPixels();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    internal static void NotifyQuit()
    {
        if (Quitting is { } listeners) MainThread.Guard(listeners);
        Broadcast(Callback.Quit);
    }

    internal static void Reset() =>
        (Quitting, IsQuitRequested, IsFocused, TargetFrameRate, SystemMemoryMegabytes) = (null, false, true, 0, 0);

    static void Broadcast(Callback callback)
    {
        foreach (var component in SceneObject.FindComponents<Component>()) component.Invoke(callback);
    }
}
