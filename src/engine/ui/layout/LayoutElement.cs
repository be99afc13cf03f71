namespace Korvena.Engine.UI;

/// <summary>
/// How a layout group sizes this object. Without one, a text or a group gets the size of its content and anything else keeps
/// the size of its rectangle.
/// </summary>
public sealed class LayoutElement : LayoutComponent
{
    /// <summary>The group neither moves nor sizes this object, and leaves no room for it.</summary>
    [Authored] public bool IgnoreLayout { get; set => SetAndRearrange(ref field, value); }

    /// <summary>The rectangle's own width holds, whatever the content and the group would like.</summary>
    [Authored] public bool KeepWidth { get; set => SetAndRearrange(ref field, value); }
    [Authored] public bool KeepHeight { get; set => SetAndRearrange(ref field, value); }
    [Authored] public float MinWidth { get; set => SetAndRearrange(ref field, value); }
    [Authored] public float MinHeight { get; set => SetAndRearrange(ref field, value); }

    /// <summary>Replaces the content's width when not negative.</summary>
    [Authored] public float PreferredWidth { get; set => SetAndRearrange(ref field, value); } = -1;
    [Authored] public float PreferredHeight { get; set => SetAndRearrange(ref field, value); } = -1;

    /// <summary>This object's share of the room that its siblings leave; across a group's direction, any share fills it.</summary>
    [Authored] public float FlexibleWidth { get; set => SetAndRearrange(ref field, value); }
    [Authored] public float FlexibleHeight { get; set => SetAndRearrange(ref field, value); }

    protected override void Invalidate() => Layout.MarkDirty(Transform.Parent);
}
