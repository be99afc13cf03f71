namespace Quorlane.Brackmoor.Core;

/// <summary>The texts of timers.</summary>
public static class StringUtils
{
    public static string TwoDigit(int time) => time < 10 ? $"0{time}" : $"{time}";

    /// <summary>"mm:ss"; whole hours are dropped.</summary>
    public static string FormatTwoDigit(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{TwoDigit(span.Minutes)}:{TwoDigit(span.Seconds)}";
    }

    public static string FormatWithDots(double seconds) => $"{TimeSpan.FromSeconds(seconds).Seconds}...";
}
