/*
 * Loads the main menu in states that normal play avoids, such as no session, a missing tab or a
 * lost connection, and checks what stays visible and usable. The smaller tests present a single
 * button or dialog and click through it. An expected error has to be removed with TakeErrors, or
 * EngineTest fails the test on disposal; a warning does not.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

/// <summary>The frame of the menus when something goes wrong, and its smaller buttons and dialogs.</summary>
public sealed class ShellTests : BackendTest
{
    public ShellTests() => GameContent.Register();

    static MainController Main => MainController.Instance!;

    public override void Dispose()
    {
        // The hook is static and would otherwise carry a test's handler, even the throwing one,
        // into later tests.
        Display.SetSystemUiFlags = null;
        base.Dispose();
    }

    [Fact]
    public void Without_a_session_the_form_replaces_all_but_the_backdrop_and_the_splash_gives_up_in_time()
    {
        // The client refuses this address by itself, so the form can be tested with its reason and
        // without a server.
        SettingsStore.SetString(VeldrixApiClient.EndpointKey, "http://localhost/veldrix-api");
        Stage.LoadNow(Scenes.Main);
        StepUntil(() => Shown("Войти") is not null);
        Assert.Contains(SceneObject.FindComponents<Text>(), line => line.Value.StartsWith("Non-development builds require HTTPS."));
        Assert.False(Shown("Войти")!.GetComponentInParent<Button>()!.Interactable);
        Assert.Equal((false, true), (IsDrawn("Canvas"), IsDrawn("BackgroundCanvas")));

        // Steps of a whole second get through the wait in few frames: 18 stay short of the 20
        // second limit and 3 more pass it.
        StepFor(18, frameTime: 1);
        Assert.True(Main._splashScreen.IsVisible);
        StepFor(3, frameTime: 1);
        Assert.False(Main._splashScreen.IsVisible);
        Assert.Contains("exceeded 20 seconds", Assert.Single(TakeErrors()));

        // Removing the gate has to give the main canvas back, or the menu would stay hidden after
        // it.
        Only<VeldrixAccountGate>().SceneObject.Destroy();
        Step();
        Assert.True(IsDrawn("Canvas"));

        static bool IsDrawn(string canvas) => SceneObject.Find(canvas)!.GetRequireComponent<Canvas>().Enabled;
    }

    [Fact]
    public void A_tab_that_cannot_be_loaded_leaves_the_earlier_ones_usable()
    {
        Finish(StartServer().Register("Анна", Password));
        // An empty scene under the tab's name loads without trouble but holds no controller, which
        // is the failure wanted here.
        Stage.Define(nameof(FriendsController), () => { });
        Stage.LoadNow(Scenes.Main);
        var errors = new List<string>();
        StepUntil(() =>
        {
            // TakeErrors empties the queue each time, so the condition keeps what it took for the
            // check that follows.
            errors.AddRange(TakeErrors());
            return errors.Count > 0;
        });
        Assert.Contains("FriendsController not found", Assert.Single(errors));

        Click(Main._sidebar._profileButton);
        // This click must change nothing: the profile tab stays the current one.
        Click(Main._sidebar._clanButton);
        Assert.Same(ProfileController.Instance, Main._sidebar.CurrentController);

        var states = new List<bool>();
        ProfileController.Required.OpenStateChangedEvent += states.Add;
        Main.OnFailedHandler();
        Assert.True(Main._splashScreen.IsVisible);
        Main.OnConnectedToRavik();
        // The failure closes the open tab behind the splash screen, and the connection opens the
        // same tab again.
        Assert.Equal([false, true], states);
        Assert.False(Main._splashScreen.IsVisible);
    }

    [Fact]
    public void The_system_bars_are_hidden_again_whenever_they_could_have_come_back()
    {
        var requests = new List<int>();
        Display.SetSystemUiFlags = requests.Add;
        AndroidImmersiveMode.Install();
        Step();

        Present();
        foreach (var focused in (bool[])[false, true])
        {
            Application.IsFocused = focused;
            Step();
        }

        // One request each for the installation, the new scene and the regained focus; losing
        // focus adds none.
        Assert.Equal([5894, 5894, 5894], requests);
        Assert.Equal(0.5f, CanvasUtility.GetMainCanvas().WidthOrHeightMatch);

        // A platform that refuses must cost no more than a warning when the next scene loads.
        Display.SetSystemUiFlags = _ => throw new InvalidOperationException("no activity");
        Present();
        Assert.Contains("Could not enable Android immersive mode: no activity", Warnings);
    }

    [Theory]
    [InlineData("Закрыть")]
    [InlineData("Понятно")]
    public void Either_answer_closes_the_privacy_notice(string answer)
    {
        Stage.LoadNow(Boot.FirstScene);
        // Keeps the first scene's own controller from acting while the notice is opened by hand.
        Only<WelcomeController>().Enabled = false;
        var notice = Only<PrivacyPoliceDialog>();
        notice.Show();

        Click(answer);

        Assert.False(notice.IsVisible);
    }

    [Fact]
    public void The_settings_button_leads_to_the_page_that_was_chosen()
    {
        // Add hands out the button before the arguments of With are evaluated, so the popup can be
        // stored in its field in the same expression.
        Present(() =>
            Button("Настройки").At(Anchor.Centre).Add(out SettingsButton button).With(Navigation.Popup("Pages", out button._popupMenu)));
        var chosen = new List<string>();
        Only<SettingsButton>().VideoSettingsHandler = () => chosen.Add("video");
        Only<SettingsButton>().ControlSettingsHandler = () => chosen.Add("controls");

        foreach (var entry in (string[])[LocalizedTerms.ControlSettings.Title, LocalizedTerms.VideoSettings.Title])
        {
            Click("Настройки");
            Click(entry);
        }

        // The exact list shows that each entry called its own handler, and only once, in the order
        // clicked.
        Assert.Equal(["controls", "video"], chosen);
    }

    [Fact]
    public void The_messages_button_changes_its_face_while_something_is_unread()
    {
        Present(() => Group("Messages").Add(out SidebarMessagesButton button).With(
            Label("Нет писем").Ref(out button._button),
            Badge("").Ref(out button._buttonWithNotification).Ref(out button._notificationCountText)));
        var messages = Only<SidebarMessagesButton>();

        // Going from 3 back to 0 tests the change in both directions, and Single requires that
        // only one of the two faces is found at a time.
        foreach (var (count, face) in new[] { (3, "3"), (0, "Нет писем") })
        {
            messages.NotificationCount = count;
            Assert.Equal(face, Assert.Single(messages.GetComponentsInChildren<Text>()).Value);
        }
    }
}
