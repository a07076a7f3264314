using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.BattleCardStatus;

namespace Quorin;

// The submission of the turn's choices and the cards' progress while the turn plays.
public sealed partial class BattleHand
{
    /// <summary>The chosen cards in the order they were chosen, as the selection request carries them.</summary>
    public List<SelectCardInfo> CreateExecuteCardList() =>
    [
        .. OwnCards().OrderBy(c => c.SelectedOrder).Select(c => new SelectCardInfo
        {
            CasterUniqueId = c.CardInfo.CasterUniqueId,
            Special = c.CardInfo.Special,
            TableIndex = c.CardIndex,
            TargetTeam = c.TargetTeam,
            SelectedCell = c.SelectedCell,
            SkillIdFromQuestBattleEnemy = 0,
            SelectionPriorityType = BattleLogicDefine.SelectionPriorityType.None,
        }),
    ];

    /// <summary>Files a card the caster plays this turn under its entry, as chosen.</summary>
    public void AddSelectedCard(CardInfo cardInfo) => File(cardInfo, enemy: false);

    /// <summary>Files a card the caster of the other team plays this turn under its entry.</summary>
    public void AddEnemySelectedCard(CardInfo cardInfo) => File(cardInfo, enemy: true);

    /// <summary>Appends an entry for a summon that acts at once, holding its active skill as a chosen card; a summon without one adds nothing.</summary>
    public void AddInstantSummon(UnitParam unit)
    {
        if (MasterDataManager.GetSummmonUnitMaster(unit.UnitMasterId) is not { ActiveSkillIId: not 0 } summon || unit.UniqueId is not { } id) return;
        var card = new CardInfo(id, new BattleCardParameter(summon.ActiveSkillIId, 1, 1), special: false) { Cost = 0, CostType = BattleLogicDefine.CostType.None };
        var entry = new UnitSelectionCard(unit);
        var status = CreateCardStatus(card, 0, false);
        status.SelectedCell = 0;
        entry.SelectedCards.Add(status);
        _selectedCards.Add(entry);
    }

    /// <summary>
    /// Moves the activation on by one card until it reaches the card the action plays: cards that finished
    /// retire (on a first-time call), the one playing has played, the next starts. The answer is the number of
    /// moves, 1 when the next card was the one; −1 (plus the moves) when no card is left to start.
    /// </summary>
    public int AdvanceCard(Packet_ActionInfo action, bool isFirst)
    {
        BattleCardStatus? found = null;
        foreach (var entry in _selectedCards)
        {
            var own = Advance(entry, entry.SelectedCards, isFirst);
            var enemy = Advance(entry, entry.EnemySelectedCards, isFirst);
            found = enemy ?? own;
            if (found is not null) break;
        }
        if (found is null) return -1;
        if (found.Status == ActivationStatus.Activating && action.CasterUniqueId?.Match(found.CardInfo.CasterUniqueId) == true
            && found.CardInfo.Card?.CardVariationId == action.Card?.CardVariationId) return 1;
        return 1 + AdvanceCard(action, false);
    }

    private static BattleCardStatus? Advance(UnitSelectionCard entry, List<BattleCardStatus> cards, bool isFirst)
    {
        foreach (var card in cards)
        {
            if (!entry.UnitParam.IsActivation)
            {
                card.Status = ActivationStatus.Completed;
                continue;
            }
            switch (card.Status)
            {
                case ActivationStatus.Activating:
                    card.Status = ActivationStatus.AfterActivation;
                    break;
                case ActivationStatus.AfterActivation when isFirst:
                    card.Status = ActivationStatus.Completed;
                    break;
                case ActivationStatus.BeforeActivation:
                    card.Status = ActivationStatus.Activating;
                    return card;
            }
        }
        return null;
    }

    private void File(CardInfo cardInfo, bool enemy)
    {
        if (EntryOf(cardInfo) is not { } entry) return;
        var status = CreateCardStatus(cardInfo, 0, false);
        status.SelectedCell = 0;
        (enemy ? entry.EnemySelectedCards : entry.SelectedCards).Add(status);
    }
}
