/*
 * Runs the development server from the command line until Ctrl+C or SIGTERM, then disposes it. The
 * exit code is 0 after a requested stop or a plain usage print, 2 for a bad command line and 1
 * when the start fails in an expected way.
 */
using Quorin.DevServer.Hosting;

var (options, error) = CommandLine.Parse(args);
// No options and no error means only the usage is wanted, so it goes to standard output.
if (options is null)
{
    if (error is not null) Console.Error.WriteLine(error);
    (error is null ? Console.Out : Console.Error).WriteLine(CommandLine.Usage);
    return error is null ? 0 : 2;
}

DevServerHost server;
try
{
    server = await DevServerHost.StartAsync(options);
}
catch (Exception failure) when (failure is InvalidDataException or InvalidOperationException or IOException)
{
    Console.Error.WriteLine("The development server did not start: " + failure.Message);
    return 1;
}

await using (server)
{
    var address = server.Address.GetLeftPart(UriPartial.Authority);
    Console.WriteLine($"Quorin development server at {address}");
    Console.WriteLine("  game API (gRPC over HTTP/2), login server, web pages and downloads (HTTP/1.1), all at that address");
    Console.WriteLine($"  players kept in {Path.Combine(options.DataFolder, "players.db")}");
    Console.WriteLine($"Start a game against it: dotnet run -c Release --project src/Desktop -- --server {address}");
    Console.WriteLine("Ctrl+C stops the server.");
    var stop = new TaskCompletionSource();
    Console.CancelKeyPress += (_, press) =>
    {
        // Cancelling the default action keeps the process alive long enough for the server to be
        // disposed.
        press.Cancel = true;
        // TrySetResult tolerates a second signal, where SetResult would throw.
        stop.TrySetResult();
    };
    using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, signal =>
    {
        signal.Cancel = true;
        stop.TrySetResult();
    });
    await stop.Task;
}
return 0;
