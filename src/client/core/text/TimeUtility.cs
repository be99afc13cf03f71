namespace Quorlane.Brackmoor.Core;

/// <summary>Unix time, and dates in the player's language.</summary>
public static class TimeUtility
{
    const int ShortMonthLength = 3;

    static readonly Log Log = Log.Create(typeof(TimeUtility));

    public static DateTime FromUnixTime(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).LocalDateTime;

    public static long GetCurrentTimeMillis() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public static long GetCurrentTimeSeconds() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public static bool IsDayEquals(DateTime a, DateTime b) => a.Date == b.Date;

    public static string FormatHourMinutes(DateTime time) => $"{time.Hour}:{time.Minute:00}";

    public static string LocalizeMonth(int month) => month switch
    {
        1 => LocalizedTerms.DateTime.January,
        2 => LocalizedTerms.DateTime.February,
        3 => LocalizedTerms.DateTime.March,
        4 => LocalizedTerms.DateTime.April,
        5 => LocalizedTerms.DateTime.May,
        6 => LocalizedTerms.DateTime.June,
        7 => LocalizedTerms.DateTime.July,
        8 => LocalizedTerms.DateTime.August,
        9 => LocalizedTerms.DateTime.September,
        10 => LocalizedTerms.DateTime.October,
        11 => LocalizedTerms.DateTime.November,
        12 => LocalizedTerms.DateTime.December,
        _ => UnknownMonth(month),
    };

    public static string LocalizeMonthShort(int month)
    {
        var name = LocalizeMonth(month);
        return name.Length > ShortMonthLength ? name[..ShortMonthLength] : name;
    }

    public static string LocalizeDayMonthYear(DateTime date) =>
        IsDayEquals(date, DateTime.Today) ? LocalizedTerms.DateTime.Today : $"{date.Day} {LocalizeMonth(date.Month)} {date.Year}";

    public static string LocalizeChatTimestamp(long timestamp)
    {
        var time = FromUnixTime(timestamp);
        var today = DateTime.Today;
        if (time >= today) return FormatHourMinutes(time);
        if (IsDayEquals(time, today.AddDays(-1))) return LocalizedTerms.DateTime.Yesterday;

        var day = $"{time.Day} {LocalizeMonthShort(time.Month)}";
        return time.Year == today.Year ? day : $"{day} {time.Year}";
    }

    static string UnknownMonth(int month)
    {
        Log.Error($"Can't localize month ({month})");
        return "Unkown";
    }
}
