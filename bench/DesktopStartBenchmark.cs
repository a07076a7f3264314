using System.Diagnostics;
using System.Globalization;
using Velloran.Quorin.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The desktop program's cold start (under Xvfb on a machine without a display), in fresh processes:
/// the game as the program starts it, with its development server in the process, from the start of
/// the process to the first frame of the title screen, and from the tap on start to the home scene,
/// each over a fresh data folder and then once more over the same folder (a player's later start);
/// beside them the program's first frame of the placeholder scene and the start of a program that
/// prints a line and ends (the runtime's own part).
/// </summary>
public sealed class DesktopStartBenchmark : IBenchmark
{
    private const int Starts = 5;
    private const double GoalMs = 1000;

    /// <summary>The title's first frame less the road's designed waits, over a fresh data folder and in a later start.</summary>
    private const double TitleGoalMs = 500;
    private const double LaterTitleGoalMs = 300;

    /// <summary>The splash's animation rounded up to its poll: the splash leaves at the first poll after the animation's end.</summary>
    private static double SplashWaitSeconds =>
        Math.Ceiling(Math.Round(TitleSplashView.AnimationSeconds / TitleSplashViewController.PollSeconds, 3)) * TitleSplashViewController.PollSeconds;

    /// <summary>The waits the title road makes by design: the splash's (see above), then the scene move's cover and uncover clips.</summary>
    private static double DesignedWaitsMs => (SplashWaitSeconds + 2 * SceneMoveTransition.ClipSeconds) * 1000;

