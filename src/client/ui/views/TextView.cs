/*
 * Reads and writes the authored text element directly, keeping no copy.
 */
namespace Quorlane.Brackmoor.UI;

public class TextView : View
{
    [Authored] internal Text text = null!;

    public string Text
    {
        get => text.Value;
        set => text.Value = value;
    }
}
