/*
 * Puts simulated fingers on the touch controls and checks the player inputs that come out. The
 * constructor turns on MouseIsFinger, creates the controls on the canvas and keeps their
 * TouchController. Down, Up and Frame each run one frame and return the inputs read in it, so a
 * test reads as a sequence of frames. A finger keeps its role by id from landing to lifting, and
 * several tests probe what happens when that id is lifted, blocked or used again.
 */
namespace Korvena.Tests;

public sealed class TouchControlsTests : ControlsTest
{
    /// <summary>
    /// With the default layout these land on the stick, in the fire zone and in the aiming area.
    /// Moving one of them onto another area would change what the tests exercise.
    /// </summary>
    static readonly Vector2 MoveSpot = new(300, 250), FireSpot = new(400, 500), LookSpot = new(800, 500);

    readonly TouchController _touch;

    public TouchControlsTests()
    {
        Input.MouseIsFinger = true;
        Run(PlayerControls.CreateInstance(Canvas));
        _touch = PlayerControls.Instance!.GetRequireComponent<TouchController>();
    }

    [Fact]
    public void Three_fingers_move_look_and_fire_at_once_and_locks_clear_only_their_own()
    {
        Down(0, MoveSpot);
        Down(1, LookSpot);
        Down(2, FireSpot);
        Down(0, MoveSpot + new Vector2(0, 300));
        var inputs = Down(1, LookSpot + new Vector2(40, -20));
        Assert.Equal((0, 1, true), (inputs.Horizontal, inputs.Vertical, inputs.IsToFire));
        // The drag was 40 to the right and 20 down. The angles turn about axes, so the sideways
        // part appears in Y and the vertical part in X.
        Assert.True(inputs.DeltaAimAngles is { X: < 0, Y: > 0 });

        var controls = PlayerControls.Instance!;
        // The two locks have different owners. Lifting the partial one must leave the movement
        // lock of _touch in place, so the stick reads 0 although its finger is still held, while
        // firing goes on.
        controls.RequestPartialDisable(this);
        controls.RequestMovementDisable(_touch);
        controls.RequestPartialEnable(this);
        Assert.True(Frame() is { Vertical: 0, IsToFire: true });
    }

