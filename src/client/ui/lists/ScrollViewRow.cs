namespace Quorlane.Brackmoor.UI;

/// <summary>Takes the clicks on a row of a list.</summary>
public sealed class ScrollViewRow : Component, IPointerClickListener
{
    public Action<PointerEvent>? ClickHandler { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        ClickHandler?.Invoke(pointer);
        AudioManager.Instance.PlayClickTab();
    }
}
