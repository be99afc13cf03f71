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

    /// <summary>What has been built so far, of the type.</summary>
    public static IEnumerable<T> Loaded<T>() where T : class => AllEntries.Select(entry => entry.Built).OfType<T>();

    /// <summary>Lets go of a built asset; the next load builds it anew. Whoever still holds it can go on using it.</summary>
    public static void Unload(object asset)
    {
        foreach (var entry in AllEntries) entry.Forget(asset);
    }

    /// <summary>
    /// Lets go of every built asset that nothing outside the table holds, so that its memory, and the device's copy of it, can
    /// be taken back; the next load builds it anew. What is still held somewhere stays in the table. The collection that tells
    /// the two apart runs on a worker; the release is done once the table has taken back what survived it.
    /// </summary>
    public static AssetRelease ReleaseUnused()
    {
        var release = new AssetRelease();
        Release(release, [.. AllEntries.Where(entry => entry.LetGo())]);
        return release;
    }

    internal static void Reset() => Entries.Clear();

    static IEnumerable<Entry> AllEntries => Entries.Values.SelectMany(entries => entries);

    static async void Release(AssetRelease release, Entry[] letGo)
    {
        await Task.Run(CollectEverything);
        var kept = letGo.Count(entry => entry.TakeBack());
        release.Finish(letGo.Length - kept);
    }

    static void CollectEverything()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    static bool IsWithin(string path, string folder) =>
        folder.Length == 0 || (path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
            && (path.Length == folder.Length || path[folder.Length] == '/'));

    static IEnumerable<T> At<T>(string path) where T : class =>
        Entries.TryGetValue(path, out var entries) ? entries.Select(entry => entry.As<T>()).OfType<T>() : [];

    sealed class Entry(string path, Type type, Func<object> build)
    {
        object? _built;

        /// <summary>What was built before a release, while the release finds out whether anything else holds it.</summary>
        WeakReference? _letGo;

        public Type Type => type;
        public object? Built => _built;

        public T? As<T>() where T : class
        {
            var isTemplate = type.IsAssignableTo(typeof(Entity));
            var mayMatch = type.IsAssignableTo(typeof(T)) || typeof(T).IsAssignableTo(type)
                || (isTemplate && (typeof(T).IsAssignableTo(typeof(Entity)) || typeof(T).IsInterface));
            if (!mayMatch) return null;

            var built = _built ??= _letGo?.Target ?? Build();
            _letGo = null;
            var root = built as SceneObject ?? (built as Component)?.SceneObject;
            return built as T ?? root as T ?? root?.GetComponent<T>();
        }

        public void Forget(object asset)
        {
            if (_built == asset) _built = null;
        }

        /// <returns>Whether there was anything to let go of.</returns>
        public bool LetGo()
        {
            if (_built is null) return false;
            (_letGo, _built) = (new WeakReference(_built), null);
            return true;
        }

        /// <returns>Whether what was let go of is still held elsewhere, and so is the table's again.</returns>
        public bool TakeBack()
        {
            _built ??= _letGo?.Target;
            _letGo = null;
            return _built is not null;
        }

        object Build()
        {
            var built = Stage.BuildTemplate(build);
            if (built is Asset { Name: "" } asset) asset.Name = path[(path.LastIndexOf('/') + 1)..];
            return built;
        }
    }
}