    public string Name => "desktop-start";

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: needs a display (run it under xvfb-run)");
            return;
        }
        var content = UnitListBenchmark.BuiltContent();
        if (!Directory.Exists(content))
        {
            output.WriteLine($"skipped: no built content at {content} (build src/Desktop in this configuration)");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("quorin-start-");
        try
        {
            var firstFrames = Median(Enumerable.Range(0, Starts).Select(i => FirstFrameMs(Path.Combine(folder.FullName, $"start{i}.png"))));
            // Each fresh install's start is followed by a second start over the same data folder, as a player's next start.
            var pairs = Enumerable.Range(0, Starts).Select(i => Path.Combine(folder.FullName, $"road{i}"))
                .Select(data => (Fresh: TitleRoadMs(data, content), Later: TitleRoadMs(data, content))).ToArray();
            var roads = pairs.Select(pair => pair.Fresh).ToArray();
            var later = pairs.Select(pair => pair.Later).ToArray();
            var first = Median(roads.Select(road => road.First));
            var splash = Median(roads.Select(road => road.Splash));
            var title = Median(roads.Select(road => road.Title));
            var designed = Median(roads.Select(road => road.Title - road.Splash));
            var withoutAnimation = Median(roads.Select(road => road.Title - TitleSplashView.AnimationSeconds * 1000));
            var withoutDesignedWaits = Median(roads.Select(road => road.Title - DesignedWaitsMs));
            var home = Median(roads.Select(road => road.Home));
            var reload = Median(roads.Select(road => road.Reload));
            var runtime = Median(Enumerable.Range(0, Starts).Select(_ => RuntimeStartMs()));
            output.WriteLine($"game, process start to its first frame: median {first.Median:F0} ms of {Starts} starts (min {first.Min:F0}, max {first.Max:F0})");
            output.WriteLine($"game, process start to the splash screen's first frame: median {splash.Median:F0} ms (min {splash.Min:F0}, max {splash.Max:F0})");
            output.WriteLine($"  then the splash's animation ({TitleSplashView.AnimationSeconds:F1} s, polled every {TitleSplashViewController.PollSeconds:F1} s) and the move to the title: median {designed.Median:F0} ms");
            output.WriteLine($"game, process start to the title's first frame: median {title.Median:F0} ms of {Starts} starts (min {title.Min:F0}, max {title.Max:F0}); less the splash's designed {TitleSplashView.AnimationSeconds:F1} s animation: median {withoutAnimation.Median:F0} ms");
            output.WriteLine($"  the designed waits on that road: the splash's animation to the poll that sees its end ({SplashWaitSeconds:F1} s) and the move's cover and uncover clips (2 x {SceneMoveTransition.ClipSeconds:F1} s), {DesignedWaitsMs:F0} ms; the title's first frame less them: median {withoutDesignedWaits.Median:F0} ms (min {withoutDesignedWaits.Min:F0}, max {withoutDesignedWaits.Max:F0})");
            var laterFirst = Median(later.Select(road => road.First));
            var laterSplash = Median(later.Select(road => road.Splash));
            var laterTitle = Median(later.Select(road => road.Title));
            var laterWithoutWaits = Median(later.Select(road => road.Title - DesignedWaitsMs));
            output.WriteLine($"game, a later start over the data folder of a first one (its player, its content and its start's compile record kept): first frame median {laterFirst.Median:F0} ms (min {laterFirst.Min:F0}, max {laterFirst.Max:F0}), splash median {laterSplash.Median:F0} ms (min {laterSplash.Min:F0}, max {laterSplash.Max:F0}), title median {laterTitle.Median:F0} ms, title less the designed waits median {laterWithoutWaits.Median:F0} ms (min {laterWithoutWaits.Min:F0}, max {laterWithoutWaits.Max:F0})");
            output.WriteLine($"game, tap on start to the home scene (language and terms stored, nothing to download): median {home.Median:F0} ms (min {home.Min:F0}, max {home.Max:F0})");
            output.WriteLine($"  a full master reload alone, taken once more on the home scene: median {reload.Median:F0} ms");
            output.WriteLine($"peer, the program's first frame of the placeholder scene: median {firstFrames.Median:F0} ms (min {firstFrames.Min:F0}, max {firstFrames.Max:F0}); game's first frame / placeholder {first.Median / firstFrames.Median:F2}, splash / placeholder {splash.Median / firstFrames.Median:F2}, title / placeholder {title.Median / firstFrames.Median:F2}");
            output.WriteLine($"peer, a program that starts the runtime and ends: median {runtime.Median:F0} ms");
            output.WriteLine(Goal("game's first frame", first.Median));
            output.WriteLine(Goal("title's first frame", title.Median));
            output.WriteLine(Goal("title's first frame less the designed waits", withoutDesignedWaits.Median, TitleGoalMs));
            output.WriteLine(Goal("a later start's first frame", laterFirst.Median));
            output.WriteLine(Goal("a later start's splash's first frame", laterSplash.Median));
            output.WriteLine(Goal("a later start's title's first frame less the designed waits", laterWithoutWaits.Median, LaterTitleGoalMs));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Goal(string what, double ms, double goal = GoalMs) => ms <= goal ? $"{what} within {goal} ms" : $"{what} OVER {goal} ms";

    private static (double Median, double Min, double Max) Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return (sorted[sorted.Length / 2], sorted[0], sorted[^1]);
    }

    /// <summary>Starts the program in its placeholder scene for one frame and times the screenshot of that frame appearing.</summary>
    private static double FirstFrameMs(string screenshot)
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(Path.Combine(AppContext.BaseDirectory, "Quorin.Demos.dll"), "--scene", "Placeholder", "--frames", "1", "--screenshot", screenshot);
        var drain = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        while (!File.Exists(screenshot) && !process.HasExited) Thread.Sleep(1);
        var elapsed = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        drain.Wait();
        if (process.ExitCode != 0 || !File.Exists(screenshot)) throw new InvalidOperationException($"The desktop program failed with {process.ExitCode}.");
        return elapsed;
    }

    /// <summary>Walks the title road in a fresh process over the data folder; the times it reports.</summary>
    private static (double First, double Splash, double Title, double Home, double Reload) TitleRoadMs(string dataFolder, string content)
    {
        using var process = Start(typeof(DesktopStartBenchmark).Assembly.Location, TitleRoadChild.Argument, dataFolder, content);
        var error = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        process.WaitForExit();
        double Read(string name) => lines.Where(line => line.StartsWith(name + " ", StringComparison.Ordinal))
            .Select(line => double.Parse(line[(name.Length + 1)..], CultureInfo.InvariantCulture))
            .DefaultIfEmpty(double.NaN).First();
        var times = (First: Read("first"), Splash: Read("splash"), Title: Read("title"), Home: Read("home"), Reload: Read("reload"));
        if (process.ExitCode != 0 || new[] { times.First, times.Splash, times.Title, times.Home, times.Reload }.Any(double.IsNaN))
        {
            throw new InvalidOperationException($"The title road failed with {process.ExitCode}: {string.Join(" | ", lines)} {error.Result}");
        }
        return times;
    }

    private static double RuntimeStartMs()
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(typeof(DesktopStartBenchmark).Assembly.Location, "--version");
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static Process Start(string assembly, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(assembly);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException($"{assembly} did not start.");
    }
}
