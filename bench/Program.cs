using System.Reflection;
using Quorin.Benchmarks;

// Runs the benchmarks named on the command line, or all of them.
if (args is [MasterDataBenchmark.ChildArgument, var masterFile])
    return MasterDataBenchmark.OpenChild(masterFile);

if (args is [TitleRoadChild.Argument, var dataFolder, var content])
    return TitleRoadChild.Run(dataFolder, content);

// The runtime's own start, the peer of the desktop program's.
if (args is ["--version"])
{
    Console.WriteLine(typeof(IBenchmark).Assembly.GetName().Version);
    return 0;
}

var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine("Unknown benchmark. Known: " + string.Join(", ", all.Select(b => b.Name)));
    return 1;
}

// The game's state is one per process: of several benchmarks, each runs in a process of its own, as when run alone.
if (chosen.Count > 1) return chosen.Count(benchmark => RunAlone(benchmark.Name) != 0) == 0 ? 0 : 1;

var only = chosen[0];
Console.WriteLine($"== {only.Name}");
using var errors = new LoggedErrors();
only.Run(Console.Out);
if (errors.Count == 0) return 0;
Console.WriteLine($"failed: the game logged {errors.Count} error lines, the first: {errors.First}");
return 1;

static int RunAlone(string name)
{
    var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(IBenchmark).Assembly.Location);
    start.ArgumentList.Add(name);
    using var child = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException($"The process of {name} did not start.");
    child.WaitForExit();
    return child.ExitCode;
}
