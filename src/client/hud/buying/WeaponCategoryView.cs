/*
 * Draws one category tab and passes its taps on. WeaponCategoriesView sets the title, the
 * highlight and the handler.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class WeaponCategoryView : View
{
    [Authored] internal Text _nameText = null!;
    [Authored] internal Color _notSelectedColor;
    [Authored] internal Color _selectedColor;
    [Authored] internal Button _button = null!;
    [Authored] internal Image _image = null!;

    public Action? OnSelected { get; set; }
    public string Title { set => _nameText.Value = value; }
    public bool IsSelected { set => _image.Color = value ? _selectedColor : _notSelectedColor; }

    /// <summary>
    /// OnSelected is looked up at the tap, so it can be replaced later without subscribing to the
    /// button again.
    /// </summary>
    protected override void OnCreate() => _button.Clicked += () => OnSelected?.Invoke();
}
