using System.Globalization;
using Korvena.Desktop;
using Raylib_cs;

namespace Korvena.Playtests;

/// <summary>The real window's own mouse, clicked as a touchpad taps: down and up again between two frames.</summary>
public sealed class WindowClickPlaytests : Playtest
{
    const string Message = "Сервер ответил";

    static int _answers;

    [Fact]
    public void A_click_shorter_than_a_frame_is_one_click()
    {
        var display = StartDisplay(1280, 720);
        var client = Launch("anna", "1280x720", ClientMain.UseWindowInput, display: display);
        client.Register();

        var ok = Ask(client);
        client.Screenshot("input/quick-click-before");
        display.Run("xdotool", "mousemove", Pixels(ok.X), Pixels(ok.Y), "mousedown", "1", "mouseup", "1");
        client.Until(() => _answers == 1 && !Eyes.Reads(Message));
        client.Screenshot("input/quick-click-after");

        // The same through the device alone, as the window's callback hands it a press and its release within one frame.
        ok = Ask(client);
        client.Do(() =>
        {
            var at = ok;
            var buttons = ((RaylibInput)Input.Device!).Buttons!;
            buttons.Record(MouseButton.Left, isDown: true, at);
            buttons.Record(MouseButton.Left, isDown: false, at);
        });
        client.Until(() => !Eyes.Reads(Message));
        client.Play(() => Hands.Wait(0.5f));
        Assert.Equal(2, client.Ask(() => _answers));
        client.Quit();
    }

    /// <summary>Shows a question, and tells where its button has come to rest, in the window's pixels from the top left.</summary>
    static Vector2 Ask(GameClient client)
    {
        client.Do(() => Dialogs.Message("Связь", Message, () => _answers++));
        Vector2? last = null;
        client.Until(() => last == (last = Eyes.Reachable(LocalizedTerms.Common.Ok)?.ScreenRect.Center) && last is not null);
        return client.Ask(() => Eyes.Reachable(LocalizedTerms.Common.Ok)!.ScreenRect.Center is var button
            ? button with { Y = Screen.Height - button.Y }
            : default);
    }

    static string Pixels(float value) => Maths.RoundToInt(value).ToString(CultureInfo.InvariantCulture);
}
