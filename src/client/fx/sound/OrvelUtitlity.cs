namespace Quorlane.Brackmoor.Effects;

public static class OrvelUtitlity
{
    /// <summary>The key by which an event's instances take the parameter. Our events take every parameter by its own name.</summary>
    public static string GetParameterIndex(SoundEvent? eventDescription, string parameterName) => parameterName;
}
