namespace Quorlane.Brackmoor.Player;

/// <summary>How much a hit slows its victim: more with each hit in a row, or with each pellet of a shell.</summary>
public sealed class HitSlowdown
{
    const float MaxSequentalHits = 3;

    float _lastHitTime, _lastHitAffectDuration, _currentHitAffectProgress;

    /// <returns>The share of the speed that is lost.</returns>
    public float Register(WeaponParameters weapon, int bullets, float time)
    {
        var delay = weapon.HitDelayParameters;
        var isInARow = _lastHitAffectDuration > time - _lastHitTime;
        _currentHitAffectProgress = isInARow ? MathF.Min(_currentHitAffectProgress + 1, MaxSequentalHits) : 0;
        (_lastHitTime, _lastHitAffectDuration) = (time, delay.HitAffectDuration);

        var strength = weapon is GunParameters { AmmunitionType: AmmunitionType.ShotgunShell } shotgun
            ? (float)bullets / shotgun.ShotgunShellParameters.BulletCount
            : _currentHitAffectProgress / MaxSequentalHits;
        return Maths.Lerp(delay.MinHitAffect, delay.MaxHitAffect, strength);
    }
}
