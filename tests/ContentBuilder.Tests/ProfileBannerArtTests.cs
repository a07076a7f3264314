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
        var marked = banners.Where(b => !IsPlainInTheMiddle(b.Texture)).Select(b => b.Address).ToList();
        Assert.True(marked.Count == 0, "Banners marked where the name goes: " + string.Join(", ", marked));
    }

    /// <summary>Every row inside the border, from a fifth of the width to four fifths, is one colour.</summary>
    private static bool IsPlainInTheMiddle(Quorin.Engine.Texture2D texture)
    {
        for (var y = texture.Height / 5; y < texture.Height * 4 / 5; y++)
        {
            var first = texture.GetPixel(texture.Width / 5, y);
            for (var x = texture.Width / 5; x < texture.Width * 4 / 5; x++)
            {
                if (texture.GetPixel(x, y) != first) return false;
            }
        }
        return true;
    }
}
