namespace Quorlane.Brackmoor.Player;

static class OneShot
{
    /// <summary>Plays an event once, in the listener's head when it has no position. A missing event is silent.</summary>
    public static void PlayOnce(this SoundEvent? description, Vector3? position, params ReadOnlySpan<(string Name, float Value)> parameters)
    {
        if (description is null) return;

        var instance = description.CreateInstance();
        instance.Position = position;
        foreach (var (name, value) in parameters) instance.SetParameter(name, value);
        instance.Start();
        instance.Release();
    }
}
