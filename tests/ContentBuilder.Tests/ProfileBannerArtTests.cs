namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The profile banners of the built content are the strips a player's name is written on (the matching panels
/// write it over the banner's middle): that middle is plain, with no text or mark of the picture's own.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class ProfileBannerArtTests(SampleContentFixture content)
{
    [Fact]
    public void EveryProfileBannerIsPlainAcrossTheMiddleWhereTheNameIsWritten()
    {
        var banners = BuiltArt.Pictures(content, "ProfileBanner/profilebanner_", key => !key.Contains("effect", StringComparison.Ordinal));
        Assert.NotEmpty(banners);
        var marked = banners.Where(b => !BuiltArt.IsPlainInTheMiddle(b.Texture)).Select(b => b.Address).ToList();
        Assert.True(marked.Count == 0, "Banners marked where the name goes: " + string.Join(", ", marked));
    }
}
