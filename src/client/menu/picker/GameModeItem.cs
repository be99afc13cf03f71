namespace Quorlane.Brackmoor.Menu;

/// <summary>One mode's tile in the picker.</summary>
public sealed class GameModeItem : View
{
    /// <summary>The one tile that is not named after its mode.</summary>
    public const string RankedTile = "RankedGames";

    [Authored] internal Image? _panel;
    [Authored] internal Color _selectedImageColor;
    [Authored] internal Color _unselectedImageColor;

    Button? _button;

    [Authored] public string GameModeName { get; set; } = "";

    public string StartedMode => GameModeName == RankedTile ? GameModeIds.RankedDefuse : GameModeName;
    public Button? Button => _button ??= GetComponent<Button>();

    public void Select() => _panel?.Color = _selectedImageColor;

    public void UnSelect() => _panel?.Color = _unselectedImageColor;

    public void ConfigureRuntime(string modeName)
    {
        (GameModeName, _panel) = (modeName, GetComponent<Image>());
        (_selectedImageColor, _unselectedImageColor) = (Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.2f));
    }

    // A tile that was copied from another may still point at the graphics of the original.
    protected override void OnCreate()
    {
        if (!Owns(_panel)) _panel = GetComponent<Image>();
        if (Button is { } button && !Owns(button.TargetGraphic)) button.TargetGraphic = GetComponent<Image>();
    }

    bool Owns(Graphic? graphic) => graphic is not null && graphic.Transform.IsChildOf(Transform);
}
