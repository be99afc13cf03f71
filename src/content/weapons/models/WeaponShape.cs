using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>How a weapon is held, and so which animations suit it.</summary>
public enum HoldClass { Pistol, Smg, Rifle, Sniper, Shotgun, Knife, Grenade, Bomb, Kit }

/// <summary>A piece that moves by itself. Its mesh is modelled around the pivot.</summary>
public sealed record MovingPart(Part Name, Vector3 Pivot, Mesh Mesh);

/// <summary>A weapon's meshes and landmarks, in metres from the middle of the right hand's grip, with +z along the barrel.</summary>
public sealed record WeaponShape
{
    public HoldClass Class { get; init; }
    public WeaponFinish Finish { get; init; } = WeaponFinish.Blued;
    public Mesh Body { get; init; } = null!;
    public MovingPart[] Parts { get; init; } = [];

    /// <summary>The body with every part at rest.</summary>
    public Mesh Whole { get; init; } = null!;

    /// <summary>The middle of what the left hand wraps.</summary>
    public Vector3 Support { get; init; }

    /// <summary>Where the left hand takes the magazine; a shotgun's loading port.</summary>
    public Vector3 Magazine { get; init; }

    public Vector3 MagazineExit { get; init; } = Vector3.Down;
    public Vector3 Bolt { get; init; }

    /// <summary>The rear end of the sight line, which runs along +z.</summary>
    public Vector3 Sight { get; init; }

    public Vector3 Muzzle { get; init; }

    /// <summary>Places on the left flank; their x is left for the surface to settle.</summary>
    public Vector3[] Stickers { get; init; } = [];

    public Vector3? Counter { get; init; }

    public Bounds Bounds => Whole.Bounds;
    public bool IsGun => Class <= HoldClass.Shotgun;

    public bool Has(Part part) => Array.Exists(Parts, each => each.Name == part);

    public Vector3 PivotOf(Part part) => Parts.First(each => each.Name == part).Pivot;
}
