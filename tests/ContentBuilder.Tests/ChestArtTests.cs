using Velloran.Quorin;
using Address = Velloran.Quorin.ResourceLoadUtil.Address;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// A chest that battles give is named on the screens by the arena class it was won in, so its pictures (the
/// whole chest and its two opening halves) bear no name of their own: their lower band, where a picture's
/// name is written, is plain. An NFT box's picture keeps its name there.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class ChestArtTests(SampleContentFixture content)
{
    [Fact]
    public void ABattlesChestBearsNoNameAndAnNftBoxBearsItsOwn()
    {
        var pictures = BuiltArt.Pictures(content, "TreasureChestIcons/").ToDictionary(p => p.Address, p => p.Texture);
        var named = new List<string>();
        var unnamedBoxes = new List<string>();
        foreach (var chest in SampleContentFixture.Database.TreasureChestMasterTable.All)
        {
            var addresses = new[] { Address.TreasureChest(chest.ImageId), Address.TreasureChestTop(chest.ImageId), Address.TreasureChestBottom(chest.ImageId) };
            var won = (TreasureChestModel.TreasureChestType)chest.Type is TreasureChestModel.TreasureChestType.Normal or TreasureChestModel.TreasureChestType.DiamondShape;
            if (won) named.AddRange(addresses.Where(a => !IsPlainInTheNameBand(pictures[a])));
            else if (IsPlainInTheNameBand(pictures[addresses[0]])) unnamedBoxes.Add(addresses[0]);
        }
        Assert.True(named.Count == 0, "Battle chests' pictures with a name: " + string.Join(", ", named));
        Assert.True(unnamedBoxes.Count == 0, "NFT boxes' pictures without their name: " + string.Join(", ", unnamedBoxes));
    }

    /// <summary>Every row of the lower band (from three quarters of the height to seven eighths), across the middle quarter of the width, is one colour.</summary>
    private static bool IsPlainInTheNameBand(Quorin.Engine.Texture2D texture)
    {
        for (var y = texture.Height * 3 / 4; y < texture.Height * 7 / 8; y++)
        {
            var first = texture.GetPixel(texture.Width * 3 / 8, y);
            for (var x = texture.Width * 3 / 8; x < texture.Width * 5 / 8; x++)
            {
                if (texture.GetPixel(x, y) != first) return false;
            }
        }
        return true;
    }
}
