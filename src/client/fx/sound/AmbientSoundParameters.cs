namespace Quorlane.Brackmoor.Effects;

public sealed class AmbientSoundParameters : Asset
{
    [Authored] internal Parameter[] _parameters = [];

    public Parameter? GetSoundEvent(AmbientType type) => Array.Find(_parameters, entry => entry.AmbientType == type);

    /// <param name="ExitByParameter">The sound plays an ending of its own instead of being cut.</param>
    public sealed record Parameter(AmbientType AmbientType, string SoundEvent, bool ExitByParameter);
}
