namespace Quorlane.Brackmoor.Weapons;

/// <summary>The sound events of the bomb.</summary>
public sealed class BombSoundParameters : WeaponSoundParameters
{
    /// <summary>Chooses the beep: the index of the current step, or <see cref="FinalElementIndex"/> for the last warning.</summary>
    public const string OrvelElementParameter = "element";

    public const int FinalElementIndex = 9;

    public string BeepSoundEvent { get; internal set; } = "";
    public string DefusedEvent { get; internal set; } = "";
    public string DetonatedEvent { get; internal set; } = "";
}
