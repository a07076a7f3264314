/*
 * Supplies concrete formatters for unit, passive, skill card and related records, each an empty
 * subclass that fixes the row type of the shared formatter. On reading, values are gathered into
 * one slot per property and passed to the record's constructor. A record therefore needs exactly
 * one public constructor, whose parameters match its properties in type, order and name, ignoring
 * case. Without it the first read that is not nil throws InvalidOperationException, while writing
 * still works because it only uses the property getters.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoder of each master record kind, named after its record.

public sealed class BuffStackMasterFormatter : MasterRecordFormatter<BuffStackMaster>;

public sealed class PassiveCardEnhanceMasterFormatter : MasterRecordFormatter<PassiveCardEnhanceMaster>;

public sealed class PassiveEffMasterFormatter : MasterRecordFormatter<PassiveEffMaster>;

public sealed class PassiveFilterMasterFormatter : MasterRecordFormatter<PassiveFilterMaster>;

public sealed class PassiveMasterFormatter : MasterRecordFormatter<PassiveMaster>;

public sealed class QuestBattleAiMasterFormatter : MasterRecordFormatter<QuestBattleAiMaster>;

public sealed class SkillCardEffMasterFormatter : MasterRecordFormatter<SkillCardEffMaster>;

public sealed class SkillCardGrowthMasterFormatter : MasterRecordFormatter<SkillCardGrowthMaster>;

public sealed class SkillCardMasterFormatter : MasterRecordFormatter<SkillCardMaster>;

public sealed class SkillCardVariationMasterFormatter : MasterRecordFormatter<SkillCardVariationMaster>;

public sealed class SpecialCardGroupMasterFormatter : MasterRecordFormatter<SpecialCardGroupMaster>;

public sealed class SummonUnitMasterFormatter : MasterRecordFormatter<SummonUnitMaster>;

public sealed class UnitClassMasterFormatter : MasterRecordFormatter<UnitClassMaster>;

public sealed class UnitClassPassiveMasterFormatter : MasterRecordFormatter<UnitClassPassiveMaster>;

public sealed class UnitEquipmentMasterFormatter : MasterRecordFormatter<UnitEquipmentMaster>;

public sealed class UnitMasterFormatter : MasterRecordFormatter<UnitMaster>;

public sealed class UnitSkillOverrideMasterFormatter : MasterRecordFormatter<UnitSkillOverrideMaster>;
