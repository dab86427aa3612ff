using System.CommandLine;
using Quillmor.Desktop;

// The output may go to a file on a disk that fills up: a line that cannot be written is dropped, and the game goes on.
ProgramOutput.Guard();

var data = new Option<DirectoryInfo>("--data")
{
    Description = "The per-user folder: preferences, the table cache and the local world.",
    HelpName = "DIR",
    Recursive = true,
    DefaultValueFactory = _ => new DirectoryInfo(Launcher.DefaultDataFolder),
};
var verbose = new Option<bool>("--verbose") { Description = "Print the debug output, not only problems.", Recursive = true };
var updateUrl = new Option<string>("--update-url")
{
    Description = "Use this update service, and so its server list, and start nothing locally.",
    HelpName = "URL",
};
updateUrl.Validators.Add(given =>
{
    if (!Uri.TryCreate(given.GetValueOrDefault<string>(), UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
        given.AddError("--update-url needs an http or https address.");
});
var port = new Option<ushort>("--port")
{
    Description = "The access server's port, and the update service's the next one; free ones if left out.",
    HelpName = "N",
};
port.Validators.Add(given =>
{
    if (given.GetValueOrDefault<ushort>() == ushort.MaxValue)
        given.AddError($"--port needs a number below {ushort.MaxValue}, since the update service takes the next one.");
});

var attached = new Option<bool>("--attached")
{
    Description = "As the game starts its servers: say where the update service listens at once, and end with the input.",
    Hidden = true,
};
var updatePort = new Option<ushort>("--update-port")
{
    Description = "As the game starts its servers again: the update service's port, which the game has been told already.",
    Hidden = true,
};
var serve = new Command(Launcher.ServeVerb, "Run only the servers, with no window. Prints a line beginning with 'ready'.")
{
    port, attached, updatePort,
};
var play = new RootCommand("Quillmor, a naval strategy game. It starts its own servers and plays offline.")
{
    data, updateUrl, verbose, serve,
};
play.SetAction(given => Launch(given, launcher => launcher.Play(given.GetValue(updateUrl)), windowed: true));
serve.SetAction(given => given.GetValue(attached)
    ? Launcher.ServeAttached(
        given.GetRequiredValue(data).FullName, given.GetValue(verbose), given.GetValue(port), given.GetValue(updatePort))
    : Launch(given, launcher => launcher.Serve(given.GetValue(port)), windowed: false));
return play.Parse(args).Invoke();

int Launch(ParseResult given, Action<Launcher> run, bool windowed)
{
    bool debug = given.GetValue(verbose);
    try
    {
        using var launcher = new Launcher(given.GetRequiredValue(data).FullName, debug, dataNamed: given.GetResult(data) is { Implicit: false });
        run(launcher);
        return 0;
    }
    catch (Exception error)
    {
        string reason = error.Message.ReplaceLineEndings(" ");
        Console.Error.WriteLine($"quillmor: {(debug ? error : reason)}");

        // Started from a menu, the game has no console to show that line; without a display it has nowhere at all.
        if (windowed && error is not PlatformNotSupportedException)
            GameWindow.Alert(reason, error is ServersEndedException ? AlertKind.Stopped : AlertKind.CannotStart);
        return 1;
    }
}
