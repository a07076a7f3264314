/*
 * Splits the command line in two: Parse takes out --scene with its value and hands the remaining
 * arguments to the desktop program's parser, whose results it copies into this record. A null
 * Options in the returned pair means failure, so callers check it first. Scene is empty only when
 * help was asked for without a scene.
 */
namespace Quorin.Demos;

/// <summary>The command line of the demo program: the scene, and the desktop program's window options.</summary>
internal sealed record DemoOptions
{
    public const string Usage = """
        Usage: Quorin.Demos --scene NAME [options]
          --scene NAME       the demo scene to start in (see src/Demos/README.md; an unknown name lists them)
          --frames N         run N frames, then exit
          --screenshot FILE  write a PNG of the last frame to FILE, then exit (needs a window; default 3 frames)
          --headless         run without a window
          --help             show this text
        """;

    public string Scene { get; init; } = "";

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    public bool Help { get; init; }

    /// <summary>Parses the arguments; an error message instead when they are not valid.</summary>
    public static (DemoOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        string? scene = null;
        var window = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] != "--scene")
            {
                // Order is kept, so an option stays next to its value: "--frames 5 --scene battle"
                // passes on "--frames 5".
                window.Add(args[i]);
                continue;
            }
            // The next argument is taken whatever it looks like, so "--scene --headless" names a
            // scene "--headless". When --scene is repeated, the last name wins.
            if (i + 1 >= args.Count || args[i + 1].Length == 0) return (null, "--scene needs a scene name.");
            scene = args[++i];
        }
        var (options, error) = Desktop.DesktopOptions.Parse(window);
        if (options is null) return (null, error);
        // The desktop parser accepts these, and this record has no place for them; without the
        // check they would be dropped silently.
        if (options.Server is not null || options.ArenaClass is not null || options.Jackpot)
        {
            return (null, "--server, --arena-class and --jackpot are options of the game (src/Desktop): the demos start no servers.");
        }
        // Waits until the other options are parsed, because only then is it known whether --help
        // excuses a missing scene.
        if (scene is null && !options.Help) return (null, "--scene needs a scene name.");
        return (new DemoOptions { Scene = scene ?? "", Frames = options.Frames, Screenshot = options.Screenshot, Headless = options.Headless, Help = options.Help }, null);
    }
}
