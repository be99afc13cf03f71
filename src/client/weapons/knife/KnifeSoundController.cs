/*
 * Gives the knife sound types of its own that inherit their behaviour unchanged.
 */
namespace Quorlane.Brackmoor.Weapons;

public sealed class KnifeSoundController : WeaponSoundController;

public sealed class KnifeSoundParameters : WeaponSoundParameters;
