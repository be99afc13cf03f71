/*
 * Shows the crosshair in two settings rows, one drawing its shape and one its colour, while the
 * shared base passes clicks on the edit button to EditHandler.
 */
namespace Quorlane.Brackmoor.Settings;

/// <summary>A line of the controls tab that shows one side of the crosshair, with a button to edit it.</summary>
public abstract class CrosshairField : Component
{
    [Authored] internal Button _editButton = null!;

    public Action? EditHandler { get; set; }

    public abstract void SetSettings(CrosshairSettings settings);

    /// <summary>
    /// The handler is looked up at each click, so it may be set after creation; while it is null, a
    /// click does nothing.
    /// </summary>
    protected override void OnCreate() => _editButton.Clicked += () => EditHandler?.Invoke();
}

public sealed class CrosshairTypeField : CrosshairField
{
    [Authored] internal Crosshair _crosshair = null!;

    public override void SetSettings(CrosshairSettings settings) => _crosshair.SetSettings(settings);
}

public sealed class CrosshairColorField : CrosshairField
{
    static readonly Log Log = Log.Create(typeof(CrosshairColorField));

    [Authored] internal Image _image = null!;

    public override void SetSettings(CrosshairSettings settings)
    {
        // A code that can't be parsed leaves the earlier colour in place.
        if (HtmlColor.TryParse(settings.HexCode, out var color)) _image.Color = color;
        else Log.Error($"Can't parse color ${settings.HexCode}");
    }
}
