using System.Text.RegularExpressions;
using Velloran.Quorin.Addressable;

namespace Quorin.ContentBuilder.Tests;

/// <summary>Every sound the client's code names by its name is a clip of the built content: effects and jingles at "Se/", music at "Bgm/".</summary>
[Collection(SampleContentCollection.Name)]
public partial class SoundNameTests(SampleContentFixture content)
{
    [Fact]
    public void Every_sound_the_client_code_names_is_built()
    {
        var named = ClientSource.Files().SelectMany(file => SoundName().Matches(file.Text).Select(m => m.Groups["name"].Value))
            .Select(name => (name.StartsWith("bgm", StringComparison.Ordinal) ? "Bgm/" : "Se/") + name).Distinct().ToList();
        Assert.Contains("Se/jingle_001", named);

        var list = LocationListJson.ReadAssets(File.ReadAllText(Path.Combine(content.BuiltIn, LocationListJson.AssetsFileName)));
        var built = list.AssetLocations.Select(a => a.Key).ToHashSet(StringComparer.Ordinal);
        var missing = named.Where(address => !built.Contains(address)).ToList();
        Assert.True(missing.Count == 0, "Sounds the code plays that the content lacks: " + string.Join(", ", missing));
    }

    [GeneratedRegex("\"(?<name>(?:se|jingle|bgm|bgmintro)_[0-9a-z_]+)\"")]
    private static partial Regex SoundName();
}
