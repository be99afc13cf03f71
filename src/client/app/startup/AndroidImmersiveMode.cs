namespace Quorlane.Brackmoor.App;

/// <summary>Keeps the game full screen, with the system bars hidden, whenever they could have come back.</summary>
public sealed class AndroidImmersiveMode : Component
{
    public const int ImmersiveStickyFlags = 0x1706;

    const float EvenMatch = 0.5f;

    public static void Install()
    {
        var host = new SceneObject("KORVENA Android Immersive Mode");
        host.KeepAcrossScenes();
        host.AddComponent<AndroidImmersiveMode>();
    }

    protected override void OnEnable() => Stage.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => Stage.SceneLoaded -= OnSceneLoaded;
    protected override void OnStart() => Apply();

    protected override void OnFocusChanged(bool focused)
    {
        if (focused) Apply();
    }

    static void OnSceneLoaded(Scene scene) => Apply();

    static void Apply()
    {
        ApplyCanvasScaling();
        Display.IsFullScreenRequested = true;
        // A phone sets the flags from its own UI thread and would warn "Could not hide Android system bars: " from there; the
        // window's stand-in sets them in this call, so its one failure is reported here.
        try
        {
            Display.SetSystemUiFlags?.Invoke(ImmersiveStickyFlags);
        }
        catch (Exception failure)
        {
            EngineLog.Warning($"Could not enable Android immersive mode: {failure.Message}");
        }
    }

    static void ApplyCanvasScaling()
    {
        if (Screen.Size is not { X: > 0, Y: > 0 }) return;

        foreach (var canvas in SceneObject.FindComponents<Canvas>(includeInactive: true))
            if (canvas.ReferenceSize is { X: > 0, Y: > 0 }) canvas.WidthOrHeightMatch = EvenMatch;
    }
}
