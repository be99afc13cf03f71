using System.Diagnostics.CodeAnalysis;

namespace Quorlane.Brackmoor.Net;

/// <summary>Typed reads of a property table. A value of another kind fails with an invalid cast.</summary>
public static class HashtableExtension
{
    public static bool TryGetNonNullValue(this PropertyTable table, string key, [NotNullWhen(true)] out object? value) =>
        (value = table[key]) is not null;

    public static T GetOrDefault<T>(this PropertyTable table, string key, T fallback) =>
        table.TryGetNonNullValue(key, out var value) ? (T)value : fallback;

    public static T GetRequired<T>(this PropertyTable table, string key, string whenMissing) =>
        table.TryGetNonNullValue(key, out var value) ? (T)value : throw new InvalidOperationException(whenMissing);
}
