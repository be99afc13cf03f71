namespace Korvena.Engine;

/// <summary>What the game asks of the screen it runs on. A desktop window goes full screen only when the player says so.</summary>
public static class Display
{
    public static bool IsFullScreenRequested { get; set; }

    /// <summary>Keeps the screen saver off. A desktop that can't says so once in its log.</summary>
    public static bool NeverSleeps { get; set; }

    /// <summary>Sets an Android window's system-UI flags; none on a desktop.</summary>
    public static Action<int>? SetSystemUiFlags { get; set; }
}
