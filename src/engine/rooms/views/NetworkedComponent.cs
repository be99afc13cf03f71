namespace Korvena.Engine.Rooms;

/// <summary>A component on an object that has a <see cref="SceneView"/>.</summary>
public abstract class NetworkedComponent : Component
{
    SceneView? _view;

    public SceneView VantorView =>
        _view ??= GetComponent<SceneView>() ?? throw new InvalidOperationException($"'{Name}' has no {nameof(SceneView)}.");
}
