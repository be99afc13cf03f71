namespace Quorlane.Brackmoor.Weapons;

/// <summary>The figures that every weapon has. The derived class decides which controller the weapon gets.</summary>
public abstract class WeaponParameters : Asset
{
    public WeaponId Id { get; internal set; }
    public byte NumId => (byte)Id;
    public string DisplayName { get; internal set; } = "";
    public int Cost { get; internal set; }

    /// <summary>The holder's speed, out of <see cref="Constants.MaxWeaponSpeedUnit"/>.</summary>
    public int MovementRate { get; internal set; }

    public WeaponSprites Sprites { get; internal set; } = new();

    /// <summary>The only team that may buy the weapon; <see cref="Team.None"/> offers it to both.</summary>
    public Team WeaponTeam { get; internal set; }

    /// <summary>The scale of the weapon while it lies in the world.</summary>
    public float FixScale { get; internal set; } = 1;

    public WeaponThrowPhysParameters ThrowParameters { get; internal set; } = new();
    public bool Inspectable { get; internal set; }
    public bool InspectableBonus { get; internal set; }
    public WeaponHitDelayParameters HitDelayParameters { get; internal set; } = new();

    /// <summary>Set, together with the id below, by a weapon that borrows another's animations.</summary>
    public string CustomAnimationName { get; internal set; } = "";

    public WeaponId CustomAnimationWeaponId { get; internal set; }
}
