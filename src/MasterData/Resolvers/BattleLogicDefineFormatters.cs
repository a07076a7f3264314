/*
 * Converts the battle enumerations to and from MessagePack integers without boxing or reflection.
 * The abstract generic base does the work by viewing the enumeration's four bytes as an int, and
 * the sealed subclasses add nothing but a fixed T. MasterDataMessagePackResolver creates those
 * subclasses by type, so a new enumeration needs both a subclass here and an entry in its table.
 */
using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Formatters;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.MasterData.Formatters;

/// <summary>
/// A battle enumeration as a MessagePack integer: written in the shortest form of its 32-bit value,
/// read from any integer form that fits 32 bits. Every battle enumeration is an int enumeration.
/// </summary>
public abstract class BattleLogicDefineEnumFormatter<T> : IMessagePackFormatter<T>
    where T : struct, Enum
{
    /// <summary>
    /// The cast reinterprets memory rather than converting, so T must be exactly 32 bits wide; the
    /// struct and Enum constraints do not enforce that. The value is a by-value parameter, so
    /// taking a reference to it touches just the local copy. The value 5 takes one byte, while 300
    /// takes three: a type byte and two data bytes.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) =>
        writer.Write(Unsafe.As<T, int>(ref value));

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // An integer outside the 32-bit range makes ReadInt32 throw. The local variable is needed
        // because the cast below works on a reference.
        var value = reader.ReadInt32();
        // No check for a defined member: an unknown number becomes an unnamed enumeration value
        // and is written back unchanged.
        return Unsafe.As<int, T>(ref value);
    }
}

/// <summary>
/// A closed, named type lets the resolver build the formatter with a plain constructor call instead
/// of making a generic type at run time.
/// </summary>
public sealed class BattleLogicDefine_BuffBehaviorFormatter : BattleLogicDefineEnumFormatter<BuffBehavior>;

public sealed class BattleLogicDefine_BuffOffsetKindFormatter : BattleLogicDefineEnumFormatter<BuffOffsetKind>;

public sealed class BattleLogicDefine_BuffTagFormatter : BattleLogicDefineEnumFormatter<BuffTag>;

public sealed class BattleLogicDefine_CharmKindFormatter : BattleLogicDefineEnumFormatter<CharmKind>;

public sealed class BattleLogicDefine_ConditionTypeFormatter : BattleLogicDefineEnumFormatter<ConditionType>;

public sealed class BattleLogicDefine_CostTypeFormatter : BattleLogicDefineEnumFormatter<CostType>;

public sealed class BattleLogicDefine_eCardKindFormatter : BattleLogicDefineEnumFormatter<eCardKind>;

public sealed class BattleLogicDefine_EffectAttributeFormatter : BattleLogicDefineEnumFormatter<EffectAttribute>;

public sealed class BattleLogicDefine_EffectTypeFormatter : BattleLogicDefineEnumFormatter<EffectType>;

public sealed class BattleLogicDefine_EffectValueCorrectionTypeFormatter : BattleLogicDefineEnumFormatter<EffectValueCorrectionType>;

public sealed class BattleLogicDefine_EffectValueTypeFormatter : BattleLogicDefineEnumFormatter<EffectValueType>;

public sealed class BattleLogicDefine_ItemTypeFormatter : BattleLogicDefineEnumFormatter<ItemType>;

public sealed class BattleLogicDefine_MissionConditionsTypeFormatter : BattleLogicDefineEnumFormatter<MissionConditionsType>;

public sealed class BattleLogicDefine_PassiveKindFormatter : BattleLogicDefineEnumFormatter<PassiveKind>;

public sealed class BattleLogicDefine_ProfileItemBannerTypeFormatter : BattleLogicDefineEnumFormatter<ProfileItemBannerType>;

public sealed class BattleLogicDefine_QuestBattleWinConditionTypeFormatter : BattleLogicDefineEnumFormatter<QuestBattleWinConditionType>;

public sealed class BattleLogicDefine_SelectionPriorityTypeFormatter : BattleLogicDefineEnumFormatter<SelectionPriorityType>;

public sealed class BattleLogicDefine_SelectTypeFormatter : BattleLogicDefineEnumFormatter<SelectType>;

public sealed class BattleLogicDefine_SkillCardVariationFormatter : BattleLogicDefineEnumFormatter<SkillCardVariation>;

public sealed class BattleLogicDefine_SummonAttributeFormatter : BattleLogicDefineEnumFormatter<SummonAttribute>;

public sealed class BattleLogicDefine_TargetTypeFormatter : BattleLogicDefineEnumFormatter<TargetType>;

public sealed class BattleLogicDefine_UniqueVisualConditionTypeFormatter : BattleLogicDefineEnumFormatter<UniqueVisualConditionType>;

public sealed class BattleLogicDefine_UnitClassFormatter : BattleLogicDefineEnumFormatter<UnitClass>;

public sealed class BattleLogicDefine_UnitGenderFormatter : BattleLogicDefineEnumFormatter<UnitGender>;
