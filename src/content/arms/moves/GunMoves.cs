/*
 * Composes a gun's actions as keys on a performance, timed in shares of the action from 0 to 1 and
 * placed by the weapon's shape. The gun's row picks the path: a low rate means that it is worked
 * by hand, and a shell then tells a pump from a bolt. Shoot and ChangeMagazine pass a bolt
 * action's performance to WorkBolt, which adds the right hand's and the bolt's keys to it.
 * FeedShell and StopFeeding serve guns loaded shell by shell, and share one pose of the gun so
 * that they join without a jump.
 */
using static Korvena.Content.CommonMoves;
using static Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;
using static Quorlane.Brackmoor.Weapons.WeaponAnimationEventType;

namespace Korvena.Content;

/// <summary>Firing, loading and looking over a gun, fitted to where its magazine and its bolt are.</summary>
sealed class GunMoves(Carry carry, GunRow gun)
{
    /// <summary>
    /// The limit itself is a self-loader: a rate of 99 is worked by hand, one of 100 is not.
    /// </summary>
    const int SlowestSelfLoader = 100;

    static readonly Vector3 Home = Vector3.Zero;

    // From the gun to the pouches, well below the view.
    static readonly Vector3 ToPouch = new(-0.04f, -0.4f, -0.2f);
    static readonly Vector3 BoltLifted = new(0, 0, 60);

    // Where a shotgun is held to be fed: rolled over, so that its port faces the left hand.
    static readonly Vector3 FeedShift = new(-3, 5, 3), FeedTilt = new(-13, -14, -42);

    readonly WeaponShape _shape = carry.Shape;

    public static bool IsWorkedByHand(GunRow gun) => gun.Rate < SlowestSelfLoader;

    bool IsPistol => _shape.Class == HoldClass.Pistol;
    /// <summary>
    /// A magazine that leaves upward sits on top of the gun, which changes the grip, the path and
    /// the pose of a reload.
    /// </summary>
    bool IsFedFromAbove => _shape.MagazineExit.Y > 0;
    /// <summary>
    /// Only a bolt exactly on the centre line, at X 0, makes a pistol's bolt a slide; any other is
    /// pinched as a handle.
    /// </summary>
    bool HasSlide => IsPistol && _shape.Bolt.X == 0;
    bool IsBoltAction => IsWorkedByHand(gun) && gun.Shell is null;
    /// <summary>
    /// Backward is negative Z, and a pistol's bolt travels half as far as another gun's.
    /// </summary>
    Vector3 BoltBack => new(0, 0, IsPistol ? -0.035f : -0.07f);

    HandGrip OnMagazine => MagazineGrip() with { Part = Magazine1 };

    /// <summary>
    /// A bolt action is tested first because it alone is worked by the right hand. Naming the part
    /// ties the grip to it, so that the hand goes along as the bolt slides.
    /// </summary>
    HandGrip OnBolt =>
        (IsBoltAction ? HandGrip.Pinch(Side.Right, _shape.Bolt + Vector3.Up * 0.015f, new(-0.1f, 0.45f, 1), new(1, 0.3f, 0))
        : HasSlide ? HandGrip.Pinch(Side.Left, _shape.Bolt, new(0.45f, 0.5f, 1), new(-1, 0.6f, 0))
        : HandGrip.Pinch(Side.Left, _shape.Bolt, new(0.55f, 0.45f, 0.8f), new(-0.7f, 0.7f, 0))) with
        { Part = Gunlock1 };

    HandGrip OnShell => HandGrip.Pinch(Side.Left, _shape.Magazine, new(0.4f, 0.35f, 1), new(-0.3f, -1, 0)) with { Part = Cartridge1 };

