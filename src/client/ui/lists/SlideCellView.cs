namespace Quorlane.Brackmoor.UI;

/// <summary>Takes the clicks on a cell of a grid, and remembers the item it shows.</summary>
public sealed class SlideCellView : View, IPointerClickListener
{
    public Action<PointerEvent, object?>? ClickHandler { get; set; }
    public object? Model { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        ClickHandler?.Invoke(pointer, Model);
        AudioManager.Instance.PlayClick();
    }
}
