/*
 * Starts the game, prepares the first match, then runs the window, which is disposed before the
 * host.
 */
using Korvena.Content;
using Korvena.Desktop;

return CommandLine.Run(args, options =>
{
    using var game = new GameHost(options);
    using var window = new GameWindow(options.Window);
    game.Start();
    FirstMatch.Prepare();
    window.Run();
});
