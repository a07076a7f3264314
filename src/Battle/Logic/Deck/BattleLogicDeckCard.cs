using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>One card instance of a deck: the card and the unit that owns and casts it.</summary>
public class BattleLogicDeckCard
{
    public readonly BattleLogicUniqueId CasterUniqueId;
    public readonly BattleCardParameter Card;

    public BattleLogicDeckCard(BattleLogicUniqueId casterUniqueId, BattleCardParameter card)
    {
        CasterUniqueId = casterUniqueId;
        Card = card;
    }

    public bool Valid => Card.CardVariationId != BattleLogicDefine.InvalidCardId;

    public int CardVariationId => Card.CardVariationId;

    public int Level => Card.SkillCardLv;
}
