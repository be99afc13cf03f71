namespace Quorlane.Brackmoor.UI;

/// <summary>A row of buttons, one for each value on offer.</summary>
public class RadioButtonGroup<T> : Field<T>
{
    [Authored] internal RadioButtonGroupTemplate _blueform = null!;

    RadioButtonGroupTemplate[] _items = [];
    RadioButtonGroupTemplate? _selectedItem;
    T[] _models = [];
    Func<T, string>? _formatter;

    public T[] Models
    {
        get => _models;
        set => SetModels(value);
    }

    /// <summary>Set it before the models: buttons that exist keep their labels.</summary>
    public void SetFormatter(Func<T, string> formatter)
    {
        ArgumentNullException.ThrowIfNull(formatter);
        _formatter = formatter;
    }

    /// <summary>Rebuilds the buttons. None is selected until the next value is set.</summary>
    public void SetModels(T[] models)
    {
        _models = models;
        foreach (var item in _items)
        {
            // Destruction waits until the frame has been drawn.
            item.Hide();
            item.SceneObject.Destroy();
        }

        _selectedItem = null;

        if (_formatter is null) InitFormatter();
        _blueform.Hide();
        _items = [.. models.Select(CreateButton)];
    }

    public override void SetValue(T value)
    {
        var index = Array.IndexOf(_models, value);
        if (index < 0) throw new ArgumentException($"{value} incorrect value");

        _selectedItem?.Selected = false;
        _selectedItem = _items[index];
        _selectedItem.Selected = true;
        base.SetValue(value);
    }

    protected virtual void InitFormatter() => SetFormatter(model => model?.ToString() ?? "");

    RadioButtonGroupTemplate CreateButton(T model)
    {
        var button = _blueform.Clone(Transform);
        button.Text = _formatter!(model);
        button.Selected = false;
        button.ActionHandler = () => SetValue(model);
        button.Show();
        return button;
    }
}

public class BooleanButtonGroup : RadioButtonGroup<bool>;
