namespace Quorin.Benchmarks;

/// <summary>Where a project of the repository writes its build in the benchmarks' own configuration.</summary>
internal static class ProjectBuild
{
    /// <summary>The output folder of src/<paramref name="project"/>; empty outside the repository.</summary>
    public static string Folder(string project)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Quorin.slnx"))) root = root.Parent;
        return root is null ? "" : Path.Combine(root.FullName, "src", project, "bin", configuration, "net10.0");
    }
}
