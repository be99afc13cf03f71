namespace Quorlane.Brackmoor.Menu;

/// <summary>The door between the menu and a match, in both directions.</summary>
public static class LobbyUtility
{
    static readonly Log Log = Log.Create(nameof(LobbyUtility));

    /// <summary>From the search for a match until the menu is back.</summary>
    public static bool IsMatchUnderWay =>
        PlayController.Instance is { IsSearching: true } || VeldrixRealtimeRuntime.Instance is not null || GameManager.InGame;

    /// <summary>
    /// From the search for a match until its fight is over: the time when the game wants the machine to itself. The winners,
    /// the scoreboards and the vote that follow leave it free for other work, such as the pictures of the maps on offer.
    /// </summary>
    public static bool IsFightUnderWay => IsMatchUnderWay
        && !(GameController.Instance is { } match && HasFightEnded(match.IsStateMachineRunning, match.CurrentGameStateId));

    /// <summary>A match that is loading anew or reconnecting has stopped its states, and wants the machine again.</summary>
    internal static bool HasFightEnded(bool statesRunning, byte stateId) => statesRunning && stateId >= GameStateIds.Winners;

    public static void StartGame(bool fromLobby, bool isRankedGame, bool isRejoining)
    {
        AudioManager.Instance.StopMenuMusic();
        Log.Debug("Init game");
        GameManager.InitGame(new PlayerAttr(PrefsPlayerStats.Id, PrefsPlayerStats.Name), OnExit, isRankedGame, isRejoining);
    }

    public static async void OnExit(bool gameFinished, string? errorMsg)
    {
        Stage.Load(Scenes.Main);
        if (string.IsNullOrEmpty(errorMsg)) return;

        // A dialog belongs to its scene, so it has to wait for the menu.
        do await AsyncUtility.WaitFrame();
        while (Stage.ActiveScene.Name != Scenes.Main);
        Dialogs.Message(LocalizedTerms.Common.Attention, errorMsg);
    }
}
