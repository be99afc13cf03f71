namespace Korvena.Playtests;

/// <summary>Processes that die at awkward moments. A match that is lost in full swing is in <see cref="LostMatchPlaytests"/>.</summary>
public sealed class InterruptionPlaytests : ModePlaytest
{
    static readonly ManualResetEventSlim Thaw = new();

    [Fact]
    public void Nobody_hangs_when_a_guest_the_host_or_the_server_dies_while_a_match_loads()
    {
        GameClient[] all = [.. ((string[])["anna", "boris", "vera", "gleb"]).Select(name => Launch(name, setUp: Unhurried))];
        var (anna, boris, vera, gleb) = (all[0], all[1], all[2], all[3]);
        Together(all, client => client.Register());

        JoinMatch(GameModeIds.DeathMatch, Map, anna);
        StartLoadingAndFreeze(gleb);
        anna.Until(() => Realtime.Players.Count == 2);
        gleb.Kill();
        anna.Until(() => Realtime.Players.Count == 1 && Body.IsAlive);
        anna.Quit();

        StartLoadingAndFreeze(boris, GameModeIds.Defuse);
        vera.StartMatch(GameModeIds.Defuse, Map);
        vera.Until(() => GameManager.InGame);
        boris.Kill();
        vera.Until(() => !GameManager.InGame && SettingsController.Instance is not null, 60f);
        vera.UntilShown(LocalizedTerms.GameExitMessages.HostLeft);
        vera.ClickOk();

        StartLoadingAndFreeze(vera, GameModeIds.ArmsRace);
        KillServer();
        vera.Do(() => Thaw.Set());
        vera.Until(() => !GameManager.InGame && MainController.Instance is not null && Dialogs.IsAnyShown, 60f);
    }

    [Fact]
    public void A_guest_goes_on_when_the_leader_of_a_waiting_party_dies()
    {
        var (anna, boris) = (Launch("anna", setUp: Unhurried), Launch("boris", setUp: Unhurried));
        Together([anna, boris], client => client.Register());
        anna.Befriend(boris);
        anna.Invite(boris);
        boris.Click("ВОЙТИ");
        boris.UntilShown("Вы в лобби");
        anna.Kill();

        JoinMatch(GameModeIds.DeathMatch, Map, boris);
    }

    /// <summary>Holds the client on its loading screen until <see cref="Thaw"/> is set.</summary>
    static void StartLoadingAndFreeze(GameClient client, string mode = GameModeIds.DeathMatch)
    {
        // Loads take effect in order, so the map's waits behind this one.
        client.Do(() =>
        {
            Stage.Define("Hold", () => { }, prepare: Thaw.Wait);
            Stage.SceneLoaded += scene =>
            {
                if (scene.Name == Scenes.Game) Stage.Load("Hold", additive: true);
            };
        });
        client.StartMatch(mode, Map);
        client.Until(() => GameManager.InGame);
    }
}
