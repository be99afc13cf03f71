namespace Korvena.Playtests;

/// <summary>Windows open at the final whistle of a team deathmatch, and the screens that end the match.</summary>
public sealed class WhistlePlaytests : ModePlaytest
{
    static MatchScreen Screen => Body.Match.Screen;

    [Fact]
    public void The_windows_open_at_the_whistle_give_way_to_the_screens_that_end_the_match() => PlayToTheEnd(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void The_screens_that_end_the_match_are_clear_of_the_windows_open_at_the_whistle() => PlayToTheEnd(Window);

    void PlayToTheEnd(string? window)
    {
        var (anna, boris, vera) =
            (Launch("anna", setUp: Unhurried), Launch("boris", setUp: Unhurried), Launch("vera", window, Unhurried));
        GameClient[] all = [anna, boris, vera];
        Gather(GameModeIds.DeathMatch, Map, all);
        BeginFight(all);
        Kill(vera, boris);
        boris.UntilAlive();

        OpenTheBuyMenuAndTheScoreboard(anna);
        boris.Tap(Key.Escape);
        boris.Until(() => Screen.PauseView.IsVisible);
        OpenAPlayersMenuFromTheChat(vera, anna);

        MoveOnTo(GameStateIds.Winners, all);
        SeeNoWindow("winners", all);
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

    static void OpenTheBuyMenuAndTheScoreboard(GameClient client)
    {
        client.Until(() => Screen.WeaponBuyButton.IsVisible);
        client.Tap(Key.B);
        client.Until(() => Screen.WeaponBuyView.IsVisible);
        client.Hold(Key.Tab);
        client.Until(() => Screen.StatisticsView.IsVisible);
    }

    static void OpenAPlayersMenuFromTheChat(GameClient client, GameClient other)
    {
        client.Tap(Key.M);
        client.Until(() => Screen.ChatView.IsVisible);
        client.Click(other.Name);
        client.UntilShown(client.Ask(() => LocalizedTerms.GamePlayerActions.Mute));
    }

    /// <summary>Nothing of the match is left over the screen, and the keys that opened the windows open none of them again.</summary>
    static void SeeNoWindow(string screen, GameClient[] clients)
    {
        Together(clients, client =>
        {
            client.Until(() => OpenWindows() == "", what: $"the windows close at the {screen} screen");
            // From the result on, Escape is the final screens' own way out.
            Key[] keys = client.Ask(() => Body.State) < GameStateIds.LevelUp ? [Key.M, Key.B, Key.Escape] : [Key.M, Key.B];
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
        var open = windows.Where(view => view.IsVisible).Select(view => view.GetType().Name);
        return string.Join(", ", PopupMenu.IsAnyOpen ? open.Append(nameof(PopupMenu)) : open);
    }
}
