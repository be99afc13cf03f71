namespace Korvena.Engine.UI;

/// <summary>Cuts its object's graphic and all below it to the rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : UiComponent
{
    /// <summary>Cuts to the ellipse inside the rectangle.</summary>
    [Authored] public bool Round { get; set; }

    protected override void OnEnable() => RectTransform.Mask = this;

    protected override void OnDisable() => RectTransform.Mask = null;

    internal void Clip(UiDrawList list)
    {
        if (Round) list.ClipToEllipse(RectTransform.Rect);
        else list.ClipToRect(list.Snap(RectTransform.Rect));
    }

    internal bool Admits(Vector2 screenPoint)
    {
        var rect = RectTransform.Rect;
        var fromCentre = (RectTransform.ScreenToLocal(screenPoint) - rect.Min) / rect.Size * 2 - Vector2.One;
        return Round ? fromCentre.LengthSquared() <= 1 : RectTransform.ContainsScreenPoint(screenPoint);
    }
}
