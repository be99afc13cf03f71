/*
 * Flashes a light on the first-person layers. Init must come first, as it makes the light that
 * Emit switches on; OnFrame switches it off again, and the component with it, once the duration
 * has passed.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Lights the arms and the gun for an instant from the muzzle.</summary>
public sealed class MuzzleFlashLight : Component
{
    public const float Duration = 0.04f;

    Light _light = null!;
    float _time;

    public void Init(MuzzleFlashLightParams lightParams)
    {
        _light = SceneObject.AddComponent<Light>();
        Enabled = _light.Enabled = false;
        (_light.Color, _light.Intensity, _light.Range) = (lightParams.LightColor, lightParams.LightIntensity, lightParams.LightRange);
        _light.CullingMask = Layers.FirstPersonMask;
        Transform.LocalPosition = lightParams.Offset;
    }

    /// <summary>
    /// The world pose is not kept, so the offset set in Init counts from the new muzzle.
    /// </summary>
    public void SetMuzzleTransform(Transform muzzleTransform) => Transform.SetParent(muzzleTransform, keepWorldPose: false);

    public void Emit()
    {
        Enabled = _light.Enabled = true;
        // A shot during a flash restarts the time instead of adding a second light.
        _time = Time.Now;
    }

    protected override void OnFrame()
    {
        if (Time.Now - _time > Duration) Enabled = _light.Enabled = false;
    }
}
