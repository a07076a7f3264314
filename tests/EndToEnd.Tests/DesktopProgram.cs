using System.Diagnostics;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// Runs the desktop program, or the demo program, as a child process (one window per process), on a
/// virtual display of its own.
/// </summary>
public static class DesktopProgram
{
    /// <summary>How long a program may run before it is ended and the run fails.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "Quorin.Desktop.dll");

    public static string DemosAssembly => Path.Combine(AppContext.BaseDirectory, "Quorin.Demos.dll");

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
        RunAssembly(Assembly, needsDisplay, dataFolder, new Dictionary<string, string?>(), args);

    /// <param name="environment">Variables to set for the child; a null value removes the variable.</param>
    public static (int ExitCode, string Output) Run(bool needsDisplay, string dataFolder, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunAssembly(Assembly, needsDisplay, dataFolder, environment, args);

    /// <summary>The demo program, started in the scene of its arguments' --scene.</summary>
    public static (int ExitCode, string Output) RunDemos(bool needsDisplay, string dataFolder, params string[] args) =>
        RunAssembly(DemosAssembly, needsDisplay, dataFolder, new Dictionary<string, string?>(), args);

    /// <param name="environment">Variables to set for the child; a null value removes the variable.</param>
    public static (int ExitCode, string Output) RunDemos(bool needsDisplay, string dataFolder, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunAssembly(DemosAssembly, needsDisplay, dataFolder, environment, args);

    public static (int ExitCode, string Output) RunAssembly(string assembly, bool needsDisplay, string dataFolder, params string[] args) =>
        RunAssembly(assembly, needsDisplay, dataFolder, new Dictionary<string, string?>(), args);

    /// <param name="environment">Variables to set for the child; a null value removes the variable.</param>
    public static (int ExitCode, string Output) RunAssembly(string assembly, bool needsDisplay, string dataFolder, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Run("dotnet", [assembly, .. args], needsDisplay, dataFolder, environment);

    /// <summary>A program a build wrote, started by itself, without a display.</summary>
    public static (int ExitCode, string Output) RunExecutable(string program, string dataFolder, params string[] args) =>
        Run(program, args, needsDisplay: false, dataFolder, new Dictionary<string, string?>());

    /// <summary>
    /// The desktop program in its own build folder, started without a display and left running: its standard
    /// error comes line by line to <paramref name="errorLine"/>; the caller ends it.
    /// </summary>
    /// <param name="environment">Variables to set for the child; a null value removes the variable.</param>
    public static Process StartOwnBuild(string dataFolder, IReadOnlyDictionary<string, string?> environment, Action<string> errorLine, params string[] args)
    {
        var process = new Process { StartInfo = StartInfo("dotnet", [OwnBuildAssembly, .. args], null, dataFolder, environment) };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text) errorLine(text);
        };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return process;
    }

    private static ProcessStartInfo StartInfo(string program, string[] args, VirtualDisplay? display, string dataFolder, IReadOnlyDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (display is not null) start.Environment["DISPLAY"] = display.Name;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["XDG_DATA_HOME"] = dataFolder;
        TestProcesses.TestProcess.DrawOnOneRendererThread(start);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return start;
    }

    private static (int ExitCode, string Output) Run(string program, string[] args, bool needsDisplay, string dataFolder, IReadOnlyDictionary<string, string?> environment)
    {
        using var display = needsDisplay ? VirtualDisplay.Start() : null;
        var start = StartInfo(program, args, display, dataFolder, environment);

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
