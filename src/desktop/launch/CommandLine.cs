/*
 * Turns the command line into either a game or a server run alone. Run builds the commands from
 * the static options, parses the arguments and hands control to one of two actions: the caller's
 * play with a LaunchOptions, or LocalServer.Serve. Values are checked while parsing, so an action
 * sees only accepted ones, with null for an option that was left out. The defaults for those are
 * filled in as the actions run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Korvena.Desktop;

/// <summary>The options of <c>./play</c> and <c>./play serve</c>.</summary>
public static class CommandLine
{
    /// <summary>
    /// Recursive lets serve take this option too, though only the root command lists it.
    /// </summary>
    static readonly Option<string> Data = new("--data")
    {
        Description = "The folder for profiles and the local server",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataRoot.DefaultFolder,
        Recursive = true,
        Validators =
        {
            given =>
            {
                // Path.GetFullPath in DataOf throws an ArgumentException on an empty path, which
                // Run does not catch.
                if (given.Tokens is [{ Value: "" }]) given.AddError("\"\" is not a valid DIR for --data.");
            },
        },
    };

    /// <summary>
    /// The name becomes a folder under profiles, so the pattern keeps out separators and dots.
    /// </summary>
    static readonly Option<string?> Profile =
        Checked("--profile", "NAME", "Whose settings and sign-in to use", Matching(@"^\w[\w-]{0,31}$"));
    static readonly Option<WindowOptions?> Size = Checked("--size", "WxH", "The window's size, 1280x720 by default", ParseSize);
    static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Fill the screen" };
    static readonly Option<bool> Touch = new("--touch") { Description = "Touch controls, with the mouse as a finger" };
    static readonly Option<Uri?> Server =
        Checked("--server", "URL", "The https URL of a server to use in place of the local one", ParseUrl);
    /// <summary>
    /// Takes 32 hex pairs, with or without a colon after each, and passes the text on as typed.
    /// </summary>
    static readonly Option<string?> Trust = Checked("--trust", "SHA256", "That server's fingerprint", Matching("^([0-9a-fA-F]{2}:?){32}$"));
    static readonly Option<IPEndPoint?> Listen =
        Checked("--listen", "ADDRESS:PORT", "Where to listen, 127.0.0.1:7443 by default", ParseAddress);

    // What a game gives the server that it starts: it then ends itself when unused, and leaves quietly when the folder is served.
    static readonly Option<bool> Background = new(BackgroundFlag) { Hidden = true };

    /// <summary>
    /// LocalServer puts this on the command line of the server it starts, so both sides share one
    /// spelling.
    /// </summary>
    public const string BackgroundFlag = "--background";

    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Action<LaunchOptions> play)
    {
        var serve = new Command("serve", "Run the server alone") { Listen, Background };
        // Without --listen the port follows KORVENA_SERVER_PORT, as it does for the game that
        // looks for the server.
        serve.SetAction(given =>
            LocalServer.Serve(given.GetValue(Listen) ?? LocalServer.Address, DataOf(given), given.GetValue(Background)));

        var root = new RootCommand("Korvena, a team shooter") { Profile, Data, Size, Fullscreen, Touch, Server, Trust, serve };
        root.Validators.Add(given =>
        {
            if (given.GetResult(Trust) is not null && given.GetResult(Server) is null) given.AddError("--trust goes with --server.");
        });
        root.SetAction(given => play(OptionsOf(given)));

        try
        {
            // With the library's own handler off, exceptions from the actions reach the catch
            // below.
            return root.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SocketException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    static DataRoot DataOf(ParseResult given) => new(Path.GetFullPath(given.GetRequiredValue(Data)));

    static LaunchOptions OptionsOf(ParseResult given)
    {
        var profile = given.GetValue(Profile);
        var window = (given.GetValue(Size) ?? new WindowOptions()) with { Fullscreen = given.GetValue(Fullscreen) };
        // Only a profile that was named shows in the title: --profile second appends " - second",
        // while the implied "default" adds nothing.
        if (profile is not null) window = window with { Title = $"{window.Title} - {profile}" };
        return new LaunchOptions(DataOf(given), profile ?? "default", window, given.GetValue(Touch),
            given.GetValue(Server), given.GetValue(Trust));
    }

    /// <summary>
    /// A parser reports bad text by returning null, hence the class constraint; --size 10x10 yields
    /// "10x10" is not a valid WxH for --size.
    /// </summary>
    static Option<T?> Checked<T>(string name, string shape, string description, Func<string, T?> parse) where T : class => new(name)
    {
        HelpName = shape,
        Description = description,
        CustomParser = (ArgumentResult given) =>
        {
            var value = parse(given.Tokens[0].Value);
            if (value is null) given.AddError($"\"{given.Tokens[0].Value}\" is not a valid {shape} for {name}.");
            return value;
        },
    };

    static Func<string, string?> Matching(string pattern) => text => Regex.IsMatch(text, pattern) ? text : null;

    static WindowOptions? ParseSize(string text) =>
        text.Split('x') is [var first, var second] && int.TryParse(first, out var width) && int.TryParse(second, out var height)
        && width is >= 320 and <= 16384 && height is >= 200 and <= 16384
            ? new WindowOptions(Width: width, Height: height)
            : null;

    static Uri? ParseUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme == Uri.UriSchemeHttps ? url : null;

    static IPEndPoint? ParseAddress(string text) => text.Contains(':') && IPEndPoint.TryParse(text, out var address) ? address : null;
}
