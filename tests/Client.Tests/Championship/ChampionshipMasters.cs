using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Championship;

/// <summary>
/// A small championship data set. Championship 1 uses settings 10 (extra decks: units at 50, cards
/// at 5, weapons at 3, charms at 2, passives at 4, special cards at 6, a loss limit of 3, resets for
/// the second token) and its groups name rental unit 12, weapon 7, charm 5, cards 21 and 22 and
/// passives 1 and 2. The deck editor's extra settings (99999999) take the same levels.
/// Rental units 12 and 34 (units 120 and 340), weapon 7 (weapon 500), charms 5 and 9 (charms 600
/// and 610), cards 21 to 24 (cards 2 to 5, costing what their ids say), passives 1 and 2
/// (passives 301 and 302).
/// </summary>
internal static class ChampionshipMasters
{
    public const int ChampionshipId = 1;

    public static Array[] Tables(int resetType = 1, int battleStopLimit = 3) =>
    [
        Rows<ChampionshipMaster>(new { ChampionshipId, NameKey = "CUP", Count = 3, ChampionshipSettingsId = 10, UnitGroupId = 1, EquipmentGroupId = 1, PassiveGroupId = 1 }),
        Rows<ChampionshipSettingsMaster>(Settings(10, resetType, battleStopLimit), Settings(99999999, resetType, battleStopLimit)),
        Rows<ChampionshipUnitBaseMaster>(new { ChampionshipUnitBaseId = 12, UnitId = 120, PartsSettingsId = 1 }, new { ChampionshipUnitBaseId = 34, UnitId = 340 }),
        Rows<ChampionshipUnitPartsSettingsMaster>(new { ChampionshipUnitPartsSettingsId = 1, BodyBase = 11, ShoesPatternColor = 13 }),
        Rows<ChampionshipUnitV2Master>(new { ChampionshipUnitV2Id = 1, UnitGroupId = 1, ChampionshipUnitBaseId = 12 }),
        Rows<ChampionshipEquipmentBaseMaster>(
            new { ChampionshipEquipmentBaseId = 5, Type = 2, EquipmentId = 600 },
            new { ChampionshipEquipmentBaseId = 7, Type = 1, EquipmentId = 500 },
            new { ChampionshipEquipmentBaseId = 9, Type = 2, EquipmentId = 610 },
            new { ChampionshipEquipmentBaseId = 21, Type = 3, EquipmentId = 2 },
            new { ChampionshipEquipmentBaseId = 22, Type = 3, EquipmentId = 3 },
            new { ChampionshipEquipmentBaseId = 23, Type = 3, EquipmentId = 4 },
            new { ChampionshipEquipmentBaseId = 24, Type = 3, EquipmentId = 5 }),
        Rows<ChampionshipEquipmentV2Master>(
            new { ChampionshipEquipmentV2Id = 1, EquipmentGroupId = 1, ChampionshipEquipmentBaseId = 22 },
            new { ChampionshipEquipmentV2Id = 2, EquipmentGroupId = 1, ChampionshipEquipmentBaseId = 7 },
            new { ChampionshipEquipmentV2Id = 3, EquipmentGroupId = 1, ChampionshipEquipmentBaseId = 5 },
            new { ChampionshipEquipmentV2Id = 4, EquipmentGroupId = 1, ChampionshipEquipmentBaseId = 21 }),
        Rows<ChampionshipPassiveBaseMaster>(new { ChampionshipPassiveBaseId = 1, PassiveId = 301 }, new { ChampionshipPassiveBaseId = 2, PassiveId = 302 }),
        Rows<ChampionshipPassiveV2Master>(new { ChampionshipPassiveV2Id = 1, GroupId = 1, ChampionshipPassiveBaseId = 2 }, new { ChampionshipPassiveV2Id = 2, GroupId = 1, ChampionshipPassiveBaseId = 1 }),
        Rows<UnitMaster>(new { UnitId = 120, LevelGrowthGroupId = 7, Spd = 33 }, new { UnitId = 340, LevelGrowthGroupId = 7, Spd = 44 }),
        Rows<UnitLevelGrowthMaster>(new { UnitLevelGrowthId = 1, GroupId = 7, Level = 50, Hp = 900, Atk = 80 }),
        Rows<SkillCardMaster>(new { SkillCardId = 2 }, new { SkillCardId = 3 }, new { SkillCardId = 4 }, new { SkillCardId = 5 }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 20, BindSkillCardId = 2, Cost = 2 },
            new { SkillCardVariationId = 30, BindSkillCardId = 3, Cost = 3 },
            new { SkillCardVariationId = 40, BindSkillCardId = 4, Cost = 4 },
            new { SkillCardVariationId = 50, BindSkillCardId = 5, Cost = 5 }),
    ];

    private static object Settings(int id, int resetType, int battleStopLimit) => new
    {
        ChampionshipSettingsId = id,
        BattleStopLimit = battleStopLimit,
        DeckType = 1,
        ResetType = resetType,
        ResetCost = 100,
        ResetNum = 2,
        UnitLevel = 50,
        SkillCardLevel = 5,
        WeaponLevel = 3,
        CharmLevel = 2,
        PassiveSkillLevel = 4,
        SpecialCardLevel = 6,
    };
}
