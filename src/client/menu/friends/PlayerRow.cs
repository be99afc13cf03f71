/*
 * Writes a player's name, id and initial into a list row and sets up its two buttons. Each method
 * hands the row back, so calls chain: ShowPlayer first, then WithPrimary or WithSecondary, which
 * differ only in the button they pass to Offer.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>Fills a list row that stands for a player.</summary>
public static class PlayerRow
{
    public static Transform? ShowPlayer(this Transform? row, string name, string id)
    {
        row.SetText("NameText", name);
        row.SetText("UidText", $"ID {id}");
        row.SetText("StatusText", "");
        // An empty name or one that starts with a symbol shows a question mark: "max" gives "m",
        // "_max" gives "?".
        row.SetText("Portrait/Initial", name is [var first, ..] && char.IsLetterOrDigit(first) ? $"{first}" : "?");
        return row;
    }

    public static Transform? WithPrimary(this Transform? row, string label, Action action) =>
        row.Offer("Buttons/PrimaryAction", label, action);

    public static Transform? WithSecondary(this Transform? row, string label, Action action) =>
        row.Offer("Buttons/IgnoreAction", label, action);

    static Transform? Offer(this Transform? row, string button, string label, Action action)
    {
        row.SetActive(button, true);
        row.SetText($"{button}/ActionText", label);
        row.Bind(button, action);
        return row;
    }
}
