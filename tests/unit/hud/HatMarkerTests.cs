namespace Korvena.Tests;

/// <summary>The Santa hunt's view and the HUD at the sizes a window takes, with an eye standing at the origin.</summary>
public sealed class HatMarkerTests : MatchViewTest
{
    const float EyeHeight = 1.7f;

    public override void Dispose()
    {
        Screen.Resize(1280, 720);
        base.Dispose();
    }

    public static TheoryData<int, int, string> Cases()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (1024, 600), (1280, 720), (1920, 1080), (2560, 1440) })
            foreach (var where in new[] { "behind and below, right", "behind and below, left", "facing", "up and to the left", "on the kill feed" })
                cases.Add(width, height, where);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hat_marker_keeps_clear_of_the_boxes_and_of_the_middle_and_else_sits_on_the_hat(int width, int height, string where)
    {
        var (pitch, hat) = where switch
        {
            "behind and below, right" => (70f, new Vector3(1.5f, 0, -1)),
            "behind and below, left" => (70f, new Vector3(-1.5f, 0, -1)),
            "facing" => (0f, new Vector3(0, EyeHeight - 0.35f, 8)),
            _ => (0f, new Vector3(-3, 3, 8)),
        };
        Screen.Resize(width, height);
        Views.StartRoutine(PlayerControls.CreateInstance(CanvasUtility.GetMainCanvas().Transform));
        StepUntil(() => PlayerControls.Instance is not null);
        PlayerControls.Instance!.HudView.SceneObject.SetActive(true);
        var santa = Views.GetView<SantaClauseModeView>();
        santa.Show();
        santa.SantaDamageView.Show();
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, EyeHeight, 0);
        eye.Transform.Rotation = Quaternion.Euler(pitch, 0, 0);

        Step(2);
        var feed = Views.GetView<KillLogView>();
        if (where == "on the kill feed")
        {
            feed.LogKill(Me, null, Join("vera", Team.Tr), WeaponUtility.LoadWeapon(WeaponId.AKR), headShot: false, penetrated: false);
            Step(2);
            var kill = ((RectTransform)feed.Transform.Children.Last(row => row.SceneObject.ActiveInHierarchy)).ScreenRect;
            hat = eye.ViewportPointToRay(kill.Center / Screen.Size).GetPoint(8) - Vector3.Up * 0.35f;
        }
        santa.HatMarker.Follow(eye, hat);
        Step(2);

        var marker = ((RectTransform)santa.HatMarker.Transform).ScreenRect;
        var boxes = new List<Rect>();
        HudBox.CollectShown(boxes);
        Assert.Contains(boxes, box => box == ((RectTransform)santa.SantaDamageView.Transform).ScreenRect);
        boxes.AddRange(feed.Transform.Children.Where(row => row.SceneObject.ActiveInHierarchy)
            .Select(row => ((RectTransform)row).ScreenRect));
        Assert.All([.. boxes, MarkerPlacement.Middle(Screen.Size)], box =>
            Assert.False(MarkerPlacement.Overlaps(marker, box), $"the marker {marker} covers {box}"));
        Assert.True(marker.X >= 0 && marker.Y >= 0 && marker.XMax <= width && marker.YMax <= height, $"{marker} is cut off");

        var mark = eye.WorldToViewportPoint(hat + Vector3.Up * 0.35f);
        var foot = new Vector2(marker.Center.X, marker.Y);
        switch (where)
        {
            case "facing":
                Assert.True(Vector2.Distance(foot, Screen.Size / 2) < height * 0.4f, $"{foot} strays from the middle");
                break;
            case "up and to the left":
                Assert.True(Vector2.Distance(foot, new Vector2(mark.X, mark.Y) * Screen.Size) < 1, $"{foot} is not on the hat");
                break;
            case "on the kill feed":
                Assert.True(Vector2.Distance(foot, new Vector2(mark.X, mark.Y) * Screen.Size) < height * 0.25f, $"{foot} strays from the hat");
                break;
            default:
                Assert.True(marker.Y < height / 2f && (foot.X > width / 2f) == where.EndsWith("right"), $"{foot} points the wrong way");
                break;
        }
    }
}
