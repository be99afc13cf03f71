namespace Quorlane.Brackmoor.UI;

/// <summary>A strip of tabs with one open at a time. The open tab is asked before the strip leaves it.</summary>
public class TabBar : View
{
    readonly Dictionary<ITabController, TabButton> _tabControllers = [];

    public ITabController? CurrentController { get; private set; }

    public void Add(TabButton button, ITabController controller) => Register(button, controller, init: true, Select);

    /// <summary>Adds a sub-tab, which slides in from its side when its button is clicked.</summary>
    public void Add(TabButton button, ITabController controller, bool subTab) =>
        Register(button, controller, init: true, tab => Select(tab, subTab));

    /// <summary>Adds a tab that has been initialised elsewhere.</summary>
    public void AddWithout(TabButton button, ITabController controller) => Register(button, controller, init: false, Select);

    public void Select(ITabController controller) => SwitchTo(controller, Open);

    /// <summary>Selects as a sub-tab. It is the overload that says so, not the flag's value.</summary>
    public void Select(ITabController controller, bool subTab) => SwitchTo(controller, OpenSubTab);

    /// <summary>Closes the current tab without asking it.</summary>
    public void Unselect()
    {
        CloseCurrent();
        CurrentController = null;
    }

    void Register(TabButton button, ITabController controller, bool init, Action<ITabController> select)
    {
        if (!button.IsAlive()) throw new ArgumentNullException(nameof(button));
        ArgumentNullException.ThrowIfNull(controller);

        _tabControllers[controller] = button;
        if (init) controller.Init();
        button.Selected = false;
        ShowNotifications();
        button.Button.Clicked += () => select(controller);
        controller.NewNotificationEvent += ShowNotifications;

        void ShowNotifications() => button.NotificationCount = controller.GetNotificationsCount();
    }

    void SwitchTo(ITabController controller, Action<ITabController> open)
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (controller == CurrentController) return;

        if (CurrentController is null || controller.IsFullScreen)
        {
            open(controller);
            return;
        }

        CurrentController.CanClose(agreed =>
        {
            // The strip may have been closed while the player was thinking.
            if (!agreed || CurrentController is null) return;

            CloseCurrent();
            open(controller);
        });
    }

    void Open(ITabController controller)
    {
        controller.Open();
        MakeCurrent(controller);
    }

    void OpenSubTab(ITabController controller)
    {
        controller.OpenSubTab();
        if (CurrentController is not null) controller.PlaySubAnimation(controller.Index, CurrentController.Index);
        MakeCurrent(controller);
    }

    void MakeCurrent(ITabController controller)
    {
        if (controller.IsFullScreen) return;

        CurrentController = controller;
        _tabControllers[controller].Selected = true;
    }

    void CloseCurrent()
    {
        if (CurrentController is not { } current) return;

        current.Close();
        _tabControllers[current].Selected = false;
    }
}
