using Quorin.Engine;
using Quorin.Engine.Logging;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The sample charms' passives: every charm's passives by rarity, as its reveal after a box or a draw,
/// its detail and the equipment change list show them, and what each charm gives in battle.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class CharmPassiveContentTests
{
    [Fact]
    public void Every_charm_s_passives_by_rarity_have_their_descriptions_and_no_look_up_misses()
    {
        var misses = new List<string>();
        LogCallback heard = (message, _, type) =>
        {
            if (type == LogType.Error && message.StartsWith("passive_m", StringComparison.Ordinal)) lock (misses) misses.Add(message);
        };
        var undescribed = new List<string>();
        LogMessages.ReceivedThreaded += heard;
        try
        {
            foreach (var charm in SampleContentFixture.Database.CharmMasterTable.All)
            {
                var entries = EquipModelUtil.MakePassivebyRarityList(new CharmModel(charm.CharmId));
                undescribed.AddRange(entries.Where(e => string.IsNullOrEmpty(e.GetDescription())).Select(e => $"charm {charm.CharmId}, rarity {e.Rarity}"));
            }
        }
        finally
        {
            LogMessages.ReceivedThreaded -= heard;
        }

        Assert.Empty(undescribed);
        Assert.Empty(misses);
    }

    [Theory]
    [InlineData(5231, new[] { 304 })]
    [InlineData(5232, new[] { 304 })] // the rarity-2 piece names the passive without counting it
    [InlineData(5233, new[] { 304, 304 })]
    [InlineData(5322, new[] { 303 })]
    [InlineData(5911, new int[0])] // the joker counts towards every set and gives no passive of its own
    public void A_charm_gives_in_battle_the_counted_passives_of_its_series_up_to_its_rarity(int charmId, int[] passives) =>
        Assert.Equal(passives, BattleMasterDataUtil.GetCharmPassives(new BattleMasterManager(), charmId).Select(p => p.PassiveId));
}
