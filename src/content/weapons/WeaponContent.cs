/*
 * Registers weapon assets under paths made from weapon ids: parameters and sound records for each
 * table row, then the shared drop settings, grenades and the bomb. Builds are passed as delegates,
 * and WithPictures fills in sprites last, so a weapon's figures do not need its pictures yet.
 */
namespace Korvena.Content;

/// <summary>Lists the figures, sounds and effects of every weapon. Their models, pictures and clips are the armoury's.</summary>
static class WeaponContent
{
    public const string IconSuffix = "_Icon";
    public const string LineSuffix = "_Line";
    public const string GlowSuffix = "_Glow";

    public static void Register()
    {
        foreach (var row in WeaponTable.Rows.All)
        {
            Assets.Add(WeaponUtility.GetPath(row.Id), () => WithPictures(ArmsMotions.WithSightLinedUp(WeaponTable.Build(row))));
            Assets.Add(WeaponUtility.GetPath(row.Id, WeaponUtility.SoundParameters), () => WeaponSoundRecords.Build(row.Id));
        }

        Assets.Add(Constants.WeaponDropParameters, () => new WeaponDropParameters
        {
            Material = new PhysicsMaterial { Friction = 0.8f, Bounciness = 0.12f },
            DropCollisionEvent = WeaponSoundPaths.Drop,
            TakeEvent = WeaponSoundPaths.PickUp,
        });
        GrenadeContent.Register();
        BombContent.Register();
    }

    static WeaponParameters WithPictures(WeaponParameters weapon)
    {
        // The sprites are Lazy, so a picture is looked up when first read and then kept; an
        // exception thrown by that lookup is kept as well and thrown again on later reads.
        weapon.Sprites = new WeaponSprites
        {
            _icon = Picture(IconSuffix),
            _line = Picture(LineSuffix),
            _glow = Picture(GlowSuffix),
            _preview = Picture(WeaponUtility.Preview),
        };
        return weapon;

        Lazy<Sprite> Picture(string suffix) => new(() => Assets.Require<Sprite>(WeaponUtility.GetPath(weapon.Id, suffix)));
    }
}
