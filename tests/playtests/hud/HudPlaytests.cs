/*
 * Plays one scripted match with Anna, Boris and Vera and checks what Boris's screen shows at each
 * step. Both tests run PlayRound, with no window or at three window sizes. Its steps share one
 * running match and depend on their order: the pistol bought is later dropped, picked up and
 * fired, and the scoreboard counts the kill made just before. Lambdas given to Until, Ask and Play
 * run inside a client, so static members such as Screen and Hud read that client's state, while
 * the assertions run in the test's process.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>Everything on the screen of one player, Boris, through the warm-up and one round of a defusal.</summary>
public sealed class HudPlaytests : ModePlaytest
{
    // The west street is long, level and clear.
    static readonly Vector3 Street = new(-30, 0, -10);

    /// <summary>
    /// The folder for this run's screenshots, set first thing in PlayRound because Picture puts it
    /// before each name.
    /// </summary>
    string _pictures = "";

    static MatchScreen Screen => Body.Match.Screen;
    static HUDView Hud => Screen.PlayerControls.HudView;
    /// <summary>
    /// The height of the crosshair's top bar, which moves up as the aim gets worse.
    /// </summary>
    static float Spread => Hud.AimView._crosshair.TopAccuracyPanel.LocalPosition.Y;
    static Text Magazine => Hud.WeaponInfoView.AmmoView._magazineAmmo;
    /// <summary>
    /// Null until a Deagle lies on the ground. Two of them at once would throw, so only one may be
    /// dropped.
    /// </summary>
    static WeaponDropController? DroppedGun =>
        WeaponDropManager.Instance.GetDroppedWeapons().SingleOrDefault(drop => drop.WeaponId == WeaponId.Deagle);

    [Fact]
    public void The_screen_follows_a_round_of_defusal() => PlayRound(window: null);

    [Theory, InlineData("1024x600"), InlineData("1280x720"), InlineData("2560x1440")]
    [Trait("Category", "Shots")]
    public void It_is_drawn_at_every_size(string window) => PlayRound(window);

    static void Lingering()
    {
        // Comes first, so that the amendments below are made on top of its table. The long respawn
        // keeps Boris dead while the killer's panel and the scoreboards are read.
        Unhurried();
        ModeTable.Amend(mode => mode with { WeaponBuyDuration = 300, RespawnTime = 60 });
    }

    void PlayRound(string? window)
    {
        _pictures = $"hud/{window}";
        var (anna, boris, vera) = (Launch("anna", setUp: Lingering), Launch("boris", window, Lingering), Launch("vera", setUp: Lingering));
        GameClient[] all = [anna, boris, vera];
        // Anna comes first and so leads the room.
        Gather(GameModeIds.Defuse, Map, all);
        UntilAllIn(GameStateIds.WarmUp, all);
        LookThrough(boris, WeaponId.AWM, "scope", () => Hud.AimView._sniperSight.ActiveInHierarchy);
        LookThrough(boris, WeaponId.AKR12, "red-dot", () => Hud.AimView._collimatorSightPoint is { IsActiveAndEnabled: true, Alpha: 1 });
        TakeOutAGrenade(boris);
        ChatLosesItsMarkup(author: anna, reader: boris);
        MuteFromTheChat(boris, anna);
        CopyTheRoomId(boris);

        MoveOnTo(GameStateIds.RoundStarting, all);
        boris.Until(() => Body.InHand?.WeaponId == WeaponId.Bomb && Eyes.Named("BombOwnerIndicator").Any());
        BuyAPistol(boris);
        MoveOnTo(GameStateIds.RoundRunning, all);
        boris.StandAt(Street, anna, vera);
        // Anna stands 3 north of Boris and Vera 2.4 to his west. The radar's directions and the
        // hit arrow on the left are checked against these places.
        anna.StandAt(Street + Vector3.Forward * 3, boris);
        vera.StandAt(Street + Vector3.Left * 2.4f, boris);
        ReadTheRadar(boris);
        DropAndPickUp(boris);
        EmptyTheMagazine(boris);
        BeShotDown(boris, killer: anna, helper: vera);
        CompareScoreboards(all);
        Picture(boris, "scoreboard");
        TheScoreboardTakesItsMenuAlong(boris, vera);
    }

    // Between lives the pointer is free, so a row of the held scoreboard can be clicked.
    void TheScoreboardTakesItsMenuAlong(GameClient client, GameClient other)
    {
        var mute = client.Ask(() => LocalizedTerms.GamePlayerActions.Mute);
        client.Click(other.Name);
        client.UntilShown(mute);
        Picture(client, "scoreboard-popup");

        // Tab has been down since CompareScoreboards. Letting it go must close the scoreboard and
        // the popup opened from it.
        client.Hold(Key.Tab, held: false);
        client.Until(() => !Screen.StatisticsView.IsVisible && !Eyes.Reads(mute) && !PopupMenu.IsAnyOpen);
        Picture(client, "scoreboard-released");
    }

    void Picture(GameClient client, string name) => client.Screenshot($"{_pictures}/{name}");

    /// <summary>
    /// The condition is handed to Until as it is and so runs in the client. The gun must be ready
    /// before the right click, and the plain crosshair must be gone once the sight is up.
    /// </summary>
    void LookThrough(GameClient client, WeaponId gun, string picture, Func<bool> isSightUp)
    {
        Buy(client, WeaponCategory.Rifels, gun);
        client.Until(() => Body.InHand is GunController { IsReady: true });
        client.Tap(Key.MouseRight);
        client.Until(isSightUp);
        Assert.False(client.Ask(() => Hud.AimView._defaultSight.ActiveInHierarchy));
        Picture(client, picture);
    }

    void TakeOutAGrenade(GameClient client)
    {
        // The grenade slot must start empty, so this has to come before any other grenade is
        // bought.
        Assert.False(client.Ask(() => Hud.GrenadeInfoView.WeaponImage.Enabled));
        Buy(client, WeaponCategory.Grenades, WeaponId.GrenadeHE);
        // With the grenade in hand its picture is fully opaque, and the gun's is dimmed to 0.6.
        client.Until(() => Hud.GrenadeInfoView.WeaponImage is { Enabled: true, Alpha: 1 } && Hud.WeaponInfoView.WeaponImage.Alpha == 0.6f);
        Picture(client, "grenade");
    }

    void ChatLosesItsMarkup(GameClient author, GameClient reader)
    {
        author.Tap(Key.M);
        // Until the chat has the keyboard, typed letters would act as game keys.
        author.Until(() => Input.IsTyping);
        author.Play(() => Hands.Type("<size=90>hi</size>"));
        author.Tap(Key.Enter);
        reader.Until(() => SaysPlainHi(Screen.GameLogsView));
        author.Tap(Key.Escape);

        reader.Tap(Key.M);
        reader.Until(() => SaysPlainHi(Screen.ChatView));
        Picture(reader, "chat");
        reader.Tap(Key.Escape);
    }

    /// <summary>
    /// Checks the raw text as well as the cleaned one, since a size tag that cleaning strips would
    /// otherwise go unnoticed.
    /// </summary>
    static bool SaysPlainHi(View view) =>
        view.GetComponentsInChildren<Text>()
            .Any(line => TextUtility.CleanText(line.Value).Trim() == "anna : hi" && !line.Value.Contains("<size"));

    void MuteFromTheChat(GameClient client, GameClient other)
    {
        // The name is taken out here because a GameClient captured by a lambda would reach the
        // client as null.
        var (mute, name) = (client.Ask(() => LocalizedTerms.GamePlayerActions.Mute), other.Name);
        client.Tap(Key.M);
        client.Until(() => Screen.ChatView.IsVisible);
        client.Click(name);
        client.UntilShown(mute);
        Picture(client, "mute-popup");

        client.Click(mute);
        // Muting must show in three places: the manager's list, the closed popup and the mark on a
        // player's card in the chat.
        client.Until(() => ChatManager.Instance.IsPlayerMuted(Body.Player(name)) && !Eyes.Reads(mute)
            && Screen.ChatView.GetComponentsInChildren<ChatPlayerView>().Any(card => card._mutedState.ActiveSelf));
        client.Tap(Key.Escape);
        client.Until(() => !Screen.ChatView.IsVisible);
    }

    void CopyTheRoomId(GameClient client)
    {
        client.Tap(Key.Escape);
        client.Click("Скопировать ID комнаты");
        // Both values are read from the same client, whose own clipboard received the ID.
        Assert.Equal(client.Ask(() => VeldrixRealtimeRuntime.Instance!.RoomId), client.Ask(() => Input.Clipboard));
        Picture(client, "pause");
        client.Tap(Key.Escape);
    }

    void BuyAPistol(GameClient client)
    {
        // The sum matters below: 900 less 750 for the Deagle leaves the 150 that the menu and then
        // the HUD must show.
        client.Until(() => Screen.WeaponBuyButton.IsVisible && Eyes.Reads("$900"));
        var timeLeft = client.Ask(() => Screen.WeaponBuyButton._timeLeftText.Value);
        client.Until(() => Screen.WeaponBuyButton._timeLeftText.Value != timeLeft, what: "the time left to buy counts down");
        Picture(client, "buy-timer");
        client.Tap(Key.B);
        Assert.Equal(
            ["G22", "P350", "Tec9", "Deagle"],
            client.Ask(() => Screen.WeaponBuyView.GetComponentsInChildren<WeaponItemView>().Select(tile => tile.Name).ToArray()));

        client.Click("Items/Deagle");
        var bars = client.Ask(() =>
            SceneObject.FindComponents<GunParameterView>().Select(row => row._valueProgressImage.FillAmount).ToArray());
        // Seven of the gun's parameter bars must be filled, at least in part and never beyond
        // full.
        Assert.Equal(7, bars.Count(share => share is > 0 and <= 1));
        Assert.Equal("150", client.Ask(() => Screen.WeaponBuyView._weaponView._moneyText.Value));
        Picture(client, "buy-menu");
        client.Click("WeaponBuyView/Menu/Row/Close");
        client.Until(() => Eyes.Reads("$150") && Body.InHand?.WeaponId == WeaponId.Deagle);
    }

    void ReadTheRadar(GameClient client)
    {
        // Anna stands to the north: ahead of him at first, and on his left once he has turned east.
        client.Play(() => Body.LookAt(Street + new Vector3(0, Body.HeadHeight, 3)));
        client.Until(() => HasEnemyMarkToward(Vector2.UnitY)
            && Eyes.Named("anna").Any(name => name.GetComponentInParent<PlayerMarkerView>() is not null));
        Picture(client, "enemy");
        client.Play(() => Body.LookAt(Street + new Vector3(3, Body.HeadHeight, 0)));
        // The small map turns with the player, so Anna's mark moves from the top to the left as he
        // turns east.
        client.Until(() => HasEnemyMarkToward(-Vector2.UnitX));

        client.Hold(RadarButton.MapKey);
        client.Until(() => Screen.RadarView._fullMap.ActiveInHierarchy && !Screen.RadarView._miniMap.ActiveInHierarchy);
        // The full map keeps north up and turns his own arrow instead: facing east, its up
        // direction has an X of 1.
        Assert.Equal(1, client.Ask(() => Screen.RadarView._thisBallonView.Transform.Up.X), 0.01f);
        Picture(client, "full-map");
        client.Hold(RadarButton.MapKey, held: false);
        client.Until(() => Screen.RadarView._miniMap.ActiveInHierarchy);
    }

    /// <summary>
    /// Alpha is ignored, so a fading mark still counts. A dot product above 0.95 allows about 18
    /// degrees to either side of the direction.
    /// </summary>
    static bool HasEnemyMarkToward(Vector2 direction) => Screen.RadarView is var radar && radar.ShownBallons.Any(mark =>
        mark.Color.WithAlpha(1) == radar._enemyColor
        && Vector2.Dot((mark.Transform.Position - radar._thisBallonView.Transform.Position).XY.Normalized, direction) > 0.95f);

    void DropAndPickUp(GameClient client)
    {
        // He faces south, away from Anna, so the gun is thrown clear of her.
        client.Play(() => Body.LookAt(Street + new Vector3(0, Body.HeadHeight, -3)));
        client.Tap(Key.G);
        client.Until(() => Body.InHand?.WeaponId != WeaponId.Deagle && DroppedGun is not null);
        client.Play(() => AimAtTheDroppedGun());
        Picture(client, "dropped-gun");
        client.Hold(Key.E);
        client.Until(() => Body.Match.GetPlayerWeapons().Any(weapon => weapon.Id == WeaponId.Deagle));
        client.Hold(Key.E, held: false);
        client.Until(() => !MarkerControls.Instance!.ActiveTriggers.Values.OfType<WeaponMarkerView>().Any());
    }

    static IEnumerator AimAtTheDroppedGun()
    {
        var gun = DroppedGun!.Transform;
        // Arguments are evaluated from left to right, so this compares the previous position with
        // the new one and stores the latter. The loop ends when two readings 0.3 seconds apart
        // differ by at most 0.01, which means the gun has come to rest.
        for (var last = Vector3.Zero; Vector3.Distance(last, last = gun.Position) > 0.01f;) yield return Hands.Wait(0.3f);

        // Any nearer, and he would pick it up by walking over it.
        yield return Body.StandAt(gun.Position + (Street - gun.Position).Normalized * 2.8f);
        yield return Body.LookAt(gun.Position);
        // Being near is not enough: the marker must also have its arrow and the highlight colour
        // that aiming at the gun gives it.
        yield return Hands.Until(() =>
            Hud.PickupButton.IsActive && MarkerControls.Instance!.ActiveTriggers.Values.OfType<WeaponMarkerView>()
            .Any(marker => marker._arrowImage.Enabled && marker._iconImage.Color == marker._colorHighlighted),
                Hands.Patience, "the gun is marked");
    }

    void EmptyTheMagazine(GameClient client)
    {
        client.Tap(Key.Digit2);
        client.StandAt(Street);
        // South and upwards, so the shots go away from Anna and Vera.
        client.Play(() => Body.LookAt(Street + new Vector3(0, 4, -20)));
        client.Until(() => Body.InHand is GunController { IsReady: true } && Magazine.Value == "7");
        // The resting spread is the yardstick: walking must widen it by more than 20, and standing
        // still must bring it back to within 1.
        var atRest = client.Ask(() => Spread);
        client.Hold(Key.W);
        client.Until(() => Spread > atRest + 20);
        client.Hold(Key.W, held: false);
        client.Until(() => Spread < atRest + 1);

        Assert.NotEqual(HudKit.Critical, client.Ask(() => Magazine.Color));
        // Counts from 7 down to 2, which is six shots, and leaves the one round at which the
        // number turns critical. Boris fires once more, at Anna, in BeShotDown.
        for (var rounds = 7; rounds > 1; rounds--) client.Play(() => FireOnce());
        client.Until(() => Magazine.Value == "1" && Magazine.Color == HudKit.Critical);
    }

    static IEnumerator FireOnce()
    {
        var gun = (GunController)Body.InHand!;
        // Taps until the count in the magazine changes, as a single tap need not fire. A gun with
        // a round in it must be in hand.
        for (var rounds = gun.MagazineCapacity; gun.MagazineCapacity == rounds;) yield return Hands.Tap(Key.MouseLeft);
    }

    /// <summary>One shot, and no other until the server has judged it.</summary>
    static IEnumerator Wound(string name)
    {
        // Read before the shot, so that any drop below it counts as the hit.
        var health = Body.Player(name).GetHealth();
        yield return Body.LookAt(Body.BodyOf(name)!.Transform.Position + Vector3.Up * 1.35f);
        yield return FireOnce();
        yield return Hands.Until(() => Body.Player(name).GetHealth() < health, Hands.Patience, $"{name} is hit");
        yield return Hands.Wait(0.5f);
    }

    void BeShotDown(GameClient victim, GameClient killer, GameClient helper)
    {
        victim.StandAt(Street, killer, helper);
        victim.Play(() => Body.LookAt(Street + new Vector3(0, Body.HeadHeight, 3)));
        // Health is read on Vera's client, the one whose view Wound waits on. Above 20 the number
        // must not yet be critical, and the loop stops at the first shot that brings it to 20 or
        // less.
        while (helper.Ask(() => Body.Player("boris").GetHealth()) > 20)
        {
            Assert.NotEqual(HudKit.Critical, victim.Ask(() => Hud.PlayerStatsView._hpText.Color));
            // The arrow shows only briefly, so Boris watches for it while Vera fires. He faces
            // north and she stands to his west, so it must point left.
            Together([victim, helper], client =>
            {
                if (client == helper) helper.Play(() => Wound("boris"));
                else victim.Until(() =>
                    Hud.HitIndicatorView.ImageList.Any(arrow => arrow is { Enabled: true, Alpha: > 0, Transform.Up.X: < -0.95f }));
            });
        }

        victim.Until(() =>
            Hud.PlayerStatsView._hpText is var health && health.Color == HudKit.Critical && health.Value == $"{Body.Me.GetHealth()}");
        Picture(victim, "critical");
        // Boris hurts Anna so that the damage he gave, checked below, is more than nothing.
        victim.Play(() => Wound("anna"));
        var healthLeft = victim.Ask(() => Body.Me.GetHealth());

        // The kill log is watched on all three clients at once, before its row can go. The row
        // reads killer, helper, then victim.
        Together([victim, killer, helper], client =>
        {
            if (client == killer) killer.Shoot(victim);
            client.Until(() => SceneObject.FindComponent<KillLogItemView>() is { } row && TextOf(row) == "anna + vera boris");
        });
        victim.Until(() => Screen.WhoKillView.IsVisible);
        var (taken, given) =
            (victim.Ask(() => Screen.WhoKillView._damageTakenText.Value), victim.Ask(() => Screen.WhoKillView._damageGivenText.Value));
        Assert.Equal(("anna", "USP"),
            victim.Ask(() => (Screen.WhoKillView._playerView._nameText.Value, Screen.WhoKillView._weaponText.Value)));
        // Anna's damage is at least the health Boris had left. Vera's earlier hits must not be
        // counted in it, hence the upper limit.
        Assert.InRange(int.Parse(taken), healthLeft, 60);
        // Only Boris has hurt Anna: if she has 70 left, his panel must say 30.
        Assert.Equal(100 - killer.Ask(() => Body.Me.GetHealth()), int.Parse(given));
        Picture(victim, "killer");
    }

    static string TextOf(Component view) => string.Join(' ', view.GetComponentsInChildren<Text>().Select(text => text.Value));

    static void CompareScoreboards(GameClient[] all)
    {
        // Tab stays down afterwards, and TheScoreboardTakesItsMenuAlong relies on that.
        Together(all, client => client.Hold(Key.Tab));
        // Each row is name, kills, assists, deaths and score: the kill earns 2 and the assist 1.
        // The order of the rows is compared too, highest score first.
        AllAgree("anna 1 0 0 2; vera 0 1 0 1; boris 0 0 1 0", () =>
            string.Join("; ", Screen.StatisticsView.GetComponentsInChildren<StatisticsPlayerView>()
            .Select(row =>
                $"{row._nameText.Value} {row._killsText.Value} {row._assistsText.Value} {row._deathText.Value} {row._scoreText.Value}")),
                all);
    }
}
