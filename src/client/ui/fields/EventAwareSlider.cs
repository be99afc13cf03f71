namespace Quorlane.Brackmoor.UI;

/// <summary>A slider that its owner can move without hearing of it.</summary>
public sealed class EventAwareSlider : Slider
{
    public void SetValue(float value, bool sendEvent) => Set(value, sendEvent);
}
