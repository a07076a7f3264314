using System.Globalization;

namespace Quorin.Desktop;

/// <summary>The command line of the desktop program.</summary>
internal sealed record DesktopOptions
{
    public const string Usage = """
        Usage: Quorin.Desktop [options]
          --frames N         run N frames, then exit
          --screenshot FILE  write a PNG of the last frame to FILE, then exit (needs a window; default 3 frames)
          --headless         run without a window
          --server URL       play against the servers at URL (http://127.0.0.1:PORT, or https://HOST)
                             instead of the development server the game starts in its own process
          --arena-class N    the embedded development server starts new players in arena class N
          --jackpot          the embedded development server makes every arena win that pays tokens hit the jackpot
          --sample-battles   the embedded development server gives new players a won and a lost battle to look back on
          --stream-viewers   the embedded development server's simulated viewers comment on and send gifts to a live stream
          --skip-tutorial    the embedded development server starts new players with the tutorials finished
          --help             show this text
        """;

    /// <summary>The developer's options, listed only to a developer.</summary>
    public const string DeveloperUsage = """
        Developer options (a Debug build, --developer, or "developer": true in developer.json in the data folder):
          --developer        turn the developer tools on: the on-screen error log and the options below
          --scene NAME       start in a developer scene instead of the title: test, jackpot-check,
                             api-debug, battle-mock, asset-tester, skeleton-check
          --autopilot SECS   let the UI agent play for SECS seconds; prints its result and log, exit 0 only on Success
          --battle-speed X   run battles at time scale X (above 0, at most 16)
          --clock HH:MM      run the game and the embedded development server on a clock that shows HH:MM (UTC)
                             at the start, as 23:59 to meet the daily reset at midnight
        """;


#if DEBUG
    public const bool DeveloperBuild = true;
#else
    public const bool DeveloperBuild = false;
#endif

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    /// <summary>The servers to play against; none starts the embedded development server.</summary>
    public Uri? Server { get; init; }

    /// <summary>A developer switch of the embedded development server: the arena class new players start in.</summary>
    public int? ArenaClass { get; init; }

    /// <summary>A developer switch of the embedded development server: every arena win that pays tokens hits the jackpot.</summary>
    public bool Jackpot { get; init; }

    /// <summary>A developer switch of the embedded development server: new players arrive with battles in their history and the replays.</summary>
    public bool SampleBattles { get; init; }

    /// <summary>A developer switch of the embedded development server: simulated viewers post to live streams.</summary>
    public bool StreamViewers { get; init; }

    /// <summary>A developer switch of the embedded development server: new players start with the tutorials finished.</summary>
    public bool SkipTutorial { get; init; }

    public bool Help { get; init; }

    /// <summary>The developer tools are on; a player's start creates none of them.</summary>
    public bool Developer { get; init; }

    /// <summary>The developer scene to start in instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>Seconds the UI agent plays for.</summary>
    public float? AutoPilot { get; init; }

    /// <summary>The time scale battles run at.</summary>
    public float? BattleSpeed { get; init; }

    /// <summary>The time of day (UTC) the clock of the game and of the embedded server shows at the start.</summary>
    public TimeOnly? Clock { get; init; }

    /// <summary>
    /// Parses the arguments; an error message instead when they are not valid. The developer options
    /// are known only in a Debug build, with --developer, or when <paramref name="developerSetting"/>
    /// (the data folder's developer setting) is on; to a player they are unknown options.
    /// </summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args, bool developerSetting = false)
    {
        var options = new DesktopOptions { Developer = DeveloperBuild || developerSetting || args.Contains("--developer") };
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            if (options.Developer && ParseDeveloper(arg, Value, ref options) is { } developerError)
            {
                if (developerError.Length > 0) return (null, developerError);
                continue;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return (null, "--screenshot needs a file name.");
                    options = options with { Screenshot = file };
                    break;
                case "--server":
                    if (ServerAddress(Value()) is not { } server)
                    {
                        return (null, "--server needs the address of the servers: http://127.0.0.1:PORT on this machine, or https://HOST[:PORT].");
                    }
                    options = options with { Server = server };
                    break;
                case "--arena-class":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var arenaClass) || arenaClass < 1)
                    {
                        return (null, "--arena-class needs an arena class id, 1 or more.");
                    }
                    options = options with { ArenaClass = arenaClass };
                    break;
                case "--jackpot":
                    options = options with { Jackpot = true };
                    break;
                case "--sample-battles":
                    options = options with { SampleBattles = true };
                    break;
                case "--stream-viewers":
                    options = options with { StreamViewers = true };
                    break;
                case "--skip-tutorial":
                    options = options with { SkipTutorial = true };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        return (null, "--frames needs a whole number of 1 or more.");
                    }
                    options = options with { Frames = frames };
                    break;
                default:
                    return (null, $"Unknown option \"{arg}\".");
            }
        }
        if (options.ArenaClass is not null && options.Server is not null) return (null, "--arena-class sets the embedded development server; it cannot be used with --server.");
        if (options.Jackpot && options.Server is not null) return (null, "--jackpot sets the embedded development server; it cannot be used with --server.");
        if (options.SampleBattles && options.Server is not null) return (null, "--sample-battles sets the embedded development server; it cannot be used with --server.");
        if (options.StreamViewers && options.Server is not null) return (null, "--stream-viewers sets the embedded development server; it cannot be used with --server.");
        if (options.SkipTutorial && options.Server is not null) return (null, "--skip-tutorial sets the embedded development server; it cannot be used with --server.");
        if (options.Headless && options.Screenshot is not null) return (null, "--screenshot needs a window; it cannot be used with --headless.");
        if (options.Scene is not null && options.AutoPilot is not null) return (null, "--autopilot plays the game; it cannot be used with --scene.");
        if (options.Clock is not null && options.Server is not null) return (null, "--clock sets the embedded development server's clock; it cannot be used with --server.");
        if (options.Screenshot is not null && options.Frames is null) options = options with { Frames = 3 };
        return (options, null);
    }

    // Empty when the developer option was taken, its error when not valid; null when it is no developer option.
    private static string? ParseDeveloper(string arg, Func<string?> value, ref DesktopOptions options)
    {
        switch (arg)
        {
            case "--developer":
                return "";
            case "--scene":
                if (value() is not { } scene || !Velloran.Quorin.DeveloperScenes.Names.Contains(scene)) return "--scene needs one of: " + string.Join(", ", Velloran.Quorin.DeveloperScenes.Names) + ".";
                options = options with { Scene = scene };
                return "";
            case "--autopilot":
                if (!float.TryParse(value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0f) || float.IsInfinity(seconds))
                {
                    return "--autopilot needs the seconds the agent plays, above 0.";
                }
                options = options with { AutoPilot = seconds };
                return "";
            case "--battle-speed":
                if (!float.TryParse(value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) || !(speed > 0f) || speed > 16f)
                {
                    return "--battle-speed needs a time scale above 0 and at most 16.";
                }
                options = options with { BattleSpeed = speed };
                return "";
            case "--clock":
                if (!TimeOnly.TryParseExact(value(), "HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var clock))
                {
                    return "--clock needs a time of day as HH:MM, 00:00 to 23:59.";
                }
                options = options with { Clock = clock };
                return "";
            default:
                return null;
        }
    }

    // Plain HTTP only to this machine: the servers receive the token request key and the access token.
    private static Uri? ServerAddress(string? text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.AbsolutePath != "/" || uri.Query.Length > 0) return null;
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback) ? uri : null;
    }
}
