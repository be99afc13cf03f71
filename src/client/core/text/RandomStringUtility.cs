namespace Quorlane.Brackmoor.Core;

public static class RandomStringUtility
{
    const string Digits = "1234567890";

    /// <summary>Random digits, none of them zero.</summary>
    public static string RandomStringGenerator(int lenght) =>
        string.Concat(Enumerable.Range(0, lenght).Select(_ => Digits[Rng.Range(0, Digits.Length - 1)]));
}
