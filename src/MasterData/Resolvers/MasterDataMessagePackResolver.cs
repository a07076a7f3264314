/*
 * Finds the MessagePack formatter for a single master record or battle enumeration. GetFormatter
 * reads a per-type static cache, whose first use asks the helper; the helper turns the type into
 * an integer key and the key into a new formatter. Arrays of records, strings and plain numbers
 * are not covered, so the resolver has to be combined with others, such as MasterMemoryResolver
 * for table bodies.
 */
using MessagePack;
using MessagePack.Formatters;
using Velloran.Quorin.MasterData.Formatters;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.MasterData.Resolvers;

/// <summary>The formatters of the 96 master record types and of the 24 battle enumerations their fields carry.</summary>
public sealed class MasterDataMessagePackResolver : IFormatterResolver
{
    public static readonly MasterDataMessagePackResolver Instance = new();

    private MasterDataMessagePackResolver()
    {
    }

    /// <summary>
    /// A type with no entry gives null, which lets a composite resolver go on to its next member.
    /// The null is cached as well.
    /// </summary>
    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    private static class FormatterCache<T>
    {
        // A type initialiser runs once, also when two threads ask at the same moment.
        public static readonly IMessagePackFormatter<T>? Formatter =
            (IMessagePackFormatter<T>?)MasterDataMessagePackResolverGetFormatterHelper.GetFormatter(typeof(T));
    }
}

/// <summary>Keys 0 to 23: the battle enumerations; keys 24 to 119: the record types in table order.</summary>
internal static class MasterDataMessagePackResolverGetFormatterHelper
{
    /// <summary>
    /// The position in this array is the key, so BuffBehavior is 0 and UnitGender is 23. Entries
    /// hold delegates, so a formatter is created when its type is first requested and not when the
    /// table is built.
    /// </summary>
    private static readonly (Type Type, Func<IMessagePackFormatter> Create)[] Enumerations =
    [
        (typeof(BuffBehavior), static () => new BattleLogicDefine_BuffBehaviorFormatter()),
        (typeof(BuffOffsetKind), static () => new BattleLogicDefine_BuffOffsetKindFormatter()),
        (typeof(BuffTag), static () => new BattleLogicDefine_BuffTagFormatter()),
        (typeof(CharmKind), static () => new BattleLogicDefine_CharmKindFormatter()),
        (typeof(ConditionType), static () => new BattleLogicDefine_ConditionTypeFormatter()),
        (typeof(CostType), static () => new BattleLogicDefine_CostTypeFormatter()),
        (typeof(eCardKind), static () => new BattleLogicDefine_eCardKindFormatter()),
        (typeof(EffectAttribute), static () => new BattleLogicDefine_EffectAttributeFormatter()),
        (typeof(EffectType), static () => new BattleLogicDefine_EffectTypeFormatter()),
        (typeof(EffectValueCorrectionType), static () => new BattleLogicDefine_EffectValueCorrectionTypeFormatter()),
        (typeof(EffectValueType), static () => new BattleLogicDefine_EffectValueTypeFormatter()),
        (typeof(ItemType), static () => new BattleLogicDefine_ItemTypeFormatter()),
        (typeof(MissionConditionsType), static () => new BattleLogicDefine_MissionConditionsTypeFormatter()),
        (typeof(PassiveKind), static () => new BattleLogicDefine_PassiveKindFormatter()),
        (typeof(ProfileItemBannerType), static () => new BattleLogicDefine_ProfileItemBannerTypeFormatter()),
        (typeof(QuestBattleWinConditionType), static () => new BattleLogicDefine_QuestBattleWinConditionTypeFormatter()),
        (typeof(SelectionPriorityType), static () => new BattleLogicDefine_SelectionPriorityTypeFormatter()),
        (typeof(SelectType), static () => new BattleLogicDefine_SelectTypeFormatter()),
        (typeof(SkillCardVariation), static () => new BattleLogicDefine_SkillCardVariationFormatter()),
        (typeof(SummonAttribute), static () => new BattleLogicDefine_SummonAttributeFormatter()),
        (typeof(TargetType), static () => new BattleLogicDefine_TargetTypeFormatter()),
        (typeof(UniqueVisualConditionType), static () => new BattleLogicDefine_UniqueVisualConditionTypeFormatter()),
        (typeof(UnitClass), static () => new BattleLogicDefine_UnitClassFormatter()),
        (typeof(UnitGender), static () => new BattleLogicDefine_UnitGenderFormatter()),
    ];

    /// <summary>
    /// Must stay below Enumerations: static fields are initialised in textual order, and Build
    /// reads that array.
    /// </summary>
    private static readonly Dictionary<Type, int> lookup = Build();

    internal static object? GetFormatter(Type t)
    {
        if (!lookup.TryGetValue(t, out var key))
        {
            return null;
        }
        // The bounds are literals, while Build takes its offset from Enumerations.Length, so they
        // must move together when an enumeration or record type is added. Key 23 creates the
        // UnitGender formatter, key 24 uses Kinds[0] and key 119 uses Kinds[95].
        return key switch
        {
            >= 0 and < 24 => Enumerations[key].Create(),
            >= 24 and < 120 => MemoryDatabase.Kinds[key - 24].CreateRecordFormatter(),
            _ => null,
        };
    }

    private static Dictionary<Type, int> Build()
    {
        // Capacity is 24 enumerations plus 96 record types, so the map does not grow while it is
        // filled.
        var map = new Dictionary<Type, int>(120);
        for (var key = 0; key < Enumerations.Length; key++)
        {
            map.Add(Enumerations[key].Type, key);
        }
        for (var i = 0; i < MemoryDatabase.Kinds.Length; i++)
        {
            // Add throws on a type listed twice, so a duplicate fails when the class is
            // initialised instead of hiding an entry.
            map.Add(MemoryDatabase.Kinds[i].RecordType, Enumerations.Length + i);
        }
        return map;
    }
}
