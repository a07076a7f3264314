using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Runtime;
using System.Text.Json;

namespace Quorin.Benchmarks;

/// <summary>
/// A program's own runtime settings, the switches its runtime config file gives, for a benchmark to run under
/// them: in a child process of this one with the runtime's variables of those switches set, since this process
/// runs with the benchmarks' own settings. And what this process runs with.
/// </summary>
internal static class ProgramSettings
{
    private const string Marker = "QUORIN_BENCHMARK_SETTINGS";

    /// <summary>The switches the runtime also reads from its variables, by the variable's name.</summary>
    private static readonly Dictionary<string, string> Variables = new(StringComparer.Ordinal)
    {
        ["System.Runtime.TieredPGO"] = "DOTNET_TieredPGO",
        ["System.Runtime.TieredCompilation"] = "DOTNET_TieredCompilation",
        ["System.GC.Server"] = "DOTNET_gcServer",
        ["System.GC.Concurrent"] = "DOTNET_gcConcurrent",
    };

    /// <summary>Whether this process runs with the settings of <paramref name="program"/> (the child <see cref="RunAs"/> starts).</summary>
    public static bool Applied(string program) => Environment.GetEnvironmentVariable(Marker) == program;

    /// <summary>
    /// Runs the benchmark again in a child process with the settings of <paramref name="program"/> (an assembly beside
    /// this one, by name), passing its lines on; its heading is this process's.
    /// </summary>
    public static void RunAs(string program, string benchmark, TextWriter output)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ProgramSettings).Assembly.Location);
        start.ArgumentList.Add(benchmark);
        foreach (var (variable, value) in Of(program)) start.Environment[variable] = value;
        start.Environment[Marker] = program;
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"The child process of {benchmark} did not start.");
        for (var line = child.StandardOutput.ReadLine(); line is not null; line = child.StandardOutput.ReadLine())
        {
            if (line != $"== {benchmark}") output.WriteLine(line);
        }
        child.WaitForExit();
    }

    /// <summary>The runtime's variables of the switches the program's runtime config file sets.</summary>
    public static IEnumerable<(string Variable, string Value)> Of(string program)
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, program + ".runtimeconfig.json")));
        if (!config.RootElement.GetProperty("runtimeOptions").TryGetProperty("configProperties", out var switches)) return [];
        return [.. switches.EnumerateObject().Where(s => Variables.ContainsKey(s.Name))
            .Select(s => (Variables[s.Name], s.Value.ValueKind == JsonValueKind.True ? "1" : s.Value.ValueKind == JsonValueKind.False ? "0" : s.Value.ToString()))];
    }

    /// <summary>What this process runs with: profile-guided tiering, the collector, and whether <paramref name="assembly"/> was compiled ahead of time.</summary>
    public static string Describe(string assembly)
    {
        var pgo = Environment.GetEnvironmentVariable("DOTNET_TieredPGO") is { } set ? set != "0"
            : !string.Equals(AppContext.GetData("System.Runtime.TieredPGO") as string, "false", StringComparison.OrdinalIgnoreCase);
        using var image = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, assembly + ".dll")));
        var readyToRun = image.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        return $"profile-guided tiering {(pgo ? "on" : "off")}, {(GCSettings.IsServerGC ? "server" : "workstation")} collector ({(GCSettings.LatencyMode == GCLatencyMode.Batch ? "not concurrent" : "concurrent")}), "
            + $"{assembly} compiled ahead of time: {(readyToRun ? "yes" : "no")}";
    }
}
