using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.EquipModelUtil;

namespace Quorin.Client.Tests.PlayerModels;

public sealed class PassiveByRarityTests : IDisposable
{
    private readonly MasterFixture _master = EquipMasters.Open();

    [Theory]
    [InlineData(30, 2, "Power 25%")]
    [InlineData(30, 1, "Power 15%")]
    [InlineData(31, 1, "Guard +40")]
    [InlineData(32, 2, "Edge (card +6)")]
    [InlineData(32, 1, "Edge (card +3)")]
    [InlineData(30, 0, "Power")]
    [InlineData(32, 0, "Edge")]
    [InlineData(33, 3, "Luck")]
    public void A_name_carries_the_strength_at_the_level_in_the_format_of_its_kind(int passiveId, int level, string name) =>
        Assert.Equal(name, new PassiveByRarity { PassiveId = passiveId, Lv = level }.GetName());

    [Fact]
    public void A_passive_the_table_lacks_has_no_name_without_a_level_and_no_description()
    {
        Assert.Null(new PassiveByRarity { PassiveId = 99 }.GetName());
        Assert.Null(new PassiveByRarity { PassiveId = 99, Lv = 1 }.GetDescription());
    }

    [Fact]
    public void An_empty_entry_of_a_weapon_line_shows_nothing_and_reports_no_missing_row()
    {
        var empty = Assert.Single(MakeGroupPassiveList(new WeaponModel(200)));
        Assert.Null(empty.GetName());
        Assert.Null(empty.GetDescription());
        Assert.DoesNotContain(_master.Errors, e => e.StartsWith("passive_mに", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(30, 2, "Attack +25%")]
    [InlineData(31, 3, "Attack +90")]
    public void A_description_is_the_passive_text_at_the_level(int passiveId, int level, string text) =>
        Assert.Equal(text, new PassiveByRarity { PassiveId = passiveId, Lv = level }.GetDescription());

    [Fact]
    public void A_weapon_line_shows_its_own_passives_then_the_top_weapon_s_locked_and_without_level()
    {
        var entries = MakeGroupPassiveList(new WeaponModel(103));
        Assert.Equal(
        [
            (30, 2, Rarity.Common, false), (31, 1, Rarity.UnCommon, false), (32, 2, Rarity.Rare, false),
            (33, 0, Rarity.Epic, true), (31, 0, Rarity.Legendary, true),
        ], entries.Select(e => (e.PassiveId, e.Lv, e.Rarity, e.Lock)));
    }

    [Fact]
    public void A_weapon_line_past_the_top_weapon_s_passives_shows_empty_entries()
    {
        var entry = Assert.Single(MakeGroupPassiveList(new WeaponModel(200)));
        Assert.Equal((0, 0, Rarity.UnCommon, false), (entry.PassiveId, entry.Lv, entry.Rarity, entry.Lock));
    }

    [Fact]
    public void A_charm_series_gives_one_entry_at_level_one_per_charm_locked_above_the_charm()
    {
        var entries = MakePassivebyRarityList(new CharmModel(302));
        Assert.Equal([(30, 1, Rarity.Common, false), (31, 1, Rarity.UnCommon, false), (30, 1, Rarity.Epic, true)],
            entries.Select(e => (e.PassiveId, e.Lv, e.Rarity, e.Lock)));
    }

    [Theory]
    [InlineData(BuffValueType.Percent, BattleLogicDefine.BuffBehavior.AtkUp_Percent, 150, 0, 15, 0)]
    [InlineData(BuffValueType.Fix, BattleLogicDefine.BuffBehavior.HPUp_Fix, 300, 300, 0, 0)]
    [InlineData(BuffValueType.Fix, BattleLogicDefine.BuffBehavior.SpdDown_Fix, -20, 0, 0, -20)]
    [InlineData(BuffValueType.Fix, BattleLogicDefine.BuffBehavior.Covered, 300, 0, 0, 0)]
    [InlineData((BuffValueType)5, BattleLogicDefine.BuffBehavior.AtkUp_Fix, 300, 0, 0, 0)]
    public void A_buff_value_goes_to_the_status_its_behaviour_names(BuffValueType type, BattleLogicDefine.BuffBehavior behavior, int value,
        int hp, int atk, int spd)
    {
        OutputBuffEffectValue(type, behavior, value, out var outHp, out var outAtk, out var outSpd);
        Assert.Equal((hp, atk, spd), (outHp, outAtk, outSpd));
    }

    public void Dispose() => _master.Dispose();
}
