namespace Quorlane.Brackmoor.UI;

/// <summary>The base of hand-built dialogs. Author them inactive: they bind to their canvas when first shown.</summary>
public abstract class BaseDialog : View
{
    [Authored] internal CloseButton? _closeButton;

    Transform? _canvasTransform;

    public CloseButton? CloseButton => _closeButton;

    /// <summary>Also brings the dialog in front of everything else on its canvas.</summary>
    public override void Show()
    {
        base.Show();
        Transform.SetParent(_canvasTransform ??= Transform.GetRequireCanvas().Transform, keepWorldPose: false);
        Transform.SetAsLastSibling();
    }

    protected override void OnCreate()
    {
        _canvasTransform = Transform.GetCanvas()?.Transform;
        _closeButton?.CloseHandler = OnClose;
    }

    protected virtual void OnClose() => Hide();
}
