using System.ComponentModel;
using System.Diagnostics;

namespace Quorin.Engine.Platform.Gallery;

/// <summary>What the picker gave: a chosen file, a cancel, or no picker on this desktop.</summary>
public enum GalleryOutcome
{
    Chosen,
    Cancelled,
    Unavailable,
}

/// <summary>
/// The desktop's photo gallery: a file chooser for one picture through "zenity" when it is
/// installed. The chooser runs as a separate program with its arguments given one by one, no
/// shell between; its answer is the chosen file's path.
/// </summary>
public static class GalleryPicker
{
    public const string ProgramName = "zenity";

    private static readonly Ambient<Func<ProcessStartInfo, CancellationToken, Task<(int ExitCode, string Output)>>?> RunnerSlot = new();

    /// <summary>Runs the chooser and returns its exit code and output; tests put a scripted one here. Null restores the real one.</summary>
    public static Func<ProcessStartInfo, CancellationToken, Task<(int ExitCode, string Output)>>? Runner
    {
        get => RunnerSlot.Value;
        set => RunnerSlot.Value = value;
    }

    public static async Task<(GalleryOutcome Outcome, string? Path)> PickAsync(CancellationToken cancellation = default)
    {
        var program = Runner is null ? ProgramFinder.Find(ProgramName) : ProgramName;
        if (program is null) return (GalleryOutcome.Unavailable, null);
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in new[] { "--file-selection", "--title=", "--file-filter=Pictures | *.png *.PNG *.bmp *.BMP *.gif *.GIF *.qoi" }) start.ArgumentList.Add(argument);
        try
        {
            var (exitCode, output) = await (Runner ?? Run)(start, cancellation).ConfigureAwait(true);
            var path = output.TrimEnd('\n', '\r');
            return exitCode == 0 && path.Length > 0 ? (GalleryOutcome.Chosen, path) : (GalleryOutcome.Cancelled, null);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException)
        {
            EngineLog.Warning($"{ProgramName} could not be started: {error.Message}");
            return (GalleryOutcome.Unavailable, null);
        }
    }

    private static async Task<(int, string)> Run(ProcessStartInfo start, CancellationToken cancellation)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The chooser did not start.");
        var output = await process.StandardOutput.ReadToEndAsync(cancellation).ConfigureAwait(false);
        await process.WaitForExitAsync(cancellation).ConfigureAwait(false);
        return (process.ExitCode, output);
    }
}
