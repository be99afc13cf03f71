/*
 * Keeps three rows in order of age and reuses them for new kills. LogKill fills a hidden row, or
 * else the oldest, and when the view is hidden it also shows it and starts the routine that
 * retires rows after three seconds. That routine hides the view once no row is left, so the next
 * kill starts it again.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The last few kills, oldest first.</summary>
public sealed class KillLogView : View
{
    public const float HideAfterSec = 3;
    public const int MaxCount = 3;

    [Authored] internal KillLogItemView _logItemViewBlueform = null!;

    /// <summary>The visible rows come first.</summary>
    List<KillLogItemView> Pool => field ??= [.. Enumerable.Range(0, MaxCount).Select(_ => CreateRow())];

    public void LogKill(RoomPlayer killer, RoomPlayer? assist, RoomPlayer dead, WeaponParameters weapon, bool headShot, bool penetrated)
    {
        // The first hidden row follows directly after the visible ones, so taking it keeps the
        // order of age.
        var row = Pool.Find(item => !item.IsVisible) ?? RecycleOldest();
        row.Set(killer, assist, dead, weapon, headShot, penetrated);
        row.Show();
        // A visible view already has its hiding routine running.
        if (IsVisible) return;

        Show();
        StartRoutine(HideRows());
    }

    KillLogItemView CreateRow()
    {
        _logItemViewBlueform.Hide();
        return _logItemViewBlueform.Clone(_logItemViewBlueform.Transform.Parent);
    }

    KillLogItemView RecycleOldest()
    {
        // The row moves to the end of both the list and its siblings, so that the order on screen
        // matches the pool: A, B, C becomes B, C, A.
        var row = Pool[0];
        Pool.RemoveAt(0);
        Pool.Add(row);
        row.Hide();
        row.Transform.SetAsLastSibling();
        return row;
    }

    IEnumerator HideRows()
    {
        while (Pool[0].IsVisible)
        {
            // A row filled at 10.0 and checked at 11.2 has 1.8 seconds left. The sum is done again
            // after each wait, because LogKill may have recycled the first row meanwhile.
            var secondsLeft = HideAfterSec - (Time.Now - Pool[0].Time);
            if (secondsLeft < 0) RecycleOldest();
            else yield return Wait.Seconds(secondsLeft);
        }

        Hide();
    }
}
