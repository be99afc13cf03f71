/*
 * Plays a deathmatch in which anna uses only touch and boris is an ordinary client to be shot at.
 * PlayMatch goes from the tutorial to buying, moving, the weapon wheel, a duel and the final menu.
 * Fingers are fed in by number through Press and Lift and stay down until lifted, so a finger may
 * be pressed in one step and released in a later one.
 */
using System.Collections;

namespace Korvena.Playtests;

/// <summary>A whole deathmatch played with fingers only.</summary>
public sealed class TouchPlaytests : ModePlaytest
{
    const int MoveFinger = 0, LookFinger = 1, FireFinger = 2;

    static readonly Vector3 Street = new(-30, 0, -16);
    static readonly Vector2 MoveSpot = new(240, 220), FireSpot = new(450, 480), LookSpot = new(800, 480);

    static GunController Gun => (GunController)Body.InHand!;

    [Fact]
    public void Fingers_buy_move_look_fire_and_win_a_match() => PlayMatch(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void The_touch_controls_are_drawn() => PlayMatch(Window);

    void PlayMatch(string? window)
    {
        var (anna, boris) = (Launch("anna", window, WithTutorial, touch: true), Launch("boris", setUp: MatchSteps.Brisk));
        Gather("DeathMatch", Map, anna, boris);
        anna.Screenshot("touch/tutorial");
        anna.Click("Понятно");
        BeginFight(anna, boris);
        anna.Click("WeaponBuyButton");
        anna.Click("Categories/Smg");
        anna.Click("Items/P90");
        anna.Click("WeaponBuyView/Menu/Row/Close");
        anna.Until(() => Body.InHand is GunController { WeaponId: WeaponId.P90, IsReady: true });

        boris.StandAt(Arena(boris), anna);
        anna.StandAt(Street);
        anna.Play(() => MoveLookAndFireAtOnce());
        anna.Screenshot("touch/match");
        // MoveLookAndFireAtOnce leaves this finger down, so the picture above shows the stick in
        // use.
        anna.Do(() => Lift(MoveFinger, MoveSpot));
        anna.Play(() => TurnTheWheel(Vector2.UnitX));
        anna.Screenshot("touch/wheel");
        // Letting go 80 to the right of the centre, where TurnTheWheel left the finger, chooses
        // the item there and brings slot 2 to hand.
        anna.Do(() => Lift(LookFinger, WheelCentre() + Vector2.UnitX * 80));
        anna.Until(() => Body.InHand is GunController { SlotIndex: 2, IsReady: true });

        FaceOff(anna, boris);
        anna.Play(() => ShootDown("boris"));
        Assert.False(anna.Ask(() => Input.IsCursorCaptured));
        AllAgree("anna 1/0/0 1; boris 0/0/1 0", LiveFigures, anna, boris);
        anna.RunOutClock();
        Together([anna, boris], UntilBackInMenu);
    }

    static void WithTutorial()
    {
        MatchSteps.Brisk();
        // Deleted after Brisk has run, so the key is absent whatever Brisk stores, and the
        // tutorial comes up.
        SettingsStore.DeleteKey("tutorial");
    }

    /// <summary>
    /// Pressing a finger that is already down moves it, which is how the drags here are made.
    /// </summary>
    static void Press(int finger, Vector2 at) => Input.Feed.SetFinger(finger, at, touching: true);

    static void Lift(int finger, Vector2 at) => Input.Feed.SetFinger(finger, at, touching: false);

    static Vector2 WheelCentre() => Eyes.Named("WeaponInfoView").Single().ScreenRect.Center;

    static IEnumerator MoveLookAndFireAtOnce()
    {
        Press(MoveFinger, MoveSpot);
        Press(LookFinger, LookSpot);
        Press(FireFinger, FireSpot);
        // The finger lands first and then slides 100 up, which pushes the stick forward from where
        // it was touched.
        Press(MoveFinger, MoveSpot + Vector2.UnitY * 100);
        var (feet, yaw, rounds, thumb) = (Body.Feet, Body.Self.Transform.EulerAngles.Y, Gun.MagazineCapacity, LookSpot);
        yield return Hands.Until(() =>
        {
            // The thumb travels 200 a second whatever the frame rate: a frame of 0.02 seconds
            // moves it by 4.
            Press(LookFinger, thumb += Vector2.UnitX * 200 * Time.Delta);
            // All three must hold in the same frame. With 50 rounds at the start, the last one is
            // met at 47, after three shots.
            return Vector3.Distance(feet, Body.Feet) > 1 && Maths.DeltaAngle(yaw, Body.Self.Transform.EulerAngles.Y) > 15
                && Gun.MagazineCapacity < rounds - 2;
        }, 10, "moving, turning and firing");
        Lift(LookFinger, thumb);
        Lift(FireFinger, FireSpot);
    }

    /// <summary>
    /// This is no iterator, so both presses happen as soon as it is called, and only the wait for
    /// the wheel runs over frames. The finger stays down for the caller to lift.
    /// </summary>
    static IEnumerator TurnTheWheel(Vector2 toward)
    {
        Press(LookFinger, WheelCentre());
        Press(LookFinger, WheelCentre() + toward * 80);
        return Hands.Until(() => Eyes.Named("ItemSelectView").Any(), 10, "the wheel opens");
    }

    /// <summary>One thumb drags the crosshair onto the target; the other taps the fire zone while it is there.</summary>
    static IEnumerator ShootDown(string name)
    {
        var (thumb, isFiring) = (LookSpot, false);
        Press(LookFinger, thumb);
        yield return Hands.Until(() =>
        {
            // The target has no body once it is shot down, and that ends the loop.
            if (Body.BodyOf(name) is not { } target) return true;
            var eye = Body.Self.MainCameraHolder;
            var wanted = Quaternion.LookRotation(target.Transform.Position + Vector3.Up * Body.ChestHeight - eye.Position).EulerAngles;
            // The turn still needed, in degrees: right is positive in X. Pitch grows downwards, so
            // it is negated to make an upward turn an upward drag.
            var turn = new Vector2(Maths.DeltaAngle(eye.EulerAngles.Y, wanted.Y), -Maths.DeltaAngle(eye.EulerAngles.X, wanted.X));
            // Each frame drags 0.6 for every degree still missing, so 10 degrees to the right move
            // the thumb by 6 and the steps shrink as the aim closes in.
            Press(LookFinger, thumb += turn * 0.6f);
            // The finger goes down only if it was up in the last frame and the aim is within 1.5
            // degrees. On target it therefore alternates between down and up, giving separate
            // taps.
            Input.Feed.SetFinger(FireFinger, FireSpot, isFiring = !isFiring && turn.Length() < 1.5f);
            return false;
        }, 60, $"shooting {name}");
        Lift(LookFinger, thumb);
        Lift(FireFinger, FireSpot);
    }
}
