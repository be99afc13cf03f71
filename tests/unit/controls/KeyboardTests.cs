/*
 * Feeds raw keys and mouse movement into Input and checks what comes out: the player inputs that
 * KeyboardControl reads, and whether CursorCapture holds the cursor. Fed input is followed by a
 * Step before it is read.
 */
namespace Korvena.Tests;

public sealed class KeyboardTests : EngineTest
{
    [Theory]
    [InlineData(true, 0.1f * 50)]
    [InlineData(false, 0)]
    public void Keys_always_count_but_the_mouse_only_while_it_is_captured(bool captured, float yaw)
    {
        Input.IsCursorCaptured = captured;
        // W and Right share the speed evenly: 0.3182 on each axis makes 0.45 along the diagonal.
        // Of the two digits held, 5 is expected to win over 3.
        foreach (var key in new[] { Key.W, Key.Right, Key.LeftShift, Key.Digit5, Key.Digit3, Key.MouseLeft })
            Input.Feed.SetKey(key, held: true);
        Input.Feed.MoveMouse(new(50, 0));
        Step();

        var inputs = KeyboardControl.GetPlayerInputs();
        Assert.Equal(0.3182f, inputs.Horizontal, 4);
        Assert.Equal(yaw, inputs.DeltaAimAngles.Y, 3);
        Assert.Equal((inputs.Horizontal, 5, captured), (inputs.Vertical, inputs.SwitchToWeapon, inputs.IsToFire));
    }

    [Fact]
    public void The_cursor_follows_play_and_focus_and_L_overrules_it_until_they_change()
    {
        var cursor = new CursorCapture();
        Assert.True(IsCaptured(isPlaying: true));
        Input.Feed.Tap(Key.L);
        Step();
        Assert.False(IsCaptured(isPlaying: true));
        // Asked twice, since the choice made with L must outlast a single frame. Leaving play ends
        // it, so returning captures the cursor again.
        Assert.False(IsCaptured(isPlaying: true));
        Assert.False(IsCaptured(isPlaying: false));
        Assert.True(IsCaptured(isPlaying: true));
        Application.IsFocused = false;
        Assert.False(IsCaptured(isPlaying: true));

        // Steps one frame before the update, so each call stands for a frame of the game.
        bool IsCaptured(bool isPlaying)
        {
            Step();
            cursor.Update(isPlaying);
            return Input.IsCursorCaptured;
        }
    }
}
