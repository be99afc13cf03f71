using static Korvena.Content.Skeleton;
using static Korvena.Content.WeaponAction;

namespace Korvena.Content;

/// <summary>How a character's arms carry and work a weapon, as others see it. Points are from the chest bone, along the aim.</summary>
public static class WeaponHolds
{
    /// <summary>Where both fists are. The right one is the weapon's own frame.</summary>
    readonly record struct Hands(Vector3 Grip, Quaternion Weapon, Vector3 Left, Quaternion LeftTurn);

    /// <param name="Support">Where the left fist sits on the weapon, or from the chest when it is free.</param>
    sealed record Hold(Vector3 Grip, Vector3 Angles, Vector3 Support, Vector3 SupportAngles, bool IsTwoHanded = true);

    /// <summary>One key of an action: how far the weapon has moved and turned from its hold.</summary>
    readonly record struct Key(float At, Vector3 Shift = default, Vector3 Turn = default);

    const float FurthestSupport = 0.33f;

    static readonly Vector3 MagazinePouch = new(0, -0.14f, 0.2f);
    static readonly Key Raised = new(0, new(-0.02f, -0.07f, -0.04f), new(-14, -18, -22));
    static readonly Key DrawnBack = new(0, new(0.08f, 0.3f, -0.42f), new(-50, 0, 0));

    /// <summary>
    /// A short gun is carried low, its muzzle down and in, and comes up to the aim as it fires. Held level it would point its
    /// end at whoever it faces and read as a block on the chest.
    /// </summary>
    static readonly Vector3 SmgCarry = new(16, -10, 0);

    static readonly Key SmgRaised = new(0, new(0, 0.05f, 0), -SmgCarry);

    public static AnimationClip Animate(Clip clip, WeaponId weapon, WeaponAction action)
    {
        // Put off until the clip is baked, since it needs the weapon's model.
        var hands = new Lazy<Func<float, Hands>>(() => Perform(WeaponShapes.Of(weapon), action));
        foreach (var side in Sides)
        {
            clip.Orient(side.Clavicle.Name, _ => Shrug(side))
                .Orient(side.Upperarm.Name, t => Reach(side, hands.Value(t)).UpperLocal(Stance.Chest * Shrug(side)))
                .Orient(side.Forearm.Name, t => Reach(side, hands.Value(t)).LowerLocal)
                .Orient(side.Hand.Name, t => Wrist(side, hands.Value(t)));
        }

        return clip.Move(Palm.Name, _ => PalmOffset(WeaponShapes.Of(weapon).Class));
    }

    static Vector3 PalmOffset(HoldClass kind) => kind switch
    {
        HoldClass.Grenade => new Vector3(0.02f, -0.03f, -0.04f),
        HoldClass.Bomb => new Vector3(0.06f, -0.025f, -0.045f),
        _ => Vector3.Zero,
    };

    static Quaternion Shrug(Limbs side) => Quaternion.Euler(0, side == Left ? 16 : -6, 0);

    static Quaternion Wrist(Limbs side, Hands hands) => Reach(side, hands).TipLocal(side == Left ? hands.LeftTurn : hands.Weapon);

    static TwoBoneIk.Solution Reach(Limbs side, Hands hands) => side.Arm.Solve(
        Stance.Chest * (side.Clavicle.Offset + Shrug(side) * side.Upperarm.Offset),
        side == Left ? hands.Left : hands.Grip,
        new Vector3(side.Sign * 0.55f, -1, -0.15f));

    static Hold HoldOf(WeaponShape shape) => shape.Class switch
    {
        HoldClass.Pistol => new(new(0.05f, 0.23f, 0.49f), default, new(-0.028f, -0.018f, 0.004f), new(0, 20, 0)),
        HoldClass.Knife => new(new(0.24f, 0, 0.33f), new(-28, -14, 0), new(-0.17f, -0.2f, 0.2f), new(-10, 30, -60), false),
        HoldClass.Grenade => new(new(0.25f, 0.13f, 0.26f), new(-25, -10, 0), new(-0.11f, 0.02f, 0.42f), new(-15, 25, -30), false),
        HoldClass.Bomb or HoldClass.Kit => new(new(0.08f, -0.03f, 0.36f), new(-22, 0, 0), new(-0.1f, -0.01f, 0), new(0, 20, 0)),
        HoldClass.Smg => new(new(0.115f, 0.09f, 0.3f), SmgCarry, Support(shape), new(-20, 35, 50)),
        _ => new(new(0.115f, 0.14f, 0.31f), default, Support(shape), new(-20, 35, 50)),
    };

    static Vector3 Support(WeaponShape shape) =>
        shape.Support with { Z = MathF.Min(shape.Support.Z, FurthestSupport) } + new Vector3(-0.012f, -0.022f, 0);

