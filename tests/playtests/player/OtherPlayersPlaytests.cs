/*
 * Checks what one client shows of the players controlled by others: radar, markers, shots,
 * corpses, highlights, the Santa's hat and held weapons. Each test gathers its clients in a mode
 * on the same map, places them along one clear street and has Anna watch while the others act.
 * Where an effect is short-lived, watcher and actor run side by side under Together, because the
 * effect could be over before a later question is asked. Small static helpers evaluated inside the
 * watching client look up avatars, corpses and the radar. A derived class repeats all the tests
 * with a window for Anna.
 */
using System.Collections;
using Korvena.Tests;

namespace Korvena.Playtests;

/// <summary>Other players are avatars, and every feature that shows a player has to show them.</summary>
public class OtherPlayersPlaytests : Playtest
{
    const string Map = "Depot";

    /// <summary>
    /// Two ground points in sight of each other, shared by all the tests. Anna usually stands at
    /// the near one, and other places are fractions of the way: 0.4 is two fifths of the way from
    /// her to the far end.
    /// </summary>
    static readonly (Vector3 Near, Vector3 Far) Street = MapRoutes.Of(Map).InPlainSight(10);

    /// <summary>
    /// Null here; the subclass overrides it, and its inherited tests then run again with a window.
    /// Only Anna's client is given it, so she has to be the one who takes the pictures.
    /// </summary>
    protected virtual string? Window => null;

    [Fact]
    public void Avatars_are_spotted_labelled_heard_focused_on_and_watched()
    {
        var (anna, enemy, mate) =
            (Launch("anna", Window, MatchSteps.Brisk), Launch("boris", setUp: MatchSteps.Brisk), Launch("vera", setUp: MatchSteps.Brisk));
        Gather("Defuse", Map, anna, enemy, mate);
        BeginFight(anna, enemy, mate);
        // The rest of the test depends on this split, with Vera beside Anna and Boris against
        // them, so it is checked before anything is built on it.
        Assert.Equal(anna.Ask(() => Body.Me.GetTeam()), mate.Ask(() => Body.Me.GetTeam()));
        var (near, far) = Street;

        // Only the teammate looks at the enemy; Anna learns of him through the radar.
        anna.StandAt(near);
        // Mirrors the far point through the near one: with Anna at 0 and Boris at 10 she looks
        // toward -10, straight away from him. Otherwise she would spot him herself, and the radar
        // would prove nothing about the teammate.
        anna.Play(() => Body.LookAt(near + (near - far) + Vector3.Up * Body.HeadHeight));
        enemy.StandAt(far, anna, mate);
        // Sets the baseline, so that the enemy who turns up on the radar later can only have come
        // from the teammate's look.
        anna.Until(() => Radar().Temmates.Count == 1 && Radar().Enemies.Count == 0);
        var beside = Vector3.Lerp(near, far, 0.4f);
        mate.StandAt(beside, anna);
        mate.Play(() => Body.LookAt(far + Vector3.Up));
        anna.Until(() => Radar().Enemies.Contains(Body.Player("boris")));
        anna.Until(() => Body.Match.Screen.RadarView.ShownBallons.Any(ballon =>
            ballon.Sprite == ((DefuseBombDrawer)Body.Match.Screen.RadarView.RadarPlayerDrawer!).BombSprite));

        anna.Play(() => Body.LookAt(beside + Vector3.Up * Body.ChestHeight));
        anna.Until(() => SceneObject.FindComponents<PlayerMarkerView>()
            .Any(marker => marker is { _infoPanel.ActiveSelf: true, _name.Value: "vera", _hp.Value: "100%" }));
        anna.Screenshot("others/marker-and-radar");
        var away = MapRoutes.Of(Map).SiteOf(BombSiteType.A);
        // Vera has to be far from the street by the time Anna dies, because the two camera checks
        // tell killer from teammate by their distance to the far point and to this one.
        mate.StandAt(away, anna, enemy);

        anna.Play(() => Body.LookAt(far + Vector3.Up));
        enemy.Tap(Key.Digit2);
        // He aims at the ground between himself and Anna, so that the bullets leave holes there
        // and do not hit her.
        enemy.Play(() => Body.LookAt(Vector3.Lerp(near, far, 0.3f)));
        // Anna has to be watching while he fires, since sound, flash and tracer are looked for
        // only while they last.
        Together([anna, enemy], client =>
        {
            if (client == anna) anna.Play(() => WitnessShot());
            else Repeat(enemy, Key.MouseLeft, times: 5);
        });
        anna.Play(() => Body.Shoot("boris", Body.ChestHeight, () => CharacterImpactsEmitter.Instance.LiveCount > 0));
        anna.Screenshot("others/blood-and-holes");

        // The camera's stay with the killer is awaited while he is still shooting; asked only
        // afterwards, it might already have moved on to a teammate.
        Together([anna, enemy], client =>
        {
            if (client == enemy) enemy.Shoot(anna);
            else anna.Until(() =>
                Body.Me.IsDead() && Vector3.Distance(Body.Match.MainCamera.Transform.Position, far) < 3.5f && IsInView("boris"), 90f);
        });
        anna.Screenshot("others/killer");

        // After the killer the camera goes to the only teammate alive. Her distance from the
        // street is what makes the position check mean something.
        anna.Until(() => Body.Match.SpectatorController.Watched?.NickName == "vera" && Body.Match.Screen.SpectatorView.IsVisible);
        anna.Until(() => Vector3.Distance(Body.Match.MainCamera.Transform.Position, away) < 4.5f && IsInView("vera"));
        anna.Screenshot("others/spectator");
        // With Vera as the only one to watch, going forward and back has to end on her again.
        anna.Click("Next");
        anna.Click("Previous");
        Assert.Equal("vera", anna.Ask(() => Body.Match.SpectatorController.Watched?.NickName));
        // The death is checked from the enemy's side too: neither a body nor a radar entry may
        // remain of Anna while she is dead.
        enemy.Until(() => Body.BodyOf("anna") is null && !Radar().Enemies.Contains(Body.Player("anna")));

        // He sees Anna return to an empty team, so the count of zero below holds only once Vera
        // has left the room.
        mate.Quit();
        anna.UntilAlive();
        anna.Until(() => Body.Match.MainCamera.GetComponent<PlayerMainCamera>()!.IsAttached && Radar().Temmates.Count == 0);
    }

