namespace Quorlane.Brackmoor.Settings;

/// <summary>Names the signed-in account beside a button. What the button does is its owner's to say.</summary>
public sealed class SignOutButton : View
{
    [Authored] internal Text _label = null!;
    [Authored] internal Button _button = null!;

    public Action? ClickHandler { get; set; }
    public string Account { set => _label.Value = string.Format(LocalizedTerms.GameSettings.SignOutLabel, value); }

    protected override void OnCreate() => _button.Clicked += () => ClickHandler?.Invoke();
}
