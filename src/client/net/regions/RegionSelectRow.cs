/*
 * Displays what its owner passes in and forwards button clicks back to that owner.
 */
namespace Quorlane.Brackmoor.Net;

/// <summary>One region of the region dialog: its name and its ping.</summary>
public sealed class RegionSelectRow : View
{
    [Authored] internal Text _regionNameText = null!;
    [Authored] internal Text _pingText = null!;

    public Action? ActionHandler { get; set; }

    public void SetRegionName(string name) => _regionNameText.Value = name;

    public void SetPing(string text, Color color) => (_pingText.Value, _pingText.Color) = (text, color);

    /// <summary>
    /// The handler is looked up at each click, so it may be set after creation; null ignores the
    /// click.
    /// </summary>
    protected override void OnCreate() => this.GetRequireComponent<Button>().Clicked += () => ActionHandler?.Invoke();
}
