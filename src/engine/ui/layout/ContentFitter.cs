namespace Korvena.Engine.UI;

/// <summary>Sizes its object to the text or the layout group on it.</summary>
public sealed class ContentFitter : LayoutComponent
{
    [Authored] public bool FitWidth { get; set => SetAndRearrange(ref field, value); }
    [Authored] public bool FitHeight { get; set => SetAndRearrange(ref field, value); }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;
}
