/*
 * Runs the choice of a match from mode to maps to search. OpenModePicker clears the last choice
 * and wires the tiles; a click on one leads through SelectMode to Choose, which lists the mode's
 * maps and arms the play button. StartSelectedMatch then closes the window and hands the mode's
 * name and the ticked maps to PlayController. CurrentItem and the map layout's ticks together
 * decide whether play can be pressed.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>The window in which the player picks a mode, ticks its maps and starts the search.</summary>
public sealed class GameModeDialog : TabController<GameModeDialog>
{
    static readonly Log Log = Log.Create(typeof(GameModeDialog));

    [Authored] internal CloseButton _closeButton = null!;
    [Authored] internal Button _playButton = null!;
    [Authored] internal Text _gameModeText = null!;
    [Authored] internal PlayController _playController = null!;
    [Authored] internal SelectedLevesLayout _selectedLevesLayout = null!;

    /// <summary>
    /// The label's authored text, taken in OnCreate before a mode name replaces it, and put back by
    /// ClearModeSelection.
    /// </summary>
    string _prompt = "";

    // Quick starts, for a layout that gives a mode a button of its own. The tiles do not use them.
    public Action? DeathMatchHandler { get; set; }
    public Action? DuelHandler { get; set; }
    public Action? SantaHandler { get; set; }
    public Action? DefuseHandler { get; set; }
    public Action? ArmsRaceHandler { get; set; }
    public Action? Event2YearsHandler { get; set; }
    public Action? RankedDefuseHandler { get; set; }
    public Action? SniperDuelHandler { get; set; }
    public Action? RampageHandler { get; set; }
    public Action? GrenadeHandler { get; set; }
    public Action? SantaClauseHandler { get; set; }
    public Action? DualHandler { get; set; }
    public Action? AllDeathHandler { get; set; }
    public Action? AlliesHandler { get; set; }
    public Action? DuilHandler { get; set; }
    public Action? DuelRoundeHandler { get; set; }
    public Action? CaptureTheFlagHandler { get; set; }
    public Action? BunnyHopHandler { get; set; }

    public GameModeItem? CurrentItem { get; private set; }
    public bool CloseGame { get; private set; }
    public LevelDefinition[] levels => _selectedLevesLayout.GetSelectedLevels();

    /// <summary>
    /// Searches the children at each read, hidden tiles included, so tiles added later are found as
    /// well.
    /// </summary>
    GameModeItem[] Items => GetComponentsInChildren<GameModeItem>(includeInactive: true);

    /// <summary>
    /// Calls startOf at once for each name and stores the actions it returns. SantaHandler,
    /// Event2YearsHandler and RankedDefuseHandler are not covered and must be set on their own.
    /// </summary>
    public void SetModeHandlers(Func<string, Action> startOf)
    {
        (DeathMatchHandler, DefuseHandler, ArmsRaceHandler) = (startOf("DeathMatch"), startOf("Defuse"), startOf("ArmsRace"));
        (DuelHandler, SniperDuelHandler, RampageHandler) = (startOf("Duel"), startOf("SniperDuel"), startOf("Rampage"));
        (GrenadeHandler, SantaClauseHandler, DualHandler) = (startOf("Grenade"), startOf("SantaClause"), startOf("Dual"));
        (AllDeathHandler, AlliesHandler, DuilHandler) = (startOf("AllDeath"), startOf("Allies"), startOf("Duil"));
        (DuelRoundeHandler, CaptureTheFlagHandler) = (startOf("DuelRounde"), startOf("CaptureTheFlag"));
        BunnyHopHandler = startOf("BunnyHop");
    }

    public void ShowDefault() => OpenModePicker(closeGame: false);

    public void ShowClose() => OpenModePicker(closeGame: true);

    public void OpenModePicker(bool closeGame)
    {
        Open();

        // The search begins by reading the server's catalogue. Asked for now, while the player chooses, it is already there.
        if (VeldrixApiClient.HasSession) _ = VeldrixApiClient.CreateDefault().GetCatalog();
        ClearModeSelection();
        _selectedLevesLayout.OnOpen();
        CloseGame = closeGame;
        // Removes the start action left from the last opening; Choose adds a new one once a mode
        // is picked.
        _playButton.RemoveAllListeners();

        foreach (var item in Items)
        {
            // A tile without a button or a mode name is left unwired.
            if (item.Button is not { } button || string.IsNullOrWhiteSpace(item.GameModeName)) continue;

            // The window can be opened many times. Without this, each opening would add another
            // handler and one click would select the mode repeatedly.
            button.RemoveAllListeners();
            button.Clicked += () => SelectMode(item, item.StartedMode);
        }
    }

    /// <summary>
    /// The name is resolved here only to check the mode and list its maps; the search itself is
    /// later given the name as it stands.
    /// </summary>
    public void SelectMode(GameModeItem item, string modeName)
    {
        if (MatchCatalog.Playable(modeName) is { } mode) Choose(item, mode, modeName);
        else Log.Warning("Mode is unavailable in this client: {0}", modeName);
    }

    /// <summary>
    /// Selects by name instead of by a clicked tile and takes the last tile that starts this mode.
    /// Unlike SelectMode, it ignores an unplayable name without logging.
    /// </summary>
    public void SelectAdditionalMode(string modeName)
    {
        if (MatchCatalog.Playable(modeName) is { } mode) Choose(Items.LastOrDefault(item => item.StartedMode == modeName), mode, modeName);
    }

    public void StartSelectedMatch(string mode)
    {
        // The ticks are read at the click, so later changes to the maps count. With none ticked
        // the window stays open.
        if (levels is not { Length: > 0 } ticked)
        {
            Log.Warning("Cannot start match: no available map selected.");
            return;
        }

        // The ticked maps are already held in a local, so closing the window first cannot change
        // what is searched for.
        Close();
        _playController.FindGame(mode, ticked);
    }

    public void ClearModeSelection()
    {
        ResetModeSelection(null);
        _gameModeText.Value = _prompt;
        _playButton.Interactable = false;
    }

    /// <summary>
    /// All tiles are cleared before one is selected, so at most one stays marked. Null leaves none
    /// marked, as ClearModeSelection needs.
    /// </summary>
    public void ResetModeSelection(GameModeItem? selected)
    {
        CurrentItem = selected;
        foreach (var item in Items) item.UnSelect();
        selected?.Select();
    }

    protected override void OnCreate()
    {
        _prompt = _gameModeText.Value;
        _closeButton.CloseHandler = Close;
        _playButton.Interactable = false;
    }

    /// <summary>
    /// The state is worked out anew each frame, so unticking the last map disables the button
    /// without any event from the map layout.
    /// </summary>
    protected override void OnFrame() => _playButton.Interactable = CurrentItem is not null && _selectedLevesLayout.HasSelection;

    protected override void OnOpen() { }

    protected override void OnClose() { }

    void Choose(GameModeItem? item, GameMode mode, string modeName)
    {
        ResetModeSelection(item);
        _selectedLevesLayout.Setup(mode, interactable: true);
        _gameModeText.Value = mode.LocalizedName;
        // The old action must go before the new one is added: after picking Duel and then Defuse,
        // play would otherwise start both.
        _playButton.RemoveAllListeners();
        _playButton.Clicked += () => StartSelectedMatch(modeName);
        _playButton.Interactable = _selectedLevesLayout.HasSelection;
    }
}
