/*
 * Checks how a TabBar moves between tabs, without the gallery. Tab is a controller whose flags
 * make it ask before closing, cover the screen or fail on opening, and Handle records what the bar
 * sets on a tab's button. Tests create pairs through Add, select them by click or by Select, and
 * look at which tab is open, lit and active. A bar change can stay pending: it goes on only when
 * the open tab calls back with true.
 */
namespace Korvena.Tests;

public sealed class TabBarTests : EngineTest
{
    sealed class Tab : TabController<Tab>
    {
        public bool FullScreen;
        public bool Asks;
        public bool Broken;
        /// <summary>
        /// Holds the bar's callback so a test can answer later, even twice. It is null until the
        /// bar has asked to close a tab whose Asks is set.
        /// </summary>
        public Action<bool>? Answer;
        int _unread;

        public override bool IsFullScreen => FullScreen;

        public override void CanClose(Action<bool> callback)
        {
            if (Asks) Answer = callback;
            else base.CanClose(callback);
        }

        public override int GetNotificationsCount() => _unread;

        public void Notify(int unread)
        {
            // Stored before the event is raised, because GetNotificationsCount reads this field
            // when the bar asks for the new count.
            _unread = unread;
            OnNewNotificationEvent();
        }

        protected override void OnOpen()
        {
            if (Broken) throw new InvalidOperationException("broken");
        }

        protected override void OnClose() { }
    }

    sealed class Handle : TabButton
    {
        public bool Lit;
        public int Badge;

        /// <summary>
        /// The setters only store what the bar assigns, so a test can read it back from the fields.
        /// </summary>
        public override bool Selected { set => Lit = value; }
        public override int NotificationCount { set => Badge = value; }
        public override Button Button => SceneObject.GetOrAddComponent<Button>();
    }

    readonly Canvas _canvas;
    readonly TabBar _bar;

    public TabBarTests()
    {
        // Kept in a field because a full-screen tab is expected to be moved directly beneath it.
        _canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        _bar = new SceneObject("Bar").AddComponent<TabBar>();
    }

    [Fact]
    public void The_open_tab_is_left_only_when_it_agrees()
    {
        var (settings, settingsButton) = Add(tab => tab.Asks = true);
        var (play, playButton) = Add();
        // No tab is open yet, so nobody is asked and the settings tab opens at once.
        settingsButton.Button.Click();

        playButton.Button.Click();
        // A refusal leaves everything as it was. The same stored callback is then called with
        // true, and the move to the other tab is carried out.
        settings.Answer!(false);
        Assert.True(settings.IsOpen && settingsButton.Lit && !play.IsOpen);

        settings.Answer!(true);
        Assert.True(play.IsOpen && playButton.Lit && !settings.SceneObject.ActiveSelf && !settingsButton.Lit);
    }

    [Fact]
    public void An_answer_that_comes_after_the_strip_has_closed_is_ignored()
    {
        var (settings, _) = Add(tab => tab.Asks = true);
        var (play, _) = Add();
        _bar.Select(settings);
        _bar.Select(play);
        // Closes the strip while the question is still pending; the late consent must not open the
        // other tab.
        _bar.Unselect();

        settings.Answer!(true);

        Assert.False(play.IsOpen);
    }

    [Fact]
    public void A_full_screen_tab_opens_above_the_current_one()
    {
        var (play, _) = Add(tab => tab.Asks = true);
        var (inspect, inspectButton) = Add(tab => tab.FullScreen = true);
        _bar.Select(play);

        // The open tab has Asks set and its Answer is never called, yet the new tab opens: a
        // full-screen tab does not wait for the current one, which also remains the
        // CurrentController.
        _bar.Select(inspect);

        Assert.True(play.IsOpen && inspect.IsOpen && !inspectButton.Lit);
        Assert.Same(play, _bar.CurrentController);
        Assert.Same(_canvas.Transform, inspect.Transform.Parent);
    }

    [Fact]
    public void A_tab_that_failed_to_open_can_still_be_left()
    {
        var (broken, _) = Add(tab => tab.Broken = true);
        var (play, _) = Add();

        _bar.Select(broken);
        _bar.Select(play);

        // The exception from OnOpen is logged once, and the bar still deactivates the broken tab
        // when moving on.
        Assert.Single(TakeErrors());
        Assert.False(broken.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tab_reports_its_notifications_and_closes_when_destroyed()
    {
        var (friends, button) = Add();
        var states = new List<bool>();
        // Subscribed before Select, otherwise the opening would be missing from the states.
        friends.OpenStateChangedEvent += states.Add;
        _bar.Select(friends);

        friends.Notify(3);
        // Destruction counts as closing: it reports false and clears the static Instance.
        friends.SceneObject.DestroyNow();

        Assert.Equal(3, button.Badge);
        Assert.Equal([true, false], states);
        Assert.Null(Tab.Instance);
    }

    (Tab, Handle) Add(Action<Tab>? setUp = null)
    {
        // Both components get an object of their own. The optional setUp goes to AddComponent, so
        // the flags are in place before the bar receives the tab.
        var (tab, button) = (RectTransform.Create("Tab").SceneObject.AddComponent(setUp),
            RectTransform.Create("Button").SceneObject.AddComponent<Handle>());
        _bar.Add(button, tab);
        return (tab, button);
    }
}
