namespace Quorlane.Brackmoor.Effects;

/// <summary>Makes its camera the one whose view decides what is seen.</summary>
public sealed class OcclusionCamera : Component
{
    protected override void OnCreate() => OcclusionControl.Instance.Init(this.GetRequireComponent<Camera>());
}
