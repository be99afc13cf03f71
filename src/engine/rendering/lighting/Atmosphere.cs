namespace Korvena.Engine;

/// <summary>Gives a scene its lighting. Cameras of a scene without one use the one enabled last.</summary>
public sealed class Atmosphere : Component
{
    static readonly List<Atmosphere> Live = [];

    [Authored] public Lighting Lighting { get; set; } = Lighting.Default;

    /// <summary>Only for cameras that name this atmosphere.</summary>
    [Authored] public bool IsPrivate { get; set; }

    public static Lighting For(Camera camera)
    {
        if (camera.Atmosphere is { } own) return own.Lighting;
        Atmosphere? latest = null;
        foreach (var atmosphere in Live)
        {
            if (atmosphere.IsPrivate) continue;
            if (atmosphere.SceneObject.Scene == camera.SceneObject.Scene) return atmosphere.Lighting;
            latest = atmosphere;
        }

        return latest?.Lighting ?? Lighting.Default;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
