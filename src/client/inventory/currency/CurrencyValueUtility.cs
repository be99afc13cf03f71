using System.Globalization;

namespace Quorlane.Brackmoor.Inventory;

public static class CurrencyValueUtility
{
    const string ZeroTemplate = "<size=33>{0:0.##}</size>";
    const string Template = "<size=28><size=33>{0:0.</size>##}</size>";

    /// <summary>Rich text in which the decimals are smaller than the whole part.</summary>
    public static string ToText(float value) => string.Format(CultureInfo.InvariantCulture, value < 1 ? ZeroTemplate : Template, value);

    public static string ToString(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Shows how much is missing for a purchase, or hides the line when nothing is.</summary>
    internal static void ShowShortfall(Text line, float missing, char currency, Color color)
    {
        line.SceneObject.SetActive(missing > 0);
        if (missing <= 0) return;

        Color32 ink = color;
        var amount = FormattableString.Invariant($"<color=#{ink.R:X2}{ink.G:X2}{ink.B:X2}>{currency} {missing}</color>");
        line.Value = string.Format(CultureInfo.InvariantCulture, LocalizedTerms.Inventory.NotEnoughFunds, amount);
    }
}
