namespace Quorlane.Brackmoor.Weapons;

/// <summary>A target that stops bullets and reports where they landed and from how far.</summary>
public sealed class SurfaceMarkTrigger : Component
{
    public Action<RayHit, float, HitParameters>? OnHitEvent { get; set; }

    public void OnHit(RayHit hit, float distance, HitParameters parameters) => OnHitEvent?.Invoke(hit, distance, parameters);
}
