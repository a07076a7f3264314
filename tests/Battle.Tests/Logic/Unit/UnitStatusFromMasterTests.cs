/*
 * Checks how master data rows become a unit's status and a summon's formation. MakeUnitStatus
 * combines the unit record, its level row and the rank bonuses, and throws when one of the first
 * two is missing. MakeSummonUnitFormationParamator builds the unit, passives and card of a summon
 * from its row and the summoning card.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;

namespace Quorin.Battle.Tests.Logic.Unit;

public class UnitStatusFromMasterTests
{
    private static readonly FixtureMasterManager Mm = Create();

    /// <summary>
    /// At level 5, rank 2 adds 30, 3 and 1 to the result for rank -1. At level 1, rank 3 adds 70, 7
    /// and 3 to that for rank 0. The level alone leaves speed at 12.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1000, 100, 12)]
    [InlineData(5, -1, 1400, 140, 12)]
    [InlineData(5, 2, 1430, 143, 13)]
    [InlineData(1, 3, 1070, 107, 15)]
    public void Level_row_and_unit_speed_plus_the_reached_rank_bonuses(int lv, int rank, int hp, int attack, int spd)
    {
        var status = BattleMasterDataUtil.MakeUnitStatus(Mm, SamuraiUnit, lv, rank);
        Assert.Equal((hp, attack, spd), (status.Hp, status.Attack, status.Spd));
    }

    [Fact]
    public void Formation_form_reads_the_unit_id_and_level()
    {
        var status = BattleMasterDataUtil.MakeUnitStatus(Mm, FixtureBattleLogic.Formation(SamuraiUnit, 5), 0);
        Assert.Equal((1400, 140, 12), (status.Hp, status.Attack, status.Spd));
    }

    /// <summary>
    /// A level needs its own row: the sample answers for 1 and 5, but 3 throws instead of falling
    /// back to a lower row. The message names the table and the key that was missed.
    /// </summary>
    [Theory]
    [InlineData(9999, 1, "unit_m has no unitId=9999")]
    [InlineData(SamuraiUnit, 3, "unit_level_growth_m has no groupId=10 level=3")]
    public void Missing_unit_record_or_level_row_is_an_error_to_the_caller(int unitId, int lv, string message)
    {
        var error = Assert.Throws<KeyNotFoundException>(() => BattleMasterDataUtil.MakeUnitStatus(Mm, unitId, lv, 1));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Summon_formation_takes_the_summoning_card_level()
    {
        var summon = new SummonUnitRow { SummonUnitId = 9, UnitId = SummonUnit, PassiveId = 0, ActiveSkillIId = 60101 };
        var formation = BattleMasterDataUtil.MakeSummonUnitFormationParamator(summon, BuffFixture.Card(77, 7), 4, [new PassiveParameter(306, 2)]);

        Assert.Equal(4, formation.Cell);
        Assert.Equal((SummonUnit, 7), (formation.Unit!.UnitId, formation.Unit.Lv));
        // The summon row's own passive comes first at level 1, even with id 0, and the passed ones
        // follow. That is why a null list still leaves one entry below.
        Assert.Equal([(0, 1), (306, 2)], formation.Unit.PassiveIds!.Select(p => (p.PassiveId, p.Lv)));
        // The unit and its card both take level 7 from the summoning card, while the card id comes
        // from ActiveSkillIId, not from card 77.
        Assert.Equal((60101, 7), (formation.Cards!.Single().CardId, formation.Cards![0].Lv));
        Assert.Null(formation.Special);
        Assert.Null(formation.Weapon);
        Assert.Null(formation.Charms);

        var alone = BattleMasterDataUtil.MakeSummonUnitFormationParamator(summon, BuffFixture.Card(77, 7), 4, null);
        Assert.Single(alone.Unit!.PassiveIds!);
    }
}
