using System.Diagnostics;

namespace Quorin.EndToEnd.Tests;

/// <summary>Runs the desktop program as a child process (one window per process), under a virtual X server when no display is set.</summary>
public static class DesktopProgram
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "Quorin.Desktop.dll");

    /// <summary>The desktop program in its own build folder, with the content its build writes beside it, of this test build's configuration.</summary>
    public static string OwnBuildAssembly
    {
        get
        {
            var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "Quorin.slnx"))) root = root.Parent!;
            return Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, "net10.0", "Quorin.Desktop.dll");
        }
    }

    public static (int ExitCode, string Output) Run(bool needsDisplay, string dataFolder, params string[] args) =>
        RunAssembly(Assembly, needsDisplay, dataFolder, args);

    public static (int ExitCode, string Output) RunAssembly(string assembly, bool needsDisplay, string dataFolder, params string[] args)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var useXvfb = needsDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (useXvfb)
        {
            start.FileName = "xvfb-run";
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(arg);
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(assembly);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["XDG_DATA_HOME"] = dataFolder;

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program ran longer than {Limit}.");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
