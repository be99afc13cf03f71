/*
 * Gives grenades their own type of WeaponSoundController, with its behaviour unchanged.
 */
namespace Quorlane.Brackmoor.Weapons;

public sealed class GrenadeSoundController : WeaponSoundController;