    public Performance Shoot()
    {
        if (IsWorkedByHand(gun)) return IsBoltAction ? ShootAndWorkBolt() : ShootAndPump();

        // It starts well into the kick, so that in a burst the gun never snaps back to rest between shots.
        var (shift, tilt) = Kick();
        // By 0.6 the shift has swung slightly past rest, to -0.06 of the kick, before the gun
        // settles; the bolt is home well before, at 0.26.
        return carry.Perform()
            .Weapon((0, shift * 0.55f, tilt * 0.25f), (0.15f, shift, tilt), (0.6f, shift * -0.06f, tilt * 0.08f), Rest(1))
            .Slide(Gunlock1, (0, BoltBack * 0.6f), (0.07f, BoltBack), (0.26f, Home));
    }

    public Performance ChangeMagazine()
    {
        var (shift, tilt) = ShowingMagazine();
        // The magazine passes this point both on its way out and on its way in, so that it leaves
        // and enters along its exit and does not cut across the gun.
        var clear = _shape.MagazineExit * (IsFedFromAbove ? 0.1f : IsPistol ? 0.11f : 0.07f);
        // For a magazine on top this comes to (-0.38, -0.16, -0.12), far more to the side and less
        // downward than the pouches.
        var away = ToPouch + (IsFedFromAbove ? new Vector3(-0.34f, 0.24f, 0.08f) : Home);
        var (rackShift, rackTilt) = IsPistol ? (new Vector3(1, 1, 6), new Vector3(-12, -34, 8))
            : (new Vector3(-1, 1, 6), IsBoltAction ? new Vector3(-4, -2, 10) : new Vector3(-6, -12, -8));
        // The gun's keys answer the magazine's: it starts out at 0.16, is away from 0.35 to 0.4
        // and is home at 0.605, and the gun jolts upward at 0.62. Move one of these times and its
        // sound and the hand's keys must move too.
        var reload = carry.Perform()
            .Weapon(
                Rest(0), (0.14f, shift, tilt), (0.2f, shift + new Vector3(0, -1, 0), tilt + new Vector3(2.5f, 0, 2)),
                (0.32f, shift + new Vector3(0.5f, 0.5f, 0), tilt + new Vector3(-2, 1, -3)),
                (0.57f, shift + new Vector3(0, -0.5f, 0), tilt),
                (0.62f, shift + new Vector3(0.4f, 1.5f, 0), tilt + new Vector3(-4, 0, -3)), (0.74f, rackShift, rackTilt),
                (0.8f, rackShift + new Vector3(0, 0, -1.6f), rackTilt + new Vector3(-2, 0, 0)),
                (0.85f, rackShift + new Vector3(0, -0.5f, 0.8f), rackTilt * 0.9f), Rest(1))
            .Slide(Magazine1, (0.16f, Home), (0.23f, clear), (0.35f, away), (0.4f, away), (0.52f, clear), (0.57f, clear * 0.4f),
                (0.605f, Home))
            .Sound(MagazineOut, 0.16f).Sound(MagazineIn, 0.59f);
        (float, HandGrip)[] fetching =
            [(0.02f, carry.Left), (0.11f, OnMagazine.Opened(0.4f)), (0.15f, OnMagazine), (0.63f, OnMagazine)];
        // The right hand works this bolt, so the left can go back to its hold by 0.72. With other
        // guns the left hand goes on from the magazine to the bolt.
        if (IsBoltAction) return WorkBolt(reload.Hand(Side.Left, [.. fetching, (0.72f, carry.Left)]), 0.66f, 0.98f);

        // The hand lets go with the bolt fully back. Its next grip has no part and is shifted by
        // BoltBack, so the hand stays behind while the bolt runs home by 0.84.
        return reload
            .Hand(Side.Left, [.. fetching, (0.68f, OnBolt.Opened().Shifted(new(-0.06f, -0.03f, 0))), (0.74f, OnBolt), (0.81f, OnBolt),
                (0.86f, (OnBolt with { Part = null }).Opened().Shifted(BoltBack + new Vector3(-0.05f, 0, 0))), (0.98f, carry.Left)])
            .Slide(Gunlock1, (0.75f, Home), (0.8f, BoltBack), (0.82f, BoltBack), (0.84f, Home))
            .Sound(GunLock1, 0.76f).Sound(GunLock2, 0.83f);
    }

