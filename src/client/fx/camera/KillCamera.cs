namespace Quorlane.Brackmoor.Effects;

/// <summary>Holds the two effects that take over the main camera when the viewed player dies.</summary>
public sealed class KillCamera : Component
{
    public PlayerDieEffect PlayerDieEffect { get; private set; } = null!;
    public PlayerFocusEffect PlayerFocusEffect { get; private set; } = null!;

    protected override void OnCreate()
    {
        var camera = (Camera.Main ?? this.GetRequireComponent<Camera>()).SceneObject;
        PlayerDieEffect = camera.AddComponent<PlayerDieEffect>();
        PlayerFocusEffect = camera.AddComponent<PlayerFocusEffect>();
    }
}
