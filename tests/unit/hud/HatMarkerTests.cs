/*
 * Puts a hat somewhere in the world, lets its marker follow it and checks where the marker lands
 * on the screen. Each case runs at several window sizes and either names a direction from the eye
 * or a HUD box that the hat is placed behind. ShowMatchScreen builds the screen and must run
 * first, because ShowTarget and the checks look up views and buttons that it creates. The last
 * test measures that following allocates nothing.
 */
namespace Korvena.Tests;

/// <summary>The Santa hunt's view and the HUD at the sizes a window takes, with an eye standing at the origin.</summary>
public sealed class HatMarkerTests : MatchViewTest
{
    const float EyeHeight = 1.7f;

    public override void Dispose()
    {
        // The screen size outlives a test, so it is put back before the next one lays out its
        // canvas.
        Screen.Resize(1280, 720);
        base.Dispose();
    }

    public static TheoryData<int, int, string> Cases()
    {
        var cases = new TheoryData<int, int, string>();
        // Four window sizes by eleven places make 44 cases. The first size, 1024 by 600, has
        // another shape than the rest, which are all 16 to 9.
        foreach (var (width, height) in new[] { (1024, 600), (1280, 720), (1920, 1080), (2560, 1440) })
        {
            foreach (var where in new[]
                     {
                         "behind and below, right", "behind and below, left", "facing", "up and to the left", "on the kill feed",
                         "on the state caption", "on the alert", "on the vote banner", "on the pause button", "on the scoreboard button",
                         "on the shoot button",
                     })
                cases.Add(width, height, where);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hat_marker_keeps_clear_of_the_boxes_and_of_the_middle_and_else_sits_on_the_hat(int width, int height, string where)
    {
        // A pitch of 70 looks steeply down, with the hat one unit behind the eye. The marker aims
        // 0.35 above the hat, so "facing" lowers the hat by that much to bring the aimed point
        // straight ahead. The "on the" cases take the last arm here and replace the hat further
        // down, once their box has a place on the screen.
        var (pitch, hat) = where switch
        {
            "behind and below, right" => (70f, new Vector3(1.5f, 0, -1)),
            "behind and below, left" => (70f, new Vector3(-1.5f, 0, -1)),
            "facing" => (0f, new Vector3(0, EyeHeight - 0.35f, 8)),
            _ => (0f, new Vector3(-3, 3, 8)),
        };
        Screen.Resize(width, height);
        var (santa, controls) = ShowMatchScreen(touch: where == "on the shoot button");
        var eye = Eye(pitch);

        Step(2);
        var feed = Views.GetView<KillLogView>();
        if (where.StartsWith("on the "))
        {
            var target = ShowTarget(where, feed, controls);
            Step(2);
            // Casts a ray through the centre of the box and puts the hat 8 units along it, lowered
            // by the 0.35 that the marker adds. Unless it moved aside, the marker would then point
            // right at the box.
            hat = eye.ViewportPointToRay(ScreenRectOf(target).Center / Screen.Size).GetPoint(8) - Vector3.Up * 0.35f;
        }

        santa.HatMarker.Follow(eye, hat);
        Step(2);

        var marker = ScreenRectOf(santa.HatMarker);
        var boxes = new List<Rect>();
        HudBoxes.Collect(santa.HatMarker, boxes);
        // Checks that the collected list holds a box known to be shown. The boxes added below are
        // gathered by the test itself, so one that the collecting left out is still checked
        // against the marker.
        Assert.Contains(boxes, box => box == ScreenRectOf(santa.SantaDamageView));
        boxes.AddRange(feed.Transform.Children.Where(row => row.SceneObject.ActiveInHierarchy)
            .Select(row => ((RectTransform)row).ScreenRect));
        boxes.AddRange(new Component[]
            {
                Views.GetView<GameStateView>(), Views.GetView<AlertView>(), Views.GetView<VotingTabView>(), Views.GetView<PauseButton>(),
                GameButtons.Instance!.GetView<StatisticsButton>(), GameButtons.Instance.GetView<ChatButton>(), controls.HudView.ShootButton,
            }
            .Where(box => box.SceneObject.ActiveInHierarchy).Select(ScreenRectOf));
        // The middle of the screen is treated as one more box to keep clear of.
        Assert.All([.. boxes, MarkerPlacement.Middle(Screen.Size)], box =>
            Assert.False(MarkerPlacement.Overlaps(marker, box), $"the marker {marker} covers {box}"));
        Assert.True(marker.X >= 0 && marker.Y >= 0 && marker.XMax <= width && marker.YMax <= height, $"{marker} is cut off");

        var mark = eye.WorldToViewportPoint(hat + Vector3.Up * 0.35f);
        // The bottom centre of the marker is its pointing end, so distances are measured from
        // there and not from its centre.
        var foot = new Vector2(marker.Center.X, marker.Y);
        switch (where)
        {
            case "facing":
                // The marker has to leave the middle but may not go far: at a height of 720 it
                // stays within 288 pixels of the centre.
                Assert.True(Vector2.Distance(foot, Screen.Size / 2) < height * 0.4f, $"{foot} strays from the middle");
                break;
            case "up and to the left":
                // Nothing is in the way here, so the foot must be on the hat to within a pixel.
                Assert.True(Vector2.Distance(foot, new Vector2(mark.X, mark.Y) * Screen.Size) < 1, $"{foot} is not on the hat");
                break;
            case var _ when where.StartsWith("on the "):
                // Pushed off a box, the marker may stray by up to a quarter of the height, which
                // is 180 pixels at 720.
                Assert.True(Vector2.Distance(foot, new Vector2(mark.X, mark.Y) * Screen.Size) < height * 0.25f, $"{foot} strays from the hat");
                break;
            default:
                // A hat behind the eye has no point on the screen. The marker must then be in the
                // lower half, on the side that the case's name ends with.
                Assert.True(marker.Y < height / 2f && (foot.X > width / 2f) == where.EndsWith("right"), $"{foot} points the wrong way");
                break;
        }
    }

    [Fact]
    public void Following_the_hat_from_frame_to_frame_makes_no_garbage()
    {
        var (santa, _) = ShowMatchScreen(touch: true);
        Views.GetView<GameStateView>().Show();
        var eye = Eye(0);
        var hat = new Vector3(-3, 3, 8);
        santa.HatMarker.Follow(eye, hat);
        Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The hat moves slightly, so that the measured call has a new position to work out. The
        // earlier call and the steps have taken care of first-time work.
        santa.HatMarker.Follow(eye, hat + Vector3.Right * 0.01f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static Camera Eye(float pitch)
    {
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, EyeHeight, 0);
        eye.Transform.Rotation = Quaternion.Euler(pitch, 0, 0);
        return eye;
    }

    static Rect ScreenRectOf(Component box) => ((RectTransform)box.Transform).ScreenRect;

    /// <summary>The match's screen as a player in the Santa hunt has it: the HUD, the game's buttons and the mode's view.</summary>
    (SantaClauseModeView Santa, PlayerControls Controls) ShowMatchScreen(bool touch)
    {
        Input.MouseIsFinger = touch;
        var canvas = CanvasUtility.GetMainCanvas().Transform;
        Views.StartRoutine(PlayerControls.CreateInstance(canvas));
        Views.StartRoutine(GameButtons.CreateInstance(canvas));
        // The controls and the buttons are made by routines over several frames. Both instances
        // must exist before Init is started on the buttons, and Init must end before their views
        // are looked up.
        StepUntil(() => PlayerControls.Instance is not null && GameButtons.Instance is not null);
        var buttons = Views.StartRoutine(GameButtons.Instance!.Init());
        StepUntil(() => buttons.IsDone);
        var controls = PlayerControls.Instance!;
        controls.HudView.SceneObject.SetActive(true);
        controls.GetRequireComponent<TouchController>().SetButtonsVisible(true);
        Views.GetView<PauseButton>().Show();
        GameButtons.Instance.GetView<StatisticsButton>().Show();
        GameButtons.Instance.GetView<ChatButton>().Show();
        var santa = Views.GetView<SantaClauseModeView>();
        santa.Show();
        santa.SantaDamageView.Show();
        return (santa, controls);
    }

    /// <summary>Shows the box that the hat is put behind, as the match would.</summary>
    Component ShowTarget(string where, KillLogView feed, PlayerControls controls)
    {
        switch (where)
        {
            case "on the kill feed":
                feed.LogKill(Me, null, Join("vera", Team.Tr), WeaponUtility.LoadWeapon(WeaponId.AKR), headShot: false, penetrated: false);
                // The row has to be active before the last active child can be taken as the
                // target.
                Step(2);
                return feed.Transform.Children.Last(row => row.SceneObject.ActiveInHierarchy);
            case "on the state caption":
                var caption = Views.GetView<GameStateView>();
                caption.Text = LocalizedTerms.GameState.WaitingPlayers;
                caption.Show();
                return caption;
            case "on the alert":
                var alert = Views.GetView<AlertView>();
                alert.ShowAttention("Бомба заложена");
                return alert;
            case "on the vote banner":
                var banner = Views.GetView<VotingTabView>();
                // The vote needs a second player as its subject. It starts now and lasts 30
                // seconds, so the banner does not run out during the test.
                var kick = Join("oleg", Team.Ct);
                banner.Show(new VoteData
                {
                    StartTime = VeldrixMatchClock.GameTime,
                    Duration = 30,
                    Type = VotingType.PlayerKick,
                    InitPlayer = Me.UserId,
                    ElectedSubject = kick.UserId,
                });
                return banner;
            case "on the pause button":
                return Views.GetView<PauseButton>();
            case "on the scoreboard button":
                return GameButtons.Instance!.GetView<StatisticsButton>();
            default:
                return controls.HudView.ShootButton;
        }
    }
}
