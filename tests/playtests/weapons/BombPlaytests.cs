/*
 * Takes three clients through two rounds of a defusal match: the bomb is dropped, passed on,
 * refused off site, planted and defused, then planted again and left to explode. A step acts on
 * one client and then waits until the clients concerned see its result, so the order of calls
 * matters. Carrier finds out who starts with the bomb, HandOver passes it on, and Plant sets the
 * fuse before planting. Beeps collects times on anna's client during the second round, for
 * comparison at the end.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class BombPlaytests : WeaponPlaytest
{
    static BombManager Bomb => BombManager.Instance;
    static Vector3 Site => Harbour.SiteOf(BombSiteType.A);

    [Fact]
    public void The_bomb_changes_hands_is_planted_on_a_site_and_is_defused_or_kills()
    {
        GameClient[] all = [Arrive("anna"), Arrive("boris"), Arrive("vera")];
        var (anna, boris, vera) = (all[0], all[1], all[2]);
        Gather(GameModeIds.Defuse, Map, all);
        // With vera on Tr as well as boris, the bomb can start only with one of those two, which
        // Carrier takes for granted.
        vera.Tap(Key.Escape);
        vera.Click(vera.Ask(() => LocalizedTerms.PauseMenu.ChangeTeam));
        vera.Click("Tr/Select");
        Together(all, client => client.Until(() => Body.Player("vera").GetTeam() == Team.Tr));
        BeginFight(all);

        var (carrier, mate) = Carrier(anna, boris, vera);
        HandOver(carrier, mate, all);
        mate.Play(() => TryToPlantOffSite());
        Plant(mate, fuse: 300, all);
        mate.StandAt(Street, anna);
        Line((anna, anna.Ask(() => Bomb.GetBombPosition() with { Y = 0 }) + Vector3.Left));
        anna.Play(() => Arms.Hold(Key.E, () => Bomb.IsDone()));
        Together(all, client =>
            client.Until(() => Bomb is { IsDefused: true, FinalSapper.NickName: "anna" } && Body.State == GameStateIds.RoundEnding));

        anna.RunOutClock();
        Together(all, client => client.Until(() => Body.State == GameStateIds.RoundRunning && Body.IsAlive));
        (carrier, mate) = Carrier(anna, boris, vera);
        Line((anna, Harbour.Route(Site + Vector3.Left * 3, Site)[0]), (mate, Street));
        // Started as a routine before the planting, so that it runs alongside and catches the
        // first beep.
        anna.Do(() => Body.Match.StartRoutine(Beeps.Note()));
        Plant(carrier, fuse: 9, all);

        Together(all, client => client.Until(() => Bomb.IsDetonated()));
        Together([anna, carrier], client => client.Until(() => Body.Me.IsDead()));
        Assert.Equal(100, mate.Ask(() => Body.Me.GetHealth()));
        var beeps = anna.Ask(() => Beeps.Times.ToArray());
        // The last gap must be shorter than the first by more than 0.05 seconds: gaps of 1 and
        // then 0.3 pass, equal ones fail.
        Assert.True(beeps[^1] - beeps[^2] < beeps[1] - beeps[0] - 0.05f, $"It beeped at {string.Join(", ", beeps)}");
    }

    /// <summary>
    /// Waits for a bomber's number above 0 and compares that player's nickname with one; if it
    /// differs, other is taken to be the carrier.
    /// </summary>
    internal static (GameClient Carrier, GameClient Mate) Carrier(GameClient authority, GameClient one, GameClient other)
    {
        authority.Until(() => Bomb.BomberId > 0);
        return authority.Ask(() => Realtime.FindPlayer(Bomb.BomberId)!.NickName) == one.Name ? (one, other) : (other, one);
    }

    static void HandOver(GameClient carrier, GameClient mate, GameClient[] all)
    {
        Line((carrier, Street), (mate, Street + Vector3.Forward * 10));
        carrier.Play(() => Arms.Face(Vector3.Forward));
        TakeOutBomb(carrier);
        carrier.Tap(Key.G);
        // The bomb must have come down below 0.3 before anyone is put on top of it.
        Together(all, client => client.Until(() => Bomb.BomberId == 0 && LyingBomb() is { Y: < 0.3f }));

        // The other team walks over it.
        var defender = all[0];
        defender.Play(() => StandOnTheBomb(until: Hands.After(0.6f)));
        defender.StandAt(Harbour.SpawnOf(Team.Ct));
        mate.Play(() => StandOnTheBomb(until: () => Arms.Weaponry.HasWeapon(WeaponId.Bomb)));

        var taker = mate.Name;
        Together(all, client => client.Until(() => Bomb.IsBomberPlayer(Body.Player(taker)) && LyingBomb() is null));
        Assert.False(carrier.Ask(() => Arms.Weaponry.HasWeapon(WeaponId.Bomb)));
        TakeOutBomb(mate);
    }

    static Vector3? LyingBomb() => Lying(WeaponId.Bomb)?.Transform.Position;

    /// <summary>
    /// Puts the player back on the bomb at each check. Once it is picked up there is no position to
    /// follow, but until is still asked, so a pickup can end the wait.
    /// </summary>
    static IEnumerator StandOnTheBomb(Func<bool> until) => Hands.Until(() =>
    {
        if (LyingBomb() is { } bomb) Body.Self.Transform.Position = bomb with { Y = 0.05f };
        return until();
    }, Hands.Patience, "standing on the bomb");

    internal static void TakeOutBomb(GameClient carrier)
    {
        carrier.Until(() => Arms.Weaponry.HasWeapon(WeaponId.Bomb));
        carrier.Tap(Key.Digit4);
        carrier.Play(() => Arms.Ready(WeaponId.Bomb));
    }

    static IEnumerator TryToPlantOffSite()
    {
        // Half a second longer than planting takes, so the plant would have finished if it were
        // allowed here.
        yield return Arms.Hold(Key.MouseLeft, WeaponTable.Bomb.PlantDuration + 0.5f);
        Assert.True(Arms.Weaponry.HasWeapon(WeaponId.Bomb) && !Bomb.IsBombPlanted());
    }

    /// <summary>The beeps keep their intervals, and quicken at the same shares of the shortened countdown.</summary>
    internal static void Plant(GameClient carrier, float fuse, GameClient[] all)
    {
        Together(all, client => client.Do(() =>
        {
            var (bomb, looks) = ((BombParameters)WeaponUtility.LoadWeapon(WeaponId.Bomb),
                WeaponUtility.LoadExtendedParameters<BombExtendedParameters>(WeaponId.Bomb));
            // Must come before the duration is overwritten, or the ratio would be 1. With a
            // duration of 300 and a fuse of 9, a step at 100 seconds moves to 3.
            looks.BeepSteps = Array.ConvertAll(looks.BeepSteps, step => step with { Time = step.Time * fuse / bomb.DetonationDuration });
            bomb.DetonationDuration = fuse;
        }));
        carrier.StandAt(Site);
        TakeOutBomb(carrier);
        carrier.Play(() => Arms.Hold(Key.MouseLeft, () => Bomb.IsBombPlanted()));
        Together(all, client => client.Until(() => Bomb.IsBombPlanted() && Bomb.GetPlantedBombSite().Type == BombSiteType.A));
    }

    static class Beeps
    {
        public static List<float> Times { get; } = [];

        /// <summary>The lamp flashes with each beep and fades until the next.</summary>
        public static IEnumerator Note()
        {
            for (var last = 0f; !Bomb.IsDone();)
            {
                var lamp = Bomb.IsBombPlanted() ? Bomb.GetBombTransform().GetComponentInChildren<LensFlare>() : null;
                var brightness = lamp is { Enabled: true } ? lamp.Brightness : 0;
                // A rise of more than a tenth counts as a beep: 0.2 to 1 does, since 1 exceeds
                // 0.22, while a fading or dark lamp does not.
                if (brightness > last * 1.1f) Times.Add(Time.Now);
                last = brightness;
                yield return null;
            }
        }
    }
}
