namespace Quorlane.Brackmoor.UI;

/// <summary>The button of one tab in a <see cref="TabBar"/>.</summary>
public abstract class TabButton : View
{
    public abstract bool Selected { set; }

    public abstract int NotificationCount { set; }

    public abstract Button Button { get; }
}
