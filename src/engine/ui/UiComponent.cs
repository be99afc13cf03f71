namespace Korvena.Engine.UI;

/// <summary>A component that needs its object to be a UI rectangle.</summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{this} needs an object made by {nameof(RectTransform)}.{nameof(RectTransform.Create)}");
}
