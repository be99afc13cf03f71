namespace Quorlane.Brackmoor.Player;

/// <summary>What armour does to a hit. The match server decides by the same rule.</summary>
public static class DamageRule
{
    /// <summary>Armour takes its share of each bullet, in order, for as long as it lasts. A helmet is never used up.</summary>
    public static (int Damage, int ArmorLeft) Apply(ReadOnlySpan<BulletHitData> hits, int armor, bool hasHelmet)
    {
        var damage = 0;
        foreach (var hit in hits)
        {
            var dealt = Math.Abs(hit.Damage);
            var absorbed = IsCovered(hit.Bone, hasHelmet) ? Math.Min((int)((100 - hit.ArmorPenetration) * dealt / 100), armor) : 0;
            damage += dealt - absorbed;
            armor -= absorbed;
        }

        return (damage, armor);
    }

    static bool IsCovered(BipedMap.Bip bone, bool hasHelmet) => BipedMap.IsHead(bone) ? hasHelmet : !BipedMap.IsLegs(bone);
}
