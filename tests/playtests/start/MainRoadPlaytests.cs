/*
 * Plays two clients, anna and boris, through a full deathmatch and then a second one joined from
 * the menu the first match ends in. Work given to a client runs in that client's own process, so
 * most checks act on one client and wait for the result to show on the other. The steps depend on
 * their order: anna runs out the clock to move both clients from phase to phase, the duel needs
 * the match running, and Finish needs the duel's score and leaves both clients in the menu.
 */
using System.Collections;
using Korvena.Content;
using Korvena.Tests;

namespace Korvena.Playtests;

/// <summary>What a new player does first: two windows, one team deathmatch, and then another.</summary>
public sealed class MainRoadPlaytests : Playtest
{
    const string Map = "Depot";

    static readonly MapRoutes Routes = MapRoutes.Of(Map);

    [Fact]
    public void Two_windows_play_a_deathmatch_to_its_end_and_then_another()
    {
        GameClient[] both = [Launch("anna", "1280x720", NewPlayer), Launch("boris", "800x450", NewPlayer)];
        var (anna, boris) = (both[0], both[1]);
        Gather("DeathMatch", Map, both);
        anna.Screenshot("match/tutorial");
        Together(both, client => client.Click("Понятно"));
        // The duel needs opponents: it waits for the score of the winner's team to reach 1 after
        // the loser dies.
        Assert.NotEqual(anna.Ask(() => Body.Me.GetTeam()), boris.Ask(() => Body.Me.GetTeam()));

        ClocksAgreeIn(GameStateIds.WarmUp, anna, boris);
        SeesTheOtherMove(anna, boris);
        SeesTheOtherMove(boris, anna);
        anna.RunOutClock();
        ClocksAgreeIn(GameStateIds.Starting, anna, boris);
        anna.RunOutClock();
        Together(both, client => client.UntilState(GameStateIds.Running));

        ConcreteStopsBullets(anna, boris);
        Duel(winner: anna, loser: boris);
        Finish(anna, boris, "anna 1/0/0 1; boris 0/0/1 0");

        JoinMatch("DeathMatch", Map, both);
        Together(both, client => client.UntilState(GameStateIds.WarmUp));
        anna.RunOutClock();
        anna.UntilState(GameStateIds.Starting);
        anna.RunOutClock();
        Together(both, client => client.UntilState(GameStateIds.Running));
        Duel(winner: boris, loser: anna);
        // The figures start again from zero. Had the first match leaked into this one, anna would
        // keep her earlier kill and the row would not read 0/0/1 0.
        Finish(anna, boris, "anna 0/0/1 0; boris 1/0/0 1");
    }

    /// <summary>Keeps the tutorial, and every screen that is looked at stays up until its clock is run out.</summary>
    static void NewPlayer()
    {
        MatchSteps.Brisk();
        SettingsStore.DeleteKey("tutorial");
        // Amended after Brisk, so these four durations stand whatever Brisk sets.
        ModeTable.Amend(mode =>
            mode with { Durations = mode.Durations with { Starting = 90, Winners = 90, Statistics = 90, NextLevelVoting = 90 } });
    }

    static void ClocksAgreeIn(byte state, GameClient first, GameClient second)
    {
        Together([first, second], client => client.UntilState(state));
        // Compared exactly although the two clients are asked at different moments, so this has to
        // be one value the room shares, not a running clock.
        Assert.Equal(first.Ask(() => Realtime.CurrentRoom.GetTime()), second.Ask(() => Realtime.CurrentRoom.GetTime()));

        // Both processes share this machine's clock, so each can say how far its match clock is from it.
        var offset = first.Ask(() => MatchClockOffset());
        // Waits instead of asserting, so the second clock has time to settle to within a tenth of
        // a second of the first.
        second.Until(() => Math.Abs(MatchClockOffset() - offset) < 0.1);
    }

    /// <summary>
    /// Subtracting the machine's uptime in seconds turns a running time into a constant. A match
    /// clock of 12.0 at uptime 5000.0 and one of 12.5 at 5000.5 both give -4988, so answers taken
    /// at different moments can be compared.
    /// </summary>
    static double MatchClockOffset() => VeldrixMatchClock.GameTime - Environment.TickCount64 / 1000.0;

    /// <summary>
    /// Each move is made on one client and judged by the body the other client draws for that
    /// player, found by name. Heights are measured from the halfway point where the run ends.
    /// </summary>
    static void SeesTheOtherMove(GameClient watcher, GameClient mover)
    {
        var (name, (near, far)) = (mover.Name, Routes.InPlainSight(8));
        watcher.StandAt(near);
        mover.StandAt(far, watcher);
        watcher.Play(() => Body.LookAt(far + Vector3.Up));

        var halfway = Vector3.Lerp(near, far, 0.5f);
        mover.Play(() => Body.Run(halfway));
        watcher.Until(() => Vector3.Distance(Body.BodyOf(name)!.Transform.Position, halfway) < 1.5f);

        mover.Hold(Key.LeftControl);
        // Crouched means a head below 1.3 and standing, further down, above 1.45. The gap keeps
        // one in-between height from passing as both.
        watcher.Until(() => Body.BodyOf(name)!.Bones!.Head.Position.Y < halfway.Y + 1.3f);
        watcher.Screenshot("match/crouching");
        mover.Hold(Key.LeftControl, held: false);
        watcher.Until(() => Body.BodyOf(name)!.Bones!.Head.Position.Y > halfway.Y + 1.45f);

        // Started through Do and not Play, because the routine ends only once the crouch key is
        // held, which happens further down after the watcher has seen a jump.
        mover.Do(() => Body.Match.StartRoutine(JumpWhileCrouchKeyIsUp()));
        watcher.Until(() => Body.BodyOf(name)!.Transform.Position.Y > halfway.Y + 0.5f);
        mover.Hold(Key.LeftControl);
        // One second outlasts the routine's 0.3 second pause, so it notices the held key and stops
        // before the key is let go.
        mover.Play(() => Hands.Wait(1f));
        mover.Hold(Key.LeftControl, held: false);
    }

