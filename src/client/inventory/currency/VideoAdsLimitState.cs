namespace Quorlane.Brackmoor.Inventory;

/// <summary>The videos counted in the window that began at <c>Time</c>, in Unix seconds.</summary>
public sealed class VideoAdsLimitState
{
    public long Time;
    public int Count;

    public bool Allows(long now, int limit, int interval) => IsOver(now, interval) || Count < limit;

    public void CountVideo(long now, int interval)
    {
        if (IsOver(now, interval)) (Time, Count) = (now, 0);
        Count++;
    }

    public bool IsOver(long now, int interval) => Time + interval < now;
}
