using System.Collections;

namespace Quorlane.Brackmoor.Core;

/// <summary>Takes a piece of user interface out of a scene of its own and holds it, inactive, until it is asked for.</summary>
public sealed class SceneBlueform : LazySingleton<SceneBlueform>
{
    const string Tag = nameof(SceneBlueform);

    /// <summary>Run it to its end, then take the piece with <see cref="Singleton{T}"/>.</summary>
    public IEnumerator LoadBlueform<T>(string sceneName) where T : Component
    {
        if (Stage.FindScene(sceneName) is null) yield return Load<T>(sceneName);
        if (Stage.FindScene(sceneName) is not { } scene) yield break;

        foreach (var piece in Pieces<T>(scene))
        {
            piece.SceneObject.SetActive(false);
            piece.Transform.SetParent(Transform, keepWorldPose: false);
        }

        var unloading = Stage.Unload(scene);
        while (!unloading.IsDone) yield return null;
    }

    /// <summary>Moves the piece out of the holder, so each load serves one call.</summary>
    public T Singleton<T>(Transform? parent, bool active) where T : Component
    {
        var piece = GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"Blueform with type {typeof(T).FullName} not found");
        piece.Transform.SetParent(parent, keepWorldPose: false);
        piece.SceneObject.SetActive(active);
        return piece;
    }

    protected override void OnCreate()
    {
        Transform.SetParent(CanvasUtility.GetMainCanvas().Transform, keepWorldPose: false);
        Transform.SetAsFirstSibling();
    }

    static IEnumerator Load<T>(string sceneName) where T : Component
    {
        if (Log2.LogEnabled) Log2.Log(Tag, $"Loading {sceneName}");
        if (!Stage.IsDefined(sceneName)) throw new InvalidOperationException($"Could not start loading scene '{sceneName}'.");

        Stage.SceneLoaded += HidePieces;
        var loading = Stage.LoadAsync(sceneName, additive: true);
        while (!loading.IsDone) yield return null;

        Stage.SceneLoaded -= HidePieces;
        if (loading.Error is { } error) throw new InvalidOperationException($"Could not load scene '{sceneName}': {error}");

        // Before the frame is drawn, so that nothing flashes up. It also leaves by itself, in case this routine is abandoned.
        void HidePieces(Scene scene)
        {
            if (scene != Stage.FindScene(sceneName)) return;

            Stage.SceneLoaded -= HidePieces;
            foreach (var piece in Pieces<T>(scene)) piece.SceneObject.SetActive(false);
        }
    }

    static T[] Pieces<T>(Scene scene) where T : Component =>
        [.. scene.Roots.Select(root => root.GetComponentInChildren<T>(includeInactive: true)).OfType<T>()];
}