    [Fact]
    public void A_fallen_player_leaves_only_his_corpse_until_he_stands_at_his_spawn()
    {
        var (anna, boris) = (Launch("anna", Window, MatchSteps.Brisk), Launch("boris", setUp: MatchSteps.Brisk));
        Gather("DeathMatch", Map, anna, boris);
        BeginFight(anna, boris);
        var (near, far) = Street;
        // Both have to be past their spawn protection before the shot, or the hit might not count.
        Together([anna, boris], client => client.UntilVulnerable());
        anna.StandAt(near);
        boris.StandAt(far, anna);

        anna.Shoot(boris, Body.HeadHeight);
        // Watches every frame of the fall, until the head of the corpse is below a height of 1.
        anna.Play(() => WatchTheFallen("boris", until: () => CorpseOf("boris") is { BipedMap.Head.Position.Y: < 1 }));

        // Walking up to him shows his body in finer detail.
        var closer = Vector3.Lerp(near, far, 0.5f);
        anna.Play(() => Body.StandAt(closer));
        anna.Play(() => WatchTheFallen("boris", until: Hands.After(0.5f)));
        Assert.True(anna.Ask(() => CorpseOf("boris") is not null));
        anna.Screenshot("others/fallen");
        // Keeps watching past the end of the death, because the position compared at the end is
        // noted by this very loop in Anna's client.
        anna.Play(() => WatchTheFallen("boris", until: () => !Body.Player("boris").IsDead()));

        boris.UntilAlive();
        // Boris's own client says where he really spawned. Anna has to have seen him first within
        // half a unit of that, which fails if his avatar appears where he died and then slides
        // over.
        var spawn = boris.Ask(() => Body.Feet);
        anna.Until(() => IsStanding("boris"));
        Assert.InRange(Vector3.Distance(anna.Ask(() => _firstStoodAt), spawn), 0, 0.5f);
    }

