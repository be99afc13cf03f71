namespace Quorlane.Brackmoor.Core;

/// <summary>Marks the scene's main camera. The one created last is the instance.</summary>
public sealed class MainCamera : Component
{
    static MainCamera? _instance;

    public static MainCamera Instance =>
        _instance = _instance.OrNull() ?? SceneObject.FindComponent<MainCamera>() ?? throw new Exception("MainCamera not found");

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
