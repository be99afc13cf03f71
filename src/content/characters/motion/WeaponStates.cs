using static Korvena.Content.Graphs;
using static Korvena.Content.WeaponAction;

namespace Korvena.Content;

/// <summary>The states that one weapon has in the animator's weapon layer, and the ways between them.</summary>
public static class WeaponStates
{
    /// <summary>Where the layer starts, and what it passes through when the weapon is changed without being drawn.</summary>
    public const string Holding = "Holding";

    const string WeaponNumber = "WeaponNO";
    const int NearThrow = 0;
    const float Snap = 0.03f, Ease = 0.12f;

    /// <summary>The weapons that do not borrow another's states. The kit has none: it is never taken in hand.</summary>
    public static IEnumerable<WeaponId> Owners =>
        WeaponTable.Rows.All.Where(row => row is { MovesLike: null } and not KitRow).Select(row => row.Id);

    public static string NameOf(WeaponId weapon, WeaponAction action) => $"{action}_{weapon}";

    public static WeaponAction[] ActionsOf(WeaponId weapon) => WeaponTable.Find(weapon) switch
    {
        GunParameters gun =>
        [
            Take, Idle, Shoot, Reload, Inspect,
            .. gun.ReloadType == ReloadType.Magazine ? [] : new[] { InsertRound, FinishReload },
            .. gun.SightType == SightType.CollimatorSight ? new[] { StartAiming, AimingIdle, FinishAiming } : [],
        ],
        KnifeParameters => [Take, Idle, Hit1, Hit2, Inspect],
        GrenadeParameters => [Take, Idle, PullPin, Shoot, Toss],
        _ => [Take, Idle, Plant],
    };

    public static AnimatorLayer Layer(Motion holding, Func<WeaponId, WeaponAction, Motion> motionOf) => new(
    [
        State(Holding, holding, [.. Owners.Select(weapon => To(NameOf(weapon, Idle), Ease, Is(WeaponNumber, (int)weapon)))]),
        .. from weapon in Owners
           from action in ActionsOf(weapon)
           select State(NameOf(weapon, action), motionOf(weapon, action), [.. WaysOut(weapon, action)]),
    ])
    {
        AnyState = [.. Owners.Select(weapon => To(NameOf(weapon, Take), 0, "TakeWeapon", Is(WeaponNumber, (int)weapon)))],
    };

    // Every state answers every order, so that no trigger lies in wait for a later state or another weapon.
    static IEnumerable<AnimatorTransition> WaysOut(WeaponId weapon, WeaponAction from)
    {
        yield return To(Holding, Ease, IsNot(WeaponNumber, (int)weapon));

        var actions = ActionsOf(weapon);
        foreach (var (action, seconds, conditions) in Orders(weapon.IsGrenade()).Where(order => actions.Contains(order.Action)))
            yield return To(NameOf(weapon, action), seconds, conditions);

        if (from is StartAiming or AimingIdle) yield return To(NameOf(weapon, FinishAiming), Snap, Not("Aiming"));
        if (Sequel(weapon, from) is { } next) yield return Then(NameOf(weapon, next), next == Idle ? Ease : 0);
    }

    static (WeaponAction Action, float Seconds, AnimatorCondition[] Conditions)[] Orders(bool isThrown) =>
    [
        (Hit1, Snap, ["Shoot", Is("ShootType", 0)]),
        (Hit2, Snap, ["Shoot"]),
        (Toss, Snap, ["Shoot", Is("ShootType", NearThrow)]),
        (Shoot, isThrown ? Snap : 0, ["Shoot"]),
        (Reload, Ease, ["Reload"]),
        (FinishReload, Ease, ["FinishReload"]),
        (InsertRound, Snap, ["InsertRound"]),
        (StartAiming, Snap, ["Aim"]),
        (FinishAiming, Snap, ["CancelAiming"]),
        (PullPin, Ease, ["ReadyGrenade"]),
        (Plant, Ease, ["Plant"]),
        (Inspect, Ease, ["Inspect"]),
        (Inspect, Ease, ["BonusInspect"]),
    ];

    /// <summary>What follows by itself once an action has played through.</summary>
    static WeaponAction? Sequel(WeaponId weapon, WeaponAction action) => action switch
    {
        Idle or AimingIdle or PullPin or InsertRound or Plant => null,
        Reload when ActionsOf(weapon).Contains(InsertRound) => null,
        StartAiming => AimingIdle,
        _ => Idle,
    };
}
