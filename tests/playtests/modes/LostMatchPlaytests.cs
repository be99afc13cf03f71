/*
 * Takes boris through one loss after another and checks that he can play on after each of the
 * first three. He takes over the role of a dead santa, is sent to the menu when the host leaves,
 * fails to enter a map without spawn zones, joins a normal match and then loses the server. Anna
 * and vera serve only the first part, and boris holds the window for the pictures.
 */
namespace Korvena.Playtests;

public sealed class LostMatchPlaytests : ModePlaytest
{
    const string NoSpawns = "SpawnZone's not found";

    [Fact]
    public void A_player_gets_over_a_lost_santa_a_lost_host_a_broken_map_and_a_dead_server() => LoseMatches(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void Its_screens_are_drawn() => LoseMatches(Window);

    void LoseMatches(string? window)
    {
        var (anna, boris, vera) = (Launch("anna", setUp: Unhurried), Launch("boris", window, Unhurried), Launch("vera", setUp: Unhurried));
        Gather(GameModeIds.SantaClause, Map, anna, boris, vera);
        // The hat comes once a match; put down early, it lies where nobody spawns.
        var arena = Arena(anna);
        anna.Do(() => SantaClauseManager.Instance.SpawnSantaClauseHat(arena + Vector3.Up));
        BeginFight(anna, boris, vera);

        var lastPlace = arena + Vector3.Right * 2.5f;
        vera.StandAt(arena);
        vera.Until(() => Body.Me.GetTeam() == Team.Tr);
        vera.StandAt(lastPlace, anna, boris);
        vera.Kill();
        // The hat must lie within 0.6 of where vera died. Its first place is 2.5 away, so a hat
        // that was left or put back there does not pass.
        boris.Until(() => SceneObject.FindComponent<DroppedSantaClauseHat>() is { } hat
            && Vector3.Distance(hat.Transform.Position, lastPlace) < 0.6f);
        boris.StandAt(lastPlace);
        anna.Until(() => SantaClauseManager.Instance.IsSantaClause(Body.Player("boris")));

        anna.Quit();
        UntilBackInMenu(boris);
        boris.UntilShown(LocalizedTerms.GameExitMessages.HostLeft);
        Photograph("lost/host-left", boris);
        boris.ClickOk();

        // Has to be announced before the match is started, since the same text arrives both as an
        // error and as a message to the player.
        ExpectError(NoSpawns);
        // The map is built by an empty action, so it holds no spawn zone at all.
        boris.Do(() => Stage.Define("Depot", () => { }));
        boris.StartMatch(GameModeIds.DeathMatch, "Depot");
        boris.UntilShown(NoSpawns);
        UntilBackInMenu(boris);
        boris.Click(boris.Ask(() => LocalizedTerms.Common.Ok));

        JoinMatch(GameModeIds.Defuse, Map, boris);
        KillServer();
        boris.Until(() => Eyes.Reads(LocalizedTerms.Dialogs.ConnectionHasBeenLost));
        Photograph("lost/reconnecting", boris);
        // The first message shows while the client is still trying to reconnect. Giving up takes
        // longer, hence the 60 seconds.
        boris.Until(() => !GameManager.InGame && Eyes.Reads(LocalizedTerms.GameExitMessages.ReconnectFailed), 60f);
        Photograph("lost/menu", boris);
    }
}
