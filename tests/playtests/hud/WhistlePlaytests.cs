using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>
/// Windows open at the whistle, the moment a match is decided: the end of a team deathmatch's fight and the end of a defusal's
/// deciding round. From then on every window of the match closes, and neither keys, nor clicks, nor the trigger do anything.
/// </summary>
public sealed class WhistlePlaytests : ModePlaytest
{
    static MatchScreen Screen => Body.Match.Screen;

    [Fact]
    public void The_windows_open_at_the_whistle_give_way_to_the_screens_that_end_the_match() => PlayToTheEnd(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void The_screens_that_end_the_match_are_clear_of_the_windows_open_at_the_whistle() => PlayToTheEnd(Window);

    [Fact]
    public void The_deciding_round_of_a_defusal_opens_nothing_over_its_banner() => DecideADefusal(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void The_banner_of_a_defusals_deciding_round_is_clear_of_windows() => DecideADefusal(Window);

    void PlayToTheEnd(string? window)
    {
        var (anna, boris, vera, gleb) = (Launch("anna", setUp: Unhurried), Launch("boris", setUp: Unhurried),
            Launch("vera", window, Unhurried), Launch("gleb", setUp: Unhurried));
        GameClient[] all = [anna, boris, vera, gleb];
        Gather(GameModeIds.DeathMatch, Map, all);
        BeginFight(all);
        Kill(vera, boris);
        boris.UntilAlive();

        OpenTheBuyMenuAndTheScoreboard(anna);
        OpenFromThePauseMenu(boris, () => LocalizedTerms.PauseMenu.Settings, () => SettingsController.Instance!.IsOpen);
        OpenAPlayersMenuFromTheChat(vera, anna);
        OpenFromThePauseMenu(gleb, () => LocalizedTerms.PauseMenu.ChangeTeam, () => Screen.TeamSelectView.IsVisible);
        var buttons = WhereTheButtonsAre(all);

        MoveOnTo(GameStateIds.Winners, all);
        SeeNoWindow("winners", all);
        ClickWhereTheButtonsWere(buttons, all);
        MoveOnTo(GameStateIds.FinalStatistics, all);
        Together(all, client => client.Until(() => Screen.StatisticsView.IsVisible));
        SeeNoWindow("statistics", all);
        Assert.All(all, client =>
            Assert.False(client.Ask(() => Screen.WinnersView.IsVisible), $"{client.Name} sees the banner under the board"));
        MoveOnTo(GameStateIds.LevelUp, all);
        SeeNoWindow("result", all);
        MoveOnTo(GameStateIds.NextLevelVoting, all);
        Array.Find(all, client => client.HasWindow)
            ?.Until(() => LevelUtility.GetLevels().All(level => level.PreviewImage.Texture is LateTexture { IsPainted: true }), 200f);
        SeeNoWindow("vote", all);

        anna.Hold(Key.Tab, held: false);
        anna.RunOutClock();
        Together(all, UntilBackInMenu);
    }

    /// <summary>
    /// A first round that decides the match, lost by a player who is asked whether to leave over the scoreboard, and won by one who
    /// still holds a loaded gun.
    /// </summary>
    void DecideADefusal(string? window)
    {
        var (anna, boris) = (Launch("anna", window, OneRound), Launch("boris", setUp: OneRound));
        GameClient[] all = [anna, boris];
        Together(all, client => client.Register());
        JoinMatch(GameModeIds.Defuse, Map, anna, boris);
        DefusalPlaytests.StartRound(all);
        DefusalPlaytests.GoLive(all);
        // The bomber has the bomb in hand.
        boris.Tap(Key.Digit2);
        boris.Until(() => Body.InHand is GunController);
        FaceOff(boris, anna);
        var buttons = WhereTheButtonsAre(all);

        // The loser is asked whether to leave, over the scoreboard, and then the pause menu is open again.
        anna.Tap(Key.Escape);
        anna.Until(() => Screen.PauseView.IsVisible);
        anna.Click(anna.Ask(() => LocalizedTerms.PauseMenu.ExitGame));
        anna.Until(() => Dialogs.IsAnyShown);
        anna.Hold(Key.Tab);
        anna.Until(() => Screen.StatisticsView.IsVisible);
        boris.Shoot(anna, Body.HeadHeight);
        UntilAllIn(GameStateIds.RoundEnding, all);
        Assert.All(all, client => Assert.True(client.Ask(() => Screen.WinnersView.IsVisible)));

        var rounds = boris.Ask(Rounds);
        SeeNoWindow("deciding-round", all);
        ClickWhereTheButtonsWere(buttons, all);
        boris.Hold(Key.MouseLeft);
        boris.Play(() => Hands.Wait(1));
        boris.Hold(Key.MouseLeft, held: false);
        Assert.Equal(rounds, boris.Ask(Rounds));
        anna.Hold(Key.Tab, held: false);
    }

    static void OneRound()
    {
        Unhurried();
        ModeTable.Amend(mode => mode with { Defuse = mode.Defuse is { } defuse ? defuse with { RoundsCount = 1 } : null });
    }

    /// <summary>What the gun in hand has left to fire, if a gun is in hand.</summary>
    static int Rounds() => Body.InHand is GunController gun ? gun.MagazineCapacity : -1;

    static void OpenTheBuyMenuAndTheScoreboard(GameClient client)
    {
        client.Until(() => Screen.WeaponBuyButton.IsVisible);
        client.Tap(Key.B);
        client.Until(() => Screen.WeaponBuyView.IsVisible);
        client.Hold(Key.Tab);
        client.Until(() => Screen.StatisticsView.IsVisible);
    }

    static void OpenFromThePauseMenu(GameClient client, Func<string> entry, Func<bool> isOpen)
    {
        client.Tap(Key.Escape);
        client.Until(() => Screen.PauseView.IsVisible);
        client.Click(client.Ask(entry));
        client.Until(isOpen);
    }

    static void OpenAPlayersMenuFromTheChat(GameClient client, GameClient other)
    {
        client.Tap(Key.M);
        client.Until(() => Screen.ChatView.IsVisible);
        client.Click(other.Name);
        client.UntilShown(client.Ask(() => LocalizedTerms.GamePlayerActions.Mute));
    }

    /// <summary>Where each client shows the buttons that open the pause menu, the chat and the buy menu.</summary>
    static Vector2[][] WhereTheButtonsAre(GameClient[] clients) => Array.ConvertAll(clients, client => client.Ask(() =>
        Array.ConvertAll((View[])[Screen.PauseButton, Screen.ChatButton, Screen.WeaponBuyButton],
            button => ((RectTransform)button.Transform).ScreenRect.Center)));

    /// <summary>A click where a button was opens nothing, and fires nothing.</summary>
    static void ClickWhereTheButtonsWere(Vector2[][] buttons, GameClient[] clients) => Together(clients, client =>
    {
        var shots = client.Ask(Rounds);
        foreach (var point in buttons[Array.IndexOf(clients, client)]) client.Play(() => Hands.ClickAt(point));
        Assert.Equal($"{client.Name}: ", $"{client.Name}: {client.Ask(OpenWindows)}");
        Assert.Equal(shots, client.Ask(Rounds));
    });

    /// <summary>Nothing of the match is left over the screen, and the keys that opened the windows open none of them again.</summary>
    static void SeeNoWindow(string screen, GameClient[] clients)
    {
        Together(clients, client =>
        {
            client.Until(() => OpenWindows() == "", what: $"the windows close at the {screen} screen");
            // From the result on, Escape is the final screens' own way out.
            Key[] keys = client.Ask(() => Body.State) < GameStateIds.LevelUp
                ? [Key.M, Key.B, Key.Q, Key.Tab, Key.Escape]
                : [Key.M, Key.B, Key.Q, Key.Tab];
            foreach (var key in keys) client.Tap(key);
            Assert.Equal($"{client.Name}: ", $"{client.Name}: {client.Ask(OpenWindows)}");
        });
        Photograph($"whistle/{screen}", clients);
    }

    static string OpenWindows()
    {
        // The scoreboard is a window while the match runs, and one of the final screens after it.
        var live = Body.State < GameStateIds.FinalStatistics ? (View[])[Screen.StatisticsView] : [];
        View[] windows = [Screen.ChatView, Screen.PauseView, Screen.WeaponBuyView, Screen.TeamSelectView, .. live];
        IEnumerable<string> open = windows.Where(view => view.IsVisible).Select(view => view.GetType().Name);
        if (SettingsController.Instance?.IsOpen == true) open = open.Append(nameof(SettingsController));
        if (Screen.RadarView.FullVersion) open = open.Append("full map");
        if (Dialogs.IsAnyShown) open = open.Append(nameof(Dialog));
        return string.Join(", ", PopupMenu.IsAnyOpen ? open.Append(nameof(PopupMenu)) : open);
    }
}
