using Address = Velloran.Quorin.ResourceLoadUtil.Address;

namespace Quorin.ContentBuilder.Tests;

/// <summary>A box's reveal of a weapon or charm loads the background of the equipment's rarity.</summary>
[Collection(SampleContentCollection.Name)]
public class NftBoxBackgroundArtTests(SampleContentFixture content)
{
    // Mended: the one rarity-6 weapon had no background, so its reveal logged a failed load.
    [Fact]
    public void EveryRarityOfWeaponsAndCharmsHasItsRevealBackground()
    {
        var pictures = BuiltArt.Pictures(content, "NFTBoxBG/").Select(p => p.Address).ToHashSet(StringComparer.Ordinal);
        var rarities = SampleContentFixture.Database.WeaponMasterTable.All.Select(w => w.Rarity)
            .Concat(SampleContentFixture.Database.CharmMasterTable.All.Select(c => c.Rarity)).Distinct().Order();
        var missing = rarities.Select(Address.NftBoxBg).Where(address => !pictures.Contains(address)).ToList();
        Assert.True(missing.Count == 0, "Reveal backgrounds missing: " + string.Join(", ", missing));
    }
}
