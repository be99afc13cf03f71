namespace Korvena.Content;

/// <summary>What the hands can be doing with a weapon. Each is a state of the animator's weapon layer.</summary>
public enum WeaponAction
{
    Take,
    Idle,

    /// <summary>A gun's kick, or a grenade's far throw.</summary>
    Shoot,

    /// <summary>A whole change of magazine, or a shotgun turning up for its first shell.</summary>
    Reload,
    InsertRound,
    FinishReload,
    Inspect,
    StartAiming,
    AimingIdle,
    FinishAiming,
    Hit1,
    Hit2,

    /// <summary>Ends with the arm drawn back, and waits there.</summary>
    PullPin,

    /// <summary>A grenade's near throw.</summary>
    Toss,
    Plant,
}
