/*
 * Fetches the download set over plain HTTP and compares it with the record list in the sample
 * content folder. Setup takes the access suffix from the asset answer and the address prefix from
 * the settings answer; each test then joins prefix, path and, as the query string, the suffix.
 */
using System.Globalization;
using System.Net;
using Quorin.AssetBundles;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The file download set: served at the prefix the settings answer gives, under the access suffix, only its own files.</summary>
public sealed class FileDownloadSetTests : ServerTest
{
    private AssetResponse _assets = null!;
    private string _prefix = "";

    private static string SetFolder => Path.Combine(SampleContentFolder.Path, FileDownloadList.FolderName);

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _assets = await Client.AnswerAsync<AssetResponse>(Player.Token, new AssetRequest { RootHashId = "" });
        var settings = await Client.AnswerAsync<SystemConfResponse>(Player.Token, new SystemConfRequest());
        // The settings value is a format string, so it is no usable address until its placeholders
        // are filled.
        _prefix = string.Format(CultureInfo.InvariantCulture, settings.ConfString!.Single(s => s!.Key == "DownloadUrlPrefix")!.Value!, "Android", "1.0.0");
    }

    [Fact]
    public async Task EveryRecordOfTheSetIsServedWithTheSizeAndHashItsRecordNames()
    {
        var records = FileDownloadList.Read(await File.ReadAllTextAsync(Path.Combine(SetFolder, FileDownloadList.FileName)));

        // Also proves the list is not empty, so the loop below does check files.
        Assert.Equal([1, 2, 4], records.Select(r => r.SaveType));
        foreach (var record in records)
        {
            var bytes = await Client.Http.GetByteArrayAsync(_prefix + record.AccessPath + "?" + _assets.AssetUrlSuffix);
            Assert.Equal((record.Size, record.Hash), (bytes.Length, FileDownloadList.HashOf(bytes)));
        }
    }

    /// <summary>
    /// A missing suffix gives 403, while a path outside the set gives 404 even with the suffix. The
    /// slashes are written as %2F so that the client does not resolve the ".." steps before
    /// sending.
    /// </summary>
    public static TheoryData<string, bool, HttpStatusCode> Refused => new()
    {
        { "notes.txt", false, HttpStatusCode.Forbidden },
        { "records.csv", true, HttpStatusCode.NotFound },
        { "..%2F..%2Fassets.json", true, HttpStatusCode.NotFound },
        { "nosuchfile.txt", true, HttpStatusCode.NotFound },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AFileWithoutTheSuffixOrOutsideTheSetIsRefused(string path, bool withSuffix, HttpStatusCode expected)
    {
        // GetAsync does not throw on an error status, unlike GetByteArrayAsync, so the code can be
        // compared.
        using var response = await Client.Http.GetAsync(_prefix + path + (withSuffix ? "?" + _assets.AssetUrlSuffix : ""));

        Assert.Equal(expected, response.StatusCode);
    }
}