    static Func<float, Hands> Perform(WeaponShape shape, WeaponAction action)
    {
        var (hold, keys) = (HoldOf(shape), KeysOf(shape.Class, action));
        var shift = Keys.Smooth(Array.ConvertAll(keys, key => (key.At, key.Shift)));
        var turn = Keys.Smooth(Array.ConvertAll(keys, key => (key.At, key.Turn)));
        var (onWeapon, atPouch) = Errand(shape, hold, action);
        return t =>
        {
            var (grip, weapon) = (hold.Grip + shift(t), Quaternion.Euler(hold.Angles + turn(t)));
            var leftTurn = Quaternion.Euler(hold.SupportAngles);
            return hold.IsTwoHanded
                ? new Hands(grip, weapon, Vector3.Lerp(grip + weapon * onWeapon(t), MagazinePouch, atPouch(t)), weapon * leftTurn)
                : new Hands(grip, weapon, hold.Support - shift(t) * 0.25f, leftTurn);
        };
    }

    /// <summary>Where on the weapon the left hand is, and how far it has left that for the pouches.</summary>
    static (Func<float, Vector3>, Func<float, float>) Errand(WeaponShape shape, Hold hold, WeaponAction action) => action switch
    {
        Reload when shape.Class != HoldClass.Shotgun => (
            Keys.Smooth((0, hold.Support), (0.18f, shape.Magazine), (0.68f, shape.Magazine), (0.8f, shape.Bolt), (1, hold.Support)),
            Keys.Smooth((0.22f, 0), (0.4f, 1), (0.6f, 0))),
        Reload => (Keys.Smooth((0, hold.Support), (1, shape.Magazine)), _ => 0),
        InsertRound => (_ => shape.Magazine, Keys.Smooth((0, 0), (0.35f, 1), (0.75f, 0))),
        FinishReload => (Keys.Smooth((0, shape.Magazine), (1, hold.Support)), _ => 0),
        _ => (_ => hold.Support, _ => 0),
    };

    static Key[] KeysOf(HoldClass kind, WeaponAction action) => (action, kind) switch
    {
        (Take, _) => [new(0, new(0.03f, -0.26f, -0.12f), new(45, -30, 0)), new(0.75f)],
        (Shoot, HoldClass.Grenade) =>
            [DrawnBack, new(0.25f, new(-0.05f, 0.24f, 0.22f), new(30, 0, 0)),
                new(0.6f, new(-0.2f, -0.15f, 0.14f), new(70, 0, 0)), new(1)],
        (Toss, _) => [new(0, new(0, -0.4f, -0.2f), new(60, 0, 0)), new(0.4f, new(-0.05f, -0.1f, 0.22f)), new(1)],
        (PullPin, _) => [new(0), new(0.35f, new(-0.2f, -0.06f, 0.1f)), DrawnBack with { At = 1 }],
        (Shoot, HoldClass.Pistol) => [new(0), new(0.2f, new(0, 0.02f, -0.035f), new(-12, 0, 0)), new(1)],
        (Shoot, HoldClass.Smg) =>
            [SmgRaised, new(0.15f, SmgRaised.Shift + new Vector3(0, 0.005f, -0.035f), SmgRaised.Turn + new Vector3(-3, 0, 0)),
                SmgRaised with { At = 0.8f }],
        (Shoot, _) => [new(0), new(0.15f, new(0, 0.005f, -0.035f), new(-3, 0, 0)), new(0.8f)],
        (Reload, HoldClass.Shotgun) => [new(0), Raised with { At = 1 }],
        (InsertRound, _) => [Raised, Raised with { At = 1 }],
        (FinishReload, _) => [Raised, new(1)],
        (Reload or Inspect, _) => [new(0), Raised with { At = 0.18f }, Raised with { At = 0.82f }, new(1)],
        (Hit1, _) =>
            [new(0), new(0.12f, new(0.14f, 0.26f, -0.04f), new(-20, 55, -50)),
                new(0.35f, new(-0.32f, 0.02f, 0.12f), new(30, -60, -60)), new(1)],
        (Hit2, _) => [new(0), new(0.12f, new(0.03f, 0.04f, -0.16f), new(20, 0, 0)),
            new(0.3f, new(-0.14f, 0.17f, 0.22f), new(26, 8, 0)), new(1)],
        (Plant, _) => [new(0), new(0.15f, new(0, -0.08f, 0.03f), new(10, 0, 0)), new(1, new(0, -0.2f, 0.02f), new(22, 0, 0))],
        _ => [new(0), new(0.5f, new(0, 0.006f, 0), new(-0.6f, 0, 0)), new(1)],
    };
}
