namespace Korvena.Engine.UI;

/// <summary>Something with a size of its own that a layout group or a fitter can ask for.</summary>
interface IContentSize
{
    /// <summary>Heights are asked for after widths are settled, so they may depend on them.</summary>
    float Measure(Axis axis);
}

/// <summary>A component whose settings take part in layout.</summary>
public abstract class LayoutComponent : UiComponent
{
    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    protected virtual void Invalidate() => Layout.MarkDirty(Transform);

    protected void SetAndRearrange<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        if (IsActiveAndEnabled) Invalidate();
    }
}
