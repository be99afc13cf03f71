/*
 * Describes the actions of grenades and the bomb as keys on a performance, timed in shares of the
 * action from 0 to 1. PullPin ends in the cocked pose with which ThrowFar begins, so the two join
 * without a jump, while ThrowNear starts from a pose of its own. Both throws add the weapon's path
 * to the hands and sound that Release sets up.
 */
using static Korvena.Content.CommonMoves;
using static Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;
using static Quorlane.Brackmoor.Weapons.WeaponAnimationEventType;

namespace Korvena.Content;

/// <summary>Priming and throwing a grenade, and arming the bomb.</summary>
sealed class ExplosiveMoves(Carry carry)
{
    static readonly Vector3 CockedShift = new(6, 7, -2), CockedTilt = new(-22, 18, -14);
    /// <summary>
    /// The keys that Plant presses, in order, as steps across and along; with a keyPitch of 0.022
    /// the first lands at X -0.033 and Z 0.022 - 0.023 = -0.001.
    /// </summary>
    static readonly Vector2[] Code = [new(-1.5f, 1), new(0.5f, 0), new(-0.5f, 1), new(-1.5f, -1), new(-0.5f, 0), new(1.5f, -1)];

    public Performance PullPin()
    {
        // A shape without this part has no pivot to pinch, so a point 0.04 above the origin is
        // used.
        var ring = carry.Shape.Has(Gunlock1) ? carry.Shape.PivotOf(Gunlock1) : Vector3.Up * 0.04f;
        var onRing =
            HandGrip.Pinch(Side.Left, ring + Vector3.Left * 0.02f, new(0.8f, 0.5f, 0.5f), new(-0.5f, 1, -0.3f)) with { Part = Gunlock1 };
        return carry.Perform()
            .Weapon(Rest(0), (0.28f, new(-7, 2, 0), new(0, 12, 10)), (0.42f, new(-8, 2, 0), new(0, 12, 16)),
                (0.56f, new(-3, 3, 0), new(-4, 14, 0)),
                (1, CockedShift, CockedTilt))
            .Slide(Gunlock1, (0.36f, Vector3.Zero), (0.55f, new(-0.09f, 0, 0)), (1, new(-0.3f, -0.42f, 0)))
            .Hand(Side.Left, (0, carry.Left), (0.3f, onRing)).Sound(GunLock1, 0.38f);
    }

    public Performance ThrowFar() => Release().Weapon(
        (0, CockedShift, CockedTilt), (0.2f, new(-3, 10, 15), new(25, 0, 20)), (0.5f, new(-12, -6, 15), new(60, -10, 40)),
        (1, new(-12, -32, -5), new(80, -10, 40)));

    public Performance ThrowNear() => Release().Weapon(
        (0, new(3, -6, -2), new(15, 10, -40)), (0.32f, new(-5, 2, 17), new(-12, 15, -70)), (1, new(0, -30, 0), new(30, 10, -50)));

    /// <summary>The right hand keeps the bomb while the left keys in the code; then both set it down.</summary>
    public Performance Plant()
    {
        const float firstKey = 0.2f, keyTime = 0.095f, keyPitch = 0.022f;
        var (raised, tilt) = (new Vector3(0, 6, -3), new Vector3(-16, 4, 0));
        // The six presses fall at 0.2, 0.295 and so on up to 0.675, which leaves the hand time to
        // open by 0.74.
        var moments = Code.Select((_, i) => firstKey + i * keyTime).ToArray();
        var presses = Code.Zip(moments).SelectMany(key =>
        {
            var down = HandGrip.Press(Side.Left, new(key.First.X * keyPitch, 0.045f, key.First.Y * keyPitch - 0.023f),
                new(0.75f, -0.1f, 0.7f), Vector3.Up);
            // Half a key time before each press the hand hovers 0.022 above the key, at 0.1525 for
            // the first, so that it dips once for each key and the times stay in rising order.
            return new[] { (key.Second - keyTime / 2, down.Shifted(Vector3.Up * 0.022f)), (key.Second, down) };
        });
        return carry.Perform()
            .Weapon(Rest(0), (0.13f, raised, tilt), (0.76f, raised + new Vector3(0, -0.6f, 0), tilt), (0.84f, raised, tilt * 0.5f),
                (1, new(0, -24, 8), new(36, 0, 0)))
            .Hand(Side.Left, [(0.02f, carry.Left), .. presses, (0.74f, carry.Left.Opened().Shifted(new(-0.04f, 0.05f, 0))),
                (0.82f, carry.Left)])
            .Sound(Event1, moments).Sound(Event2, 0.78f);
    }

    /// <summary>
    /// The right hand opens over the first fifth of the throw; the left has a single key and so
    /// stays lowered.
    /// </summary>
    Performance Release() => carry.Perform().Sound(Hit1, 0.04f)
        .Hand(Side.Right, (0, carry.Right), (0.2f, carry.Right.Opened(1)))
        .Hand(Side.Left, (0, Carry.Lowered));
}
