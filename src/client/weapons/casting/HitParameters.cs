/*
 * Turns the fixed numbers of one bullet into the damage and the hit record of an impact. The
 * hitbox overload and CreateHit both go through the virtual GetDamage, so an override changes
 * both, while GetChestDamage asks the damage directly. CreateHit scales impulse and damage by the
 * power left and cuts the damage to a whole number, so 27 at 0.5 becomes 13.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>What one bullet carries into the world.</summary>
public class HitParameters(float penetrationPower, float armorPenetration, int impulse, Damage damage)
{
    /// <summary>
    /// Sits just under 1 so that a tiny rounding error in lossCoeff doesn't mark a hit as
    /// penetrated.
    /// </summary>
    const float FullPower = 0.99999f;

    public float PenetrationPower => penetrationPower;
    public float ArmorPenetration => armorPenetration;
    public int Impulse => impulse;

    public int GetDamage(PlayerHitbox hitbox, Vector3 hitDirection, float distance) =>
        GetDamage(hitbox.Bone, hitbox.PlayerHitController.Transform.Forward, hitDirection, distance);

    public virtual int GetDamage(BipedMap.Bip bone, Vector3 victimForward, Vector3 hitDirection, float distance) =>
        damage.To(bone, distance);

    public int GetChestDamage(float distance) => damage.To(BipedMap.Bip.Spine2, distance);

    /// <summary>The hit of a bullet that arrives with <paramref name="lossCoeff"/> of its power left.</summary>
    public BulletHitData CreateHit(
        BipedMap.Bip bone, Vector3 victimForward, Vector3 shotPoint, Vector3 point, float lossCoeff) => new()
        {
            ShotPoint = shotPoint,
            Point = point,
            Impulse = Impulse * lossCoeff,
            ArmorPenetration = ArmorPenetration,
            Damage = (int)(GetDamage(bone, victimForward, point - shotPoint, Vector3.Distance(shotPoint, point)) * lossCoeff),
            Bone = bone,
            Penetrated = lossCoeff < FullPower,
        };
}
