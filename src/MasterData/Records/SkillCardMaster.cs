/*
 * Carries one card row in memory, fixed once constructed. MessagePack handles the type through the
 * formatter named in the attribute, which has to supply the eight constructor values in their
 * declared order.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One skill card; its rarity is also the group of its level-up rows.</summary>
[MessagePackFormatter(typeof(SkillCardMasterFormatter))]
public sealed class SkillCardMaster : ISkillCardMaster
{
    /// <summary>
    /// Stores every argument unchanged, with no range check or lookup, so a wrong id shows up only
    /// where a reader uses it.
    /// </summary>
    public SkillCardMaster(
        int skillCardId,
        int rarity,
        BattleLogicDefine.eCardKind cardKind,
        BattleLogicDefine.UnitClass unitClass,
        int originalSkillCardId,
        int awakeCard,
        int specialBodyPartsId,
        int dropArena)
    {
        SkillCardId = skillCardId;
        Rarity = rarity;
        CardKind = cardKind;
        UnitClass = unitClass;
        OriginalSkillCardId = originalSkillCardId;
        AwakeCard = awakeCard;
        SpecialBodyPartsId = specialBodyPartsId;
        DropArena = dropArena;
    }

    public int SkillCardId { get; }

    /// <summary>A rarity value; 100 marks a special card.</summary>
    public int Rarity { get; }

    public BattleLogicDefine.eCardKind CardKind { get; }

    public BattleLogicDefine.UnitClass UnitClass { get; }

    /// <summary>
    /// A bare number, not a reference to another SkillCardMaster; a reader that needs the related
    /// row has to look it up.
    /// </summary>
    public int OriginalSkillCardId { get; }

    public int AwakeCard { get; }

    public int SpecialBodyPartsId { get; }

    public int DropArena { get; }
}
