/*
 * Runs the lookups of BattleMasterManager, an adapter instance, against rows that the fixture
 * declares. The adapter is built without arguments and finds the rows that the fixture set up, so
 * the fixture has to exist before a lookup runs. The tests compare the returned row ids with the
 * declared ones, and one also reads the fixture's error log.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class BattleMasterManagerTests : IDisposable
{
    private readonly MasterFixture _master = new(
        Rows<UnitLevelGrowthMaster>(new { UnitLevelGrowthId = 1, GroupId = 5, Level = 10, Hp = 100 }),
        Rows<UnitSkillOverrideMaster>(
            new { UnitSkillOverrideId = 100, GroupId = 1, SrcSkillCardId = 11, DstSkillCardId = 21 },
            new { UnitSkillOverrideId = 200, GroupId = 1, SrcSkillCardId = 12, DstSkillCardId = 22 }),
        Rows<SkillCardVariationMaster>(new { SkillCardVariationId = 1, BindSkillCardId = 10 }),
        Rows<UserRankMaster>(new { UserRankId = 1, Rank = 1 }, new { UserRankId = 2, Rank = 2 }));

    private readonly BattleMasterManager _adapter = new();

    public void Dispose() => _master.Dispose();

    [Fact]
    public void TheBattleRulesAskForGrowthLevelsWithTheLevelCheckOn()
    {
        Assert.Equal(100, _adapter.GetUnitLevelGrowthMaster(5, 10)!.Hp);
        // Group 5 has a row for level 10 but none for 11. The miss leaves the message of the level
        // check first and the table's own report after it.
        Assert.Null(_adapter.GetUnitLevelGrowthMaster(5, 11));
        Assert.Equal(["UnitLevelGrowthMasterに存在しないLvです。GroupId=5 lv=11",
            .. MasterFixture.Reported("unit_level_growth_mにgroupId=5 level=11のデータがない")], _master.Errors);
    }

    [Fact]
    public void NearestKeysAndRanksReachTheRulesUnchanged()
    {
        // 150 is no key: it lies between overrides 100 and 200, and both are in group 1, so either
        // neighbour leads to the same two rows. Likewise card 12 below has no row and gets the one
        // bound to card 10.
        Assert.Equal([100, 200], _adapter.GetUnitSkillOverrideMasterGroupFromId(150).Select(o => o.UnitSkillOverrideId));
        Assert.Equal([1], _adapter.GetSkillCardVariationMasters(12).Select(v => v.SkillCardVariationId));
        Assert.Equal([1], _adapter.GetUserArriveRankMasters(1)!.Select(r => r.UserRankId));
        Assert.Null(_adapter.GetUserArriveRankMasters(0));
        // The fixture declares no deck setting group, and this miss surfaces as an exception
        // instead of null.
        Assert.Throws<KeyNotFoundException>(() => _adapter.GetDeckSettingGroupMaster(1));
    }
}
