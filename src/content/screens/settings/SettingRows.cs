using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The lines that settings pages are made of: a name on the left, its widget on the right.</summary>
static class SettingRows
{
    public const float RowGap = 4, FieldWidth = 480, ButtonWidth = 160;

    const float RowHeight = 56;

    public static Widget Section(string title) =>
        Row(Caption(title).Caps()).Named("Section").Align(Anchor.BottomLeft).Pad((0, 4)).Height(32);

    public static Widget Line(string name, params IEnumerable<Widget?> children) => Card(name, children).Height(RowHeight);

    public static Widget Setting(string name, Widget field, float fieldWidth = FieldWidth) =>
        Line(name, Label(name).Grow(), field.Width(fieldWidth));

    public static Widget Switch(string name, out Toggle toggle) => Line(name, Toggle(name, out toggle).Fill());
}
