/*
 * Checks the UnitModelUtil rules that decide whether a unit can level up or earn up, which lock
 * marks it carries, and what its button parameters hold. A PlayerDataScope supplies the master
 * rows and the player's belongings. The growth tests pass in a lone unit made by Unit, while the
 * team tests first call HoldUnitsInTeams and then fetch their units from the store by unique id.
 * That order matters, because the store has no such units until the lists are filled.
 */
using Quorin.Client.Tests.PlayerData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using Lock = Velloran.Quorin.UISystem.UnitButtonComponentController.LockBitFlg;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// Unit 100 levels through growth group 1: levels 30 and 31 each use one of the limited material
/// or one of the unlimited material (the threshold of every-item levels is 31, the last level 31);
/// its earn level 2 needs level 10 and 5 of each token. The player holds one limited material.
/// </summary>
public sealed class UnitRuleTests : IDisposable
{
    private readonly PlayerDataScope _scope = new(
        Rows<UnitMaster>(new { UnitId = 100, LevelGrowthGroupId = 1, EarnGrowthGroupId = 2 }),
        Rows<UnitLevelGrowthMaster>(new { UnitLevelGrowthId = 1, GroupId = 1, Level = 30, UseItemGroupId = 5 }, new { UnitLevelGrowthId = 2, GroupId = 1, Level = 31, UseItemGroupId = 5 }),
        Rows<UnitLevelGrowthUseItemMaster>(
            new { UnitLevelGrowthUseItemId = 1, GroupId = 5, UseValue = PlayerDataScope.LimitedMaterial, UseNum = 1 },
            new { UnitLevelGrowthUseItemId = 2, GroupId = 5, UseValue = PlayerDataScope.UnlimitedMaterial, UseNum = 1 }),
        Rows<UnitEarnGrowthMaster>(new { UnitEarnGrowthId = 1, GroupId = 2, EarnLevel = 2, UnitLevel = 10, CostMrv = 5, CostDrv = 5 }));

    public UnitRuleTests() => _scope.Hold((PlayerDataScope.LimitedMaterial, 1));

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The rule looks at the growth row of the next level. Level 29 looks at row 30, where the one
    /// limited material held is enough; level 30 looks at row 31, where the missing unlimited
    /// material blocks it; level 31 has no next row.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    [InlineData(31, false)]
    public void Below_the_threshold_one_of_the_items_lets_a_unit_level_up_from_it_on_every_item_is_needed(int level, bool capable)
    {
        Assert.Equal(capable, UnitModelUtil.IsCapableLvelUp(Unit(1, level)));
        Assert.False(UnitModelUtil.IsCapableLvelUp(null));
    }

    /// <summary>
    /// The costs are checked separately: 4 and 9 add up to more than the total of 10 but still
    /// fail, because the first is below 5.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 4, false)]
    [InlineData(10, 4, 9, false)]
    [InlineData(10, 5, 5, true)]
    [InlineData(9, 5, 5, false)]
    public void An_earn_up_needs_the_row_s_unit_level_and_both_token_costs(int level, decimal ut, decimal drv, bool capable)
    {
        _scope.HoldTokens((2, FungibleTokenModel.TokenType.Earn, ut), (1, FungibleTokenModel.TokenType.Bonus, drv));

        Assert.Equal(capable, UnitModelUtil.IsCapableEarnUp(Unit(1, level, earnLevel: 1)));
        // Earn level 2 would need a row for level 3, which does not exist, so no amount of tokens
        // helps.
        Assert.False(UnitModelUtil.IsCapableEarnUp(Unit(1, level, earnLevel: 2)));
    }

    /// <summary>
    /// Units 1 to 3 are level 9 and so fall short of 10, while unit 4 at level 29 is not short of
    /// 9. A shortage level of 0 turns that check off. Unit 3 is marked through a championship team
    /// only, and unit 1 alone has an exhibited status.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Lock.SettingFormation | Lock.Exhibited)]
    [InlineData(1, 10, Lock.SettingFormation | Lock.Exhibited | Lock.ShortageLevel)]
    [InlineData(2, 10, Lock.SettingFormation | Lock.ShortageLevel)]
    [InlineData(3, 10, Lock.SettingFormation | Lock.ShortageLevel)]
    [InlineData(4, 9, (Lock)0)]
    public void A_unit_is_marked_in_a_team_on_exhibit_and_short_of_the_level_the_screen_asks_for(long unitId, int shortageLevel, Lock bits)
    {
        HoldUnitsInTeams();

        Assert.Equal(bits, UnitModelUtil.GetLockBit(_scope.Store.GetUnitFromUniqueId(unitId)!, null, null, shortageLevel));
    }

