/*
 * Builds the movements that need no knowledge of the weapon's kind, as keys that each hold a share
 * of the action from 0 to 1, a shift and a tilt.
 */
namespace Korvena.Content;

/// <summary>What the hands do alike with any weapon.</summary>
static class CommonMoves
{
    /// <summary>
    /// Neither shift nor tilt: ending on this key lets the next action begin without a jump.
    /// </summary>
    public static (float, Vector3, Vector3) Rest(float at) => (at, Vector3.Zero, Vector3.Zero);

    public static Performance Breathe(Carry carry) => carry.Perform()
        .Weapon(Rest(0), (0.3f, new(0.06f, 0.14f, 0), new(-0.2f, 0.1f, 0.2f)),
            (0.55f, new(-0.04f, 0.2f, -0.1f), new(-0.3f, -0.1f, 0)), Rest(1));

    public static Performance Shoulder(Carry carry) => carry.Perform()
        .Weapon(Rest(0), (0.45f, new(0, -0.8f, 0), new(0.8f, 0, 4)), Rest(1));

    /// <summary>Swings up from the hip, a little too far, and settles.</summary>
    public static Performance Draw(Carry carry)
    {
        var draw = carry.Perform().Weapon(
            (0, new(5, -22, -10), new(38, -28, 25)), (0.2f, new(2, -7, -5), new(10, -15, 16)),
            (0.52f, new(-0.3f, 0.7f, -1), new(-3, -1, -3)), (0.76f, new(0, -0.25f, 0.3f), new(0.7f, 0.3f, 0.8f)), Rest(1));
        // The left hand reaches its hold at 0.5, or only at 0.8 where that hold is free.
        return draw.Hand(Side.Left, (0.05f, Carry.Lowered), (carry.Left.IsFree ? 0.8f : 0.5f, carry.Left));
    }
}
