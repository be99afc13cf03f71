/*
 * Plays whole matches of the Santa hunt through several game clients and checks that they agree on
 * who wears the hat, on the figures and on the result. Two private scripts, one for a full hunt
 * and one for a tie, serve both the plain tests and the ones that pass a window for pictures; a
 * further test follows the marker to a hat that has lain long. The test body runs outside the
 * clients: state is read with Ask or Until and actions are sent with Do or Play, so names and
 * positions cross over as plain values. The hat has to be spawned in the arena before the fight
 * begins, as the later steps wait for it there.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class SantaPlaytests : ModePlaytest
{
    /// <summary>
    /// Gives a position only when the dropped hat's component is found disabled, which is taken for
    /// a hat at rest. Null therefore covers two cases, no hat at all and a hat whose component is
    /// still enabled, and callers wait on it for that reason.
    /// </summary>
    static Vector3? Hat =>
        SceneObject.FindComponent<DroppedSantaClauseHat>() is { Enabled: false } atRest ? atRest.Transform.Position : null;

    [Fact]
    public void The_hat_passes_from_hunter_to_hunter_and_the_best_score_wins() => PlayMatch(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void Its_screens_are_drawn() => PlayMatch(Window);

    [Fact]
    public void A_hunter_who_follows_the_marker_to_a_hat_that_has_long_lain_there_becomes_the_santa()
    {
        var (anna, boris) = (Launch("anna", setUp: QuickToReturnTheHat), Launch("boris", setUp: QuickToReturnTheHat));
        Gather(GameModeIds.SantaClause, Map, anna, boris);
        var arena = Arena(anna);
        anna.Do(() => SantaClauseManager.Instance.SpawnSantaClauseHat(arena + Vector3.Up));
        BeginFight(anna, boris);

        // Where anybody can stand, the hat stays put however long it lies.
        boris.Until(() => Hat is { } hat && Vector3.Distance(hat, arena) < 1
            && Time.Now - SceneObject.FindComponent<DroppedSantaClauseHat>()!.ThrownAt > SantaClauseManager.Instance.HatReturnTime + 1, 60f);
        // He starts five units from the hat, so that only a real walk along the marker can bring
        // him to it.
        boris.StandAt(arena - Vector3.Right * 5);
        // The marker is awaited next, so he has to be facing the hat first.
        boris.Play(() => Body.LookAt(SantaClauseManager.Instance.LyingHatPosition!.Value));
        boris.Until(() => MarksTheHat);
        boris.Play(FollowTheMarker);
        Wears(boris, anna, boris);
    }

    [Fact]
    public void A_hunt_in_which_nobody_scores_ends_in_a_tie() => PlayToATie(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void Its_tie_is_drawn() => PlayToATie(Window);

    /// <summary>
    /// The script contains no shot and sends nobody to the hat, so every figure stays at zero and
    /// the Winners state has no best player to name.
    /// </summary>
    void PlayToATie(string? window)
    {
        var (anna, boris) = (Launch("anna", setUp: Unhurried), Launch("boris", window, Unhurried));
        GameClient[] both = [anna, boris];
        Gather(GameModeIds.SantaClause, Map, both);
        var arena = Arena(anna);
        anna.Do(() => SantaClauseManager.Instance.SpawnSantaClauseHat(arena + Vector3.Up));
        UntilAllIn(GameStateIds.WarmUp, both);
        Photograph("santa-tie/warm-up", both);
        BeginFight(both);

        MoveOnTo(GameStateIds.Winners, both);
        AllAgree("anna 0/0/0 0; boris 0/0/0 0", FinalFigures, both);
        // The draw label alone is not enough: both names have to be readable too, on each of the
        // two clients.
        Together(both, client => client.Until(() => Body.Match.Screen.WinnersView._winDraw.IsVisible
            && Eyes.Reads(LocalizedTerms.Statistics.Draw) && Eyes.Reads("anna") && Eyes.Reads("boris")));
        Photograph("santa-tie/draw", both);
        MoveOnTo(GameStateIds.FinalStatistics, both);
        OpenThePlayerMenu(boris, anna);
        VoteAndLeave("santa-tie", "Ничья", both, LostReward, LostReward);
    }

    // Opened in the last moments of the final scoreboard, it should be gone with the board when the screens after it come.
    static void OpenThePlayerMenu(GameClient client, GameClient other)
    {
        client.Until(() => Body.Match.Screen.StatisticsView.IsVisible);
        client.Click(other.Name);
        // The label is asked of the client itself, because the localized text is looked up there.
        client.UntilShown(client.Ask(() => LocalizedTerms.GamePlayerActions.Mute));
    }

    /// <summary>
    /// Joins the names of all living Santas. Nobody gives "", and two at once would give something
    /// like "annaboris", so comparing the result with one name also proves that there is only one
    /// Santa.
    /// </summary>
    static string Santa() => string.Concat(Realtime.Players
        .Where(player => player.GetTeam() == Team.Tr && !player.IsDead() && SantaClauseManager.Instance.IsSantaClause(player))
        .Select(player => player.NickName));

    static bool MarksTheHat => SceneObject.FindComponent<SantaHatMarker>() is { IsVisible: true };

    /// <summary>
    /// Has to run as a client's setUp. It keeps the Unhurried settings and shortens only
    /// HatReturnTime, to 12; a mode without Santa settings keeps its null.
    /// </summary>
    static void QuickToReturnTheHat()
    {
        Unhurried();
        ModeTable.Amend(mode => mode with { Santa = mode.Santa is { } santa ? santa with { HatReturnTime = 12 } : null });
    }

    void PlayMatch(string? window)
    {
        var (anna, boris, vera) =
            (Launch("anna", setUp: QuickToReturnTheHat), Launch("boris", setUp: QuickToReturnTheHat), Launch("vera", window, QuickToReturnTheHat));
        GameClient[] all = [anna, boris, vera];
        Together(all, client => client.Register());
        JoinMatch(GameModeIds.SantaClause, Map, anna, boris);

        // Nobody spawns in the arena, so the hat that falls there lies untaken until a hunter comes for it.
        var arena = Arena(anna);
        anna.Do(() => SantaClauseManager.Instance.SpawnSantaClauseHat(arena + Vector3.Up));
        BeginFight(anna, boris);
        GoForHat(boris);
        // Boris is sent for the hat, but the script accepts whoever gets it and works out the two
        // roles from the answer.
        anna.Until(() => Santa() != "");
        var name = anna.Ask(Santa);
        var (first, other) = name == "anna" ? (anna, boris) : (boris, anna);
        Wears(first, anna, boris);
        Assert.Equal(2500, first.Ask(() => Body.Me.GetHealth()));
        // The other client learns of the Santa's health and score from outside, so both are
        // awaited here rather than asserted at once.
        other.Until(() => Body.Player(name).GetHealth() == 2500 && Body.Player(name).GetScore() >= 2);

        JoinMatch(GameModeIds.SantaClause, Map, vera);
        AllAgree(name, Santa, all);
        other.StandAt(Arena(other) - Vector3.Right * 4);
        Hunt(vera, first);
        GoForHat(vera);
        Wears(vera, all);
        // Once Vera has the hat, the former Santa has to be an ordinary hunter again for everyone,
        // back on Ct with 100 health instead of 2500.
        AllAgree("Ct 100", () => $"{Body.Player(name).GetTeam()} {Body.Player(name).GetHealth()}", all);
        Photograph("santa/as-santa", vera);

        // A hunter who shoots another while there is a Santa pays for it.
        vera.StandAt(Arena(vera) + Vector3.Forward * 1.5f);
        Kill(other, first);
        // This is his whole score and not a change in it, so it holds only while he has earned
        // nothing earlier in the match.
        Assert.Equal(-25, other.Ask(() => Body.Me.GetScore()));

        MoveOnTo(GameStateIds.Winners, all);
        // Tuples compare from left to right, so score decides first and the negated deaths break a
        // tie: 110 points with one death beats 110 with two. The same rule is then held against
        // the winner that each client names.
        var best = anna.Ask(() =>
            Realtime.CurrentRoom.GetFinalPlayers().MaxBy(player => (player.GetScore(), -player.GetDeath()))!.NickName);
        AllAgree(best, () => Realtime.CurrentRoom.GetWinPlayers().FirstPlace.NickName, all);
        Photograph("santa/winner", vera);
        MoveOnTo(GameStateIds.FinalStatistics, all);
        // Anna's figures are the yardstick here, since the random course of the hunt leaves no
        // fixed numbers to expect.
        AllAgree(anna.Ask(LiveFigures), LiveFigures, all);
        var score = anna.Ask(() => Realtime.CurrentRoom.GetFinalPlayers().Single(player => player.NickName == best).GetScore());
        VoteAndLeave("santa", $"Первое место — {best} / Счёт: {score}", all);
    }

    /// <summary>Runs where the marker points until the hat is on the runner's head.</summary>
    static IEnumerator FollowTheMarker() => Hands.Until(() =>
    {
        // The end needs both signs, no lying hat and the runner on Tr. If the hat is gone but he
        // is not yet on Tr, the key is released and the wait goes on until he is or the 25 seconds
        // run out.
        if (SantaClauseManager.Instance.LyingHatPosition is not { } hat)
        {
            Input.Feed.SetKey(Key.W, held: false);
            return Body.Me.GetTeam() == Team.Tr;
        }

        // The target is raised to eye height to keep the view level. He runs only while TurnToward
        // answers less than 25: at 40 he stops and turns, at 10 he goes on.
        Input.Feed.SetKey(Key.W, held: Body.TurnToward(hat with { Y = Body.Self.MainCameraHolder.Position.Y }) < 25f);
        return false;
    }, 25f, "following the hat's marker");

    static void GoForHat(GameClient hunter)
    {
        // Waiting for the hat alone would hang if somebody had already picked it up, so a living
        // Santa ends the wait as well. The hat is then asked for again, and without one the hunter
        // stays where he is.
        hunter.Until(() => Hat is not null || Santa() != "");
        if (hunter.Ask(() => Hat) is { } hat) hunter.StandAt(hat);
    }

    static void Wears(GameClient santa, params GameClient[] all)
    {
        // The new Santa's own client is awaited first, until the snowball is in his hand; only
        // then are the others asked for his name.
        santa.Until(() => Body.InHand?.WeaponId == WeaponId.GrenadeSnowball);
        AllAgree(santa.Name, Santa, all);
    }

    /// <summary>
    /// Expects a Santa with full health and a hunter with no score: 2500 / 500 gives five shares of
    /// 20, so 100 points, and the accepted range of 80 to 110 is laid around that.
    /// </summary>
    static void Hunt(GameClient hunter, GameClient santa)
    {
        var name = santa.Name;
        // Hunters are dealt random guns, and some would take minutes.
        hunter.Do(() => Body.Match.Armoury.SetPlayerWeapon(WeaponId.AKR));
        FaceOff(hunter, santa, distance: 3);
        // Stops at the first points, so that the picture shows a Santa who is still alive; the
        // Shoot after it finishes him.
        hunter.Play(() => Body.Shoot(name, Body.HeadHeight, () => Body.Me.GetScore() > 0));
        Photograph("santa/hunt", hunter);
        hunter.Shoot(santa, Body.HeadHeight);
        // Twenty points for each 500 of the Santa's 2500; the last bullet's share may be rounded either way.
        Assert.InRange(hunter.Ask(() => Body.Me.GetScore()), 80, 110);
        hunter.Until(() => Hat is not null && MarksTheHat);
        Photograph("santa/hat-dropped", hunter);
        LookAtAndAwayFromTheHat(hunter);
    }

    // Faced, the hat lies under the crosshair; seen from above and behind, past the bottom of the screen, where the boxes are.
    static void LookAtAndAwayFromTheHat(GameClient hunter)
    {
        var (hat, eye) = (hunter.Ask(() => Hat!.Value), hunter.Ask(() => Body.Self.MainCameraHolder.Position));
        hunter.Play(() => Body.LookAt(hat + Vector3.Up * 0.35f));
        Photograph("santa/hat-ahead", hunter);
        // Level direction from the hat to the eye. Dropping Y before normalizing keeps its length
        // at one however high the eye is.
        var away = ((eye - hat) with { Y = 0 }).Normalized;
        var side = Vector3.Cross(away, Vector3.Up);
        foreach (var (turn, name) in new[] { (0.25f, "left"), (-0.25f, "right") })
        {
            // The point is half a unit behind and a quarter to one side, but three below the eye,
            // so the view drops by about 79 degrees with its back to the hat. The sign of the turn
            // chooses the side.
            hunter.Play(() => Body.LookAt(eye + away * 0.5f + side * turn + Vector3.Down * 3));
            Photograph($"santa/hat-behind-{name}", hunter);
        }
    }
}