    [Fact]
    public void A_unit_whose_team_member_carries_equipment_it_holds_is_equipped_in_some_team()
    {
        HoldUnitsInTeams();
        var store = _scope.Store;

        // Unit 1's member carries charm 60, which is in the charm list. Unit 2's member names
        // weapon 99, which the store does not hold, so it does not count, and unit 4 is in no
        // team.
        Assert.True(UnitModelUtil.CheckEquipedSomeWithTeams(store.GetUnitFromUniqueId(1)!));
        Assert.False(UnitModelUtil.CheckEquipedSomeWithTeams(store.GetUnitFromUniqueId(2)!));
        Assert.False(UnitModelUtil.CheckEquipedSomeWithTeams(store.GetUnitFromUniqueId(4)!));
    }

    [Fact]
    public void Button_parameters_are_made_as_they_are_walked_the_championship_rule_asked_by_list_position()
    {
        HoldUnitsInTeams();
        var units = new List<UnitModel> { _scope.Store.GetUnitFromUniqueId(4)!, _scope.Store.GetUnitFromUniqueId(1)! };
        var asked = new List<int>();
        var clicked = new List<long>();

        var parameters = UnitModelUtil.MakeButtonComponentParams(units, null, unit => clicked.Add(unit.NftUnitId), 0, null, capableLvelUp: true,
            isChampionshipExtra: false, isChampionshipNgUse: i => { asked.Add(i); return i == 1; }, false, false, false, isFadeSkill: false);
        // The result is a lazy sequence: nothing has been asked yet, and each ToList below runs
        // the whole walk again. A caller that needs stable parameters should keep one list.
        Assert.Empty(asked);

        var first = parameters.ToList();
        var second = parameters.ToList();

        Assert.Equal([0, 1, 0, 1], asked);
        // Unit 4 can go from level 29 to 30 with the limited material. Unit 1 at level 9 has no
        // growth row for level 10, so it cannot, even though the capableLvelUp argument is true.
        Assert.Equal([(0, (Lock)0, true, false), (1, Lock.SettingFormation | Lock.Exhibited, false, true)],
            first.Select(p => (p.Index, p.LockBit, p.CapableLvelUp, p.IsChampionshipNgUse)));
        Assert.Equal(first.Select(p => p.LockBit), second.Select(p => p.LockBit));
        // The callback reports unit 1 although it is invoked with 7, so the unit is bound when the
        // parameter is made and not looked up from the argument.
        first[1].UnitButtonCallback!(7);
        Assert.Equal([1L], clicked);
        Assert.False(first[0].IsFadeSkill);
    }

    /// <summary>
    /// Fills both sources of team membership: an ordinary out-team with units 1 and 2, and a
    /// limited championship team with unit 3. Unit 4 stays outside both as the unmarked case.
    /// </summary>
    private void HoldUnitsInTeams()
    {
        var store = _scope.Store;
        store.UnitList.UpdateData([Record(1, 9, status: 1), Record(2, 9), Record(3, 9), Record(4, 29)]);
        store.CharmList.UpdateData([new ProtoUserNftCharmData { NftCharmId = 60, CharmId = 6 }]);
        store.OutTeamList.UpdateData(
        [
            new ProtoUserTeamData { TeamId = 1, Type = 1, TeamMemberList = [new() { UserNftUnitId = 1, UserNftCharmId2 = 60 }, new() { UserNftUnitId = 2, UserNftWeaponId = 99 }] },
        ]);
        ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Limited).UpdateData(
            [new ProtoChampionshipUserTeamData { TeamId = 101, Type = 1, ChampionshipDeckType = (int)ChampionshipDeckType.Limited, TeamMemberList = [new() { UserNftUnitId = 3 }] }]);
    }

    private static UnitModel Unit(long id, int level, int earnLevel = 1) => new(Record(id, level, earnLevel));

    /// <summary>
    /// The records here share master unit 100, so only NftUnitId tells them apart.
    /// </summary>
    private static ProtoUserNftUnitData Record(long id, int level, int earnLevel = 1, int status = 0) =>
        new() { NftUnitId = id, UnitId = 100, Level = level, EarnLevel = earnLevel, Status = status };
}
