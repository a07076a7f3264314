using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Tests;

/// <summary>A development server on a free loopback port, over the sample content, with a data folder and a clock of its own.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private TestServer(DevServerHost host, DevServerOptions options, ManualClock clock, bool ownsFolder)
    {
        Host = host;
        Options = options;
        Clock = clock;
        _ownsFolder = ownsFolder;
    }

    private readonly bool _ownsFolder;

    public DevServerHost Host { get; }

    public DevServerOptions Options { get; }

    public ManualClock Clock { get; }

    public Uri Address => Host.Address;

    public static string TokenKey { get; } = ServerSettings.Read(Path.Combine(AppContext.BaseDirectory, ServerSettings.FileName)).TokenRequestKey;

    /// <summary>A server over a new data folder, or over the given one (which the caller then owns).</summary>
    public static async Task<TestServer> StartAsync(Func<DevServerOptions, DevServerOptions>? configure = null, string? dataFolder = null, ManualClock? clock = null)
    {
        clock ??= new ManualClock(Start);
        var options = new DevServerOptions
        {
            DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quorin-devserver-data-").FullName,
            ContentFolder = SampleContentFolder.Path,
            Time = clock,
        };
        options = configure?.Invoke(options) ?? options;
        return new TestServer(await DevServerHost.StartAsync(options), options, clock, dataFolder is null);
    }

    public GameClient Client() => new(Address);

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        if (_ownsFolder) Directory.Delete(Options.DataFolder, recursive: true);
    }
}
