using System.Collections;
using Korvena.Desktop;

namespace Korvena.Playtests;

/// <summary>The real window and the screen saver of its display.</summary>
public sealed class ScreenWakePlaytests : Playtest
{
    [Fact]
    public void The_screen_saver_is_held_off_only_while_the_game_asks_the_screen_never_to_sleep()
    {
        var client = Launch("anna", "640x360", display: StartDisplay(640, 360));
        client.Play(HoldsOffOnlyWhenAsked);
        client.Quit();
    }

    static IEnumerator HoldsOffOnlyWhenAsked()
    {
        // The window is drawn only once a second here, and a busy machine may hold a frame up further.
        const float Late = 3;
        Display.NeverSleeps = false;
        yield return Hands.Until(() => VirtualDisplay.IdleSeconds() > ScreenWake.ResetInterval + Late, 30, "the display goes idle");

        Display.NeverSleeps = true;
        yield return Hands.Until(() => VirtualDisplay.IdleSeconds() < Late, 10, "the idle time is set back");
        var longest = 0.0;
        yield return Hands.Until(Hands.After(3 * ScreenWake.ResetInterval, () => longest = Math.Max(longest, VirtualDisplay.IdleSeconds())),
            60, "three resets");
        Assert.InRange(longest, 0, ScreenWake.ResetInterval + Late);
    }
}
