namespace Quorlane.Brackmoor.Weapons;

/// <summary>The three assets from which a weapon object is prepared.</summary>
public sealed record WeaponDefinition(
    WeaponParameters WeaponParameters, WeaponAnimationParameters AnimationParameters, WeaponSoundParameters SoundParameters);
