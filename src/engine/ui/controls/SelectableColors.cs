namespace Korvena.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

public enum SelectableTransition { None, ColorTint }

/// <summary>The <see cref="Graphic.Tint"/> of a control in each state. The defaults suit any colour.</summary>
public record struct SelectableColors()
{
    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(1.1f, 1.1f, 1.1f);
    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f);
    public Color Disabled { get; init; } = Color.White;

    /// <summary>For the control that holds the focus; unset, it looks as it does normally.</summary>
    public Color? Selected { get; init; }

    public float Multiplier { get; init; } = 1;
    public float FadeDuration { get; init; } = 0.08f;

    /// <summary>Fades a control that is not interactable, with its caption and icon.</summary>
    public float DisabledAlpha { get; init; } = 0.4f;

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected ?? Normal,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
