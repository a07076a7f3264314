/*
 * Guards the shape of the master data interfaces by reflection, without any master data. One
 * theory pins the property count, the first and last name and the lack of setters for each
 * interface. Others pin names that must stay absent and the types of selected getters, and the
 * last test does the same for the methods of the manager and the logger. A change to one of these
 * interfaces therefore needs the matching row here changed as well.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.Battle.Tests.MasterData;

public class MasterRecordInterfaceTests
{
    /// <summary>
    /// Each row holds the interface, its number of properties and the names of its first and last
    /// one. A property added at the end changes both the count and the last name, one added in the
    /// middle only the count.
    /// </summary>
    [Theory]
    [InlineData(typeof(IUnitMaster), 38, "UnitId", "IsEx")]
    [InlineData(typeof(IUnitLevelGrowthMaster), 10, "UnitLevelGrowthId", "UseItemGroupId")]
    [InlineData(typeof(IUnitSpecialGrowthMaster), 5, "UnitSpecialGrowthId", "Cost")]
    [InlineData(typeof(IUnitEarnGrowthMaster), 7, "UnitEarnGrowthId", "CostMrv")]
    [InlineData(typeof(IUnitSkillOverrideMaster), 4, "UnitSkillOverrideId", "DstSkillCardId")]
    [InlineData(typeof(ISkillCardMaster), 8, "SkillCardId", "DropArena")]
    [InlineData(typeof(ISkillCardVariationMaster), 32, "SkillCardVariationId", "SkillCardGrowthGroupId")]
    [InlineData(typeof(ISkillCardEffMaster), 51, "SkillCardEffId", "SummonAttribute2Param2")]
    [InlineData(typeof(ISkillCardGrowthMaster), 6, "SkillCardGrowthId", "Gold")]
    [InlineData(typeof(ISummonUnitMaster), 4, "SummonUnitId", "ActiveSkillIId")]
    [InlineData(typeof(IBuffStackMaster), 20, "BuffStackId", "BuffClearEnable")]
    [InlineData(typeof(IPassiveMaster), 9, "PassiveId", "DescriptionKey")]
    [InlineData(typeof(IPassiveEffMaster), 7, "PassiveEffId", "BuffTurn")]
    [InlineData(typeof(IPassiveCardEnhanceMaster), 5, "PassiveCardEnhanceId", "EnhanceKind")]
    [InlineData(typeof(IUnitClassPassiveMaster), 3, "UnitClassPassiveId", "PassiveId")]
    [InlineData(typeof(ICharmMaster), 19, "CharmId", "DisassembleStatus")]
    [InlineData(typeof(ICharmSetMaster), 8, "CharmSetId", "ThreeSetPassiveId")]
    [InlineData(typeof(IUserRankMaster), 7, "UserRankId", "SpeedBonus")]
    [InlineData(typeof(IWeaponMaster), 18, "WeaponId", "DisassembleStatus")]
    [InlineData(typeof(IWeaponFixPassiveMaster), 5, "WeaponFixPassiveId", "PassiveLv")]
    [InlineData(typeof(IDeckSettingGroupMaster), 11, "DeckSettingGroupId", "ArenaCpuLimitedMatchingDateId")]
    [InlineData(typeof(IDeckUnitSettingMaster), 6, "DeckUnitSettingId", "DeckFormation")]
    [InlineData(typeof(IUnitEquipmentMaster), 5, "UnitEquipmentId", "SkillLevel")]
    [InlineData(typeof(IMissionBattleMaster), 5, "MissionBattleId", "TargetNum3")]
    [InlineData(typeof(IQuestBattleStageMaster), 20, "QuestBattleStageId", "InfomationId")]
    [InlineData(typeof(IQuestBattleDeckUnitSettingMaster), 10, "QuestBattleDeckUnitSettingId", "StatusOverrideSpd")]
    [InlineData(typeof(IQuestBattleAiMaster), 36, "QuestBattleAiId", "SelectionPriorityType10")]
    public void Interface_exposes_its_getters_in_declaration_order(Type type, int count, string first, string last)
    {
        // For an interface, GetProperties lists only what it declares itself, not what it
        // inherits. Moving getters to a base interface would therefore lower the count. The name
        // checks below rely on reflection listing them in declaration order.
        var properties = type.GetProperties();
        Assert.Equal(count, properties.Length);
        Assert.Equal(first, properties[0].Name);
        Assert.Equal(last, properties[^1].Name);
        // CanWrite is also true for an init accessor, so the interfaces may declare nothing but
        // get.
        Assert.All(properties, p => Assert.False(p.CanWrite));
    }

    /// <summary>
    /// GetProperty answers null for a name it doesn't find. Adding one of these properties would
    /// fail here and also raise the count in the theory above.
    /// </summary>
    [Theory]
    [InlineData(typeof(IUnitMaster), "CollaboReverse")]
    [InlineData(typeof(ISkillCardVariationMaster), "BaseSkillCardId")]
    [InlineData(typeof(ICharmSetMaster), "IsDisplayFilter")]
    public void Left_out_properties(Type type, string name) => Assert.Null(type.GetProperty(name));

    /// <summary>
    /// Names are matched exactly and with case, so spellings such as ConsitionType are part of what
    /// is pinned. If a getter is renamed, GetProperty gives null and the test ends in a
    /// NullReferenceException rather than a type mismatch.
    /// </summary>
    [Theory]
    [InlineData(typeof(IUnitMaster), "UnitClass", typeof(BattleLogicDefine.UnitClass))]
    [InlineData(typeof(IUnitMaster), "ChargeCostMin", typeof(decimal))]
    [InlineData(typeof(ISkillCardMaster), "CardKind", typeof(BattleLogicDefine.eCardKind))]
    [InlineData(typeof(ISkillCardVariationMaster), "CoolTimeType", typeof(BattleLogicDefine.EffectValueType))]
    [InlineData(typeof(ISkillCardEffMaster), "CorrectionType", typeof(BattleLogicDefine.EffectValueCorrectionType))]
    [InlineData(typeof(IBuffStackMaster), "BehaviorId", typeof(BattleLogicDefine.BuffBehavior))]
    [InlineData(typeof(IBuffStackMaster), "EffectOffset", typeof(BattleLogicDefine.BuffOffsetKind))]
    [InlineData(typeof(IMissionBattleMaster), "ConsitionType", typeof(BattleLogicDefine.MissionConditionsType))]
    [InlineData(typeof(IQuestBattleStageMaster), "OpenTime", typeof(DateTime))]
    [InlineData(typeof(IDeckSettingGroupMaster), "BgmSuddenDeathPitch", typeof(float))]
    [InlineData(typeof(IQuestBattleAiMaster), "HellMode", typeof(bool))]
    public void Getter_types(Type type, string name, Type propertyType) =>
        Assert.Equal(propertyType, type.GetProperty(name)!.PropertyType);

    [Fact]
    public void Battle_master_manager_has_its_29_lookups_in_order()
    {
        // GetMethods lists each overload by itself and would also list property accessors, so the
        // 29 counts signatures, not distinct names.
        var names = typeof(IBattleMasterManager).GetMethods().Select(m => m.Name).ToArray();
        Assert.Equal(29, names.Length);
        Assert.Equal("GetUnitMaster", names[0]);
        // Index 14 is the fifteenth and middle lookup. It catches a method moved from one half to
        // the other, which the count and the two ends would miss.
        Assert.Equal("GetPassiveCardEnhanceMaster", names[14]);
        Assert.Equal("GetMissionBattleMasters", names[^1]);
        // LogError stands twice because the logger has two overloads of it, and both have to stay
        // last.
        Assert.Equal(["LogDebug", "LogInformation", "LogWarning", "LogError", "LogError"], typeof(IBattleLogger).GetMethods().Select(m => m.Name));
    }
}
