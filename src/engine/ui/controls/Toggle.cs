/*
 * Clicks and property writes meet in Set, which stores the state, shows the matching mark and,
 * when switching on, has the group switch off its other toggles.
 */
namespace Korvena.Engine.UI;

/// <summary>A control that a click turns on and off.</summary>
public class Toggle : Selectable, IPointerClickListener
{
    [Authored] bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Active while the toggle is on.</summary>
    [Authored] public SceneObject? OnMark { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    [Authored] public SceneObject? OffMark { get; set; }

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    ToggleGroup? Group => GetComponentInParent<ToggleGroup>();

    public void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn) return;
        _isOn = isOn;
        ShowMarks();
        // The others' events come before this one's. Their Set(false) never calls the group, so
        // this does not recurse.
        if (isOn) Group?.SwitchOffAllBut(this, notify);
        if (notify) ValueChanged?.Invoke(isOn);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // In a group, a click cannot switch off the toggle that is on, though IsOn and Set can.
        if (IsUsable && !(IsOn && Group is not null)) IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMarks();
    }

    void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}
