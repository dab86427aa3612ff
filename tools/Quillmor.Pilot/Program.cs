/*
 * Parses the command line, then launches a game and feeds it standard input through a command
 * loop, whose result becomes the exit code.
 */
using System.CommandLine;
using Quillmor.Core.Store;
using Quillmor.Pilot;

var data = new Option<DirectoryInfo>("--data")
{
    Description = "The per-user folder, which is kept. Without it the game begins anew in a temporary one.",
    HelpName = "DIR",
};
var pilot = new RootCommand($"Plays Quillmor with no display.\n\n{CommandLoop.Help}") { data, MonkeyCommand.Create() };
pilot.SetAction(given =>
{
    try
    {
        using var game = Game.Launch(given.GetValue(data)?.FullName);
        // False from Run exits with 1, as a caught failure does; the game is disposed either way.
        return new CommandLoop(game, Console.Out).Run(Console.In, Console.Error) ? 0 : 1;
    }
    catch (Exception failure)
        when (failure is GameFailure or WorldUnavailableException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
});
// The action set above runs only from here, once parsing has selected it.
return pilot.Parse(args).Invoke();
