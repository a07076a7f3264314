using Quorin.DevServer.Battle;
using Quorin.DevServer.Cdn;
using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Quorin.DevServer.Streaming;

namespace Quorin.DevServer.Hosting;

/// <summary>Everything the endpoints of one running server share.</summary>
internal sealed class ServerContext
{
    private readonly Task<SampleContent> _content;
    private readonly Task<PlayerDatabase> _database;
    private readonly Task<StarterKit> _starterKit;

    /// <exception cref="InvalidDataException">The settings name a starter preset or item the content lacks.</exception>
    public ServerContext(DevServerOptions options, ServerSettings settings, SampleContent content, PlayerDatabase database, Uri address)
        : this(options, settings, Task.FromResult(content), Task.FromResult(database), address, Task.FromResult(StarterKit.From(content.Master, settings)))
    {
    }

    /// <param name="content">The content, which may still be being read; <see cref="Content"/> waits for it.</param>
    /// <param name="database">The player database, which may still be being opened; <see cref="Database"/> waits for it.</param>
    /// <param name="starterKit">The new players' kit, which may still be being made; <see cref="StarterKit"/> waits for it.</param>
    public ServerContext(DevServerOptions options, ServerSettings settings, Task<SampleContent> content, Task<PlayerDatabase> database, Uri address, Task<StarterKit> starterKit)
    {
        Options = options;
        Settings = settings;
        _content = content;
        _database = database;
        _starterKit = starterKit;
        Downloads = new DownloadAccess(options.Time, options.DownloadAccessLifetime);
        WebBase = address.GetLeftPart(UriPartial.Authority);
        MatchingDrops = new MatchingDrops(options.Time);
    }

    public DevServerOptions Options { get; }

    public ServerSettings Settings { get; }

    public SampleContent Content => _content.GetAwaiter().GetResult();

    public PlayerDatabase Database => _database.GetAwaiter().GetResult();

    public StarterKit StarterKit => _starterKit.GetAwaiter().GetResult();

    public DownloadAccess Downloads { get; }

    /// <summary>The drops the battle rooms saw during matching, shared with the game API's reports.</summary>
    public MatchingDrops MatchingDrops { get; }

    public TimeProvider Time => Options.Time;

    /// <summary>The players' live streams, for the game API and the stream ingest.</summary>
    public LiveStreams LiveStreams { get; } = new();

    /// <summary>The server's address without a trailing slash: the base of the login server, the web pages and the delivery network.</summary>
    public string WebBase { get; }

    /// <summary>The base of the content's downloads: the delivery network's folder of this content version.</summary>
    public string CdnPrefix => WebBase + CdnEndpoints.Root + "/" + Content.RootHash;
}
