namespace Quorlane.Brackmoor.Player;

/// <summary>The newer snapshot says what is carried; only a weapon that is in hand in both is blended. The result is reused.</summary>
public sealed class WeaponryInterpolator : Interpolator
{
    readonly WeaponrySnapshot _resultSnapshot = new();
    WeaponInterpolator? _weaponInterpolator = new GunInterpolator();

    public override ObjectSnapshot Interpolate(ObjectSnapshot a, ObjectSnapshot b, float progress)
    {
        var (from, to, result) = ((WeaponrySnapshot)a, (WeaponrySnapshot)b, _resultSnapshot);
        result.time = Maths.Lerp(from.time, to.time, progress);
        (result.Slot, result.CurrentSlotIndex, result.WeaponType) = (to.Slot, to.CurrentSlotIndex, to.WeaponType);
        (result.KitType, result.KitWeaponId, result.KitSnapshot) = (to.KitType, to.KitWeaponId, to.KitSnapshot);
        result.WeaponSnapshot = BlendWeapon(from, to, progress);
        result.WeaponSnapshot?.Time = result.time;
        return result;
    }

    WeaponSnapshot? BlendWeapon(WeaponrySnapshot from, WeaponrySnapshot to, float progress)
    {
        if (to.WeaponSnapshot is not { } newer) return null;

        _weaponInterpolator = WeaponTypeMap.GetInterpolator(to.WeaponType, _weaponInterpolator);
        if (_weaponInterpolator is null)
        {
            EngineLog.Error($"No {to.WeaponType} implementation fount");
            return _resultSnapshot.WeaponSnapshot;
        }

        if (from.WeaponSnapshot is not { } older || from.CurrentSlotItem?.WeaponId != to.CurrentSlotItem?.WeaponId) return newer;

        // Either may have been an earlier result, and been stamped with that result's time.
        (older.Time, newer.Time) = (from.time, to.time);
        return _weaponInterpolator.Interpolate(older, newer, progress);
    }
}
