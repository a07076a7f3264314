namespace Quorin.Benchmarks;

/// <summary>The development server's benchmarks: a measurement over the built content with a data folder of its own.</summary>
internal static class ServerOnBuiltContent
{
    /// <summary>Runs <paramref name="measure"/> (given the content and a new data folder, deleted after it); a "skipped" line without the content.</summary>
    public static void Run(TextWriter output, string folderPrefix, Func<string, string, Task> measure)
    {
        var content = UnitListBenchmark.BuiltContent();
        if (!Directory.Exists(content))
        {
            output.WriteLine($"skipped: no built content at {content} (build src/Desktop in this configuration)");
            return;
        }
        var folder = Directory.CreateTempSubdirectory(folderPrefix);
        try
        {
            measure(content, folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
