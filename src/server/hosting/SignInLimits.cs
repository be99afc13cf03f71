namespace Korvena.Server;

/// <summary>
/// How many sign-ups and sign-ins the server takes in a window from one address, and how many sign-ups for one name. An honest
/// address, even a whole household or a test run behind one, never comes near them; a flood meets them within a second.
/// </summary>
public sealed record SignInLimits
{
    public int PerAddress { get; init; } = 300;

    public int PerName { get; init; } = 10;

    public TimeSpan Window { get; init; } = TimeSpan.FromMinutes(1);
}
