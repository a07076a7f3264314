namespace Quorin.ContentBuilder.Tests;

/// <summary>The client's source files, read by the tests that check the content against what the code asks of it.</summary>
internal static class ClientSource
{
    /// <summary>The text of every C# file of the client, with its path.</summary>
    public static IEnumerable<(string Path, string Text)> Files() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Client"), "*.cs", SearchOption.AllDirectories).Select(path => (path, File.ReadAllText(path)));

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quorin.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
    }
}
