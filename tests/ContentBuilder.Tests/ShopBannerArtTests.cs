using System.Globalization;
using Quorin.ContentBuilder.Master;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The shop's banners of the built content carry no text of their own: the cells write the entry's name and their
/// captions over the banner's middle, which is plain, its marks standing at the ends. The mission ticket tab's
/// cells hide their name plate, so its banners carry the gacha's name there themselves.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class ShopBannerArtTests(SampleContentFixture content)
{
    private const string MissionTicketShop = "15";

    /// <summary>The banner addresses of the mission ticket tab's gachas, by their prize item id.</summary>
    private HashSet<string> MissionTicketBanners() =>
    [
        .. CsvTable.Read(Path.Combine(content.BuiltIn, ShopCatalogue.FolderName, "shop_gachas.csv"))
            .Where(g => (string?)g["ShopId"] == MissionTicketShop)
            .Select(g => string.Format(CultureInfo.InvariantCulture, "ShopBanners/shopbanner_{0:D8}_", int.Parse((string)g["PurchasePrizeItemId"]!, CultureInfo.InvariantCulture))),
    ];

    [Fact]
    public void EveryShopBannerIsPlainAcrossTheMiddleWhereTheCellsWrite()
    {
        var named = MissionTicketBanners();
        var banners = BuiltArt.Pictures(content, "ShopBanners/", key => !named.Any(key.StartsWith))
            .Concat(BuiltArt.Pictures(content, "TreasureBanners/treasureplate_")).ToList();
        Assert.NotEmpty(banners);
        var marked = banners.Where(b => !BuiltArt.IsPlainInTheMiddle(b.Texture)).Select(b => b.Address).ToList();
        Assert.True(marked.Count == 0, "Banners marked where the cells write: " + string.Join(", ", marked));
    }

    [Fact]
    public void TheMissionTicketBannersWhoseCellsShowNoNameCarryTheirOwn()
    {
        var named = MissionTicketBanners();
        var banners = BuiltArt.Pictures(content, "ShopBanners/", key => named.Any(key.StartsWith));

        Assert.Equal(named.Count * Art.ArtCatalogue.LanguageKeys.Length, banners.Count);
        var blank = banners.Where(b => BuiltArt.IsPlainInTheMiddle(b.Texture)).Select(b => b.Address).ToList();
        Assert.True(blank.Count == 0, "Banners without their name: " + string.Join(", ", blank));
    }
}
