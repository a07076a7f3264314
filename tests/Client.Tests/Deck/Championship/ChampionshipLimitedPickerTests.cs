/*
 * Checks which of the player's units are offered for a square in the Limited cup, and how a
 * refused unit looks once it is listed. The first test opens the picker through the deck and reads
 * the parameter the deck stored for it; the second stores its own parameter and reads the rows the
 * picker builds. Both fill the shared user data before opening anything.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Deck.Championship;

/// <summary>
/// The unit picker of the Limited cup (championship 2): the player holds unit 1 (master 120, level 60,
/// passive 301), unit 2 (master 121 with passive 303, which the cup's passive group does not list),
/// unit 3 (master 340, a Breaker, level 50, no passive) and unit 4 (master 350, a Samurai the cup does not admit).
/// </summary>
public sealed class ChampionshipLimitedPickerTests(LoopbackApiServer server) : ChampionshipDeckTest(server, LimitedCup)
{
    [Fact]
    public void The_picker_offers_the_players_admitted_units_capped_at_the_cups_level_without_those_of_a_passive_it_does_not_admit()
    {
        // Unit 1 exercises the level cap, unit 2 the passive rule and unit 4 the admission rule,
        // while unit 3 shows that having no passive is no reason to be left out.
        UserDataManager.Ins.UnitList.UpdateData(
        [
            Unit(1, 120, 60, 301),
            Unit(2, 121, 50, 303),
            Unit(3, 340, 50, 0),
            Unit(4, 350, 50, 0),
        ]);
        Assert.Equal(ChampionshipDeckType.Limited, Deck.DeckType);

        Do(() => Deck.OpenCharaChangeModal(Square(0)));
        Host.StepFrames(3);

        Assert.IsType<UnitChangeModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        var param = VlDataManager.GetData<UnitChangeModalController.Parameter?>(UnitChangeModalController.Key.Init, null)!;
        Assert.Equal([(1L, 50), (3L, 50)], param.UnitList!.Select(u => (u.NftUnitId, u.Level)));
        // The passive was given with ParameterLv 6 and arrives as level 4, so it is lowered along
        // with its unit.
        Assert.Equal([4], param.UnitList![0].PassiveSkillModels.Select(p => p.Level));
        Assert.Null(param.ChampionshipUnitIdList);
    }

    [Fact]
    public void The_picker_marks_a_unit_the_cup_does_not_admit_and_lets_it_be_used()
    {
        UserDataManager.Ins.UnitList.UpdateData([Unit(1, 120, 50, 0), Unit(4, 350, 50, 0)]);
        Do(() =>
        {
            // Opening the picker directly bypasses the deck's filter, which is how unit 4 gets a
            // row here.
            VlDataManager.SetData(UnitChangeModalController.Key.Init, new UnitChangeModalController.Parameter
            {
                UnitButtonCallback = _ => { },
                UnitList = [.. UserDataManager.Ins.UnitList.List.OrderBy(u => u.NftUnitId)],
                ChampionshipId = LimitedCup,
                ChampionshipDeckType = ChampionshipDeckType.Limited,
            });
            VlSceneManager.OpenModal<UnitChangeModalController>();
        });
        Host.StepFrames(3);

        var picker = Latest<UnitChangeModalController>();
        // Sorting by id keeps the row order out of the comparison.
        Assert.Equal([(1L, false), (4L, true)], picker.ListData.Select(p => (p.UnitModel!.NftUnitId, p.IsChampionshipNgUse)).OrderBy(p => p.Item1));
        // The mark comes without a lock bit, so unit 4 stays usable.
        Assert.All(picker.ListData, p => Assert.Equal(0, (int)p.LockBit));
    }

    private static ProtoUserNftUnitData Unit(long id, int master, int level, int passive) => new()
    {
        NftUnitId = id,
        UnitId = master,
        Level = level,
        PassiveSkills = passive == 0 ? [] : [new ProtoUserNftPassiveSkillData { PassiveSkillId = passive, ParameterLv = 6 }],
    };
}
