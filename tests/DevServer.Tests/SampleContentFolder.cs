using Quorin.ContentBuilder;

namespace Quorin.DevServer.Tests;

/// <summary>The sample content, built once per test run into a temporary folder that goes with the process.</summary>
internal static class SampleContentFolder
{
    private static readonly Lazy<string> Built = new(Build);

    public static string Path => Built.Value;

    private static string Build()
    {
        var folder = Directory.CreateTempSubdirectory("quorin-devserver-content-").FullName;
        ContentBuild.Default().WriteTo(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    }
}
