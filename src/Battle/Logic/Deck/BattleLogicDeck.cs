using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>
/// One player's cards in a battle. <see cref="Cards"/> is the pool of every card the player holds;
/// the draw pile and the hand hold instances of the pool. Operations are in <see cref="BattleLogicDeckFunctions"/>.
/// </summary>
public class BattleLogicDeck
{
    public readonly BattleLogicParameters Parent;
    public BattleLogicDefine.eTeam Team;
    public bool IsSecondPlayerIn2v2;

    /// <summary>The pool: every skill card of the player, whether in the draw pile, in the hand or neither.</summary>
    public readonly List<BattleLogicDeckCard> Cards = [];

    /// <summary>The draw pile; element 0 is the next card.</summary>
    public readonly List<BattleLogicDeckCard> Deck = [];

    /// <summary>The hand, in order of arrival.</summary>
    public readonly List<BattleLogicDeckCard> Hands = [];

    /// <summary>The special cards, one per character unit that has one.</summary>
    public readonly List<BattleLogicDeckCard> Specials = [];

    /// <summary>Cards to be put into the hand at the next turn begin; not in the pool until then.</summary>
    public readonly List<BattleLogicDeckCard> HandCardAdditionalReservations = [];

    public BattleLogicDeck(BattleLogicParameters parent) => Parent = parent;

    public IBattleLogicRoom RootBattleLogic => Parent.BattleLogic;
}