    /// <param name="start">The share of the action that passes before the first shell's turn begins.</param>
    public Performance FeedShell(float start)
    {
        // Both are offsets from the shell's final place, so the cartridge goes from the pouch past
        // the port to no offset at all.
        var (pouch, port) = (new Vector3(0, -0.26f, -0.14f), new Vector3(0, -0.04f, -0.035f));
        // With a start above 0 the gun first rolls over from rest. With 0 it is in the feeding
        // pose already, and a rest key would fall on the same moment as that pose.
        var feed = carry.Perform()
            .Weapon([.. start > 0 ? [Rest(0)] : Array.Empty<(float, Vector3, Vector3)>(), (start, FeedShift, FeedTilt),
                (At(0.55f), FeedShift, FeedTilt),
                (At(0.7f), FeedShift + new Vector3(0, 0.5f, 0.9f), FeedTilt + new Vector3(-1.5f, 0, -2)), (1, FeedShift, FeedTilt)])
            .Slide(Cartridge1, (0, pouch), (At(0.08f), pouch), (At(0.48f), port), (At(0.68f), Home))
            .Sound(MagazineIn, At(0.6f));
        // This is the hand's place at the pouch, tied to no part, so it holds while the cartridge
        // is elsewhere. Each shell ends on it, and one with a start of 0 begins on it.
        var fetching = (OnShell with { Part = null }).Shifted(pouch);
        return feed.Hand(Side.Left, (0, start > 0 ? carry.Left : fetching), (At(0.05f), OnShell), (At(0.7f), OnShell), (1, fetching));

        // Turns a share of the shell's turn into one of the whole action: with a start of 0.5, 0.6
        // becomes 0.8.
        float At(float share) => Maths.Lerp(start, 1, share);
    }

    public Performance StopFeeding() => carry.Perform()
        .Weapon((0, FeedShift, FeedTilt), (0.7f, new(0, -0.4f, 0), new(1, 0, 2)), Rest(1))
        .Hand(Side.Left, (0, OnShell), (0.7f, carry.Left));

    /// <summary>Shows the left side, then swings the gun round to show its right.</summary>
    public Performance Inspect()
    {
        var (side, sideTilt) =
            IsPistol ? (new Vector3(-3, 5, -2), new Vector3(-14, -62, -12)) : (new Vector3(-1, 6, 6), new Vector3(-10, -52, -14));
        var (round, roundTilt) = (new Vector3(-12, 1, IsPistol ? 0 : 14), new Vector3(-22, IsPistol ? 62 : 46, 16));
        var inspect = carry.Perform().Weapon(
            Rest(0), (0.17f, side, sideTilt), (0.46f, side + new Vector3(-0.5f, 0.5f, -1), sideTilt + new Vector3(-3, -5, -6)),
            (0.63f, round, roundTilt), (0.83f, round + new Vector3(0, 0.5f, 0), roundTilt + new Vector3(-3, 4, 5)), Rest(1));
        // A pistol is turned about in the right hand alone, with the left lowered from 0.16 to
        // 0.84; other guns keep the left hand's hold.
        return IsPistol
            ? inspect.Hand(Side.Left, (0, carry.Left), (0.16f, Carry.Lowered), (0.84f, Carry.Lowered), (1, carry.Left))
            : inspect;
    }

    // A magazine that sits close to the eye needs the gun pushed well out to be seen.
    (Vector3 Shift, Vector3 Tilt) ShowingMagazine() =>
        IsPistol ? (new(-1, 8, 5), new(-22, -16, -30))
        : IsFedFromAbove ? (new(-3, -1, 20), new(-8, -30, 22))
        : _shape.Magazine.Z < 0.02f ? (new(-4, 9, 22), new(-8, -26, -28))
        : (new(-2, 7.5f, 5), new(-13, -17, -25));

