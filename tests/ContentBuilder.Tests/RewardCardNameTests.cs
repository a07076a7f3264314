/*
 * Writes each distinct weapon, charm and unit name into one reward card and collects those whose
 * laid-out text does not fit. The card is a copy of the grid's template, switched on together with
 * the parent of its name text, and is reused for all names. A host step follows each SetText
 * before the layout is read.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.ContentBuilder.Tests;

/// <summary>Every weapon's, charm's and unit's name of the sample content fits the name line of a box opening's reward card, in the shipped font.</summary>
[Collection(SampleContentCollection.Name)]
public class RewardCardNameTests(SampleContentFixture content)
{
    [Fact]
    public void Every_name_a_reward_card_shows_fits_the_card()
    {
        using var host = new HeadlessHost(dataPath: Path.Combine(content.Folder, "cards"));
        var parent = new SceneObject("Parent", rect: true);
        var grid = NftBoxOpenLooks.BuildGrid(new SceneObject("Grid", rect: true));
        var card = grid.CardTemplate!.Instantiate(parent.Transform).GetComponent<NftBoxRewardCard>()!;
        card.SceneObject.SetActive(true);
        card.NameText!.SceneObject.Transform.Parent!.SceneObject.SetActive(true);
        var db = SampleContentFixture.Database;
        var names = db.WeaponMasterTable.All.Select(w => new WeaponModel(w.WeaponId).Name)
            .Concat(db.CharmMasterTable.All.Select(c => new CharmModel(c.CharmId).Name))
            .Concat(db.UnitMasterTable.All.Select(u => new UnitModel(u.UnitId, null, 0).Name)).Distinct().ToList();
        // A known name must be in the list, so an empty or wrongly read one cannot pass.
        Assert.Contains("Celestial Necromancer Arm", names);

        var overflowing = new List<string>();
        foreach (var name in names)
        {
            card.NameText.SetText(name);
            host.Step();
            // A label with no layout at all counts as overflowing too.
            if (card.NameText.Label.Layout is not { Fits: true }) overflowing.Add(name);
        }
        EngineObject.Destroy(parent);
        Assert.True(overflowing.Count == 0, "Names that run past the card: " + string.Join(", ", overflowing));
    }
}
