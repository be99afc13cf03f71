namespace Quorlane.Brackmoor.App;

/// <summary>The privacy notice. Either answer only closes it.</summary>
public sealed class PrivacyPoliceDialog : View
{
    [Authored] internal Button _noButton = null!;
    [Authored] internal Button _yesButton = null!;

    protected override void OnCreate()
    {
        _noButton.Clicked += Hide;
        _yesButton.Clicked += Hide;
    }
}
