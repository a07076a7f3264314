namespace Velloran.Quorin.Logic;

public partial class BattleLogicParameters
{
    /// <summary>Lowers by 1 every cool time above 0 of every active unit.</summary>
    public void UpdateCoolTime()
    {
        foreach (var team in Teams)
        {
            foreach (var unit in BattleTeamFunctions.GetActiveUnits(team))
                BattleLogicUtillity.UpdateCoolTimeTable(unit.Fluctuance.CoolTimeTable);
        }
    }

    /// <summary>
    /// Counts one more turn in hand for each distinct (caster, card variation) of every hand; several
    /// copies of one card count once.
    /// </summary>
    public void UpdateTurnsHeldInHand()
    {
        foreach (var deck in Decks)
        {
            var hands = deck.Hands;
            for (var i = 0; i < hands.Count; i++)
            {
                var card = hands[i];
                if (!HeldEarlier(hands, i) && FindUnitFromUniqueId(card.CasterUniqueId) is { } caster)
                    BattleLogicUtillity.UpdateTurnsHeldInHandTable(caster.Fluctuance.TurnsHeldInHandTable, card.CardVariationId);
            }
        }
    }

    // Whether a card before the index has the same caster and card variation.
    private static bool HeldEarlier(List<BattleLogicDeckCard> hands, int index)
    {
        var card = hands[index];
        for (var i = 0; i < index; i++)
        {
            if (hands[i].CasterUniqueId.UniqueId == card.CasterUniqueId.UniqueId && hands[i].CardVariationId == card.CardVariationId)
                return true;
        }

        return false;
    }
}
