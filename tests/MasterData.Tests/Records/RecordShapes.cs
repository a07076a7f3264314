namespace Quorin.MasterData.Tests.Records;

/// <summary>
/// The record kinds of the unit, skill card, passive and quest AI tables as their field lists give
/// them: record class, db name, primary key, secondary key (empty for none) and every field with its
/// type in declaration order.
/// </summary>
public static class RecordShapes
{
    /// <summary>
    /// Every piece of a field list but the last must end with a space, because the pieces are
    /// joined as they stand. Without it, "Rarity:int" and "UnitClass:UnitClass" would run together,
    /// the type word would read intUnitClass and the lookup would throw. Names are compared letter
    /// for letter, so ActiveSkillIId and QuestBattleAiGrounpId have to be spelt as the properties
    /// are. A secondary key must also be a field of its record, since its type is taken from that
    /// property. Adding a row means raising the count of 17 in RecordShapeTests, and longer or
    /// shorter lists may change the lengths fixed there.
    /// </summary>
    public static TheoryData<string, string, string, string, string> All { get; } = new()
    {
        { "UnitMaster", "unit_m", "UnitId", "",
            "UnitId:int OriginalUnitId:int Name:string NameKey:string CollaboGroupId:int Rarity:int "
            + "UnitClass:UnitClass UnitGender:UnitGender IconId:int PrefabId:int LevelGrowthGroupId:int "
            + "SpecialGrowthGroupId:int EarnGrowthGroupId:int PromoteStatus:int PromoteMaterialStatus:int "
            + "Spd:int Earn:int TokenLimit:int ChargeCostMin:decimal ChargeCostMax:decimal "
            + "SpecialCardGroupId:int BodyParts:int BodyPartsColor:int ApplyBodyPartsView:bool "
            + "ApplyWeaponView:bool EffectName:string EffectScalePercentage:int CollaboReverse:bool "
            + "GPassive:int DisassembleGroupId:int InheritanceGroupId:int AppearanceTimelineName:string "
            + "DeadTimelineName:string UnitSkillCardVisualOverrideId:int RarityClass:int "
            + "RandomPartsIconData1:int RandomPartsIconData2:int NftSaleStatus:int IsEx:int" },
        { "UnitClassMaster", "unit_class_m", "UnitClassId", "",
            "UnitClassId:int IsDisplay:int" },
        { "UnitClassPassiveMaster", "unit_class_passive_m", "UnitClassPassiveId", "UnitClass",
            "UnitClassPassiveId:int UnitClass:UnitClass PassiveId:int" },
        { "SummonUnitMaster", "summon_unit_m", "SummonUnitId", "",
            "SummonUnitId:int UnitId:int PassiveId:int ActiveSkillIId:int" },
        { "SpecialCardGroupMaster", "special_card_group_m", "SpecialCardGroupId", "GroupId",
            "SpecialCardGroupId:int GroupId:int SkillCardId:int" },
        { "UnitSkillOverrideMaster", "unit_skill_override_m", "UnitSkillOverrideId", "GroupId",
            "UnitSkillOverrideId:int GroupId:int SrcSkillCardId:int DstSkillCardId:int" },
        { "UnitEquipmentMaster", "unit_equipment_m", "UnitEquipmentId", "EquipmentGroupId",
            "UnitEquipmentId:int EquipmentGroupId:int PrizeCategoryId:int PrizeValue:int SkillLevel:int" },
        { "SkillCardMaster", "skill_card_m", "SkillCardId", "",
            "SkillCardId:int Rarity:int CardKind:eCardKind UnitClass:UnitClass OriginalSkillCardId:int "
            + "AwakeCard:int SpecialBodyPartsId:int DropArena:int" },
        { "SkillCardVariationMaster", "skill_card_variation_m", "SkillCardVariationId", "BindSkillCardId",
            "SkillCardVariationId:int BindSkillCardId:int VariationType:SkillCardVariation AwakeMode:int "
            + "NameJp:string NameEn:string NameKey:string DescriptionJp:string DescriptionEn:string "
            + "DescriptionKey:string CardIconId:int CostType:CostType Cost:int CostParam1:int "
            + "CostParam2:int CostParam3:int CoolTimeType:EffectValueType CoolTime:int CoolTimeParam2:int "
            + "SelectType:SelectType SelectTypeParam1:int SelectTypeParam2:int IgnoreFormation:bool "
            + "CardMotionName:string CardTimelineName:string SpawnTimelineName:string "
            + "UniqueVisualCondition:UniqueVisualConditionType UniqueVisualConditionParam1:int "
            + "UniqueVisualConditionParam2:int AdditionalValueCardLv:int AdditionalValueWeaponLv:int "
            + "SkillCardGrowthGroupId:int BaseSkillCardId:int" },
        { "SkillCardEffMaster", "skill_card_eff_m", "SkillCardEffId", "BindSkillCardId",
            "SkillCardEffId:int BindSkillCardId:int EffectOrder:int TargetType:TargetType "
            + "TargetCountType:EffectValueType TargetCount:int EffectType:EffectType "
            + "EffectConditionType:ConditionType EffectConditionParam1:int EffectConditionParam2:int "
            + "ShouldPlayEffect:bool EffectPopup:bool ConsecutiveActivation:bool "
            + "ForcedAdditionalEffect:bool FailurePopup:bool EffectValueType:EffectValueType "
            + "EffectValue:int EffectValue2:int EffectAttribute:EffectAttribute "
            + "AttributeConditionType:ConditionType AttributeConditionParam1:int "
            + "AttributeConditionParam2:int EffectAttribute2:EffectAttribute "
            + "Attribute2ConditionType:ConditionType Attribute2ConditionParam1:int "
            + "Attribute2ConditionParam2:int BuffId:int BuffStrengthType:EffectValueType BuffStrength:int "
            + "BuffStrength2:int BuffTurn:int CorrectionType:EffectValueCorrectionType "
            + "CorrectionParamType:EffectValueType CorrectionParam1:int CorrectionParam2:int "
            + "CorrectionConditionType:ConditionType CorrectionConditionParam1:int "
            + "CorrectionConditionParam2:int AdditionalValueCardLv:int AdditionalBuffTurnCardLv:int "
            + "AdditionalEffectConditionParam1CardLv:int AdditionalValueWeaponLv:int "
            + "AdditionalEffectConditionParam1WeaponLv:int SkillCardGrowthGroupId:int SummonUnitId:int "
            + "SummonAttribute:SummonAttribute SummonAttributeParam1:int SummonAttributeParam2:int "
            + "SummonAttribute2:SummonAttribute SummonAttribute2Param1:int SummonAttribute2Param2:int" },
        { "SkillCardGrowthMaster", "skill_card_growth_m", "SkillCardGrowthId", "GroupId",
            "SkillCardGrowthId:int GroupId:int Level:int CardLvTableId:int Num:int Gold:int" },
        { "BuffStackMaster", "buff_stack_m", "BuffStackId", "",
            "BuffStackId:int NameJp:string NameEn:string PopTextJp:string PopTextEn:string "
            + "PopTextKey:string PopAdditional:string IconName:string Unit1stack:int "
            + "BehaviorId:BuffBehavior ConditionParam:int TargetBuffId:int TargetBuffTag:BuffTag "
            + "TargetUnitClass:UnitClass AdditionalParam:int SkillCardId:int PassiveId:int "
            + "EffectOffset:BuffOffsetKind CalcOrder:int BuffClearEnable:int" },
        { "PassiveMaster", "passive_m", "PassiveId", "",
            "PassiveId:int Kind:PassiveKind NameJp:string NameEn:string NameKey:string IconName:string "
            + "DescriptionJp:string DescriptionEn:string DescriptionKey:string" },
        { "PassiveEffMaster", "passive_eff_m", "PassiveEffId", "BindPassiveId",
            "PassiveEffId:int BindPassiveId:int Level:int EffIndex:int BuffId:int BuffStrength:int "
            + "BuffTurn:int" },
        { "PassiveFilterMaster", "passive_filter_m", "PassiveFilterId", "",
            "PassiveFilterId:int SortId:int" },
        { "PassiveCardEnhanceMaster", "passive_card_enhance_m", "PassiveCardEnhanceId", "BindPassiveId",
            "PassiveCardEnhanceId:int BindPassiveId:int EffIndex:int TargetSkillCardId:int "
            + "EnhanceKind:SkillCardVariation" },
        { "QuestBattleAiMaster", "quest_battle_ai_m", "QuestBattleAiId", "",
            "QuestBattleAiId:int QuestBattleAiGrounpId:int DeckFormation:int SelectionOrder:int "
            + "HellMode:bool HellModeCondition:int SkillId1:int SkillLevel1:int "
            + "SelectionPriorityType1:SelectionPriorityType SkillId2:int SkillLevel2:int "
            + "SelectionPriorityType2:SelectionPriorityType SkillId3:int SkillLevel3:int "
            + "SelectionPriorityType3:SelectionPriorityType SkillId4:int SkillLevel4:int "
            + "SelectionPriorityType4:SelectionPriorityType SkillId5:int SkillLevel5:int "
            + "SelectionPriorityType5:SelectionPriorityType SkillId6:int SkillLevel6:int "
            + "SelectionPriorityType6:SelectionPriorityType SkillId7:int SkillLevel7:int "
            + "SelectionPriorityType7:SelectionPriorityType SkillId8:int SkillLevel8:int "
            + "SelectionPriorityType8:SelectionPriorityType SkillId9:int SkillLevel9:int "
            + "SelectionPriorityType9:SelectionPriorityType SkillId10:int SkillLevel10:int "
            + "SelectionPriorityType10:SelectionPriorityType" },
    };
}
