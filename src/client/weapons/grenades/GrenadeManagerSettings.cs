namespace Quorlane.Brackmoor.Weapons;

/// <summary>What all flying grenades share.</summary>
public sealed class GrenadeManagerSettings : Asset
{
    public int PoolSize { get; internal set; } = 5;

    /// <summary>Spins a grenade's model in flight.</summary>
    public AnimatorGraph AnimatorController { get; internal set; } = null!;

    /// <summary>Carries the rigid body, the collider and the trail; the model goes under it.</summary>
    public SceneObject Blueform { get; internal set; } = null!;

    public DecalsParameters DecalsParameters { get; internal set; } = null!;
    public string EarRingingEvent { get; internal set; } = "";
    public string DurableEarRingingEvent { get; internal set; } = "";
}
