namespace Quorlane.Brackmoor.UI;

/// <summary>A button whose caption takes the same tint as the button.</summary>
public sealed class ButtonEx : Button
{
    public Text? Text => field ??= GetComponentInChildren<Text>();

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        if (SceneObject.ActiveInHierarchy && Transition == SelectableTransition.ColorTint)
            Text?.CrossFade(CaptionColor(state) * Colors.Multiplier, instant ? 0 : Colors.FadeDuration);
    }

    // The caption has no colour of its own for the focused state.
    Color CaptionColor(SelectionState state) => state switch
    {
        SelectionState.Normal => Colors.Normal,
        SelectionState.Highlighted => Colors.Highlighted,
        SelectionState.Pressed => Colors.Pressed,
        SelectionState.Disabled => Colors.Disabled,
        _ => Color.Black,
    };
}
