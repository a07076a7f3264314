/*
 * Turns recorded teams into the replay deck's parameter and checks both that parameter and the
 * modal drawn from it. Some tests look only at the result of CreateParameter or DeckCostText,
 * which need no open modal; the others pass the parameter to Show, which stores it under the Init
 * key, shows the modal and lets it settle. Formation, Status and Team build the input from small
 * numbers, so that each expected value can be traced to its unit. The scope supplies the card
 * costs, and clicks and toggles run through its OnEngine.
 */
using Quorin.Client.Tests.UnitFigure;
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Replays;

/// <summary>A recorded team in the replay deck view: the units taken, their statuses, cards, weapons and charms, the grid, the rank and the average cost.</summary>
public sealed class BattleReplayDeckTests : IDisposable
{
    // Cards 1 to 4 cost 1, 2, 3 and 4: a unit with all four costs 10.
    private readonly WidgetScope _scope = new(null, null,
        ("skill_card_variation_m", Body([.. Enumerable.Range(1, 4).Select(id => Row<SkillCardVariationMaster>(id, ("BindSkillCardId", id), ("Cost", id)))])));

    /// <summary>
    /// The parameter lives in a static store, so it is removed here to keep it from reaching the
    /// next test.
    /// </summary>
    public void Dispose()
    {
        VlDataManager.RemoveData(BattleReplayDeckModalController.Key.Init);
        _scope.Dispose();
    }

    /// <summary>
    /// Values are derived from the unit id: unit 2 gets level 7, passive 902 and special card 52. A
    /// weapon of 0 means none, and null charms are passed on as null to test a recording without
    /// them.
    /// </summary>
    private static BattleFormationParameter Formation(int unitId, int cell, int weapon = 0, CharmParameter?[]? charms = null, bool noUnit = false) => new()
    {
        Unit = noUnit ? null : new UnitParameter { UnitId = unitId, Lv = 5 + unitId, PassiveIds = [new PassiveParameter { PassiveId = 900 + unitId, Lv = 2 }] },
        Cell = cell,
        Cards = [.. Enumerable.Range(1, 4).Select(id => new CardParameter { CardId = id, Lv = 3 })],
        Special = new CardParameter { CardId = 50 + unitId, Lv = 4 },
        Weapon = weapon == 0 ? null : new WeaponParameter { WeaponId = weapon, Lv = 1 },
        Charms = charms!,
    };

    /// <summary>
    /// Each status shows its position in its numbers: Status(2) has 200 Hp, 20 Attack and a speed
    /// of 2.
    /// </summary>
    private static UnitStatus Status(int n) => new() { Hp = 100 * n, Attack = 10 * n, Spd = n };

    private static BattleTeamParameter Team(params BattleFormationParameter[] formations) => new() { Formations = formations };

    [Fact]
    public void AFormationWithoutAUnitIsSkippedAndTakesNoStatus()
    {
        // Statuses are matched to the units taken, not to the formations. The middle formation has
        // no unit, so the third one receives Status(2), hence the 200 Hp below, and Status(3) is
        // left over.
        var param = BattleReplayDeckModalController.CreateParameter(
            Team(Formation(FigureScope.IdleTwoUnit, 0), Formation(0, 1, noUnit: true), Formation(FigureScope.IdleOnlyUnit, 2)), [Status(1), Status(2), Status(3)], 7);
        var second = param.UnitModelList[1];

        Assert.Equal(2, param.UnitModelList.Count);
        Assert.Equal((FigureScope.IdleOnlyUnit, 200, 20, 2), (second.Unit!.UnitId, second.Unit.Hp, second.Unit.Attack, second.Unit.Speed));
        Assert.Equal((2, 7, 4, 52), (second.CellIndex, second.Unit.Level, second.Unit.SpecialLevel, second.Unit.SpecialCardId));
        Assert.Equal((902L, 2), (second.Unit.PassiveSkills![0]!.PassiveSkillId, second.Unit.PassiveSkills[0]!.ParameterLv));
        Assert.Equal([1, 2, 3, 4], second.SkillCardList.Select(c => c.SkillCardId));
    }

    [Fact]
    public void AShortStatusArrayLeavesTheLaterUnitsStatsUnset()
    {
        // Two units share an array of one status, so the second keeps an Hp of 0 and a null status
        // instead of failing on the index.
        var param = BattleReplayDeckModalController.CreateParameter(Team(Formation(1, 0), Formation(2, 1)), [Status(1)], 1);

        Assert.Equal((100, 0), (param.UnitModelList[0].Unit!.Hp, param.UnitModelList[1].Unit!.Hp));
        Assert.Null(param.UnitModelList[1].QuorinStatus);
    }

    /// <summary>
    /// A missing array gives four zeros, while a given one keeps its own length: id 0, id 5 and
    /// null become 0, 5, 0, of which one slot is held.
    /// </summary>
    public static TheoryData<string, CharmParameter?[]?, int[], int> Charms => new()
    {
        { "absent: four empty slots", null, [0, 0, 0, 0], 0 },
        { "an id of 0 is an empty slot", [new CharmParameter { CharmId = 0 }, new CharmParameter { CharmId = 5 }, null], [0, 5, 0], 1 },
    };

    [Theory]
    [MemberData(nameof(Charms))]
    public void CharmSlotsHoldOnlyCharmsOfAnId(string kind, CharmParameter?[]? charms, int[] ids, int held)
    {
        var unit = BattleReplayDeckModalController.CreateParameter(Team(Formation(1, 0, charms: charms)), [Status(1)], 1).UnitModelList[0];

        Assert.True(ids.SequenceEqual(unit.GetCharmIds()), kind);
        Assert.Equal(held, unit.CharmModelList.Count(c => c is not null));
    }