    /// <summary>
    /// Has Boris die twice without a shooter, first by his own grenade and then by a direct
    /// KillPlayer, and expects the same fall in Anna's client each time.
    /// </summary>
    [Fact]
    public void A_player_who_dies_by_no_ones_shot_falls_for_the_others_too()
    {
        var (anna, boris) = (Launch("anna", Window, MatchSteps.Range), Launch("boris", setUp: MatchSteps.Range));
        Gather("Defuse", Map, anna, boris);
        var (near, far) = Street;
        anna.StandAt(near);
        boris.StandAt(far, anna);
        anna.Play(() => Body.LookAt(far + Vector3.Up));

        // The server tells of a blast with its results, and of a death of his own doing with his state alone.
        Together([anna, boris], client =>
        {
            if (client == anna) anna.Play(() => WatchTheFallen("boris", until: () => IsLying(CorpseOf("boris"), far)));
            else while (boris.Ask(() => Body.IsAlive)) boris.Play(() => Arms.ThrowAtOwnFeet());
        });
        anna.Screenshot("others/fallen-to-his-own-grenade");
        var grenadeCorpse = anna.Ask(() => CorpseOf("boris")!.BipedMap.Hip.Position);
        // Measured level with the ground: the blast may push the corpse up to 2.5 units, but it
        // has to lie near where he stood.
        Assert.InRange(Vector2.Distance(grenadeCorpse.XZ, far.XZ), 0, 2.5f);

        boris.UntilAlive();
        boris.StandAt(far, anna);
        // The first corpse has to be gone, or the second watch would find it lying there and
        // finish before he has died again.
        anna.Until(() => IsStanding("boris") && CorpseOf("boris") is null, 10);
        Together([anna, boris], client =>
        {
            if (client == anna) anna.Play(() => WatchTheFallen("boris", until: () => IsLying(CorpseOf("boris"), far)));
            else boris.Do(() => Body.Match.KillPlayer());
        });
        anna.Screenshot("others/fallen-by-his-own-hand");
    }

    [Fact]
    public void The_race_leader_shows_through_walls()
    {
        var (anna, boris) = (Launch("anna", Window, MatchSteps.Brisk), Launch("boris", setUp: MatchSteps.Brisk));
        var vera = Launch("vera", setUp: MatchSteps.Brisk);
        Gather("ArmsRace", Map, anna, boris, vera);
        BeginFight(anna, boris, vera);
        var (near, far) = Street;
        // The order decides the race: Boris kills Anna twice, then Vera kills Boris twice. Both
        // have two kills in the end, and it is Boris whom Anna is expected to see highlighted.
        foreach (var (shooter, victim) in ((GameClient, GameClient)[])[(boris, anna), (boris, anna), (vera, boris), (vera, boris)])
        {
            // The same victim comes up twice in a row, so each round waits until he has respawned
            // and can be hurt again.
            Together([shooter, victim], client => client.UntilVulnerable());
            shooter.StandAt(near);
            victim.StandAt(far, shooter);
            shooter.Shoot(victim, Body.HeadHeight);
            // Awaited in the victim's own client, so that the next round does not begin while he
            // still takes himself for alive.
            victim.Until(() => !Body.IsAlive);
        }

        var (here, behindWall) = MapRoutes.Of(Map).Across(SurfaceType.Concrete);
        Together([anna, boris], client => client.UntilAlive());
        anna.StandAt(here);
        boris.StandAt(behindWall, anna);
        anna.Play(() => Body.LookAt(behindWall + Vector3.Up));
        // The highlighted body has to belong to Boris and its skin has to be drawn, though a wall
        // stands between the two.
        anna.Until(() => Body.Match.MainCamera.GetComponent<HighlightEffect>()!.Player
            .FindBody() is { Player.NickName: "boris", Skin.IsActiveAndEnabled: true });
        anna.Screenshot("others/race-leader");
    }

