/*
 * Builds a knife's draw, blows and inspection as Performance timelines, with key times from 0 to 1
 * of the action. Slash and Stab lay a weapon path over the sound and left hand set by Strike,
 * while Take and Inspect pass their timeline to Flourish for the right hand and the trick. The
 * calls all add to one Performance, and setting a hand again replaces that hand's keys, so
 * Flourish sets only the right one.
 */
using static Korvena.Content.CommonMoves;
using static Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>Cuts, stabs and flourishes. Folding knives open as they are drawn; the others take a turn around the forefinger.</summary>
sealed class KnifeMoves(Carry carry)
{
    /// <summary>
    /// A point in the weapon's own coordinates; Performance.WeaponAt holds it still while the knife
    /// turns around it.
    /// </summary>
    static readonly Vector3 Forefinger = new(0, 0, 0.035f);

    public Performance Take() => Flourish(Draw(carry), 0.1f, 0.8f);

    /// <summary>
    /// Shifts are in centimetres: carried at x 0.16, the knife is at -0.16 by 0.36, when its shift
    /// is -32.
    /// </summary>
    public Performance Slash() => Strike(WeaponAnimationEventType.Hit1).Weapon(
        Rest(0), (0.1f, new(9, 9, -2), new(-10, 38, -22)), (0.22f, new(-10, 6, 14), new(14, -5, 5)),
        (0.36f, new(-32, 0, 9), new(22, -46, 20)), (0.6f, new(-17, -4, 2), new(16, -26, 12)), Rest(1));

    public Performance Stab() => Strike(WeaponAnimationEventType.Hit2).Weapon(
        Rest(0), (0.12f, new(5, -1, -9), new(12, 30, 0)), (0.28f, new(-8, 4, 20), new(4, 22, -8)),
        (0.45f, new(-7, 3, 17), new(7, 20, 2)), Rest(1));

    public Performance Inspect()
    {
        var (flat, over) = (new Vector3(-14, -28, 4), new Vector3(-20, 55, -62));
        var inspect = carry.Perform()
            .Weapon(Rest(0), (0.14f, new(-6, 5, -5), flat), (0.36f, new(-7, 5.5f, -6), flat + new Vector3(-8, -6, 5)),
                (0.5f, new(-11, 3, -3), over), (0.7f, new(-11, 3.5f, -4), over + new Vector3(-5, 8, -6)),
                (0.84f, new(-2, 3, 2), default), Rest(1))
            .Hand(Side.Left, (0, carry.Left), (0.2f, Carry.Lowered), (0.8f, Carry.Lowered), (1, carry.Left));
        return Flourish(inspect, 0.76f, 0.94f, startsOpen: true);
    }

    Performance Strike(WeaponAnimationEventType sound) => carry.Perform().Sound(sound, 0.08f)
        .Hand(Side.Left, (0, carry.Left), (0.3f, carry.Left.Shifted(new(-0.07f, -0.11f, -0.06f))), (1, carry.Left));

    Performance Flourish(Performance performance, float from, float to, bool startsOpen = false)
    {
        var (middle, loose) = ((from + to) / 2, carry.Right.Opened(0.6f));
        performance.Sound(WeaponAnimationEventType.Event1, from)
            .Hand(Side.Right, (from, carry.Right), (Maths.Lerp(from, to, 0.2f), loose), (Maths.Lerp(from, to, 0.8f), loose),
                (to, carry.Right));
        // Having Blade1 rules out the spin, whereas Handle2 turns as well as spinning. In Take,
        // Unfolding(170) runs from 170 degrees at 0.1 through 153 at 0.45 to 0 at 0.8; in Inspect
        // it starts at 0, so the blade shuts and opens again.
        if (carry.Shape.Has(Blade1)) return performance.Turn(Blade1, Unfolding(170));
        if (carry.Shape.Has(Handle2)) performance.Turn(Handle2, Unfolding(-170));
        // A full 360 ends in the pose it began with, so nothing jumps afterwards.
        return performance.Spin(Forefinger, (from, Vector3.Zero), (to, new(360, 0, 0)));

        (float, Vector3)[] Unfolding(float shut) =>
            [(from, new(startsOpen ? 0 : shut, 0, 0)), (middle, new(shut * 0.9f, 0, 0)), (to, Vector3.Zero)];
    }
}
