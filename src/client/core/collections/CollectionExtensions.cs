/*
 * Shuffles a list in place: from the end down, each slot swaps with a random one up to itself.
 */
namespace Quorlane.Brackmoor.Core;

public static class CollectionExtensions
{
    static readonly Random rng = new();

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The upper bound is exclusive, so the added one lets an element stay put.
            var picked = rng.Next(last + 1);
            (list[picked], list[last]) = (list[last], list[picked]);
        }
    }
}