    [Fact]
    public void The_santa_wears_the_hat_and_holds_a_snowball()
    {
        var (anna, boris) = (Launch("anna", Window, MatchSteps.Brisk), Launch("boris", setUp: MatchSteps.Brisk));
        Gather("SantaClause", Map, anna, boris);
        BeginHunt(anna, santa: boris, MapRoutes.Of(Map).SiteOf(BombSiteType.A));
        var (near, far) = Street;
        var close = Vector3.Lerp(near, far, 0.35f);
        anna.StandAt(near);
        boris.StandAt(close, anna);
        boris.Play(() => Body.LookAt(near + Vector3.Up * Body.HeadHeight));
        anna.Play(() => Body.LookAt(close + Vector3.Up * Body.ChestHeight));

        // Comparing the hat with the head bone proves that it sits on him: a hat that exists but
        // stayed elsewhere is farther off than 0.4.
        anna.Until(() => SceneObject.Find(SantaClauseManager.AvatarHatName) is { } hat
            && Vector3.Distance(hat.Transform.Position, Body.BodyOf("boris")!.Bones!.Head.Position) < 0.4f);
        anna.Until(() => VeldrixRealtimeRuntime.FindAvatar(Body.Player("boris"))!.Weapon.Held == WeaponId.GrenadeSnowball
            && Radar().Enemies.Count == 1);
        anna.Screenshot("others/santa");
    }

    [Fact]
    public void Another_player_holds_what_he_takes_out_whether_or_not_he_uses_it()
    {
        var (anna, boris) = (Launch("anna", Window, MatchSteps.Brisk), Launch("boris", setUp: MatchSteps.Brisk));
        Gather("Defuse", Map, anna, boris);
        BeginFight(anna, boris);
        var (near, far) = Street;
        // The second value is a step of two units across the street. Boris looks past Anna by that
        // much, so that she sees the weapon a little from the side and not end on.
        var (close, aside) = (Vector3.Lerp(near, far, 0.25f), Vector3.Cross(far - near, Vector3.Up).Normalized * 2);
        anna.StandAt(near);
        boris.StandAt(close, anna);

        // Waits for the avatar to report the weapon and for animator layer 1 to be in its idle
        // state, such as Idle_AKR, and only then turns both players for the picture. An avatar
        // that had the weapon but kept the old pose would not pass.
        void SeenHolding(WeaponId weapon, string picture)
        {
            anna.Until(() => VeldrixRealtimeRuntime.FindAvatar(Body.Player("boris"))?.Weapon.Held == weapon
                && Body.BodyOf("boris")!.Bones!.GetComponent<Animator>()!.GetCurrentState(1).IsName($"Idle_{weapon}"));
            boris.Play(() => Body.LookAt(near + aside + Vector3.Up * Body.ChestHeight));
            anna.Play(() => Body.LookAt(close + Vector3.Up * Body.ChestHeight));
            anna.Play(() => Hands.Wait(1.2f));
            anna.Screenshot($"others/held-{picture}");
        }

        (WeaponId, string, bool)[] weapons =
            [(WeaponId.AKR, "rifle", false), (WeaponId.GrenadeHE, "grenade", false), (WeaponId.P90, "smg", true), (WeaponId.Knife, "knife", true)];
        foreach (var (weapon, picture, uses) in weapons)
        {
            // Whatever he does with it, he does away from Anna.
            boris.Play(() => Arms.Take(weapon));
            // Anna stands behind him then, so neither bullet nor knife can reach her.
            boris.Play(() => Body.LookAt(far + Vector3.Up));
            if (uses) boris.Tap(Key.MouseLeft);
            SeenHolding(weapon, picture);
        }

        // The bomb that he carries as the only terrorist.
        boris.Tap(Key.Digit4);
        boris.Until(() => Body.InHand?.WeaponId == WeaponId.Bomb);
        SeenHolding(WeaponId.Bomb, "bomb");
    }

