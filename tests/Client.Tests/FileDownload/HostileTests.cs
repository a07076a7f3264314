/*
 * Runs downloads whose record, prefix or server answer points somewhere it should not, and checks
 * the error code, the requests each server saw and the files on disk. A second server stands for
 * the foreign host: its request list must stay empty. It starts after the base class's server and
 * stops before it.
 */
using VlPkg.Download;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>Records and servers that try to reach outside: each file is refused, nothing is written outside the folder, no request goes elsewhere.</summary>
public sealed class HostileTests : FileDownloadTest, IAsyncLifetime
{
    private ScriptedFileServer _elsewhere = null!;

    public static TheoryData<string> HostileNames => new()
    {
        "../outside.txt",
        "sub/../../outside.txt",
        "/tmp/outside.txt",
        "C:/outside.txt",
        "bad\0name.txt",
        "sub\\..\\..\\outside.txt",
        "a@b.txt",
    };

    /// <summary>
    /// The interface is implemented again so that the test runner's calls arrive here. The inner
    /// call goes to the base class's public method, which sets up the main server and the settings.
    /// </summary>
    async Task IAsyncLifetime.InitializeAsync()
    {
        await InitializeAsync();
        _elsewhere = await ScriptedFileServer.StartAsync();
        _elsewhere.Files["x.txt"] = Bytes(10);
    }

    async Task IAsyncLifetime.DisposeAsync()
    {
        await _elsewhere.DisposeAsync();
        await DisposeAsync();
    }

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_name_that_leads_outside_the_folder_is_refused_without_a_request(string name)
    {
        var before = FilesOutside();

        // The access path is given separately and is harmless, so the refusal can rest only on the
        // name.
        Run(Record(name, Bytes(10), accessPath: "f.txt"));

        Assert.Equal(VlDownloadErrorCode.FILE_IO_ERROR, LastError.Code);
        Assert.Empty(Server.Requests);
        Assert.Equal(before, FilesOutside());
        Assert.Empty(StoredRecords());
    }

    [Fact]
    public void An_access_path_that_names_another_host_is_refused_without_a_request()
    {
        // This prefix has no slash at its end. Joined with the access path it reads as base
        // address, @, other host, and in a URL what stands before the @ is user information, so
        // the request would go to the other server.
        Settings.DownloadUrlPrefix = Server.BaseUrl;
        var other = new Uri(_elsewhere.BaseUrl);

        Run(Record("f.txt", Bytes(10), accessPath: $"@{other.Host}:{other.Port}/x.txt"));

        Assert.Equal(VlDownloadErrorCode.NETWORK_ERROR, LastError.Code);
        Assert.Empty(_elsewhere.Requests);
        Assert.False(File.Exists(StoredPath("f")));
    }

    [Fact]
    public void A_redirect_is_not_followed()
    {
        // The target exists and serves the same ten bytes, so a followed redirect would deliver
        // matching content.
        Server.RedirectNext("files/f.txt", _elsewhere.BaseUrl + "/x.txt");

        Run(Record("f.txt", Bytes(10)));

        Assert.Equal(VlDownloadErrorCode.NETWORK_ERROR, LastError.Code);
        Assert.Contains("resCode=302", LastError.Message, StringComparison.Ordinal);
        Assert.Empty(_elsewhere.Requests);
        Assert.False(File.Exists(StoredPath("f")));
    }

    [Fact]
    public void A_body_longer_than_the_record_is_refused_and_nothing_of_it_kept()
    {
        var info = Record("f.txt", Bytes(10), hash: "");
        // Must come after Record, which serves the ten bytes; the record keeps its size of 10
        // while the server now sends 100,000.
        Server.Files["files/f.txt"] = Bytes(100_000);

        Run(info);

        Assert.Equal(VlDownloadErrorCode.NETWORK_ERROR, LastError.Code);
        Assert.Contains("longer than the file's 10 bytes", LastError.Message, StringComparison.Ordinal);
        Assert.Single(Server.Requests);
        Assert.False(File.Exists(StoredPath("f")));
    }

    /// <summary>
    /// One prefix fails by its host, one by its scheme although it is on loopback, and one has no
    /// scheme at all.
    /// </summary>
    [Theory]
    [InlineData("http://example.invalid/files/")]
    [InlineData("ftp://127.0.0.1/files/")]
    [InlineData("files/")]
    public void A_prefix_of_plain_http_off_loopback_or_another_scheme_is_refused(string prefix)
    {
        Settings.DownloadUrlPrefix = prefix;

        Run(Record("f.txt", Bytes(10)));

        Assert.Equal(VlDownloadErrorCode.NETWORK_ERROR, LastError.Code);
        Assert.Empty(Server.Requests);
    }

    // The files of the data folder outside the package's folder.
    private string[] FilesOutside()
    {
        var data = Path.GetDirectoryName(Folder)!;
        // The data folder is where a single step up from the package's folder leads. Its parent is
        // searched only for names that begin with "outside", and the list is sorted so that two
        // snapshots can be compared.
        return [.. Directory.GetFiles(Path.GetDirectoryName(data)!, "outside*", SearchOption.TopDirectoryOnly).Concat(Directory.GetFiles(data, "*", SearchOption.TopDirectoryOnly)).Order()];
    }
}
