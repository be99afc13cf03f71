namespace Quorlane.Brackmoor.UI;

/// <summary>A widget that holds one value and reports every value it is given, changed or not.</summary>
public abstract class Field<T> : View
{
    public delegate void EventHandler(T t);

    T _value = default!;

    public EventHandler? ValueChangedHandler { get; set; }

    public virtual T Value
    {
        get => _value;
        set => SetValue(value);
    }

    public virtual void SetValue(T value)
    {
        Store(value);
        ValueChangedHandler?.Invoke(value);
    }

    /// <summary>Takes a value without reporting it.</summary>
    protected void Store(T value) => _value = value;
}
