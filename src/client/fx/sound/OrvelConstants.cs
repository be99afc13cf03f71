namespace Quorlane.Brackmoor.Effects;

/// <summary>Parameter names of sound events, and how far from the listener, in metres, each kind of sound is still started.</summary>
public static class OrvelConstants
{
    public const string SurfaceType = "surface_type";

    /// <summary>1 for a sound made by an enemy of the local player, 0 for a teammate's.</summary>
    public const string TeamEnemy = "team_enemy";

    public const float BulletImpactMaxDistance = 8f;
    public const float KnifeImpactMaxDistance = 12f;
    public const float WeaponEventDistance = 20f;
    public const float BulletBodyImpactDistance = 15f;
    public const float KnifeBodyImpactDistance = 10.5f;
    public const float FootstepDistance = 30f;
    public const float ShootingDistance = 60f;
    public const float DeathSoundDistance = 8f;
    public const float WeaponDropDistance = 55f;
    public const float GrenadeDropDistance = 35f;
}
