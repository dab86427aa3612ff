using System.Runtime.InteropServices;
using Quillmor.Core;
using Quillmor.LocalServer;

// The game's servers alone, compiled to machine code, as the game starts them beside itself:
// quillmor-servers serve --data DIR --attached [--verbose] [--port N] [--update-port N]. The game has checked the folder
// already; it names the access port and the update service's when it starts the servers again.
ProgramOutput.Guard();
if (args is not ["serve", "--data", var data, "--attached", .. var rest])
{
    Console.Error.WriteLine("usage: quillmor-servers serve --data DIR --attached [--verbose] [--port N] [--update-port N]");
    return 2;
}

bool verbose = rest.Contains("--verbose");
int port = PortNamed("--port"), updatePort = PortNamed("--update-port");
using var stop = new CancellationTokenSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopOn);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopOn);
return AttachedServers.Run(serving => LocalServers.Start(new LocalServerOptions
{
    DataFolder = data,
    ContentFolder = ContentFolder.Locate(),
    AccessPort = port,
    UpdatePort = updatePort,
    UpdateServing = serving,
    Log = line =>
    {
        if (verbose)
            Console.WriteLine($"server: {line}");
    },
    Problem = problem => Console.Error.WriteLine($"problem: {problem}"),
}), verbose, stop.Token);

int PortNamed(string option) => rest.SkipWhile(arg => arg != option).Skip(1).Select(int.Parse).FirstOrDefault();

void StopOn(PosixSignalContext context)
{
    // A second signal ends a program that does not answer the first.
    context.Cancel = !stop.IsCancellationRequested;
    stop.Cancel();
}
