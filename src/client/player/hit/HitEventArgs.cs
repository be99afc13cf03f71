namespace Quorlane.Brackmoor.Player;

/// <summary>A hit that has been dealt.</summary>
public sealed class HitEventArgs
{
    public RoomPlayer Shooter { get; init; } = null!;
    public RoomPlayer Victim { get; init; } = null!;

    /// <summary>The health taken, after armour.</summary>
    public int Damage { get; init; }
    public WeaponParameters Weapon { get; init; } = null!;

    /// <summary>The item equipped on the weapon. Known only when the local player fired.</summary>
    public Item? Skin { get; init; }
    public int WeaponOwnerId { get; init; }
    public bool Headshot { get; init; }
    public bool Penetrated { get; init; }
    public double Time { get; init; }
    public HitData HitData { get; init; } = null!;
}
