using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;
using Velloran.Quorin.Addressable;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The bundles the game downloads: the battle backgrounds and the playing guide's pictures lie in
/// "delivery/" and are listed for download only, so the game's built-in copy has their addresses
/// but not their files; the backgrounds of home's scenery before a download, the battle field's
/// first one and the deck screen's stay built in.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class DeliveredBundleTests(SampleContentFixture content)
{
    [Fact]
    public void TheBattleBackgroundsAndTheGuidePicturesAreListedForDownloadAndLieOutsideTheShippedBundles()
    {
        var assets = LocationListJson.ReadAssets(File.ReadAllText(Path.Combine(content.BuiltIn, LocationListJson.AssetsFileName)));
        var remote = LocationListJson.ReadBundles(File.ReadAllText(Path.Combine(content.BuiltIn, LocationListJson.BundlesFileName)));

        // A bundle's key is its file's name, so that a download address made of it ends as a bundle's does; its name is the bare one.
        Assert.Equal(["battlebackground.bundle", "playingguideicons.bundle"], remote.Bundles.Select(b => b.Key));
        Assert.Equal(["battlebackground", "playingguideicons"], remote.Bundles.Select(b => b.BundleName));
        foreach (var bundle in remote.Bundles)
        {
            // Required and first-time: both start-up downloads fetch it.
            Assert.Equal((5, 0, 0), (bundle.DownloadTypeBit, bundle.DownloadSubType, bundle.PackingMode));
            var file = Path.Combine(content.BuiltIn, ContentPacker.DeliveryFolder, bundle.Key);
            Assert.True(ContentHash.Matches(bundle.BundleHash, ContentHash.OfFile(file)), bundle.Key + " does not match its file.");
            Assert.False(File.Exists(Path.Combine(content.BuiltIn, ContentPacker.BundleFolder, bundle.Key)));
        }
        Assert.DoesNotContain(assets.BundleLocations, b => remote.Bundles.Any(r => r.Key == b.Key));
        string BundleOf(string address) => assets.AssetLocations.First(a => a.Key == address).Dependencies.Single();
        Assert.Equal("battlebackground.bundle", BundleOf("BackGround/background_00000101"));
        Assert.Equal("battlebackground.bundle", BundleOf("BackGround/background_00100001"));
        Assert.Equal("playingguideicons.bundle", BundleOf("PlayingGuideIcons/playingguideicon_00000001_en"));
        Assert.All(new[] { "BackGround/background_00000001", "BackGround/background_00100010", "BackGround/background_00200003" }, address => Assert.Equal("background.bundle", BundleOf(address)));
    }
}
