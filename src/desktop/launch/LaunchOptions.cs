namespace Korvena.Desktop;

/// <param name="Server">None for the local server.</param>
/// <param name="Trust">The SHA-256 of the server's certificate, where the system's roots do not vouch for it.</param>
public sealed record LaunchOptions(DataRoot Data, string Profile, WindowOptions Window, bool Touch, Uri? Server, string? Trust);

/// <summary>The folder that holds everything the game and its local server keep.</summary>
public sealed record DataRoot(string Folder)
{
    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "korvena");

    public string Cache => Path.Combine(Folder, "cache");
    public string Server => Path.Combine(Folder, "server");

    public string Profile(string name) => Path.Combine(Folder, "profiles", name);
}
