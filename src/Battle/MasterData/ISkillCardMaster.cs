/*
 * Identifies a skill card by rarity, kind and unit class; its names, costs and icons sit in
 * ISkillCardVariationMaster.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "skill_card_m".</summary>
public interface ISkillCardMaster
{
    int SkillCardId { get; }
    int Rarity { get; }
    BattleLogicDefine.eCardKind CardKind { get; }
    BattleLogicDefine.UnitClass UnitClass { get; }
    int OriginalSkillCardId { get; }
    /// <summary>
    /// An int, not a bool: BattleCore_View seals a card only at exactly 1, until its caster
    /// awakens.
    /// </summary>
    int AwakeCard { get; }
    int SpecialBodyPartsId { get; }
    int DropArena { get; }
}
