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

var failed = 0;
foreach (var benchmark in chosen)
{
    Console.WriteLine($"== {benchmark.Name}");
    using var errors = new LoggedErrors();
    benchmark.Run(Console.Out);
    // A window benchmark leaves its stopped engine's context on this thread, where the next one's waits would post.
    SynchronizationContext.SetSynchronizationContext(null);
    if (errors.Count == 0) continue;
    Console.WriteLine($"failed: the game logged {errors.Count} error lines, the first: {errors.First}");
    failed++;
}

return failed == 0 ? 0 : 1;
