/*
 * Builds the small, linked set of master rows and message texts that the equipment model tests
 * read. Rows refer to each other by id: a weapon reaches its passives through
 * WeaponFixPassiveMaster, a charm names its passive directly, and a passive finds its strength by
 * level in PassiveEffMaster and its kind of buff in BuffStackMaster. Changing an id, level or
 * strength here therefore changes texts and lists expected in EquipModelTests.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// A weapon line of rarities 1 to 5 (weapons 101 to 105; 103 has three fixed passives of its own
/// and 105 five), a weapon alone in its line without passives (200), a line whose first row has
/// no rarity and no passives (210, 211), a ring series of rarities 1, 2
/// and 4 (charms 301, 302, 304), and the passives they name: 30 a percentage buff, 31 a fixed
/// buff, 32 a card enhancement of card 50, 33 an out-of-game passive.
/// </summary>
internal static class EquipMasters
{
    /// <summary>
    /// Returns a new fixture on each call. The caller owns it and must dispose it, as
    /// EquipModelTests does after each test case.
    /// </summary>
    public static MasterFixture Open()
    {
        // Card enhancement takes the longest path: passive 32 targets card 50, whose variation is
        // 500, and the effect rows carry that 500 in BindSkillCardId, not 50. The second effect
        // adds 3 per weapon level, so passive level 2 reads as 2 x 3 = 6. Percentage strengths are
        // in tenths, so 150 reads as 15%, while fixed strengths are shown as they stand, so 40
        // reads as 40.
        var master = new MasterFixture(
            Rows<WeaponMaster>(
                new { WeaponId = 101, WeaponSubGroupId = 1, Rarity = 1 },
                new { WeaponId = 102, WeaponSubGroupId = 1, Rarity = 2, NftSaleStatus = 1 },
                new { WeaponId = 103, WeaponSubGroupId = 1, Rarity = 3, NftSaleStatus = 1, DisassembleStatus = 9, IconName = "12", NameKey = "W103" },
                new { WeaponId = 104, WeaponSubGroupId = 1, Rarity = 4, NftSaleStatus = 9, DisassembleStatus = 2, IconName = "abc" },
                new { WeaponId = 105, WeaponSubGroupId = 1, Rarity = 5, NftSaleStatus = 1 },
                new { WeaponId = 200, WeaponSubGroupId = 2, Rarity = 2 },
                new { WeaponId = 210, WeaponSubGroupId = 3, Rarity = 0 },
                new { WeaponId = 211, WeaponSubGroupId = 3, Rarity = 2 }),
            Rows<WeaponFixPassiveMaster>(
                new { WeaponFixPassiveId = 1, WeaponId = 103, PassiveId = 30, PassiveLv = 2 },
                new { WeaponFixPassiveId = 2, WeaponId = 103, PassiveId = 31, PassiveLv = 1 },
                new { WeaponFixPassiveId = 3, WeaponId = 103, PassiveId = 32, PassiveLv = 2 },
                new { WeaponFixPassiveId = 11, WeaponId = 105, PassiveId = 30, PassiveLv = 3 },
                new { WeaponFixPassiveId = 12, WeaponId = 105, PassiveId = 31, PassiveLv = 3 },
                new { WeaponFixPassiveId = 13, WeaponId = 105, PassiveId = 32, PassiveLv = 3 },
                new { WeaponFixPassiveId = 14, WeaponId = 105, PassiveId = 33, PassiveLv = 3 },
                new { WeaponFixPassiveId = 15, WeaponId = 105, PassiveId = 31, PassiveLv = 3 }),
            Rows<CharmMaster>(
                new { CharmId = 301, CharmKind = CharmKind.Ring, CharmSetId = 9, Rarity = 1, PassiveId = 30, CheckPassiveEff = true, IconId = 7 },
                new { CharmId = 302, CharmKind = CharmKind.Ring, CharmSetId = 9, Rarity = 2, PassiveId = 31, CheckPassiveEff = true },
                new { CharmId = 304, CharmKind = CharmKind.Ring, CharmSetId = 9, Rarity = 4, PassiveId = 30, CheckPassiveEff = true }),
            Rows<CharmSetMaster>(new { CharmSetId = 9, NameKey = "SET9" }),
            Rows<PassiveMaster>(
                new { PassiveId = 30, Kind = PassiveKind.Buff, NameKey = "P30", DescriptionKey = "D30" },
                new { PassiveId = 31, Kind = PassiveKind.Buff, NameKey = "P31", DescriptionKey = "D31" },
                new { PassiveId = 32, Kind = PassiveKind.CardEnhance, NameKey = "P32", DescriptionKey = "D32" },
                new { PassiveId = 33, Kind = PassiveKind.OutGame, NameKey = "P33" }),
            Rows<PassiveEffMaster>(
                new { PassiveEffId = 1, BindPassiveId = 30, Level = 1, BuffId = 71, BuffStrength = 150 },
                new { PassiveEffId = 2, BindPassiveId = 30, Level = 2, BuffId = 71, BuffStrength = 250 },
                new { PassiveEffId = 3, BindPassiveId = 31, Level = 1, BuffId = 70, BuffStrength = 40 },
                new { PassiveEffId = 4, BindPassiveId = 31, Level = 3, BuffId = 70, BuffStrength = 90 }),
            Rows<PassiveCardEnhanceMaster>(new { PassiveCardEnhanceId = 1, BindPassiveId = 32, TargetSkillCardId = 50 }),
            Rows<BuffStackMaster>(
                new { BuffStackId = 70, BehaviorId = BuffBehavior.AtkUp_Fix },
                new { BuffStackId = 71, BehaviorId = BuffBehavior.AtkUp_Percent }),
            Rows<SkillCardMaster>(new { SkillCardId = 50, Rarity = 3 }),
            Rows<SkillCardVariationMaster>(new { SkillCardVariationId = 500, BindSkillCardId = 50 }),
            Rows<SkillCardEffMaster>(
                new { SkillCardEffId = 1, BindSkillCardId = 500, EffectOrder = 1 },
                new { SkillCardEffId = 2, BindSkillCardId = 500, EffectOrder = 2, AdditionalValueWeaponLv = 3 }));
        // Texts may be added after the rows because they are looked up when a model asks for them.
        // Keys left out, such as SET9 and the rarity names, are supplied by the tests that need
        // them or read back as the key itself.
        master.Messages["P30"] = "Power";
        master.Messages["P31"] = "Guard";
        master.Messages["P32"] = "Edge";
        master.Messages["P33"] = "Luck";
        // The percent sign belongs to the text, so the number put into {0} must already be scaled:
        // strength 250 has to arrive as 25 to give "Attack +25%".
        master.Messages["D30"] = "Attack +{0}%";
        master.Messages["D31"] = "Attack +{0}";
        master.Messages["D32"] = "Card damage +{0}";
        // The three layouts differ in wording, so a result shows which of them was picked for a
        // passive.
        master.Messages["DETAIL_WEAPON_PASSIVE_FORMAT"] = "{0} (card +{1})";
        master.Messages["DETAIL_WEAPON_PASSIVE_FORMAT_PERCENT"] = "{0} {1}%";
        master.Messages["DETAIL_WEAPON_PASSIVE_FORMAT_FIX"] = "{0} +{1}";
        return master;
    }
}
