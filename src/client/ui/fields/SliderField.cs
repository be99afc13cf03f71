namespace Quorlane.Brackmoor.UI;

/// <summary>A slider beside a number box. The slider holds the value in force; the box and the field follow it.</summary>
public abstract class SliderField<T> : Field<T>
{
    [Authored] internal InputField _numText = null!;
    [Authored] internal Slider _slider = null!;

    bool _bound;

    /// <summary>Its range is the field's.</summary>
    public Slider Slider => _slider;

    /// <summary>The field's value for a position of the slider.</summary>
    protected abstract T FromSlider(float position);

    protected abstract string Format(T value);

    protected abstract float? Parse(string text);

    protected override void OnCreate() => Bind();

    protected virtual void OnSliderChanged(float value)
    {
        _numText.Text = Format(FromSlider(value));
        base.SetValue(FromSlider(value));
    }

    /// <summary>What the box shows before the field is first given a value.</summary>
    protected abstract string FirstText { get; }

    /// <summary>Also called before a set, since a screen may fill its fields before it is first shown.</summary>
    protected void Bind()
    {
        if (_bound) return;

        // The stored value stays at its default until the slider first moves or the field is first set.
        _bound = true;
        _numText.Text = FirstText;
        _numText.EditEnded += OnNumTextChanged;
        _slider.Value = _slider.MinValue;
        _slider.ValueChanged += OnSliderChanged;
    }

    protected void ShowValueInForce()
    {
        Store(FromSlider(_slider.Value));
        _numText.Text = Format(Value);
    }

    // Whatever was typed, the box ends up showing where the slider is, never a zero that nothing took.
    void OnNumTextChanged(string stringValue)
    {
        if (Parse(stringValue) is { } typed) _slider.Value = typed;
        _numText.Text = Format(FromSlider(_slider.Value));
    }
}
