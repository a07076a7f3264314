namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The shop's banners of the built content carry no text of their own: the cells write the entry's name and their
/// captions over the banner's middle, which is plain, its marks standing at the ends.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class ShopBannerArtTests(SampleContentFixture content)
{
    [Fact]
    public void EveryShopBannerIsPlainAcrossTheMiddleWhereTheCellsWrite()
    {
        var banners = BuiltArt.Pictures(content, "ShopBanners/").Concat(BuiltArt.Pictures(content, "TreasureBanners/treasureplate_")).ToList();
        Assert.NotEmpty(banners);
        var marked = banners.Where(b => !BuiltArt.IsPlainInTheMiddle(b.Texture)).Select(b => b.Address).ToList();
        Assert.True(marked.Count == 0, "Banners marked where the cells write: " + string.Join(", ", marked));
    }
}
