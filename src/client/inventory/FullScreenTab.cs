namespace Quorlane.Brackmoor.Inventory;

/// <summary>A screen of the inventory that opens over the whole menu, and over any other such screen.</summary>
public abstract class FullScreenTab<T> : TabController<T> where T : FullScreenTab<T>
{
    [Authored] internal CloseButton _closeButton = null!;

    public override bool IsFullScreen => true;

    /// <summary>While it is, the close button does nothing.</summary>
    protected virtual bool IsBusy => false;

    public override void Open()
    {
        Transform.SetAsLastSibling();
        base.Open();
    }

    protected override void OnCreate() => _closeButton.CloseHandler = () =>
    {
        if (!IsBusy) Close();
    };

    protected override void OnOpen() { }

    protected override void OnClose() { }
}
