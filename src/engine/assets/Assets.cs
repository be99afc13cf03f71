namespace Korvena.Engine;

/// <summary>The table of loadable things, keyed by path (ignoring case) and type. A path is only a key, never a file.</summary>
public static class Assets
{
    static readonly OrderedDictionary<string, List<Entry>> Entries = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Paths => Entries.Keys;

    /// <summary>Lists an asset, built on first use. Scene objects made by <paramref name="build"/> are templates.</summary>
    public static void Add<T>(string path, Func<T> build) where T : class
    {
        if (!Entries.TryGetValue(path, out var entries)) Entries[path] = entries = [];
        entries.RemoveAll(entry => entry.Type == typeof(T));
        entries.Add(new Entry(path, typeof(T), build));
    }

    /// <summary>A template can be asked for as its object or as any component on its root.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!Entries.TryGetValue(path, out var entries)) return null;
        foreach (var entry in entries)
            if (entry.As<T>() is { } asset) return asset;
        return null;
    }

    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\"");

    /// <summary>Everything of the type at the path or below it, in the order in which it was listed.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        folder = folder.TrimEnd('/');
        return [.. Paths.Where(path => IsWithin(path, folder)).ToArray().SelectMany(At<T>)];
    }

    /// <summary>Lets go of a built asset; the next load builds it anew. Whoever still holds it can go on using it.</summary>
    public static void Unload(object asset)
    {
        foreach (var entry in Entries.Values.SelectMany(entries => entries)) entry.Forget(asset);
    }

    internal static void Reset() => Entries.Clear();

    static bool IsWithin(string path, string folder) =>
        folder.Length == 0 || (path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
            && (path.Length == folder.Length || path[folder.Length] == '/'));

    static IEnumerable<T> At<T>(string path) where T : class =>
        Entries.TryGetValue(path, out var entries) ? entries.Select(entry => entry.As<T>()).OfType<T>() : [];

    sealed class Entry(string path, Type type, Func<object> build)
    {
        object? _built;

        public Type Type => type;

        public T? As<T>() where T : class
        {
            var isTemplate = type.IsAssignableTo(typeof(Entity));
            var mayMatch = type.IsAssignableTo(typeof(T)) || typeof(T).IsAssignableTo(type)
                || (isTemplate && (typeof(T).IsAssignableTo(typeof(Entity)) || typeof(T).IsInterface));
            if (!mayMatch) return null;

            var built = _built ??= Build();
            var root = built as SceneObject ?? (built as Component)?.SceneObject;
            return built as T ?? root as T ?? root?.GetComponent<T>();
        }

        public void Forget(object asset)
        {
            if (_built == asset) _built = null;
        }

        object Build()
        {
            var built = Stage.BuildTemplate(build);
            if (built is Asset { Name: "" } asset) asset.Name = path[(path.LastIndexOf('/') + 1)..];
            return built;
        }
    }
}
