using System.Text.RegularExpressions;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The pictures of the built content kept per language (their addresses end in a language's key) are drawn alike in
/// every language: no placeholder shows a player the language's code.
/// </summary>
[Collection(SampleContentCollection.Name)]
public partial class LocalizedArtTests(SampleContentFixture content)
{
    [Fact]
    public void Every_picture_kept_per_language_is_drawn_alike_in_each()
    {
        var languages = BuiltArt.Pictures(content, "", key => LanguageKey().IsMatch(key))
            .GroupBy(picture => LanguageKey().Replace(picture.Address, ""), StringComparer.Ordinal)
            .Where(group => group.Count() > 1).ToList();
        Assert.Contains(languages, group => group.Key.StartsWith("InviteCampaignImage/", StringComparison.Ordinal));

        var differing = languages.Where(group => group.Any(picture => !picture.Texture.Pixels.AsSpan().SequenceEqual(group.First().Texture.Pixels)))
            .Select(group => group.Key).ToList();
        Assert.True(differing.Count == 0, "Pictures drawn otherwise per language: " + string.Join(", ", differing));
    }

    [GeneratedRegex("_(jp|en|ar|ko)$")]
    private static partial Regex LanguageKey();
}
