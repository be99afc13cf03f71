namespace Quorlane.Brackmoor.Core;

/// <summary>Logged loading of assets by path.</summary>
public static class ResourcesUtility
{
    static readonly Log Log = Log.Create(typeof(ResourcesUtility));

    public static T Load<T>(string path) where T : class => LoadNullable<T>(path) ?? throw new ResourceNotFoundException(path);

    public static T? LoadNullable<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Log.DebugEnabled) Log.Debug($"Loading resource {path}");
        var asset = Assets.Load<T>(path);
        if (Log.DebugEnabled && asset is not null) Log.Debug($"Resource {path} successfully loaded");
        return asset;
    }

    public static T[] LoadAll<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        Log.Debug($"Loading resources {path}");
        T[] assets = [.. Assets.LoadAll<T>(path)];
        Log.Debug($"Resources {path} successfully loaded");
        return assets;
    }

    /// <summary>A missing asset is not an error here: the request completes with none.</summary>
    public static Task<T?> LoadAsync<T>(string path) where T : class
    {
        Log.Debug($"Loading async resource {path}");
        return Task.FromResult(Assets.Load<T>(path));
    }

    /// <summary>The only asset of the type among the settings.</summary>
    public static T LoadSettings<T>() where T : class =>
        LoadAll<T>(Constants.Settings) is [var only]
            ? only
            : throw new ResourceNotFoundException($"{Constants.Settings} with type {typeof(T).FullName}");

    public static void Unload(object o)
    {
        ArgumentNullException.ThrowIfNull(o);
        Log.Debug($"Unloading resource {o}");
        Assets.Unload(o);
        Log.Debug("Unloaded successfully...");
    }

    public static void UnloadNullable(object? o)
    {
        if (o is not null) Unload(o);
    }
}
