namespace Korvena.Engine;

/// <summary>The scenes that can be loaded and those that are. Loads take effect in order, at the start of a frame.</summary>
public static class Stage
{
    static readonly Dictionary<string, Definition> Definitions = new(StringComparer.OrdinalIgnoreCase);
    static readonly Queue<Request> Requests = [];
    static Scene? _sceneBeingBuilt;

    /// <summary>Never live, so templates get no callbacks.</summary>
    internal static readonly Scene Templates = new("Templates");
    internal static readonly Scene Persistent = new("Persistent") { IsLive = true };
    internal static readonly List<Scene> LiveScenes = [Persistent];

    public static event Action<Scene>? SceneLoaded;

    public static Scene ActiveScene { get; set; } = Open("Start");
    public static IEnumerable<Scene> LoadedScenes => LiveScenes.Skip(1);
    public static IEnumerable<string> DefinedScenes => Definitions.Keys;

    internal static Scene SceneForNewObjects => _sceneBeingBuilt ?? ActiveScene;

    /// <param name="build">Makes the scene's objects. They all wake together after it returns.</param>
    /// <param name="prepare">Heavy work that touches no scene; it runs on a worker first, while frames go on.</param>
    /// <param name="release">Lets go of what the preparation made, for a load that failed before its scene could take it.</param>
    public static void Define(string name, Action build, Action? prepare = null, Action? release = null) =>
        Definitions[name] = new Definition(name, build, prepare, release);

    public static bool IsDefined(string name) => Definitions.ContainsKey(name);
    public static Scene? FindScene(string name) => LiveScenes.Find(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Like <see cref="LoadAsync"/>, for callers that do not look at the outcome: an unknown name throws.</summary>
    public static void Load(string name, bool additive = false) => LoadAsync(Require(name).Name, additive);

    public static SceneOperation LoadAsync(string name, bool additive = false)
    {
        if (!Definitions.TryGetValue(name, out var definition))
            return Enqueue(Task.CompletedTask, operation => operation.Finish($"There is no scene \"{name}\""));

        var preparation = definition.Prepare is null ? Task.CompletedTask : Task.Run(definition.Prepare);
        var load = Enqueue(preparation, operation =>
        {
            preparation.GetAwaiter().GetResult();
            operation.Scene = Swap(definition, additive);
            operation.Finish();
        });
        load.ReleasePreparation = definition.Release;
        return load;
    }

    /// <summary>Loads inside this call; for start-up, before the first frame.</summary>
    public static Scene LoadNow(string name, bool additive = false)
    {
        var definition = Require(name);
        definition.Prepare?.Invoke();
        return Swap(definition, additive);
    }

    public static SceneOperation Unload(Scene scene) => Enqueue(Task.CompletedTask, operation =>
    {
        Close(scene);
        operation.Finish();
    });

    /// <summary>Objects made inside <paramref name="build"/> belong to no scene and never wake; they are there to be cloned.</summary>
    public static T BuildTemplate<T>(Func<T> build) => BuildInto(Templates, build);

    /// <summary>Builds a scene's objects without waking them.</summary>
    internal static Scene BuildDormant(string name)
    {
        var definition = Require(name);
        var scene = new Scene(definition.Name);
        return BuildInto(scene, () =>
        {
            definition.Build();
            return scene;
        });
    }

    internal static void ApplyRequests()
    {
        // Requests made by the scenes that wake here wait for the next frame.
        for (var left = Requests.Count; left > 0 && Requests.Peek().Preparation.IsCompleted; left--)
        {
            var request = Requests.Dequeue();
            try
            {
                request.Apply(request.Operation);
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure);
                request.Operation.Finish(failure.Message);
            }
        }

        if (Requests.TryPeek(out var waiting))
            waiting.Operation.Progress = Maths.Lerp(waiting.Operation.Progress, 0.9f, 2f * Time.UnscaledDelta);
    }

    internal static void DestroyEverything()
    {
        foreach (var scene in LoadedScenes.ToArray()) Close(scene);
        Persistent.DestroyContents();
        ActiveScene.DestroyContents();
        Requests.Clear();
    }

    internal static void Reset()
    {
        Definitions.Clear();
        SceneLoaded = null;
    }

    static Definition Require(string name) =>
        Definitions.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\"", nameof(name));

    static SceneOperation Enqueue(Task preparation, Action<SceneOperation> apply)
    {
        var operation = new SceneOperation();
        Requests.Enqueue(new Request(preparation, apply, operation));
        return operation;
    }

    static Scene Swap(Definition definition, bool additive)
    {
        var scene = BuildDormant(definition.Name);
        if (!additive)
        {
            foreach (var old in LoadedScenes.ToArray()) Close(old);
            ActiveScene.DestroyContents();
            ActiveScene.IsLive = false;
            LiveScenes.Remove(ActiveScene);
            ActiveScene = scene;
        }

        LiveScenes.Add(scene);
        scene.Wake();
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    static T BuildInto<T>(Scene scene, Func<T> build)
    {
        var outer = _sceneBeingBuilt;
        _sceneBeingBuilt = scene;
        try
        {
            return build();
        }
        finally
        {
            _sceneBeingBuilt = outer;
        }
    }

    static Scene Open(string name)
    {
        var scene = new Scene(name) { IsLive = true };
        LiveScenes.Add(scene);
        return scene;
    }

    static void Close(Scene scene)
    {
        scene.DestroyContents();
        scene.IsLive = false;
        LiveScenes.Remove(scene);
        if (scene == ActiveScene) ActiveScene = LoadedScenes.FirstOrDefault() ?? Open("Empty");
    }

    sealed record Definition(string Name, Action Build, Action? Prepare, Action? Release);

    sealed record Request(Task Preparation, Action<SceneOperation> Apply, SceneOperation Operation);
}
