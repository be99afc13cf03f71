namespace Quorlane.Brackmoor.Menu;

/// <summary>The picker's checklist of the maps of one mode.</summary>
public sealed class SelectedLevesLayout : Component
{
    const int InitialTiles = 9;

    static readonly Log Log = Log.Create(typeof(SelectedLevesLayout));

    [Authored] internal LevelView _levelBlueform = null!;
    [Authored] internal Transform _contentTransform = null!;

    /// <summary>Stands in for the list until a mode is chosen.</summary>
    [Authored] internal SceneObject? _prompt;

    readonly List<LevelView> _tiles = [];
    GameMode? _currentMode;

    public bool HasSelection => _tiles.Exists(IsTicked);

    public void Setup(GameMode? mode, bool interactable)
    {
        if (mode is null)
        {
            Log.Error("The selected game mode is missing from Resources/gamemodes.");
            return;
        }

        if (mode == _currentMode) return;
        _currentMode = mode;
        _prompt?.SetActive(false);
        ClearContent();

        // One tile a map, however often its list names the mode: two tiles of one map would both go to the search.
        var maps = LevelUtility.GetLevels(mode.Name);
        EnsureTiles(maps.Length);
        foreach (var (tile, map) in _tiles.Zip(maps))
        {
            tile.Button.Interactable = interactable;
            tile.Setup(map);
            tile.Show();
        }

        if (maps.Length > 0) _tiles[0].Selected = true;
    }

    public void ClearContent()
    {
        foreach (var tile in _tiles)
        {
            tile.Hide();
            tile.Selected = false;
        }
    }

    public void OnOpen()
    {
        ClearContent();
        _currentMode = null;
        _levelBlueform.Hide();
        _prompt?.SetActive(true);
    }

    public LevelDefinition[] GetSelectedLevels() => [.. _tiles.Where(IsTicked).Select(tile => tile.Level!)];

    protected override void OnCreate()
    {
        _levelBlueform.Hide();
        EnsureTiles(InitialTiles);
    }

    static bool IsTicked(LevelView tile) => tile is { IsVisible: true, Selected: true };

    void EnsureTiles(int count)
    {
        while (_tiles.Count < count) _tiles.Add(_levelBlueform.Clone(_contentTransform));
    }
}
