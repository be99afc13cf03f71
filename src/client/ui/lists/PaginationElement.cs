/*
 * Shows one of two sprites for its page and passes clicks to a handler that PaginationLayout sets
 * once, when it creates its dots.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>The dot of one page.</summary>
public class PaginationElement : View
{
    [Authored] internal Image _image = null!;
    [Authored] internal Button _button = null!;
    [Authored] internal Sprite _defaultSprite = null!;
    [Authored] internal Sprite _selectedSprite = null!;

    public Action? ClickHandler { get; set; }

    public bool Selected
    {
        set => _image.Sprite = value ? _selectedSprite : _defaultSprite;
    }

    protected override void OnCreate() => _button.Clicked += () => ClickHandler?.Invoke();
}
