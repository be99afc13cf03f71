/*
 * Checks that the quicker way to pack a player's state, a head from Envelope.StateHead completed
 * by Envelope.State, gives the same bytes as Envelope.Shared does through the serialiser. Random
 * players are mixed with hand-picked hard values, and both results go through Packed to be
 * compared as text.
 */
using CsCheck;
using Korvena.Server;

namespace Korvena.Tests;

public sealed class StateEnvelopeTests
{
    /// <summary>
    /// Signed zeros, the extremes and values that are not finite, which random floats would seldom
    /// hit.
    /// </summary>
    static readonly float[] Awkward =
    [
        0, -0f, 1, -1, 0.1f, 1e-5f, -1e-5f, 0.0001f, 1e7f, 1.5e15f, 3.4e38f, float.Epsilon, -float.Epsilon, float.MaxValue,
        float.MinValue, 123456.79f, -999999.9f, 1e-45f, 16777216, 16777217, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    /// <summary>
    /// Holds what JSON has to escape, half of a surrogate pair, and text that imitates the end of
    /// one property and the start of another.
    /// </summary>
    static readonly string[] Names =
    [
        "Player0", "Анна", "\"quoted\"", "back\\slash", "<b>&'+`", "tab\tline\nend", "\u0001\u001f", "emoji 😀", "lone \ud800 half",
        ",\"x\":1", "\\\",\\\"x\\\":", "\u2028\u2029", "",
    ];

    [Fact]
    public void A_state_packs_byte_for_byte_as_the_serialiser_packs_it() =>
        Gen.Select(OneOf(Names), Gen.Int[1, 100_000], Gen.OneOf(OneOf(Awkward), Gen.Float, Gen.Float[-1e6f, 1e6f]).Array[4],
            Gen.Int.Array[5], Gen.Bool.Array[2]).Sample((name, actorId, numbers, wholes, flags) =>
        {
            var player = new VeldrixRealtimePlayer
            {
                id = "a7f3" + name.Length,
                name = name,
                actorId = actorId,
                x = numbers[0],
                y = numbers[1],
                z = numbers[2],
                yaw = numbers[3],
                health = wholes[0],
                armor = wholes[1],
                teamId = wholes[2],
                movementState = wholes[3],
                hasHelmet = flags[0],
                hasSpawned = flags[1],
                weaponId = wholes[4],
            };

            Assert.Equal(Packed(() => Envelope.Shared("state", player)), Packed(() => Envelope.State(Envelope.StateHead(player), player)));
        }, iter: 20_000);

    /// <summary>
    /// The upper bound is inclusive, hence the length minus one.
    /// </summary>
    static Gen<T> OneOf<T>(T[] values) => Gen.Int[0, values.Length - 1].Select(index => values[index]);

    // The bytes, or the kind of failure.
    static string Packed(Func<SharedEnvelope> pack)
    {
        // Some values cannot be packed; then both ways must fail with the same type of exception.
        try
        {
            using var envelope = pack();
            return Convert.ToHexString(envelope.Bytes.Span);
        }
        catch (Exception failure)
        {
            return failure.GetType().Name;
        }
    }
}
