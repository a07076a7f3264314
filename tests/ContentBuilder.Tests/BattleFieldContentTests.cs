/*
 * Checks two pieces of battle content by running or reading them. The panel test plays the
 * cell_panel effect in a headless host and looks at which particle systems hold particles after a
 * trigger. The reaction test compares the settings file with the master tables and parses the
 * effects it names. Both fetch their text assets through Load.
 */
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The battle field's content: the cell panel's looks by trigger, and the buff reactions with the counter card they name.</summary>
[Collection(SampleContentCollection.Name)]
public sealed class BattleFieldContentTests
{
    [Theory]
    [InlineData(1, "Solo")]
    [InlineData(2, "Multi")]
    [InlineData(3, "Untargetable")]
    [InlineData(4, "Actor")]
    [InlineData(31, "Deselect")]
    [InlineData(32, null)]
    public async Task EachPanelTriggerLeavesOneLookOfThePanelOrNone(int trigger, string? look)
    {
        var template = EffectTemplate.Parse("cell_panel", (await Load("BattleEffects/cell_panel")).Bytes);
        using var host = new HeadlessHost();
        var panel = template.Instantiate();
        panel.SetLoop(true);
        panel.Play();
        // Trigger 1 is kicked and stepped first, so a look already stands when the tested trigger
        // comes and has to be replaced; with 32 it must go and leave nothing.
        panel.KickTrigger(1);
        host.Step();

        // The trigger is kicked twice in one frame to show that a repeat does not stack: no system
        // may hold more than one particle afterwards.
        panel.KickTrigger(trigger);
        panel.KickTrigger(trigger);
        host.Step();

        Assert.Equal(look is null ? [] : [look], panel.Systems.Where(s => s.ParticleCount > 0).Select(s => s.Name));
        Assert.All(panel.Systems, s => Assert.True(s.ParticleCount <= 1));
    }

    [Fact]
    public async Task TheReactionsNameTheCounterCardAndEveryPassiveThatGrantsABuffAndTheirEffectsRead()
    {
        var entries = BattleBuffReactionSettingsFile.Read((await Load(BattleBuffReactionSettingsFile.Address)).Text);

        // Exactly one entry may carry a card variation id, and that card's single effect row must
        // lead to a buff of Counter behaviour.
        var counter = Assert.Single(entries, e => e.CardVariationId != 0);
        var effect = SampleContentFixture.Database.SkillCardEffMasterTable.All.Single(e => e.BindSkillCardId == counter.CardVariationId);
        Assert.Equal(BuffBehavior.Counter, SampleContentFixture.Database.BuffStackMasterTable.FindByBuffStackId(effect.BuffId).BehaviorId);
        // Only this side is sorted and made distinct, so the file itself must list its passives
        // once each in ascending id order.
        var granting = SampleContentFixture.Database.PassiveEffMasterTable.All.Where(p => p.BuffId != 0).Select(p => p.BindPassiveId).Distinct().Order();
        Assert.Equal(granting, entries.Where(e => e.PassiveId != 0).Select(e => e.PassiveId));
        foreach (var address in entries.Select(e => e.EffectAddress).Distinct()) EffectTemplate.Parse(address, (await Load(address)).Bytes);
    }

    /// <summary>
    /// The load is awaited inside the try, because returning the task directly would release the
    /// handle before the asset arrived.
    /// </summary>
    private static async Task<TextAsset> Load(string address)
    {
        var load = AssetSystem.LoadAssetAsync<TextAsset>(address);
        try
        {
            return await load.Task;
        }
        finally
        {
            load.Release();
        }
    }
}