    /// <summary>
    /// Both bounds belong to the faster side: 0.45 already walks and 0.8 already runs. Between them
    /// the speed stays at 0.45, so 0.79 gives 0.45, and a pull of 3 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.44f, 0)]
    [InlineData(0.45f, 0.45f)]
    [InlineData(0.79f, 0.45f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(3, 1)]
    public void The_stick_has_a_dead_zone_a_walk_and_a_run(float pull, float speed) =>
        Assert.Equal(speed, FloatingJoystick.AxisOf(new(pull, 0)).X, 4);

    [Fact]
    public void The_firing_thumb_aims_until_a_free_finger_takes_over_and_again_when_that_lifts()
    {
        Down(0, CentreOf(_touch.ShootButton));
        Assert.Equal(0, _touch._aimingArea.TouchData!.fingerId);
        Assert.True(Down(1, LookSpot).IsToFire);
        Assert.Equal(1, _touch._aimingArea.TouchData!.fingerId);
        Up(1, LookSpot);
        Assert.Equal(0, _touch._aimingArea.TouchData!.fingerId);

        // The same finger then lands on the crouch button, which must not make it an aiming finger
        // as the shoot button did.
        Up(0, LookSpot);
        Assert.True(Down(0, CentreOf(_touch._crouchButton)).IsCrouching);
        Assert.False(_touch._aimingArea.HasActiveTouch);
    }

    [Fact]
    public void A_tap_on_the_fire_zone_that_lifts_within_one_frame_fires_in_that_frame_only()
    {
        // No frame runs between the two calls, so landing and lifting both arrive in the next one.
        Input.Feed.SetFinger(0, FireSpot, touching: true);
        Input.Feed.SetFinger(0, FireSpot, touching: false);
        Assert.True(Frame().IsToFire);
        Assert.False(Frame().IsToFire);
    }

    [Fact]
    public void A_finger_id_given_out_again_while_routing_was_paused_is_a_new_touch()
    {
        Assert.True(Down(0, FireSpot).IsToFire);
        Input.Feed.SetFinger(0, FireSpot, touching: false);
        // Step is used instead of Frame, so GetInputs is not called and the lift goes unread.
        // Finger 0 must not keep its old hold on the fire zone when it next lands elsewhere.
        Step(2);
        Assert.False(Down(0, LookSpot).IsToFire);
    }

    [Fact]
    public void A_finger_that_lands_on_a_menu_does_not_fire_when_the_menu_closes_under_it()
    {
        var (controls, menu) = (PlayerControls.Instance!, new object());
        controls.RequestDisable(menu);
        Down(0, FireSpot);
        controls.RequestEnable(menu);
        // The finger has moved by a pixel but never lifted, so it is still the touch that began
        // under the menu. Firing needs a lift and a fresh landing.
        Assert.False(Down(0, FireSpot + Vector2.One).IsToFire);
        Assert.False(Frame().IsToFire);

        Up(0, FireSpot);
        Assert.True(Down(0, FireSpot).IsToFire);
    }

    [Fact]
    public void Pressing_a_match_button_in_the_fire_zone_does_not_fire()
    {
        Run(GameButtons.CreateInstance(Canvas));
        var chat = GameButtons.Instance!.GetComponentInChildren<ChatButton>(includeInactive: true)!;
        chat.Show();
        // Confirms that the button overlaps the fire zone; otherwise the next check would prove
        // nothing.
        Assert.True(_touch._shootArea.interactiveZone.ContainsScreenPoint(CentreOf(chat)));
        Assert.False(Down(0, CentreOf(chat)).IsToFire);
    }

    [Fact]
    public void A_double_tap_jumps_even_after_a_lone_tap()
    {
        Down(0, LookSpot);
        Up(0, LookSpot);
        StepFor(1);
        // A second after the lone tap this landing is too late to complete a pair, but it counts
        // as the first half of a new one, which the next landing completes.
        Assert.False(Down(0, LookSpot).IsToJump);
        Up(0, LookSpot);
        Assert.True(Down(0, LookSpot).IsToJump);
        Assert.False(Frame().IsToJump);
    }

    /// <summary>
    /// Releasing without a pull means reload. Up, right and down pick slots 1, 2 and 3, and
    /// straight left picks none, shown as -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, true)]
    [InlineData(0, 60, 1, false)]
    [InlineData(60, 0, 2, false)]
    [InlineData(0, -60, 3, false)]
    [InlineData(-60, 0, -1, false)]
    public void Releasing_the_weapon_wheel_picks_its_sector_and_always_closes_it(int x, int y, int slot, bool reloads)
    {
        // Whole-pixel coordinates keep the offsets exact, so a pull of (-60, 0) stays precisely on
        // the bound under test.
        var (start, wheel) = (Vector2.Round(CentreOf(_touch.WeaponSelectArea)), PlayerControls.Instance!.HudView.ItemSelectView);

        // Straight left is on the bound of the last sector.
        _touch.WeaponSelectArea.sectors[3] = new(4, -90, -45);
        Down(0, start);
        Assert.True(wheel.IsVisible);

        var inputs = Up(0, start + new Vector2(x, y));
        Assert.Equal((slot, reloads, false), (inputs.SwitchToWeapon, inputs.IsToReload, wheel.IsVisible));
    }

    [Fact]
    public void A_layout_saved_in_a_match_moves_the_fire_zone_and_reaches_hidden_buttons()
    {
        var pickup = _touch._pickupButton;
        Saved.CustomSettings = new()
        {
            FireZone = 0.9f,
            Buttons = [new() { Name = pickup.Name, Element = new() { PosX = 100, PosY = 50, SizeX = 180, Alpha = 0.3f } }],
        };
        Run(ControlsSettingsManager.Instance.Save(Saved));

        Assert.False(pickup.SceneObject.ActiveSelf);
        // On a 1280 by 720 screen the centre is (640, 360). The offset (100, 50) and half of size
        // 180 give 640 + 100 - 90 = 650 and 360 + 50 - 90 = 320.
        Assert.Equal(new Rect(650, 320, 180, 180), pickup.interactiveZone.ScreenRect);
        Assert.All(pickup.GetComponentsInChildren<Graphic>(includeInactive: true), graphic => Assert.Equal(0.3f, graphic.Alpha));
        // FireSpot is at 500 of 720, about 0.69 of the height, and no longer fires; 0.81 does. The
        // zone's lower bound has moved between them.
        Assert.False(Down(0, FireSpot).IsToFire);
        Assert.True(Down(1, FireSpot with { Y = Screen.Height * 0.81f }).IsToFire);
    }

    /// <summary>
    /// Lands a finger that was up, or moves one that is already down.
    /// </summary>
    PlayerInputs Down(int finger, Vector2 at)
    {
        Input.Feed.SetFinger(finger, at, touching: true);
        return Frame();
    }

    PlayerInputs Up(int finger, Vector2 at)
    {
        Input.Feed.SetFinger(finger, at, touching: false);
        return Frame();
    }

    PlayerInputs Frame()
    {
        Step();
        return PlayerControls.Instance!.GetInputs();
    }
}
