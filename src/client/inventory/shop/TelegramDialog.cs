namespace Quorlane.Brackmoor.Inventory;

/// <summary>An invitation to the game's channel, drawn over the menu.</summary>
public sealed class TelegramDialog : View
{
    bool _wasAskedFor;

    public AdBanner? AdBanner => SceneObject.FindComponent<AdBanner>(includeInactive: true);

    public override void Show()
    {
        _wasAskedFor = true;
        base.Show();
        Transform.SetParent(CanvasUtility.GetMainCanvas().Transform, keepWorldPose: false);
        Transform.SetAsLastSibling();
    }

    /// <summary>Only hides the dialog: the game opens no browser.</summary>
    public void OpenURL(string url) => Hide();

    protected override void OnStart()
    {
        if (!_wasAskedFor) Hide();
    }
}
