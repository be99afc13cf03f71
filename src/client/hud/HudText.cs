namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Texts for the readouts. Those that are written every frame are built once and kept.</summary>
public static class HudText
{
    const int SecondsInHour = 3600;

    static readonly string?[] Numbers = new string?[1024];
    static readonly string?[] Clocks = new string?[SecondsInHour];

    public static string Number(int value) => (uint)value < Numbers.Length ? Numbers[value] ??= $"{value}" : $"{value}";

    public static string Clock(double seconds)
    {
        var whole = (int)Math.Max(seconds, 0) % SecondsInHour;
        return Clocks[whole] ??= StringUtils.FormatTwoDigit(whole);
    }

    public static string Money(int amount) => $"${amount}";

    public static string Coloured(string markup, Color color) => $"<color=#{color.ToHex()}>{markup}</color>";

    /// <summary>For anything that a player wrote.</summary>
    public static string CleanColoured(string text, Color color) => Coloured(TextUtility.CleanText(text), color);
}
