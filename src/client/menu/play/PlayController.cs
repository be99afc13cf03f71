/*
 * Runs the play tab: Init prepares the layout and wires the buttons, the picker hands over a mode,
 * and FindGame starts the search. FindGame wraps Find and turns its failures into a dialog, from
 * which the player can retry with the same choice or leave the party. Find picks the hosted or the
 * quick way in LobbyFlows. SetSearching keeps IsSearching, the buttons and the status text in
 * step, so a change of search or party has to be followed by a call to it.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>The play tab: the home screen, and the place from which every match starts.</summary>
public sealed class PlayController : TabController<PlayController>
{
    const float RankCardsRoom = 160;

    static readonly Log Log = Log.Create(typeof(PlayController));

    // What a layout may hold for features that this client does not offer.
    static readonly string[] RetiredParts =
        ["BadgeImage", "GetMedalButton", "RegionLabel", "State", "PlayOptionsButton", "PassTimeText", "PlayerIdLabel", "PlayerNameLabel"];

    static readonly string[] RetiredModes =
    [
        "Ranked2v2", "UnavailablePanel", "LockInfo", "CalibrationInfo", "FreeForAll", "TrainingArea", "Escalation",
        "EventGameModeButton", "Spectators",
    ];

    [Authored] internal Button _playButton = null!;
    [Authored] internal Button? _closeGameButton;
    [Authored] internal Text _inGameText = null!;
    [Authored] internal GameModeDialog _gameModeDialog = null!;

    HomePanels _home = null!;
    BattlePassScreen _battlePass = null!;
    string _inGameCountPattern = "";
    /// <summary>
    /// The mode and maps of the last search, kept so that FindAgain can repeat it.
    /// </summary>
    string _gameModeName = "";
    LevelDefinition[]? _selectedLevels;

    /// <summary>
    /// Created on first use and then kept, because its record of the hosted party and of watched
    /// lobbies has to outlive a single search.
    /// </summary>
    public LobbyFlows Lobbies => field ??= new LobbyFlows(this);
    public bool IsSearching { get; private set; }

    public override void Init()
    {
        base.Init();
        foreach (var section in (string[])["ProfileController", "PlayButton", "FriendsView"]) Transform.Find(section).Restore(RetiredParts);
        MakeRoomForRankCards();
        SetUpCodeDialog();

        _home = new HomePanels(Transform);
        _battlePass = new BattlePassScreen(Transform, _home);
        SetUpPicker();
        // Saved before SetSearching first overwrites the text, since the idle state puts it back.
        _inGameCountPattern = _inGameText.Value;
    }

    /// <summary>Searches, and offers to search again if that fails. Ignored while a search is running.</summary>
    public async void FindGame(string gameModeName, LevelDefinition[]? levels = null)
    {
        try
        {
            await Find(gameModeName, levels);
        }
        catch (Exception failure) when (failure is OperationCanceledException || !this.IsAlive())
        {
            // Failures that arrive after the menu is destroyed end here too, as there is no menu
            // left to offer a retry.
            Log.Debug("The search was cancelled");
        }
        catch (VantorConnectionFailedException failure)
        {
            ConnectionFailed(failure);
        }
        catch (Exception failure)
        {
            UnexpectedException(failure);
        }
    }

    public async Task Find(string gameModeName, LevelDefinition[]? levels = null)
    {
        // Returns without an exception, so a second request neither shows a dialog nor replaces
        // the remembered choice.
        if (IsSearching) return;

        (_gameModeName, _selectedLevels) = (gameModeName, levels);
        // Nothing resets this after a success: the flag stays true while the match loads, and
        // LobbyUtility.IsMatchUnderWay relies on it.
        SetSearching(true);
        try
        {
            await (Lobbies.IsHosting
                ? Lobbies.ConfigureAndStartHostedInviteLobby(gameModeName, levels)
                : Lobbies.FindVeldrixLobby(gameModeName, levels));
        }
        catch when (this.IsAlive())
        {
            // The filter skips this when the menu is gone, since its views can no longer be
            // touched; the exception travels on in both cases.
            SetSearching(false);
            throw;
        }
    }

    public void FindAgain() => FindGame(_gameModeName, _selectedLevels);

    public void ClaimGroupPassCase() => _battlePass.ClaimGroupPassCase();

    public void OpenHostedInviteModeSelection()
    {
        if (Lobbies.IsHosting) _gameModeDialog.ShowDefault();
    }

    public void ConnectionFailed(VantorConnectionFailedException ex) => OfferRetry(
        $"{LocalizedTerms.Common.ServerConnectionFailed}\n"
        + $"({CurrentLocation()} {ex.ServerConnection} {ex.ServerAddress} {ex.DisconnectCause})");

    public void UnexpectedException(Exception ex)
    {
        Log.Error(ex);
        OfferRetry(ex.Message);
    }

    protected override void OnOpen()
    {
        _home.Refresh();
        _playButton.SceneObject.SetActive(true);
        // The value does not change, but the call redraws the text for a party that was joined or
        // left since.
        SetSearching(IsSearching);
        _gameModeDialog.Close();
    }

    protected override void OnClose()
    {
        _battlePass.CloseBattlePass();
        // The open catalogue is held by a static class, so it is closed explicitly along with the
        // tab.
        RankViews.CloseRankCatalog();
    }

    static string CurrentLocation()
    {
        Regions.Init();
        return Regions.GetCurrentRegion().Location;
    }

    void OfferRetry(string message)
    {
        var retry = new DialogButton(LocalizedTerms.Common.Ok);
        Dialogs.Create(LocalizedTerms.Dialogs.ConnectionFailed, message, retry, Dialogs.Cancel).Show(answer =>
        {
            // Any answer but Ok gives up the party, or the next search would wait for the same
            // friend again.
            if (answer == retry) FindAgain();
            else LeaveParty();
        });
    }

    void LeaveParty()
    {
        Lobbies.SetHostedInviteLobby("");
        // Redraws the status text now that there is no party.
        SetSearching(IsSearching);
    }

    void SetSearching(bool searching)
    {
        IsSearching = searching;
        _playButton.Interactable = !searching;
        _closeGameButton?.SceneObject.SetActive(!searching);
        // A hosted party changes both texts: while searching it waits for the friend, and while
        // idle it asks for a mode and a map.
        _inGameText.Value = (searching, Lobbies.IsHosting) switch
        {
            (true, true) => "Ожидаем друга в лобби…",
            (true, false) => "Ищем матч…",
            (false, true) => "Матч с другом: выберите режим и карту",
            _ => _inGameCountPattern,
        };
    }

    void MakeRoomForRankCards()
    {
        if (Transform.Find("FriendsView") is not RectTransform friends) return;

        // With a centred pivot, moving down by 80 and shrinking by 160 lowers the top edge by 160
        // and leaves the bottom edge where it was.
        friends.AnchoredPosition -= new Vector2(0, RankCardsRoom / 2);
        friends.SizeDelta -= new Vector2(0, RankCardsRoom);
    }

    void SetUpCodeDialog()
    {
        // A layout without this dialog gets no handler on its code button.
        if (Transform.Find<PlayCodeDialog>("CodePlayDialog") is not { } dialog) return;

        dialog.Initialize();
        dialog.Hide();
        Transform.Bind("FriendsView/CodeButton", dialog.Show);
    }

    void SetUpPicker()
    {
        var picker = _gameModeDialog;
        foreach (var section in picker.Transform.Children) section.Restore(RetiredModes);
        picker.Init();
        picker.Transform.Bind("Title/CloseButton", picker.Close);
        // The ranked tile may lack a GameModeItem. The one added here gets the tile's name, which
        // StartedMode translates into the ranked mode's id.
        picker.Transform.Find<Button>($"Content/GameModeLayout/RoundsGameModes/{GameModeItem.RankedTile}")
            ?.SceneObject.GetOrAddComponent<GameModeItem>().ConfigureRuntime(GameModeItem.RankedTile);

        _playButton.Clicked += picker.ShowDefault;
        _closeGameButton?.Clicked += picker.ShowClose;
        // No maps are passed on, so a search begun by these handlers may pick any map of the mode.
        picker.SetModeHandlers(mode => () => FindGame(mode));
    }
}
