/*
 * Starts the program as a child process with arguments that cannot work, and checks that it exits
 * with code 1, prints the expected reason and shows no stack trace.
 */
using System.Diagnostics;
using Korvena.Desktop;

namespace Korvena.Playtests;

public sealed class CommandLinePlaytests : Playtest
{
    [Theory]
    [InlineData("--colour red", "Usage:")]
    [InlineData("--size 12", "is not a valid WxH")]
    [InlineData("--profile ../escape", "is not a valid NAME")]
    [InlineData("--server http://localhost", "is not a valid URL")]
    [InlineData("serve --listen nowhere", "is not a valid ADDRESS:PORT")]
    [InlineData("serve --listen 127.0.0.1:{port} --data {elsewhere}", "address already in use")]
    [InlineData("serve --listen 127.0.0.1:0", "Another server already uses")]
    [InlineData("serve --listen 192.0.2.1:7443 --data {elsewhere}", "Cannot assign requested address")]
    [InlineData("--server {url}", "Cannot open a window")]
    [InlineData("--server {url} --profile taken", "is in use")]
    public async Task A_launch_that_cannot_work_says_why_and_fails(string arguments, string reason)
    {
        // The profile row fails because another game has that profile open, so one is launched
        // under it before the child starts.
        if (arguments.EndsWith("taken")) Launch("taken").Do(() => { });
        var words = arguments.Replace("{port}", $"{ServerUrl.Port}").Replace("{url}", ServerUrl.AbsoluteUri)
            .Replace("{elsewhere}", Path.Combine(Data.Folder, "elsewhere")).Split(' ');
        // Rows without --data get the running server's folder, which the port 0 row needs for its
        // refusal; the two rows with an unusable address bring another folder, so that the address
        // is what fails.
        string[] data = words.Contains("--data") ? [] : ["--data", Data.Folder];
        var start = new ProcessStartInfo("dotnet", ["exec", typeof(CommandLine).Assembly.Location, .. words, .. data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
        };

        using var game = Process.Start(start)!;
        // Both pipes are drained together, since a child that fills an unread one would block and
        // not exit.
        var output = string.Concat(await Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync()));
        await game.WaitForExitAsync();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(reason, output);
        Assert.DoesNotContain("   at ", output);
    }
}
