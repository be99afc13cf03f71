namespace Quorlane.Brackmoor.UI;

/// <summary>Closes its dialog or tab on a click, or on Escape while the tab can be seen.</summary>
public class CloseButton : View, IPointerClickListener
{
    ITabController? _tabController;

    public Action? CloseHandler { get; set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        CloseHandler?.Invoke();
        AudioManager.Instance.PlayClose();
    }

    protected override void OnStart() => _tabController = GetComponentInParent<ITabController>();

    protected override void OnEnable() => Input.ListenForEscape(this, OnEscape);

    void OnEscape()
    {
        if (_tabController is not { IsCanvasGroupVisible: false }) CloseHandler?.Invoke();
    }
}
