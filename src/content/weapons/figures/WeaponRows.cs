namespace Korvena.Content;

/// <summary>The shape of <c>tables/weapons.json</c>. Metres, seconds and degrees; a falloff is a list of [at, share] pairs.</summary>
public sealed record WeaponRows(GunRow[] Guns, BladeRow Blade, WeaponRow[] Knives, GrenadeRow[] Grenades, BombRow Bomb, KitRow Kit)
{
    public IEnumerable<WeaponRow> All => [.. Guns, .. Knives, .. Grenades, Bomb, Kit];
}

public record WeaponRow
{
    public required WeaponId Id { get; init; }
    public required string Name { get; init; }
    public int Cost { get; init; }
    public Team Team { get; init; }
    public required int Speed { get; init; }

    /// <summary>The weapon whose animations this one borrows.</summary>
    public WeaponId? MovesLike { get; init; }
}

public sealed record DamageRow(int Head, int Chest, int Stomach, int Legs);

/// <param name="Sustained">Added by the end of the recoil pattern.</param>
/// <param name="Hip">Standing still without the sight, for a gun that has one.</param>
public sealed record SpreadRow(float Still, float Running, float Sustained, float Hip);

/// <param name="Shots">How many shots run through the whole pattern.</param>
/// <param name="Kick">The most that one shot moves the aim.</param>
/// <param name="Settle">How long the aim takes to come back from the top.</param>
/// <param name="Pattern">The sideways drift at even steps, from -1 (left) to 1 (right).</param>
public sealed record RecoilRow(float Climb, float Sway, int Shots, float Kick, float Settle, float[] Pattern);

/// <param name="Pellets">In each ring, from the middle outwards.</param>
public sealed record ShellRow(float Cone, int[] Pellets);

/// <param name="Reload">For a shotgun, the time for one shell.</param>
public sealed record GunRow(
    DamageRow Damage, float[][] Falloff, float ArmorPenetration, int Penetration, int Rate, short Magazine, short Reserve,
    float Reload, float Take, SpreadRow Spread, RecoilRow Recoil, BulletTraceType Tracer,
    SightType Sight, ShellRow? Shell, bool Silenced) : WeaponRow;

/// <summary>What all knives share: they differ only in looks.</summary>
public sealed record BladeRow(DamageRow Damage, int BackDamage, float ArmorPenetration, float Reach, float Interval, float Take);

public sealed record BlastRow(float Radius, int Damage, int Penetration, float ArmorPenetration, float[][] Falloff);

public sealed record GrenadeRow(
    DetonationType Detonation, float Fuse, float Take, float NearSpeed, float FarSpeed,
    BlastRow? Blast, bool ThrowByTap, bool Unlimited) : WeaponRow;

public sealed record BombRow(float Take, float Plant, float Countdown, float Radius, float Damage, float[][] Falloff) : WeaponRow;

public sealed record KitRow(float Defuse, float Reach) : WeaponRow;
