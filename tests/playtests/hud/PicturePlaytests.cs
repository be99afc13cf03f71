/*
 * Takes several pictures of a running match inside a single Ask, where the code never waits for a
 * frame, and compares them pixel by pixel. One test asks whether a still waiting to be drawn
 * disturbs the window's picture, the other whether leaving out the covered parts of the world
 * changes it.
 */
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>Pictures of the window taken between frames, as the shots and the benchmark's pictures are.</summary>
public sealed class PicturePlaytests : Playtest
{
    [Fact]
    public void A_picture_taken_while_a_still_waits_shows_the_game_as_it_stands_and_so_does_the_next_one()
    {
        var anna = Launch("anna", "1280x720", MatchSteps.Brisk);
        Gather(GameModeIds.DeathMatch, "Harbour", anna);
        anna.UntilAlive();
        anna.Play(() => Hands.Wait(1f));

        var measured = anna.Ask(() =>
        {
            var window = ClientMain.Window!;
            // Of the cameras that draw to the window rather than to a target, this is the one with
            // the lowest depth.
            var camera = Camera.All.Where(camera => camera.Target is null).MinBy(camera => camera.Depth)!;
            var before = window.Screenshot();
            using var still = new RenderTarget(Screen.Width, Screen.Height);
            camera.DrawNextPictureInto(still);
            // The still is only requested above. The first screenshot is taken while it waits and
            // the second comes after, so the order matters.
            var taken = (window.Screenshot(), window.Screenshot());
            var stillPicture = new Texture(still.Width, still.Height);
            window.Device.Read(still, stillPicture);
            // The pixel count becomes a double beside the two shares, so one array carries all
            // three results to the test.
            return new[] { stillPicture.Pixels.Count(pixel => pixel.A > 0), Differing(before, taken.Item1), Differing(before, taken.Item2) };
        });

        var (stillPixels, whileWaiting, next) = (measured[0], measured[1], measured[2]);
        Assert.True(stillPixels > 0, "the waiting still was drawn");
        // A share of 0.001 allows about 921 of the 921,600 pixels of a 1280x720 picture to differ.
        Assert.InRange(whileWaiting, 0, 0.001);
        Assert.InRange(next, 0, 0.001);
    }

    [Fact]
    public void The_world_left_out_under_the_opaque_parts_of_the_interface_changes_no_pixel_of_the_frame()
    {
        var anna = Launch("anna", "1280x720", MatchSteps.Brisk);
        Gather(GameModeIds.DeathMatch, "Harbour", anna);
        anna.UntilAlive();
        anna.Play(() => Hands.Wait(1f));

        var differing = anna.Ask(() =>
        {
            var window = ClientMain.Window!;
            var skipping = window.Screenshot();
            window.Device.SkipsCovered = false;
            var whole = window.Screenshot();
            // The switch belongs to the client's device and outlives this lambda, so it is set
            // back on.
            window.Device.SkipsCovered = true;
            // Unlike Differing, this has no tolerance: one unequal pixel fails the test.
            return skipping.Pixels.Zip(whole.Pixels).Count(pair => pair.First != pair.Second);
        });

        Assert.Equal(0, differing);
    }

    /// <returns>The share of pixels that differ between two pictures of the same size.</returns>
    static double Differing(Texture one, Texture other)
    {
        var count = 0;
        for (var i = 0; i < one.Pixels.Length; i++)
        {
            var (a, b) = (one.Pixels[i], other.Pixels[i]);
            // The differences of the three colours are summed and alpha is ignored: 8 + 8 + 8 = 24
            // still passes as equal, 9 + 8 + 8 = 25 counts.
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24) count++;
        }

        return (double)count / one.Pixels.Length;
    }
}
