/*
 * Starts whole servers, in this process or as a program of their own, and checks when a start is
 * refused, what the refusal says and what it leaves behind. Most tests prepare a data folder, a
 * settings file or a damaged copy of the sample content under one scratch folder, start a server
 * on it and read the exception's message. Where a resource must be released, a second start on the
 * same folder or port is the proof. The command line is tested apart, by parsing alone.
 */
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Tests;

/// <summary>Starting and stopping a server.</summary>
public sealed class HostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so cases never share this
    /// folder, and fixed names such as "data" and "settings.json" cannot collide.
    /// </summary>
    private readonly string _scratch = Directory.CreateTempSubdirectory("quorin-devserver-host-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public async Task ASecondServerOnTheSameDataFolderDoesNotStartAndTheFolderIsFreeAfterTheFirstStops()
    {
        var folder = Path.Combine(_scratch, "data");
        var first = await TestServer.StartAsync(dataFolder: folder);

        var refusal = await Assert.ThrowsAsync<InvalidOperationException>(() => TestServer.StartAsync(dataFolder: folder));
        // The first server must be stopped before the second starts, since the folder serves one
        // server at a time. The refused start in between must not have disturbed the first one's
        // hold or kept one of its own.
        await first.DisposeAsync();
        await using var second = await TestServer.StartAsync(dataFolder: folder);

        Assert.Contains(folder, refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row is a settings text and a part of the message it must cause. KEY marks where the
    /// test puts a valid key, so those rows fail for their own reason: a preset or item the content
    /// lacks, or the missing StarterItems. The first row keeps its short key, which is the fault it
    /// tests.
    /// </summary>
    public static TheoryData<string, string> BadSettings => new()
    {
        { """{"TokenRequestKey": "short", "StarterDeckGroupId": 1, "StarterTeamName": "T", "StarterItems": {}}""", "64 lower-case" },
        { """{"TokenRequestKey": "KEY", "StarterDeckGroupId": 99, "StarterTeamName": "T", "StarterItems": {}}""", "deck preset 99" },
        { """{"TokenRequestKey": "KEY", "StarterDeckGroupId": 1, "StarterTeamName": "T", "StarterItems": {"4242": 1}}""", "item 4242" },
        { """{"TokenRequestKey": "KEY", "StarterDeckGroupId": 1}""", "not valid" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public async Task SettingsThatNameWhatTheContentLacksStopTheServerAtStart(string json, string reason)
    {
        var settings = Path.Combine(_scratch, "settings.json");
        // The ordinal comparison is case-sensitive, so KEY is replaced as a value while the
        // property name TokenRequestKey stays as it is.
        File.WriteAllText(settings, json.Replace("KEY", TestServer.TokenKey, StringComparison.Ordinal));

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => TestServer.StartAsync(o => o with { SettingsFile = settings }, Path.Combine(_scratch, "data")));

        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ContentWhoseBundleDoesNotMatchItsListedHashIsRefused()
    {
        var content = ContentWithDamagedBundle();

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => TestServer.StartAsync(o => o with { ContentFolder = content }, Path.Combine(_scratch, "data")));

        Assert.Contains("ui.bundle", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AStartRefusedForItsContentLeavesTheDataFolderAndThePortFree()
    {
        // The web host starts while the content is read: a refused content must close all of it again.
        var content = ContentWithDamagedBundle();
        // Both starts use this folder and the port below, so the second succeeds only if the
        // refused one has let go of both.
        var folder = Path.Combine(_scratch, "data");
        var port = FreePortBelowTheEphemeralRange();

        await Assert.ThrowsAsync<InvalidDataException>(() => TestServer.StartAsync(o => o with { ContentFolder = content, Port = port }, folder));
        // This start leaves ContentFolder alone, so it reads the undamaged content and nothing but
        // a held folder or port could stop it.
        await using var server = await TestServer.StartAsync(o => o with { Port = port }, folder);

        Assert.Equal(port, server.Address.Port);
    }

    // Mended: a start refused for its content disposed the web host under the warm-up's calls still in flight, whose
    // drops were then reported to its disposed services: two error lines of the host's own after the reason. Held to
    // two cores, a program's warm-up has its calls out when the check of its content ends.
    [Fact]
    public async Task AProgramRefusedForItsContentSaysWhyAndNothingElse()
    {
        var content = ContentWithDamagedBundle("masterdata.bundle");

        // Three programs run at the same time on one damaged content. Each has its own data
        // folder, because two servers cannot share one.
        var runs = await Task.WhenAll(Enumerable.Range(0, 3).Select(pair => StandaloneServer.RunOnTwoCoresAsync(Path.Combine(_scratch, "data-" + pair), content, pair)));

        Assert.All(runs, run =>
        {
            Assert.Equal(1, run.ExitCode);
            // Single fails on a second non-empty line, so an error logged after the reason breaks
            // the test.
            var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("The development server did not start: The bundle file", line, StringComparison.Ordinal);
        });
    }

    // A port that a server asking for any free port, as the other tests' do, is never given while this test holds it free.
    private static int FreePortBelowTheEphemeralRange()
    {
        // Starts at a random port from 20000 to 31999 and steps up by one, wrapping at the end:
        // 20000 gives 20001, and 31999 gives 20000 + 12000 % 12000 = 20000. The loop ends only
        // when a port can be bound.
        for (var port = Random.Shared.Next(20000, 32000); ; port = 20000 + (port - 19999) % 12000)
        {
            // The probe is disposed on return, which frees the port for the server. Nothing
            // reserves it in between.
            using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, port);
            try
            {
                probe.Start();
                return port;
            }
            catch (System.Net.Sockets.SocketException)
            {
            }
        }
    }

    /// <summary>
    /// Copies the sample content into the scratch folder and damages one bundle there, leaving the
    /// shared sample untouched. Call it once per test: File.Copy does not overwrite, so a second
    /// call would throw.
    /// </summary>
    private string ContentWithDamagedBundle(string name = "ui.bundle")
    {
        var content = Path.Combine(_scratch, "content");
        foreach (var file in Directory.GetFiles(SampleContentFolder.Path, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(SampleContentFolder.Path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var bundle = Path.Combine(content, "bundles", name);
        var bytes = File.ReadAllBytes(bundle);
        // Flipping all bits of the last byte always changes it and keeps the file's length, so the
        // damage shows in the content's hash and not in its size.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(bundle, bytes);
        return content;
    }

    /// <summary>
    /// An empty error marks the row that must parse; the others name the start of the expected
    /// message. Port 0 is accepted, while 70000 is out of range.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--port", "0", "--tutorial", "--maintenance", "Closed@@Soon", "--arena-class", "3", "--home-tutorial", "5", "--exchange-offers", "2000" }, "")]
    [InlineData(new[] { "--arena-class", "0" }, "--arena-class needs")]
    [InlineData(new[] { "--exchange-offers", "0" }, "--exchange-offers needs")]
    [InlineData(new[] { "--home-tutorial", "3" }, "--home-tutorial needs")]
    [InlineData(new[] { "--port", "70000" }, "--port needs")]
    [InlineData(new[] { "--token-lifetime", "0" }, "--token-lifetime needs")]
    [InlineData(new[] { "--data" }, "--data needs")]
    [InlineData(new[] { "--bogus" }, "Unknown option \"--bogus\"")]
    public void TheCommandLineSetsTheOptionsOrSaysWhatIsWrong(string[] args, string error)
    {
        var (options, message) = CommandLine.Parse(args);

        if (error.Length == 0)
        {
            Assert.Equal((0, true, "Closed@@Soon", 3, 5, 2000),
                (options!.Port, options.NewPlayersInTutorial, options.Maintenance, options.NewPlayersArenaClass, options.HomeTutorialStatus, options.GeneratedExchangeShop.Offers));
        }
        else
        {
            // A failed parse gives no options at all, so a caller cannot start with half of them
            // set.
            Assert.Null(options);
            Assert.StartsWith(error, message, StringComparison.Ordinal);
        }
    }
}