    // Where, in this client, the fallen player's avatar stood in the first frame in which he lived again.
    static Vector3 _firstStoodAt;

    /// <summary>
    /// Without a corpse the comparison with null is false, so the wait simply goes on. On ground at
    /// height 0 the head has to be below 0.6.
    /// </summary>
    static bool IsLying(RagdollController? corpse, Vector3 ground) => corpse?.BipedMap.Head.Position.Y < ground.Y + 0.6f;

    static RagdollController? CorpseOf(string name) => RagdollManager.Instance.GetPlayerRagdoll(Body.Player(name).ActorId);

    static RemoteAvatar? AvatarOf(string name) => VeldrixRealtimeRuntime.FindAvatar(Body.Player(name));

    /// <summary>
    /// An avatar may exist while its skins are hidden, so one active and enabled skin is what
    /// counts as standing.
    /// </summary>
    static bool IsStanding(string name) =>
        AvatarOf(name) is { } avatar && avatar.Root.GetComponentsInChildren<SkinnedMeshRenderer>().Any(skin => skin.IsActiveAndEnabled);

    /// <summary>Each frame until <paramref name="until"/> holds, the player has no avatar standing while he is dead.</summary>
    static IEnumerator WatchTheFallen(string name, Func<bool> until)
    {
        var player = Body.Player(name);
        yield return Hands.Until(() =>
        {
            // The check comes before the end condition, so the last frame is covered too. While he
            // lives, his position is noted once his skins show; callers who stop at his return
            // thus find the place where he reappeared.
            if (player.IsDead()) Assert.False(IsStanding(name), $"{name} stands beside his corpse");
            else if (IsStanding(name)) _firstStoodAt = AvatarOf(name)!.Position;

            return until();
        }, 30, $"{name} lying dead");
    }

    static RadarState Radar() => RadarManager.Instance.GetState(timeout: 4);
    /// <summary>
    /// Tests a point one unit above the feet, so that the ground or a low edge does not hide him. A
    /// player without a body is not in view.
    /// </summary>
    static bool IsInView(string name) =>
        Body.BodyOf(name) is { } body && OcclusionControl.Instance.IsVisible(body.Transform.Position + Vector3.Up);

    /// <summary>
    /// The pause comes before each tap, which gives a watcher started at the same time 0.4 seconds
    /// before the first shot. Five taps take at least two seconds.
    /// </summary>
    static void Repeat(GameClient client, Key key, int times)
    {
        for (var i = 0; i < times; i++)
        {
            client.Play(() => Hands.Wait(0.4f));
            client.Tap(key);
        }
    }

    /// <summary>
    /// Each of the four signs has to be seen in some frame, not all in the same one, because they
    /// last for different times. It stops early once nothing is missing, and otherwise after
    /// Hands.Patience in real time; whatever is left in the set is what the failure names.
    /// </summary>
    static IEnumerator WitnessShot()
    {
        var missing = new HashSet<string> { "sound", "flash", "tracer", "hole" };
        for (var end = Time.RealNow + Hands.Patience; missing.Count > 0 && Time.RealNow < end;)
        {
            if (Sound.Playing.Any(sound => sound.Description.Name == "shot_tps")) missing.Remove("sound");
            if (MuzzleFlashEmitter.Instance.LiveCount > 0) missing.Remove("flash");
            if (BulletTraceEmitter.Instance.LiveCount > 0) missing.Remove("tracer");
            if (BulletImpactsDecalsDrawer.Instance.Count > 0) missing.Remove("hole");
            yield return null;
        }

        Assert.Empty(missing);
    }
}

/// <summary>
/// Inherits all the tests and changes only the window. The trait on the class puts the whole
/// repeated set into the Shots category.
/// </summary>
[Trait("Category", "Shots")]
public sealed class OtherPlayersShots : OtherPlayersPlaytests
{
    protected override string? Window => "1280x720";
}
