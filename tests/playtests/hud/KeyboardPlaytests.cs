/*
 * Drives one client by mouse and keyboard through the rules of the captured cursor, then through
 * changes to the game, sound, graphics and control settings in the middle of a match. Play
 * measures the turn of the mouse and the place of the weapon panel before the changes and hands
 * both to ChangesShow, once in the running match and once after the client has been restarted and
 * has joined again. The steps run in a fixed order: the cursor checks end with no window open,
 * while the settings steps go from page to page of one open settings window.
 */
using System.Collections;

namespace Korvena.Playtests;

/// <summary>The cursor, and settings that are changed in the middle of a match.</summary>
public sealed class KeyboardPlaytests : Playtest
{
    static MatchScreen Screen => Body.Match.Screen;
    static HUDView Hud => Screen.PlayerControls.HudView;
    static Rect WeaponPanel => ((RectTransform)Hud.WeaponInfoView.Transform).ScreenRect;

    [Fact]
    public void Windows_free_the_cursor_and_settings_take_hold_and_outlast_a_restart() => Play(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void Changed_settings_are_drawn() => Play("1280x720");

    void Play(string? window)
    {
        var alice = Launch("alice", window, MatchSteps.Brisk);
        Gather("DeathMatch", "Harbour", alice);
        WindowsFreeTheCursor(alice);
        TypingOpensNothing(alice);
        AFreeCursorNeitherLooksNorFires(alice);
        // These are the baselines for ChangesShow, so they come before any setting is touched.
        // TurnOf needs a captured cursor, and its result must not be zero because it is divided by
        // later.
        var (turn, panel) = (TurnOf(alice), alice.Ask(() => WeaponPanel.Center));

        alice.Tap(Key.Escape);
        alice.Click("Настройки");
        ChangeTheGameAndTheSound(alice);
        ChangeTheGraphics(alice);
        ChangeTheControls(alice);
        alice.Screenshot("settings/in-a-match");
        // Escape goes back one level at a time, from the settings to the pause menu and then to
        // the game. The second tap waits until the pause menu is seen.
        alice.Tap(Key.Escape);
        alice.Until(() => Screen.PauseView.IsVisible && !Input.IsCursorCaptured);
        alice.Tap(Key.Escape);
        ChangesShow(alice, turn, panel);
        alice.Screenshot("settings/changed");

        alice.Quit();
        alice = Launch("alice", setUp: MatchSteps.Brisk);
        alice.UntilInMenu();
        // ChangesShow does not look at the volume, so it is checked here, in the menu and before
        // any match is joined.
        Assert.Equal(0.25f, alice.Ask(() => Sound.GetVolume(Sound.MasterBus)));
        JoinMatch("DeathMatch", "Harbour", alice);
        ChangesShow(alice, turn, panel);
    }

    static void WindowsFreeTheCursor(GameClient client)
    {
        client.Until(() => Input.IsCursorCaptured && Screen.WeaponBuyButton.IsVisible);
        foreach (var key in (Key[])[Key.B, Key.M, Key.Escape])
        {
            client.Tap(key);
            client.Until(() => !Input.IsCursorCaptured);
            // With one window open, the keys of the chat and the buy menu must not add a second
            // one. After B, for example, the buy menu alone is still counted.
            client.Tap(Key.M);
            client.Tap(Key.B);
            Assert.Equal(1, client.Ask(() => OpenWindows()));
            client.Tap(Key.Escape);
            client.Until(() => Input.IsCursorCaptured && OpenWindows() == 0);
        }
    }

    /// <summary>
    /// Counts the buy menu, the chat and the pause menu only; an open settings window does not
    /// raise the number.
    /// </summary>
    static int OpenWindows() => ((View[])[Screen.WeaponBuyView, Screen.ChatView, Screen.PauseView]).Count(view => view.IsVisible);

    static void TypingOpensNothing(GameClient client)
    {
        client.Tap(Key.M);
        client.Until(() => Input.IsTyping);
        foreach (var letter in "blob")
        {
            // Each letter is sent both as text and as a key press, as a real keyboard does. B
            // would open the buy menu and L would switch the cursor if the presses got past the
            // chat field.
            client.Do(() => Input.Feed.Type(letter));
            client.Tap(Enum.Parse<Key>($"{letter}", ignoreCase: true));
        }

        Assert.Equal(("blob", 1, false), client.Ask(() => (Screen.ChatView._field.Text, OpenWindows(), Input.IsCursorCaptured)));
        client.Tap(Key.Enter);
        // Sending leaves the chat open with its field still taking text, so Escape is needed to
        // get back to the game.
        client.Until(() => Screen.ChatView._contentText.Value.Contains("blob") && Input.IsTyping);
        client.Tap(Key.Escape);
        client.Until(() => Input.IsCursorCaptured && OpenWindows() == 0);
    }

    static void AFreeCursorNeitherLooksNorFires(GameClient client)
    {
        // The gun has to be ready first, or a full magazine after the click would prove nothing
        // about the cursor.
        client.Until(() => Body.InHand is GunController { IsReady: true });
        client.Tap(Key.L);
        // The engine's Screen is written in full because the Screen property of this class hides
        // it.
        client.Play(() => Hands.ClickAt(Korvena.Engine.Screen.Size / 2));
        Assert.Equal(0, TurnOf(client), 0.01f);
        Assert.True(client.Ask(() => ((GunController)Body.InHand!).IsMagazineFull()));
        // L switches the cursor back to captured, which the measurement that follows in Play
        // relies on.
        client.Tap(Key.L);
    }

    /// <summary>The degrees that a hundred pixels of mouse travel turn the player.</summary>
    static float TurnOf(GameClient client)
    {
        var yaw = client.Ask(() => Body.Self.Transform.EulerAngles.Y);
        client.Do(() => Input.Feed.MoveMouse(new Vector2(100, 0)));
        // The mouse travel is only fed in above; the wait gives the client frames in which to turn
        // the player.
        client.Play(() => Hands.Wait(0.2f));
        // The difference is taken around the circle, so a turn from 350 to 10 degrees counts as
        // 20.
        return Maths.DeltaAngle(yaw, client.Ask(() => Body.Self.Transform.EulerAngles.Y));
    }

    static void ChangeTheGameAndTheSound(GameClient client)
    {
        client.Click("4:3");
        client.Click("Классическое");
        client.Click("Счётчик кадров/Toggle");
        client.Click("Звук");
        client.UntilShown("Применить изменения?");
        client.Click("Отмена");
        // Cancelling stays on the game page and applies nothing: a 1280x720 picture has an aspect
        // of about 1.78, while the chosen 4:3 would give 1.33.
        Assert.True(client.Ask(() => GameSettingsController.Instance!.IsOpen && Body.Match.MainCamera.Aspect > 1.7f));
        // Leaving the page again and answering yes applies the three changes, which ChangesShow
        // checks later.
        client.Click("Звук");
        client.Click("Да");

        client.Until(() => AudioSettingsController.Instance!.IsOpen);
        // The field is found by its label, which is asked of the client so that the path follows
        // the language in use.
        client.Type($"{client.Ask(() => LocalizedTerms.AudioSettings.Volume)}/NumberSlider/Field", "0.25");
        client.Tap(Key.Enter);
        client.Click("Apply");
        client.Until(() => Sound.GetVolume(Sound.MasterBus) == 0.25f && !Dialogs.IsAnyShown);
    }

    static void ChangeTheGraphics(GameClient client)
    {
        client.Click("Графика");
        client.Click("Selector/Next");
        // Several settings offer this same choice, so a name alone would be ambiguous. The centres
        // are collected in one go and then clicked by position.
        foreach (var lowest in client.Ask(() => Eyes.Named("Очень низкое").Select(choice => choice.ScreenRect.Center).ToArray()))
            client.Play(() => Hands.ClickAt(lowest));
        client.Click("Apply");
        client.Until(() => RenderQuality.AntiAliasing == 2 && !Dialogs.IsAnyShown);
    }

    static void ChangeTheControls(GameClient client)
    {
        client.Click("Управление");
        // Twice the sensitivity is expected to double the turn, which ChangesShow checks as a
        // ratio of 2.
        client.Type($"{client.Ask(() => LocalizedTerms.ControlSettings.Sensitivity)}/NumberSlider/Field", "2");
        client.Tap(Key.Enter);
        client.Click("CrosshairColor/Button");
        client.Type($"{client.Ask(() => LocalizedTerms.CrosshairSettings.HexCode)}/Field", "ff0000");
        client.Tap(Key.Enter);
        client.Click("Select");

        client.Click("Layout/Button");
        client.Until(() => SceneObject.FindComponent<ZoneEditor>() is { IsEnabled: true });
        client.Play(() => MoveAndEnlargeTheWeaponPanel());
        client.Click("Toolbar/Row/Apply");
        client.Until(() => ControlsSettingsManager.Instance.Model.CustomSettings is not null && !Dialogs.IsAnyShown);
        // Leaves the layout editor; the two Escapes in Play then lead through the pause menu to
        // the game.
        client.Tap(Key.Escape);
    }

    static IEnumerator MoveAndEnlargeTheWeaponPanel()
    {
        // The click picks the panel, so that the size slider used last acts on it. The grip is
        // read afterwards, and the drag carries it 400 to the left and 200 up.
        yield return Hands.Click("Container/WeaponInfoView");
        var grip = Eyes.Named("Container/WeaponInfoView").Single().ScreenRect.Center;
        yield return Hands.Drag(grip, grip + new Vector2(-400, 200));
        yield return Hands.ClickAt(
            ControlsCustomizationController.Instance!._sizeCustomizationField._slider.RectTransform.ScreenRect.Center);
    }

    static void ChangesShow(GameClient client, float formerTurn, Vector2 formerPanel)
    {
        // TurnOf below works only with a captured cursor.
        client.Until(() => Input.IsCursorCaptured);
        client.Until(() => Body.Match.FpsCamera.FieldOfView == PlayerFPSCamera.ClassicFov && Eyes.Reads("FPS"));
        Assert.Equal((3, 3, 2), client.Ask(() => (RenderQuality.MaxLodLevel, RenderQuality.TextureMipLimit, RenderQuality.AntiAliasing)));
        // A ratio to the earlier turn keeps the check free of the actual degrees: 12 before and 24
        // now would give 2.
        Assert.Equal(2, TurnOf(client) / formerTurn, 0.01f);
        client.Until(() => Body.Match.MainCamera.Aspect == 4 / 3f);
        Assert.True(client.Ask(() => Hud.AimView._crosshair.CenterPoint.GetComponent<Image>()!.Color == Color.Hex(0xFF0000)));
        // Only the height is compared with the baseline. The drag of 200 has to arrive as 190 to
        // 230, so a centre formerly at 100 must now lie between 290 and 330.
        Assert.InRange(client.Ask(() => WeaponPanel.Center.Y) - formerPanel.Y, 190, 230);
        Assert.InRange(client.Ask(() => WeaponPanel.Width), 400, 470);
    }
}
