namespace Quorlane.Brackmoor.UI;

/// <summary>Steps through a list of values with a left and a right arrow, wrapping at the ends.</summary>
public abstract class SelectField<T> : Field<T>
{
    [Authored] internal Button _leftButton = null!;
    [Authored] internal Button _rightButton = null!;
    [Authored] internal Image _image = null!;
    [Authored] internal Text _text = null!;

    int _selectedIndex = -1;

    /// <summary>Set a value after these: writing them changes nothing on screen.</summary>
    public T[] Models { get; set; } = [];

    public Image Image => _image;

    public override void SetValue(T value)
    {
        base.SetValue(value);
        Format(_text, _image, value);
        UpdateSelectedIndex();
    }

    protected abstract void Format(Text text, Image image, T value);

    protected override void OnCreate()
    {
        _leftButton.Clicked += OnPrevious;
        _rightButton.Clicked += OnNext;
    }

    void OnPrevious() => MoveTo(_selectedIndex > 0 ? _selectedIndex - 1 : Models.Length - 1);

    void OnNext() => MoveTo(_selectedIndex + 1 < Models.Length ? _selectedIndex + 1 : 0);

    void MoveTo(int index)
    {
        if (Models.Length > 0) SetValue(Models[Math.Min(index, Models.Length - 1)]);
    }

    void UpdateSelectedIndex()
    {
        _selectedIndex = Array.LastIndexOf(Models, Value);
        if (_selectedIndex < 0) throw new Exception($"Invalid value {Value}");
    }
}