    static IEnumerator JumpWhileCrouchKeyIsUp()
    {
        // The tap is the loop's step, so it follows each pause and comes before the next look at
        // the key. If the key goes down at 0.7 seconds, there is still a tap at 0.9, and then the
        // loop ends.
        for (; !Input.IsHeld(Key.LeftControl); Input.Feed.Tap(Key.Space)) yield return Wait.Seconds(0.3f);
    }

    static void ConcreteStopsBullets(GameClient shooter, GameClient victim)
    {
        var (name, (here, behindWall)) = (victim.Name, Routes.Across(SurfaceType.Concrete));
        // Without this wait, full health at the end could come from spawn protection and would
        // prove nothing about the wall.
        Together([shooter, victim], client => client.UntilVulnerable());
        shooter.StandAt(here);
        victim.StandAt(behindWall, shooter);
        shooter.Tap(Key.Digit2);
        shooter.Play(() => Body.Shoot(name, Body.ChestHeight, () => BulletImpactsDecalsDrawer.Instance.Count >= 3));

        // The holes on the far client come from the server's results, so by now it has judged those shots.
        victim.Until(() => VeldrixRealtimeRuntime.FindAvatar(Realtime.OtherPlayers.Single())!.Weapon.Held == WeaponId.G22);
        Assert.Equal(100, victim.Ask(() => Body.Me.GetHealth()));
    }

    /// <summary>
    /// Expects a match in which the winner's team has not scored yet, since it waits for a score of
    /// exactly 1. It first wounds, then kills, then waits for the respawn.
    /// </summary>
    static void Duel(GameClient winner, GameClient loser)
    {
        var (name, (here, there)) = (loser.Name, Routes.InPlainSight(8));
        Together([winner, loser], client => client.UntilVulnerable());
        winner.Tap(Key.Digit2);
        winner.StandAt(here, loser);
        loser.StandAt(there, winner);
        loser.Play(() => Body.LookAt(here + Vector3.Up * Body.HeadHeight));

        winner.Play(() => Body.Shoot(name, Body.ChestHeight, () => IsHitMarkerLit()));
        // The first hit must wound without killing, and the loser's screen must show the same
        // number as the player's health.
        loser.Until(() => Body.Me.GetHealth() is > 0 and < 100 && Eyes.Reads(Body.Me.GetHealth().ToString()));
        winner.Screenshot("match/duel");

        var team = winner.Ask(() => Body.Me.GetTeam());
        // The killing shots are fired inside Together, so the loser's client is already watching
        // for the kill log entry while the winner shoots.
        Together([winner, loser], client =>
        {
            if (client == winner) client.Shoot(loser);
            client.Until(() => SceneObject.FindComponent<KillLogItemView>()?._deadNameText.Value == name);
            client.Until(() => Realtime.CurrentRoom.GetScore(team) == 1);
        });
        // Being alive with full health is not enough: standing more than 1 unit from the place of
        // death shows that this is a new spawn.
        loser.Until(() => Body.IsAlive && Body.Me.GetHealth() == 100 && Vector3.Distance(Body.Feet, there) > 1f);
        winner.Until(() => Body.BodyOf(name) is not null);
    }

    /// <summary>
    /// One visible line is enough. A line with no CanvasGroup above it counts as visible, because
    /// the pattern rejects only a group whose alpha is zero or less.
    /// </summary>
    static bool IsHitMarkerLit() =>
        PlayerControls.Instance!.HudView.HitMarkerView is var marker
        && marker._hitMarkers.Any(line =>
            line is { IsActiveAndEnabled: true, Alpha: > 0f } && line.GetComponentInParent<CanvasGroup>() is not { Alpha: <= 0f });

    /// <summary>
    /// Each call to RunOutClock ends one phase: play, winners, statistics, then voting. The wait
    /// after each one must pass first, or the next call could cut short a phase that a client has
    /// not reached.
    /// </summary>
    static void Finish(GameClient authority, GameClient guest, string table)
    {
        GameClient[] both = [authority, guest];
        authority.RunOutClock();
        Together(both, client => client.Until(() => Body.Match.Screen.WinnersView.IsVisible));
        authority.Screenshot("match/winners");

        authority.RunOutClock();
        Together(both, client =>
            client.Until(() => Body.State == GameStateIds.FinalStatistics && Body.Match.Screen.StatisticsView.IsVisible));
        Assert.All(both, client => Assert.Equal(table, client.Table()));
        authority.Screenshot("match/final-table");

        authority.RunOutClock();
        // The guest votes and the authority waits for the vote view, so the vote has to cross from
        // one client to the other.
        guest.Click("Candidate");
        authority.Until(() => SceneObject.FindComponent<NextLevelVoteView>() is not null);
        authority.Screenshot("match/vote");

        authority.RunOutClock();
        Together(both, client => client.UntilInMenu());
    }
}
