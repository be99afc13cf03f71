namespace Quorlane.Brackmoor.Weapons;

/// <summary>The damage rule of a knife: a stab in the back of the torso does a fixed damage.</summary>
public sealed class KnifeHitParameters(float penetrationPower, float armorPenetration, int impulse, Damage damage, int backDamage)
    : HitParameters(penetrationPower, armorPenetration, impulse, damage)
{
    public static bool IsBacksideHit(Vector3 victimForward, Vector3 hitDirection) => Vector3.Dot(victimForward, hitDirection) > 0;

    public override int GetDamage(BipedMap.Bip bone, Vector3 victimForward, Vector3 hitDirection, float distance) =>
        BipedMap.IsTorso(bone) && IsBacksideHit(victimForward, hitDirection)
            ? backDamage
            : base.GetDamage(bone, victimForward, hitDirection, distance);
}
