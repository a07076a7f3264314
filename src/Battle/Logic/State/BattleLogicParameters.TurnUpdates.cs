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
            foreach (var group in deck.Hands.GroupBy(c => (c.CasterUniqueId.UniqueId, c.CardVariationId)))
            {
                var card = group.First();
                if (FindUnitFromUniqueId(card.CasterUniqueId) is { } caster)
                    BattleLogicUtillity.UpdateTurnsHeldInHandTable(caster.Fluctuance.TurnsHeldInHandTable, card.CardVariationId);
            }
        }
    }
}
