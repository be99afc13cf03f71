namespace Quorlane.Brackmoor.UI;

/// <summary>A button whose caption takes the same tint as the button.</summary>
public sealed class ButtonEx : Button
{
    public Text? Text => field ??= GetComponentInChildren<Text>();

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        if (SceneObject.ActiveInHierarchy && Transition == SelectableTransition.ColorTint)
            Text?.CrossFade(Colors.For(state) * Colors.Multiplier, instant ? 0 : Colors.FadeDuration);
    }
}
