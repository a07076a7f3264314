/*
 * Runs `ChampionshipUtil` over a small set of master tables to check how owned units, passives,
 * cards, weapons and charms are turned into what a championship fields. A championship id leads to
 * its settings row, whose deck type decides whether the level caps apply. The tables are loaded by
 * the field initializer before the constructor adds the one owned skill card. That card lives in
 * the shared `UserDataManager`, so `Dispose` has to clear it for later tests.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Championship;

/// <summary>
/// The player's models as a Limited championship (1: units at 50, passives at 3, cards at 5) and an
/// Arena championship (2) field them. Unit 101 grows by group 7 (level 30: 500 life, level 50: 900);
/// weapons 500 (Common), 502 (Rare) and 503 (Epic) share sub-group 51; weapon 603 (Epic) has no Rare.
/// </summary>
public sealed class ChampionshipCapsTests : IDisposable
{
    /// <summary>
    /// Both settings rows carry the same caps and differ only in `DeckType`, so any difference
    /// between championships 1 and 2 comes from the deck type and not from the numbers.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<ChampionshipMaster>(new { ChampionshipId = 1, ChampionshipSettingsId = 1 }, new { ChampionshipId = 2, ChampionshipSettingsId = 2 }),
        Rows<ChampionshipSettingsMaster>(
            new { ChampionshipSettingsId = 1, DeckType = 3, UnitLevel = 50, PassiveSkillLevel = 3, SkillCardLevel = 5, SpecialCardLevel = 6 },
            new { ChampionshipSettingsId = 2, DeckType = 2, UnitLevel = 50, PassiveSkillLevel = 3, SkillCardLevel = 5, SpecialCardLevel = 6 }),
        Rows<UnitMaster>(new { UnitId = 101, LevelGrowthGroupId = 7 }),
        Rows<UnitLevelGrowthMaster>(
            new { UnitLevelGrowthId = 1, GroupId = 7, Level = 30, Hp = 500, Atk = 50 },
            new { UnitLevelGrowthId = 2, GroupId = 7, Level = 50, Hp = 900, Atk = 80 },
            new { UnitLevelGrowthId = 3, GroupId = 7, Level = 60, Hp = 1100, Atk = 95 }),
        Rows<SkillCardMaster>(new { SkillCardId = 2 }),
        Rows<WeaponMaster>(
            new { WeaponId = 500, WeaponGroupId = 50, WeaponSubGroupId = 51, RarityUpGroup = 51, Rarity = 1 },
            new { WeaponId = 502, WeaponGroupId = 52, WeaponSubGroupId = 51, RarityUpGroup = 51, Rarity = 3 },
            new { WeaponId = 503, WeaponGroupId = 53, WeaponSubGroupId = 51, RarityUpGroup = 51, Rarity = 4 },
            new { WeaponId = 510, WeaponGroupId = 55, WeaponSubGroupId = 56, RarityUpGroup = 50, Rarity = 1 },
            new { WeaponId = 603, WeaponGroupId = 60, WeaponSubGroupId = 61, RarityUpGroup = 61, Rarity = 4 }),
        Rows<CharmMaster>(
            new { CharmId = 700, CharmGroupId = 70, RarityUpGroup = 70, Rarity = 3 },
            new { CharmId = 701, CharmGroupId = 71, RarityUpGroup = 70, Rarity = 1 }));

    /// <summary>
    /// The owned card is level 8, above the cap of 5, so a capped result can't be mistaken for an
    /// untouched one.
    /// </summary>
    public ChampionshipCapsTests() =>
        UserDataManager.Ins.SkillCardList.UpdateData([new ProtoUserSkillCardData { UserSkillCardId = 7, SkillCardId = 2, Level = 8 }]);

    public void Dispose()
    {
        UserDataManager.Ins.SkillCardList.UpdateData([]);
        _master.Dispose();
    }

    /// <summary>
    /// The owned unit always carries 1100 life, whatever its level. Level 60 is cut to 50 and takes
    /// 900 from the level 50 growth row; level 30 is under the cap but still shows 500, so a
    /// Limited championship reads life from the growth table. Arena keeps 60 and 1100.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 50, 900)]
    [InlineData(1, 30, 30, 500)]
    [InlineData(2, 60, 60, 1100)]
    public void A_limited_championship_caps_the_unit_at_its_level_with_that_level_s_life_and_an_arena_one_fields_it_as_it_is(int championshipId, int level, int fielded, int hp)
    {
        var unit = new UnitModel(new ProtoUserNftUnitData { NftUnitId = 4, UnitId = 101, Level = level, Hp = 1100, Attack = 95 });

        var shown = ChampionshipUtil.CreateUnitModel(championshipId, unit)!;

        Assert.Equal((fielded, hp), (shown.Level, shown.Hp));
        // The fielded model keeps the id of the owned unit, so it can still be traced back to it.
        Assert.Equal(4, shown.NftUnitId);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    public void A_passive_above_the_championship_s_level_comes_down_to_it(int level, int fielded)
    {
        var unit = new UnitModel(new ProtoUserNftUnitData
        {
            UnitId = 101,
            Level = 50,
            PassiveSkills = [new ProtoUserNftPassiveSkillData { PassiveSkillId = 301, ParameterLv = level }],
        });

        Assert.Equal(fielded, ChampionshipUtil.CreateUnitModel(1, unit)!.PassiveSkills![0]!.ParameterLv);
        // Built from an id alone there is no owned level to compare, so the model gets the
        // championship's level of 3 directly.
        Assert.Equal(3, ChampionshipUtil.CreatePassiveSkillModel(1, 301).Level);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 8)]
    public void A_skill_card_is_capped_in_a_limited_championship_only(int championshipId, int level)
    {
        // The argument is the user's card id, not the card's master id: 7 finds card 2 at level 8.
        // An id the user doesn't own gives null, not an exception.
        Assert.Equal(level, ChampionshipUtil.CreateSkillCardModel(championshipId, 7L)!.Level);
        Assert.Null(ChampionshipUtil.CreateSkillCardModel(championshipId, 99L));
    }

    [Theory]
    [InlineData(503, 502, 1)] // Epic: the Rare of its sub-group at level 1
    [InlineData(502, 502, 4)] // Rare: itself
    [InlineData(603, 0, 0)] // Epic whose sub-group has no Rare: nothing
    public void A_weapon_above_the_limit_rarity_is_shown_as_the_limit_rarity_piece_of_its_group(int weaponId, int shownId, int shownLevel)
    {
        // Level 4 separates the two outcomes: a weapon passed through keeps 4, a substituted one
        // starts at 1.
        var weapon = new WeaponModel(new ProtoUserNftWeaponData { NftWeaponId = 9, WeaponId = weaponId, Level = 4 });

        var shown = ChampionshipUtil.GetLimitedModel(weapon);

        // A null result is folded into (0, 0) so that the case without a Rare fits the same row
        // shape.
        Assert.Equal((shownId, shownLevel), shown is null ? (0, 0) : (shown.WeaponId, shown.Level));
        // Weapon 603 counts as limited although it has no substitute, so a true `IsLimited` does
        // not promise a model from `GetLimitedModel`.
        Assert.Equal(weaponId != 502, ChampionshipUtil.IsLimited(weapon));
    }

    [Fact]
    public void The_common_piece_is_among_the_weapons_whose_rarity_up_group_names_the_main_group_and_the_rare_the_sub_group()
    {
        var epic = new WeaponModel(new ProtoUserNftWeaponData { WeaponId = 503 });
        var common = new WeaponModel(new ProtoUserNftWeaponData { WeaponId = 500 });

        // Common compares other weapons' `RarityUpGroup` with this weapon's `WeaponGroupId`. For
        // 503 that is 53, which no row names, so the answer is 0 even though Common weapon 500
        // shares its sub-group. For 500 it is 50, which leads to 510. Rare compares with the
        // sub-group, 51, and finds 502.
        Assert.Equal(0, ChampionshipUtil.GetRarityGroupEquipId(epic, Rarity.Common));
        Assert.Equal(510, ChampionshipUtil.GetRarityGroupEquipId(common, Rarity.Common));
        Assert.Equal(502, ChampionshipUtil.GetRarityGroupEquipId(common, Rarity.Rare));
    }

    [Fact]
    public void A_charms_piece_of_a_rarity_is_among_the_charms_whose_rarity_up_group_names_its_group() =>
        Assert.Equal(701, ChampionshipUtil.GetRarityGroupEquipId(new CharmModel(new ProtoUserNftCharmData { CharmId = 700 }), Rarity.Common));

    /// <summary>
    /// `None` gets a number here without an error, whereas `ChampionshipManager.GetTeamListModel`
    /// throws for it.
    /// </summary>
    [Theory]
    [InlineData(ChampionshipDeckType.Limited, 101)]
    [InlineData(ChampionshipDeckType.Extra, 1)]
    [InlineData(ChampionshipDeckType.Arena, 1)]
    [InlineData(ChampionshipDeckType.None, 1)]
    public void Limited_teams_are_numbered_from_101_and_every_other_kind_from_1(ChampionshipDeckType deckType, int first)
    {
        Assert.Equal(first, ChampionshipUtil.GetDefaultTeamId(deckType));
    }
}
