/*
 * Checks which passive effect rows become buffs for a passive at a level and for a unit class. For
 * each effect slot the highest row that the level reaches is kept, and passives that don't qualify
 * give an empty sequence. The sequences are lazy, so they show the master data as it is when they
 * are enumerated.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;

namespace Quorin.Battle.Tests.MasterData;

public class PassiveEffectTests
{
    private static readonly FixtureMasterManager Mm = Create();

    private static int[] Rows(int passiveId, int level) =>
        BattleMasterDataUtil.MakePassiveBuffEffects(Mm, passiveId, level).Select(r => r.PassiveEffId).ToArray();

    /// <summary>
    /// Level 4 lies between two rows and keeps 30103, level 5 reaches 30105, and level 0 is below
    /// the first row. SlottedPassive keeps one row per slot, and 30203 before 30202 shows that the
    /// result is not sorted by id. The unknown passive 999 gives an empty result, not an exception.
    /// </summary>
    [Theory]
    [InlineData(LevelledPassive, 4, new[] { 30103 })]
    [InlineData(LevelledPassive, 5, new[] { 30105 })]
    [InlineData(LevelledPassive, 0, new int[0])]
    [InlineData(SlottedPassive, 3, new[] { 30203, 30202 })]
    [InlineData(SlottedPassive, 1, new[] { 30201 })]
    [InlineData(TargetTeamPassive, 1, new[] { 30601 })]
    [InlineData(OutGamePassive, 1, new int[0])]
    [InlineData(WeaponEnhancePassive, 1, new int[0])]
    [InlineData(999, 1, new int[0])]
    public void Highest_row_per_effect_slot_up_to_the_level(int passiveId, int level, int[] expected) =>
        Assert.Equal(expected, Rows(passiveId, level));

    [Fact]
    public void Class_passives_sharing_a_slot_leave_the_later_row()
    {
        Assert.Equal([31201], BattleMasterDataUtil.MakeClassPassiveBuffEffects(Mm, BattleLogicDefine.UnitClass.Samurai).Select(r => r.PassiveEffId));
        Assert.Empty(BattleMasterDataUtil.MakeClassPassiveBuffEffects(Mm, BattleLogicDefine.UnitClass.Ninja));
    }

    [Fact]
    public void Class_passive_of_another_kind_is_skipped()
    {
        var mm = Create();
        // A master of its own is used because the rows added here would change the shared Mm.
        // TargetTeamPassive does give row 30601 when asked for directly, but not as a class
        // passive, and passive id 0 adds nothing either.
        mm.ClassPassives.Add(new() { UnitClassPassiveId = 3, UnitClass = BattleLogicDefine.UnitClass.Samurai, PassiveId = TargetTeamPassive });
        mm.ClassPassives.Add(new() { UnitClassPassiveId = 4, UnitClass = BattleLogicDefine.UnitClass.Samurai, PassiveId = 0 });
        Assert.Equal([31201], BattleMasterDataUtil.MakeClassPassiveBuffEffects(mm, BattleLogicDefine.UnitClass.Samurai).Select(r => r.PassiveEffId));
    }

    [Fact]
    public void Sequences_read_the_master_data_when_enumerated()
    {
        var mm = Create();
        var rows = BattleMasterDataUtil.MakePassiveBuffEffects(mm, LevelledPassive, 9);
        // The row is added after the call but before the enumeration. Level 7 is within 9 and
        // above the row of level 5, so it wins. A caller that needs a fixed result has to copy the
        // sequence first.
        mm.PassiveEffects.Add(new() { PassiveEffId = 30107, BindPassiveId = LevelledPassive, Level = 7, EffIndex = 1 });
        Assert.Equal([30107], rows.Select(r => r.PassiveEffId));
    }
}
