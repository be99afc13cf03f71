namespace Quorlane.Brackmoor.Net;

/// <summary>The search panel, shown on top of everything else on its canvas.</summary>
public sealed class SearchGameDialog : SearchGameView
{
    Transform _canvasTransform = null!;

    public override void Show()
    {
        base.Show();
        Transform.SetParent(_canvasTransform, keepWorldPose: false);
        Transform.SetAsLastSibling();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _canvasTransform = GetComponentInParent<Canvas>()!.Transform;
    }
}
