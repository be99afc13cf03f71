namespace Quorlane.Brackmoor.Core;

public static class LinqExtension
{
    /// <summary>Any one element, or the default when there is none.</summary>
    public static T? Random<T>(this IEnumerable<T> enumerable)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        var items = enumerable as IList<T> ?? [.. enumerable];
        return items.Count == 0 ? default : items[System.Random.Shared.Next(items.Count)];
    }
}
