namespace Quorlane.Brackmoor.Settings;

/// <summary>The handle on the fire zone's line.</summary>
public sealed class ZoneEditorControl : View, IPointerDownListener, IDragListener
{
    /// <summary>Told the pointer's height in screen pixels.</summary>
    public Action<float>? DragHandler { get; set; }
    public Action? SelectHandler { get; set; }

    public void OnPointerDown(PointerEvent pointer) => SelectHandler?.Invoke();

    public void OnDrag(PointerEvent pointer) => DragHandler?.Invoke(pointer.Position.Y);
}
