/*
 * Scans the C# sources under src as text and fails when a file outside the backend's own contains
 * Raylib_cs. The test climbs from its output folder to the repository root, skips bin and obj,
 * sets aside the files IsBackendFile accepts and reports the rest by their path from the root.
 */
namespace Quorin.Engine.Tests;

/// <summary>The window library is the backend's own: no source file outside it names the library's bindings.</summary>
public sealed class BackendBoundaryTests
{
    [Fact]
    public void OnlyTheRaylibBackendUsesTheWindowLibrary()
    {
        var root = RepositoryRoot();
        var backend = Path.Combine(root, "src", "Engine", "Hosting");
        var strays = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(file) && !IsBackendFile(backend, file))
            .Where(file => File.ReadAllText(file).Contains("Raylib_cs", StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(root, file));

        Assert.Empty(strays);
    }

    /// <summary>
    /// A file counts only when it lies directly in the Hosting folder, not in a subfolder, and its
    /// name starts with Raylib or Rlgl.
    /// </summary>
    private static bool IsBackendFile(string backend, string file) =>
        Path.GetDirectoryName(file) == backend && Path.GetFileName(file) is var name && (name.StartsWith("Raylib", StringComparison.Ordinal) || name.StartsWith("Rlgl", StringComparison.Ordinal));

    private static bool IsBuildOutput(string file) =>
        file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quorin.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
    }
}
