namespace Korvena.Server;

/// <summary>Whether a game event goes out, and the blasts that follow it.</summary>
/// <param name="Blasts">Each goes off as it is enumerated, so it can be announced before the next.</param>
readonly record struct Ruling(bool IsRelayed, IEnumerable<IReadOnlyList<Outcome>> Blasts)
{
    public static Ruling Relayed => new(true, []);
    public static Ruling Withheld => new(false, []);

    public static Ruling If(bool isPlausible) => new(isPlausible, []);
}