    (Vector3 Shift, Vector3 Tilt) Kick()
    {
        // The root evens out the guns: a Kick of 4 moves one twice as far as a Kick of 1, not four
        // times.
        var force = MathF.Sqrt(gun.Recoil.Kick);
        return IsPistol ? (new Vector3(0, 0.7f, -2.4f) * force, new Vector3(-6, 0.6f, -1) * force)
            : (new Vector3(0.15f, 0.1f, -2.6f) * force, new Vector3(-1.5f, 0.25f, -0.9f) * force);
    }

    Performance ShootAndWorkBolt()
    {
        var (shift, tilt) = Kick();
        var canted = new Vector3(-4, -4, 11);
        var shot = carry.Perform().Weapon(
            Rest(0), (0.04f, shift, tilt * 1.5f), (0.2f, new(0, 0, 0.5f), default), (0.38f, new(-1, 1, 3), canted),
            (0.54f, new(-1, 1, 1.5f), canted + new Vector3(-1.5f, 0, 3)), (0.7f, new(-1, 0.5f, 3.5f), canted), Rest(0.96f));
        // The hand is back on the grip at 0.92, just before the gun comes to rest at 0.96.
        return WorkBolt(shot, 0.2f, 0.92f);
    }

    Performance ShootAndPump()
    {
        var (shift, tilt) = Kick();
        // The usual hold, tied to the moving part: one key is enough, since the slide carries the
        // hand back and forth.
        var pumping = carry.Left with { Part = Gunlock1 };
        return carry.Perform()
            .Weapon(Rest(0), (0.06f, shift, tilt * 2), (0.32f, new(0, 0.5f, -1), new(-3, -1, -3)),
                (0.52f, new(0, 0.5f, -2.5f), new(-5, -2, -7)),
                (0.72f, new(0, -0.3f, 0.8f), new(0.5f, 0, -2)), Rest(1))
            .Slide(Gunlock1, (0.34f, Home), (0.5f, BoltBack), (0.55f, BoltBack), (0.7f, Home))
            .Hand(Side.Left, (0, pumping)).Sound(GunLock1, 0.36f).Sound(GunLock2, 0.6f);
    }

    /// <summary>The right hand leaves the grip to lift, draw, push and lock the bolt.</summary>
    Performance WorkBolt(Performance performance, float from, float to)
    {
        var lifted = OnBolt.Shifted(new(-0.008f, 0.025f, 0));
        // The bolt stays turned up from 0.32 to 0.68, exactly while it slides, so it never travels
        // locked; the hand's keys share these times and must change with them.
        return performance
            .Hand(Side.Right, (from, carry.Right), (At(0.2f), OnBolt), (At(0.32f), lifted), (At(0.68f), lifted),
                (At(0.78f), OnBolt), (to, carry.Right))
            .Turn(Gunlock1, (At(0.2f), Home), (At(0.32f), BoltLifted), (At(0.68f), BoltLifted), (At(0.78f), Home))
            .Slide(Gunlock1, (At(0.32f), Home), (At(0.47f), BoltBack), (At(0.53f), BoltBack), (At(0.68f), Home))
            .Sound(GunLock1, At(0.3f)).Sound(GunLock2, At(0.58f));

        // In a shot, which runs from 0.2 to 0.92, a share of 0.5 falls at 0.56 of the action.
        float At(float share) => Maths.Lerp(from, to, share);
    }

    /// <summary>
    /// Being fed from above is tested first, so it outweighs being a pistol, as it does for the
    /// length of clear but not in ShowingMagazine.
    /// </summary>
    HandGrip MagazineGrip() =>
        IsFedFromAbove ? HandGrip.Around(_shape.Magazine, new(1, 0.3f, 0.5f), Vector3.Up, new(0.026f, 0.05f))
        : IsPistol ? HandGrip.Around(_shape.Magazine, new(0.5f, 0.2f, 1), new(-0.6f, -1, 0), new(0.03f, 0.05f))
        : HandGrip.Around(_shape.Magazine, new(0.1f, 0.35f, 1), Vector3.Left, new(0.028f, 0.066f))
            .WithThumb(new(-0.65f, -0.4f, 0.6f), new(-0.7f, -0.2f, 0.7f));
}
