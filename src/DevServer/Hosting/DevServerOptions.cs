namespace Quorin.DevServer.Hosting;

/// <summary>How a development server is started.</summary>
public sealed record DevServerOptions
{
    /// <summary>The port the standalone server listens on unless told otherwise.</summary>
    public const int DefaultPort = 7410;

    /// <summary>The folder of the player database.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The sample content: the content builder's output with "assets.json", "bundles.json", "root.hash" and "bundles/".</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "BuiltInAssets");

    /// <summary>The settings file and the game's cipher settings, beside the executable by default.</summary>
    public string SettingsFile { get; init; } = Path.Combine(AppContext.BaseDirectory, ServerSettings.FileName);

    public string CipherSettingsFile { get; init; } = Path.Combine(AppContext.BaseDirectory, "crypto-settings.json");

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>How long an access token is valid.</summary>
    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromHours(24);

    /// <summary>How long the access suffix of the download addresses is valid.</summary>
    public TimeSpan DownloadAccessLifetime { get; init; } = TimeSpan.FromHours(1);

    /// <summary>While set, the server is under maintenance: calls are refused with this title and message, joined by "@@".</summary>
    public string? Maintenance { get; init; }

    /// <summary>New players start before the tutorial instead of with it finished.</summary>
    public bool NewPlayersInTutorial { get; init; }

    /// <summary>
    /// A developer switch: the end of the tutorial battle leads to the home tutorial at this status, 1 (the
    /// tutorial chest to open, then the arena) or 5 (the arena), instead of finishing the tutorial.
    /// </summary>
    public int? HomeTutorialStatus { get; init; }

    /// <summary>
    /// A developer switch: the arena stays locked for every account not linked on the web account page, the tutorial
    /// finished or not, so that the game covers its arena until the link.
    /// </summary>
    public bool ArenaLockedUntilLinked { get; init; }

    /// <summary>A developer switch: new players start in this arena class, half-way into it (none: the lowest class).</summary>
    public int? NewPlayersArenaClass { get; init; }

    /// <summary>The arena seasons, with the developer switch that ends the running one (it may be thrown while the server runs).</summary>
    public Game.Rankings.SeasonClock Seasons { get; init; } = new();

    /// <summary>The developer switch that puts a made-up exchange shop of many offers in place of the content's (it may be thrown while the server runs).</summary>
    public Game.Shop.GeneratedExchangeShop GeneratedExchangeShop { get; init; } = new();

    /// <summary>A developer switch: every arena win that pays tokens hits the jackpot.</summary>
    public bool ForceJackpot { get; init; }

    /// <summary>A developer switch: a new player arrives with a won and a lost battle against a sample opponent, kept for the history and the replays.</summary>
    public bool SampleBattles { get; init; }

    /// <summary>A developer switch: the players whose chat posts are refused as banned (nothing is kept; only the poster sees the line).</summary>
    public IReadOnlySet<long> ChatBannedUsers { get; init; } = new HashSet<long>();

    /// <summary>A developer switch: simulated viewers post comments and gifts to every live stream.</summary>
    public bool StreamViewers { get; init; }

    /// <summary>
    /// The day's login bonus is given at login and unread forced notices pop up when a player arrives
    /// home. The game and the standalone server switch it on; tests that walk the home screen leave it off.
    /// </summary>
    public bool ArrivalPopUps { get; init; }

    /// <summary>Warnings and errors are written to the console.</summary>
    public bool LogToConsole { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// The data folder of a server that is given none: "DevServer" in the game's data folder
    /// ($XDG_DATA_HOME/Quorin, else ~/.local/share/Quorin), the folder the game's embedded server uses.
    /// </summary>
    public static string DefaultDataFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(dataHome, "Quorin", DataFolderName);
    }

    public const string DataFolderName = "DevServer";
}
