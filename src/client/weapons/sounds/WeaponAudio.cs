namespace Quorlane.Brackmoor.Weapons;

/// <summary>What all weapon sounds have in common.</summary>
static class WeaponAudio
{
    public const string VelocityParameterName = "velocity";

    public static float DistanceTo(Vector3 source) => Vector3.Distance(MainCamera.Instance.Transform.Position, source);

    /// <summary>An instance that has started and still needs releasing. Without a position it is heard everywhere.</summary>
    public static SoundInstance Begin(
        this SoundEvent sound, Vector3? position, params ReadOnlySpan<(string Name, float Value)> parameters)
    {
        var instance = sound.CreateInstance();
        instance.Position = position;
        foreach (var (name, value) in parameters) instance.SetParameter(name, value);
        instance.Start();
        return instance;
    }

    public static void PlayOnce(
        this SoundEvent sound, Vector3? position, params ReadOnlySpan<(string Name, float Value)> parameters) =>
        sound.Begin(position, parameters).Release();

    /// <summary>The knock of something that was thrown or dropped.</summary>
    public static void PlayKnock(this SoundEvent sound, Vector3 position, Collider struck, float velocity)
    {
        var tag = struck.SceneObject.Tag;
        var surface = SurfaceTypeUtility.IsSupportedTag(tag) ? SurfaceTypeUtility.FromTag(tag) : SurfaceType.Unknown;
        sound.PlayOnce(
            position, (OrvelConstants.SurfaceType, OrvelSurfaceType.FromSurfaceType(surface)), (VelocityParameterName, velocity));
    }

    public static void Cut(this SoundInstance instance, bool fadeOut = false)
    {
        instance.Stop(fadeOut);
        instance.Release();
    }
}
