using System.Diagnostics;
using Quorin.EndToEnd.Tests;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The demo program's gallery, run from its build folder with its shipped content, on a machine whose
/// font lookup (fontconfig's fc-match) cannot be found: the gallery's Latin, Japanese and Arabic
/// labels still draw text.
/// </summary>
public sealed class ShippedFontWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Label rows of the gallery, in window pixels from the top (the scene's design is 540 by 960).
    [Theory]
    [InlineData("English", 644, 680)]
    [InlineData("Japanese", 688, 724)]
    [InlineData("Arabic", 870, 920)]
    public void Without_fontconfig_the_gallery_draws_the_script_in_the_shipped_font(string label, int top, int bottom)
    {
        var file = Path.Combine(_folder, "gallery.png");
        var (exitCode, output) = RunGallery(file);
        Assert.True(exitCode == 0, output);
        Assert.Contains("fontconfig", output, StringComparison.Ordinal);
        var image = PngImage.Read(file);
        var light = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 20; x < 520; x++)
            {
                var (r, g, b) = image[x, y];
                if (r + g + b > 600) light++;
            }
        }
        Assert.True(light > 150, $"The {label} label row has {light} text pixels.");
    }

    private (int ExitCode, string Output) RunGallery(string screenshot)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = "xvfb-run";
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) start.ArgumentList.Add(arg);
        }
        else
        {
            start.FileName = "env";
        }
        // The program itself runs with a search path that holds no fc-match.
        foreach (var arg in new[] { "env", "PATH=" + _folder, "/usr/bin/dotnet", DemosAssembly(), "--scene", "gallery", "--screenshot", screenshot, "--frames", "10" }) start.ArgumentList.Add(arg);
        if (start.FileName == "env") start.ArgumentList.RemoveAt(0);
        start.Environment["XDG_DATA_HOME"] = _folder;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The demo program did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The demo program ran longer than two minutes.");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The demo program in its own build folder, with the content its build writes beside it, of the configuration these tests were built in.</summary>
    private static string DemosAssembly()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Quorin.slnx"))) root = root.Parent!;
        return Path.Combine(root.FullName, "src", "Demos", "bin", configuration, "net10.0", "Quorin.Demos.dll");
    }
}
