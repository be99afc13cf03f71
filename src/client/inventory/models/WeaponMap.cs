/*
 * Looks up a weapon model's children by the names of the WeaponPart members, once, in Initialize,
 * and afterwards serves them from a dictionary. Until Initialize has run, and for a child the
 * model lacks, a lookup yields null, so callers must handle that. The muzzle and the counter's
 * place are kept outside the dictionary, which also keeps SetLayer away from them.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Finds the named parts of a weapon model for its animations and controllers.</summary>
public sealed class WeaponMap : Component
{
    /// <summary>The names are those of the model's children; animation segments store the numbers.</summary>
    public enum WeaponPart
    {
        /// <summary>
        /// A new member needs a number that is not taken yet, and renaming one changes the child
        /// name that Initialize looks for.
        /// </summary>
        Magazine1 = 1,
        Magazine2 = 2,
        Magazine3 = 3,
        Gunlock1 = 4,
        Gunlock2 = 5,
        Weapon = 6,
        MuzzlePoint = 7,
        Sight = 8,
        CollimatorSight = 9,
        SightLense = 10,
        SightReticle = 11,
        Cartridge1 = 12,
        Cartridge2 = 13,
        StatTrack = 14,
        Gunlock3 = 15,
        Handle1 = 16,
        Handle2 = 17,
        Blade1 = 18,
    }

    readonly Dictionary<WeaponPart, SceneObject> _parts = [];

    public SceneObject? Magazine1 => GetWeaponPart(WeaponPart.Magazine1);
    public SceneObject? Magazine2 => GetWeaponPart(WeaponPart.Magazine2);
    public SceneObject? Magazine3 => GetWeaponPart(WeaponPart.Magazine3);
    public SceneObject? Gunlock1 => GetWeaponPart(WeaponPart.Gunlock1);
    public SceneObject? Gunlock2 => GetWeaponPart(WeaponPart.Gunlock2);
    public SceneObject? Gunlock3 => GetWeaponPart(WeaponPart.Gunlock3);
    public SceneObject? Weapon => GetWeaponPart(WeaponPart.Weapon);
    public SceneObject? Sight => GetWeaponPart(WeaponPart.Sight);
    public SceneObject? CollimatorSight => GetWeaponPart(WeaponPart.CollimatorSight);
    public SceneObject? SightLense => GetWeaponPart(WeaponPart.SightLense);
    public SceneObject? SightReticle => GetWeaponPart(WeaponPart.SightReticle);
    public SceneObject? Cartridge1 => GetWeaponPart(WeaponPart.Cartridge1);
    public SceneObject? Cartridge2 => GetWeaponPart(WeaponPart.Cartridge2);
    public SceneObject? Handle1 => GetWeaponPart(WeaponPart.Handle1);
    public SceneObject? Handle2 => GetWeaponPart(WeaponPart.Handle2);
    public SceneObject? Blade1 => GetWeaponPart(WeaponPart.Blade1);
    public SceneObject? MuzzlePoint { get; private set; }
    public TransformTR? StatTrackPoint { get; private set; }

    public void Initialize()
    {
        // The model's root stands for the Weapon part, so the loop below skips that name instead
        // of searching for a child.
        _parts[WeaponPart.Weapon] = SceneObject;
        foreach (var part in Enum.GetValues<WeaponPart>())
        {
            // A model need not have every part: a name without a child adds no entry.
            if (part == WeaponPart.Weapon || Transform.Find(part.ToString()) is not { } child) continue;

            if (part == WeaponPart.MuzzlePoint) MuzzlePoint = child.SceneObject;
            else if (part == WeaponPart.StatTrack) TakeStatTrackPoint(child);
            else _parts[part] = child.SceneObject;
        }
    }

    public void SetLayer(int layer)
    {
        foreach (var part in _parts.Values) part.Layer = layer;
    }

    /// <summary>The muzzle and the counter's place are points, not parts: they yield null.</summary>
    public SceneObject? GetWeaponPart(WeaponPart part) => _parts.GetValueOrDefault(part);

    void TakeStatTrackPoint(Transform point)
    {
        // The local pose is copied before the placeholder object is destroyed, because only the
        // numbers are needed later.
        StatTrackPoint = new TransformTR { pos = point.LocalPosition, rot = point.LocalEulerAngles };
        point.SceneObject.Destroy();
    }
}
