/*
 * Downloads files over HTTP from the addresses an asset answer gives and compares them with the
 * sample content on disk. InitializeAsync fetches that answer first, and Url joins its prefix, a
 * file name and a query suffix into an address. The suffix grants access for a limited time, so
 * the tests vary it, the name, the version in the prefix and the clock to see each refusal.
 */
using System.Net;
using System.Security.Cryptography;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The delivery network: the content's list files and bundles at the addresses of an asset answer.</summary>
public sealed class DeliveryNetworkTests : ServerTest
{
    private AssetResponse _assets = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _assets = await Client.AnswerAsync<AssetResponse>(Player.Token, new AssetRequest { RootHashId = "" });
    }

    /// <summary>
    /// The first value is the name in the address, the second the path in the content folder.
    /// Addresses are flat, while the files lie in the root, bundles or delivery.
    /// </summary>
    [Theory]
    [InlineData("assets.json", "assets.json")]
    [InlineData("bundles.json", "bundles.json")]
    [InlineData("masterdata.bundle", "bundles/masterdata.bundle")]
    [InlineData("fonts.bundle", "bundles/fonts.bundle")]
    [InlineData("battlebackground.bundle", "delivery/battlebackground.bundle")]
    public async Task AListFileOrBundleComesAsTheContentBuilderWroteIt(string name, string file)
    {
        using var response = await Client.Http.GetAsync(Url(name, _assets.AssetUrlSuffix));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(await File.ReadAllBytesAsync(Path.Combine(SampleContentFolder.Path, file)), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public void TheAssetAnswerListsTheBundlesTheGameDownloadsAsBundlesJsonDoes()
    {
        var listed = Velloran.Quorin.Addressable.LocationListJson.ReadBundles(File.ReadAllText(Path.Combine(SampleContentFolder.Path, "bundles.json"))).Bundles;

        Assert.Equal(["battlebackground.bundle", "playingguideicons.bundle"], _assets.AssetBundles!.Select(b => b!.Key));
        // Key, hash, size and type must agree in the same order. The size is cast to long so that
        // both tuples have the same type.
        Assert.Equal(listed.Select(b => (b.Key, b.BundleHash, b.BundleSize, b.DownloadTypeBit)), _assets.AssetBundles!.Select(b => (b!.Key!, b.BundleHash!, (long)b.BundleSize, b.DownloadTypeBit)));
    }

    [Fact]
    public async Task TheListedBundleHashesMatchTheServedBytes()
    {
        var list = Velloran.Quorin.Addressable.LocationListJson.ReadAssets(await Client.Http.GetStringAsync(Url("assets.json", _assets.AssetUrlSuffix)));

        var bundle = list.BundleLocations.Single(b => b.Key == "ui.bundle");
        var bytes = await Client.Http.GetByteArrayAsync(Url(bundle.Key, _assets.AssetUrlSuffix));
        // The listed hash is the first 32 lower-case hex digits of the SHA-256, thus its first 16
        // bytes.
        Assert.Equal(bundle.BundleHash, Convert.ToHexStringLower(SHA256.HashData(bytes))[..32]);
    }

    /// <summary>
    /// A null suffix sends none, an empty one is replaced by the valid suffix of the asset answer,
    /// and other text is sent as it stands. Names with %2F carry an encoded slash, and even with a
    /// valid suffix they are answered NotFound.
    /// </summary>
    public static TheoryData<string, string?, HttpStatusCode> Refused => new()
    {
        { "assets.json", null, HttpStatusCode.Forbidden },
        { "assets.json", "expires=9999999999&signature=00", HttpStatusCode.Forbidden },
        { "nosuchbundle", "", HttpStatusCode.NotFound },
        { "..%2Fcrypto-settings.json", "", HttpStatusCode.NotFound },
        { "bundles%2Fui.bundle", "", HttpStatusCode.NotFound },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ADownloadWithoutAValidSuffixOrOfNoFileOfTheContentIsRefused(string name, string? suffix, HttpStatusCode expected)
    {
        using var response = await Client.Http.GetAsync(Url(name, suffix == "" ? _assets.AssetUrlSuffix : suffix));

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task ASuffixOpensTheNetworkUntilItExpiresAndAnotherVersionIsNotServed()
    {
        // The prefix ends in a version of 16 characters, which is swapped for another. This
        // request must precede the clock's advance, while the suffix is still valid, so that the
        // version alone causes the NotFound.
        using var otherVersion = await Client.Http.GetAsync(_assets.AssetUrlPrefix![..^16] + "0123456789abcdef/assets.json?" + _assets.AssetUrlSuffix);
        Server.Clock.Advance(TimeSpan.FromHours(1));
        using var expired = await Client.Http.GetAsync(Url("assets.json", _assets.AssetUrlSuffix));

        Assert.Equal(HttpStatusCode.NotFound, otherVersion.StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, expired.StatusCode);
    }

    /// <summary>
    /// Without a suffix the question mark is left out too.
    /// </summary>
    private string Url(string name, string? suffix) => _assets.AssetUrlPrefix + "/" + name + (suffix is null ? "" : "?" + suffix);
}
