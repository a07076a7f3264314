namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The players' profile icons of the built content carry no label of their own: the home's header writes the
/// player's level across the icon's foot, and a label there stood under the level's text.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class ProfileIconArtTests(SampleContentFixture content)
{
    [Fact]
    public void NoProfileIconHasADarkLabelStripInsideItsFrame()
    {
        var icons = BuiltArt.Pictures(content, "UserProfileIcon/userprofileicon_");
        Assert.NotEmpty(icons);
        var labelled = icons.Where(i => HasDarkPixelsInside(i.Texture)).Select(i => i.Address).ToList();
        Assert.True(labelled.Count == 0, "Profile icons with a label strip: " + string.Join(", ", labelled));
    }

    /// <summary>
    /// Inside the icon's inner face (clear of its rounded corners) some pixel is darker than the face's own colour,
    /// the colour most pixels there have; the figure drawn on the face is lighter than it.
    /// </summary>
    private static bool HasDarkPixelsInside(Quorin.Engine.Texture2D texture)
    {
        var size = texture.Width;
        var inner = size / 8 + 2;
        var pixels = new List<Quorin.Engine.Color>();
        for (var y = inner; y < size - inner; y++)
        {
            for (var x = size / 4; x < size * 3 / 4; x++) pixels.Add(texture.GetPixel(x, y));
        }
        var face = pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;
        return pixels.Any(p => face.R + face.G + face.B - (p.R + p.G + p.B) > 0.25f);
    }
}