    /// <summary>
    /// The sum is divided by four times the units: 30 / 12 = 2.5, and 7 / 8 = 0.875, which rounds
    /// to 0.9. Without units the result is 0.0 and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(30, 3, "2.5")]
    [InlineData(0, 0, "0.0")]
    [InlineData(10, 1, "2.5")]
    [InlineData(7, 2, "0.9")]
    public void TheAverageCostIsOverFourCardsAUnitWithOneDecimal(int sum, int units, string shown)
    {
        Assert.Equal(shown, BattleReplayDeckModalController.DeckCostText(sum, units));
    }

    /// <summary>
    /// The modal is constructed without arguments, so its parameter has to be in the store before
    /// it is shown.
    /// </summary>
    private BattleReplayDeckModalController Show(BattleReplayDeckModalController.Parameter param)
    {
        VlDataManager.SetData(BattleReplayDeckModalController.Key.Init, param);
        var modal = _scope.Show(new BattleReplayDeckModalController());
        _scope.Settle();
        return modal;
    }

    [Fact]
    public void ThreeUnitsShowTheirNumbersOnTheirCellsTheRankInTwoDigitsAndTheirAverageCost()
    {
        // The cells 4, 0 and 8 are deliberately out of order, to tell a unit's number in the team
        // from its place on the grid.
        var team = Team(Formation(FigureScope.IdleTwoUnit, 4, weapon: 0), Formation(FigureScope.IdleOnlyUnit, 0, weapon: 3), Formation(FigureScope.CollaboUnit, 8));
        var modal = Show(BattleReplayDeckModalController.CreateParameter(team, [Status(1), Status(2), Status(3)], 7));
        var view = modal.PrefabScript!;

        Assert.Equal("07", view.UserRankText!.text);
        Assert.Equal("2.5", view.DeckCostText!.text);
        // The nine squares are read in cell order, and each shows its unit's position in the team:
        // the second unit stands on cell 0, the first on cell 4 and the third on cell 8.
        Assert.Equal(["2", "", "", "", "1", "", "", "", "3"], view.FormationSquareList.Select(s => s.QuorinNumberRoot!.ActiveSelf ? s.QuorinNumberText!.text : ""));
        Assert.Equal(["06", "07", "08"], view.UnitInfoList.Select(slot => slot.LvText!.text));
        Assert.Equal((true, false), (view.SkillRoot!.ActiveSelf, view.EquipRoot!.ActiveSelf));
        Assert.False(view.BattleStatusToggle!.IsOn);
        Assert.Equal([0, 0, 0, 0], modal.Squares[4].OutGameTeamMemberModel!.GetCharmIds());
    }

    [Fact]
    public void AUnitWithoutWeaponHasAHiddenWeaponIconAndOneWithAWeaponAShownOne()
    {
        var modal = Show(BattleReplayDeckModalController.CreateParameter(Team(Formation(1, 0), Formation(2, 1, weapon: 3)), [Status(1), Status(2)], 1));
        var slots = modal.PrefabScript!.UnitInfoList;

        // Only the first two slots hold units here, so the third is left out of the comparison.
        Assert.Equal([false, true], slots.Take(2).Select(slot => slot.WeaponRoot!.GetChild(0).SceneObject.ActiveSelf));
    }

    [Fact]
    public void FewerThanThreeUnitsLeaveTheirSlotsAndSquaresEmptyAndAnEmptySquareOpensNothing()
    {
        var modal = Show(BattleReplayDeckModalController.CreateParameter(Team(Formation(FigureScope.IdleTwoUnit, 2)), [Status(1)], 1));
        var view = modal.PrefabScript!;

        Assert.Equal([true, false, false], view.UnitInfoList.Select(slot => slot.UnitIcon!.SceneObject.ActiveSelf));
        Assert.Equal(1, view.FormationSquareList.Count(s => s.QuorinNumberRoot!.ActiveSelf));
        // The empty square is tried first, because once the detail modal is open its absence could
        // no longer be checked.
        _scope.OnEngine(() => modal.FormationSquareButton(5));
        _scope.Settle();
        Assert.Null(VlSceneManager.GetController<CharaDetailModalController>(VlSceneLayer.Modal, false));
        _scope.OnEngine(() => modal.FormationSquareButton(2));
        _scope.Settle();
        Assert.Equal(FigureScope.IdleTwoUnit, VlSceneManager.GetController<CharaDetailModalController>(VlSceneLayer.Modal, false)?.Param?.UnitModel?.UnitId);
    }

    [Fact]
    public void WithoutUnitsTheCostIsZero()
    {
        // Neither a team nor statuses are given, so both nulls have to be accepted, and rank 0 is
        // still padded to two digits.
        var view = Show(BattleReplayDeckModalController.CreateParameter(null, null, 0)).PrefabScript!;

        Assert.Equal(("0.0", "00"), (view.DeckCostText!.text, view.UserRankText!.text));
    }

    [Fact]
    public void TheStatusToggleShowsTheStatusOnEveryOccupiedSquare()
    {
        var modal = Show(BattleReplayDeckModalController.CreateParameter(Team(Formation(1, 0), Formation(2, 1)), [Status(1), Status(2)], 1));

        _scope.OnEngine(() => modal.PrefabScript!.BattleStatusToggle!.SetOn(true));
        _scope.Settle();

        // A square may lack a status component; comparing with true counts it as not shown.
        // Exactly two means that the empty squares stay without a status.
        Assert.Equal(2, modal.Squares.Values.Count(s => s.StatusComponent?.Parent?.ActiveSelf == true));
    }
}
