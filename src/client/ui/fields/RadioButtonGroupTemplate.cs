/*
 * Draws one button and passes its clicks on; the group that clones it fills in the text, the
 * handler and the selected state, and decides which button is selected.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>One button of a <see cref="RadioButtonGroup{T}"/>.</summary>
public sealed class RadioButtonGroupTemplate : View
{
    [Authored] internal Text _text = null!;
    [Authored] internal Image _image = null!;
    [Authored] internal Sprite _selectedImageSprite = null!;
    [Authored] internal Color _selectedTextColor;
    [Authored] internal Sprite _unselectedImageSprite = null!;
    [Authored] internal Color _unselectedTextColor;

    /// <summary>
    /// Looked up at each click, so it can be assigned after OnCreate has subscribed; while null,
    /// clicks do nothing.
    /// </summary>
    public Action? ActionHandler { get; set; }

    public string Text
    {
        set => _text.Value = value;
    }

    public bool Selected
    {
        set
        {
            _image.Sprite = value ? _selectedImageSprite : _unselectedImageSprite;
            _text.Color = value ? _selectedTextColor : _unselectedTextColor;
        }
    }

    protected override void OnCreate() => this.GetRequireComponent<Button>().Clicked += () => ActionHandler?.Invoke();
}
