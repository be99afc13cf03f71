namespace Quorlane.Brackmoor.UI;

/// <summary>A tab, as its <see cref="TabBar"/> sees it.</summary>
public interface ITabController
{
    /// <summary>Sent to the tab's animator as it opens and as it closes.</summary>
    const string OpenTrigger = "open", CloseTrigger = "close";

    /// <summary>Raised when <see cref="GetNotificationsCount"/> has changed.</summary>
    event Action? NewNotificationEvent;

    /// <summary>A full-screen tab opens above the current one and never becomes current.</summary>
    bool IsFullScreen { get; }

    bool IsCanvasGroupVisible { get; }

    int Index { get; set; }

    void Init();

    void Open();

    void OpenSubTab();

    void Close();

    /// <summary>The answer may come frames later, after a question to the player.</summary>
    void CanClose(Action<bool> callback);

    int GetNotificationsCount();

    void PlaySubAnimation(int from, int to);
}
