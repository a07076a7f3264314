using System.Globalization;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The cups' banners of the built content: a finished banner names its cup, so a cup that shows one (every form
/// but the base image with the title written over it) shows a picture no other cup shows; a base image is plain
/// where the banner writes the title.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class ChampionshipBannerArtTests(SampleContentFixture content)
{
    private const int BaseImageForm = 1;

    [Fact]
    public void EveryCupThatShowsAFinishedBannerShowsAPictureOfItsOwn()
    {
        var database = SampleContentFixture.Database;
        var shown = database.ChampionshipMasterTable.All.Where(c => c.IsCustomBanner != BaseImageForm).Select(c =>
        {
            var banner = database.ChampionshipResourcesMasterTable.All.Single(r => r.ChampionshipResourcesId == c.ResourcesId).Banner;
            var address = string.Format(CultureInfo.InvariantCulture, "ChampionshipBanner/championshipbanner_{0:D8}_en", banner);
            return (Cup: c.ChampionshipId, Pixels: Convert.ToBase64String(Assert.Single(BuiltArt.Pictures(content, address)).Texture.Pixels));
        }).ToList();

        Assert.True(shown.Count > 1);
        var shared = shown.GroupBy(s => s.Pixels).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(s => "cup " + s.Cup))).ToList();
        Assert.True(shared.Count == 0, "Cups showing one banner: " + string.Join("; ", shared));
    }

    [Fact]
    public void EveryBaseImageIsPlainAcrossTheMiddleWhereTheTitleIsWritten()
    {
        var bases = BuiltArt.Pictures(content, "ChampionshipBannerBase/");
        Assert.NotEmpty(bases);
        var marked = bases.Where(b => !BuiltArt.IsPlainInTheMiddle(b.Texture)).Select(b => b.Address).ToList();
        Assert.True(marked.Count == 0, "Base images lettered where the title goes: " + string.Join(", ", marked));
    }
}
