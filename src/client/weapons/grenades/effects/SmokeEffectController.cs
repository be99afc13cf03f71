/*
 * Play places a sphere collider at the blast, OnFrame resizes it to the cloud's current radius and
 * shows the picture only while the eye is inside, and Done switches the collider off before the
 * overlay returns to its pool.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Veils the screen while the camera is inside a cloud, and hides the markers behind the cloud.</summary>
public sealed class SmokeEffectController : GrenadeEffectController
{
    SphereCollider _ignoreMarkersCollider = null!;

    SmokeEffect Effect => Parameters.SmokeEffect!;

    public override void Init(GrenadeEffectEmitter emitter, WeaponId weaponId, GrenadeEffectParameters parameters)
    {
        base.Init(emitter, weaponId, parameters);
        RawImage.Texture = Effect.Texture;
        _ignoreMarkersCollider = MarkerControls.CreateIgnoreMarkersCollider();
    }

    public override void Play(Vector3 position, PlayerController? player)
    {
        Progress = 0;
        // Only the picture waits for OnFrame to measure the distance; the object must be active,
        // or Emit would file the overlay as free.
        RawImage.Enabled = false;
        SceneObject.SetActive(true);
        _ignoreMarkersCollider.Transform.Position = position;
        _ignoreMarkersCollider.SceneObject.SetActive(true);
    }

    public override void Done()
    {
        _ignoreMarkersCollider.SceneObject.SetActive(false);
        base.Done();
    }

    protected override void OnFrame()
    {
        var radius = _ignoreMarkersCollider.Radius = Parameters.Radius * Effect.RadiusMultiplier.Evaluate(Progress);
        var distance = Vector3.Distance(Eye.Position, _ignoreMarkersCollider.Transform.Position);
        RawImage.Enabled = distance < radius;
        // At distance 3 in a radius of 6 the curve is read at 0.5. A radius of 0 never reaches the
        // division, since no distance is below it.
        if (RawImage.Enabled) Fade(RawImage, Effect.Curve.Evaluate(distance / radius));
        Age(Time.UnscaledDelta / Effect.Duration);
    }
}
