namespace Quorlane.Brackmoor.Core;

/// <summary>A row in a tool's list of weapons.</summary>
public sealed class WeaponItem : Component
{
    [Authored] public Image Image = null!;
    [Authored] public Text Text = null!;
    [Authored] public Button Button = null!;

    public Action? ClickHandler { get; set; }

    protected override void OnCreate() => Button.Clicked += () => ClickHandler?.Invoke();
}
