/*
 * Shows one map as a tile whose click flips its tick; the list that owns the tiles calls Setup for
 * a map and later reads Selected.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>One map's tile in the picker; a click ticks or unticks it.</summary>
public sealed class LevelView : View
{
    [Authored] internal Image _levelBackground = null!;
    [Authored] internal Text _levelName = null!;
    [Authored] internal SceneObject _checkMark = null!;

    bool _selected;

    public LevelDefinition? Level { get; private set; }
    public Button Button => this.GetRequireComponent<Button>();

    public bool Selected
    {
        get => _selected;
        set => _checkMark.SetActive(_selected = value);
    }

    public void Setup(LevelDefinition level)
    {
        (Level, Selected) = (level, false);
        (_levelBackground.Sprite, _levelName.Value) = (level.PreviewImage, level.DisplayName);
        // Setup runs again when a tile is reused, and a second handler would flip the tick twice
        // per click.
        Button.RemoveAllListeners();
        Button.Clicked += OnPointerEvent;
    }

    public void OnPointerEvent() => Selected = !Selected;
}
