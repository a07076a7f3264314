using Quorin.Engine.Assets;
using Quorin.Engine.UI;

namespace Quorin.ContentBuilder.Tests;

/// <summary>Every charm of the master data finds its icon and its large picture at its icon id, the addresses the game's charm views load.</summary>
[Collection(SampleContentCollection.Name)]
public class CharmArtTests(SampleContentFixture content)
{
    [Fact]
    public void EveryCharmHasItsIconAndPicture()
    {
        Assert.NotNull(content);
        var charms = SampleContentFixture.Database.CharmMasterTable.All;
        Assert.Contains(charms, c => c.CharmId == 5121);
        foreach (var charm in charms)
        {
            foreach (var address in new[] { $"CharmIcons/charmicon_{charm.IconId:00000000}", $"CharmImages/charmimage_{charm.IconId:00000000}" })
            {
                Assert.NotNull(AssetSystem.LoadAssetAsync<Sprite>(address).WaitForCompletion());
            }
        }
    }
}
