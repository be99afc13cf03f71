/*
 * Stages a fight between two clients and saves pictures of what alice's window shows as bob kills
 * her, then after she shoots him. Look drives both from the test process, while Film and Snap run
 * inside alice's client, which holds the window.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class TmpPlayerShots : Playtest
{
    [Fact]
    public void Look()
    {
        var (alice, bob) = (Launch("alice", "960x540", () => MatchSteps.Brisk()), Launch("bob", setUp: () => MatchSteps.Brisk()));
        Gather("DeathMatch", "Harbour", alice, bob);
        BeginFight(alice, bob);
        bob.Tap(Key.Digit2);
        bob.StandAt(new(-30, 0, 6), alice);
        alice.StandAt(new(-30, 0, 2), bob);
        alice.UntilVulnerable();
        alice.Play(() => Body.LookAt(new Vector3(-30, 1.3f, 6)));
        alice.Screenshot("pq/a0");
        // Film must already be polling when bob fires: Play returns only once its script ends, so
        // run first it would time out waiting for the hit.
        Together([alice, bob], client =>
        {
            if (client == alice) alice.Play(() => Film());
            else bob.Shoot(alice);
        });
        alice.UntilAlive();
        bob.UntilVulnerable();
        alice.StandAt(new(-30, 0, 2), bob);
        alice.Shoot(bob);
        alice.Play(() => Body.LookAt(new Vector3(-30, 0.3f, 6.5f)));
        alice.Play(() => Hands.Wait(1.5f));
        alice.Screenshot("pq/a9");
    }

    static void Snap(string n) => ClientMain.Window!.SaveScreenshot(Path.Combine(ShotsFolder, "pq", n + ".png"));

    static IEnumerator Film()
    {
        yield return Hands.Until(() => Body.Me.GetHealth() < 100, 60, "hit");
        Snap("a1");
        yield return Hands.Until(() => Body.Me.IsDead(), 60, "dying");
        // Saves a2 to a5, 0.4 s apart, from the death on.
        for (var i = 2; i < 6; i++) { Snap("a" + i); yield return Hands.Wait(0.4f); }
    }
}
