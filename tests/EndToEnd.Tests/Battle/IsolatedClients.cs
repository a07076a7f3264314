using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// Game clients side by side in one process: each runs <see cref="BattleBot"/> in a load context of
/// its own, with its own copy of the game's assemblies and so of every game-wide singleton, on a
/// thread of its own that is its engine's main thread.
/// </summary>
internal static class IsolatedClients
{
    public static Task<BotReport> Run(BotOrder order) => Run<BotReport>(typeof(BattleBot), order);

    /// <summary>Runs the static <c>Run(string)</c> of <paramref name="client"/>, which takes the order and answers the report, each in JSON.</summary>
    public static Task<TReport> Run<TReport>(Type client, object order) => Task.Factory.StartNew(() =>
    {
        var context = new ClientContext();
        try
        {
            var assembly = context.LoadFromAssemblyPath(client.Assembly.Location);
            var run = assembly.GetType(client.FullName!)!.GetMethod("Run", [typeof(string)])!;
            return JsonSerializer.Deserialize<TReport>((string)run.Invoke(null, [JsonSerializer.Serialize(order)])!)!;
        }
        finally
        {
            context.Unload();
        }
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Loads the game's own assemblies anew from the test's folder; shares everything else.</summary>
    private sealed class ClientContext() : AssemblyLoadContext(isCollectible: true)
    {
        private static readonly string Folder = Path.GetDirectoryName(typeof(BattleBot).Assembly.Location)!;

        protected override Assembly? Load(AssemblyName assemblyName)
        {
            var path = Path.Combine(Folder, assemblyName.Name + ".dll");
            return assemblyName.Name!.StartsWith("Quorin.", StringComparison.Ordinal) && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
