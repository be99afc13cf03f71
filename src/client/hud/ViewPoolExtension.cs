namespace Quorlane.Brackmoor.Game.UI;

public static class ViewPoolExtension
{
    /// <summary>Shows a view for each item and hides the rest. Items that the pool has no view for are left out.</summary>
    public static IEnumerable<(TView View, TItem Item)> Pair<TView, TItem>(this ViewPool<TView> pool, IReadOnlyCollection<TItem> items)
        where TView : View => pool.GetItems(Math.Min(items.Count, pool.Count)).Zip(items);
}
