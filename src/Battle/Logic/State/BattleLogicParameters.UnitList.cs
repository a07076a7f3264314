namespace Velloran.Quorin.Logic;

public partial class BattleLogicParameters
{
    private Action<UnitParam>? _removeDead;

    public void AddUnitParam(UnitParam unit) => PlayerOf(unit).AddUnit(unit);

    public void AddReservingSummonParam(UnitParam unit) => PlayerOf(unit).AddReservingSummon(unit);

    /// <summary>Records the unit's death with its player, then takes it off the player's units.</summary>
    public void RemoveUnitParam(UnitParam unit)
    {
        var player = PlayerOf(unit);
        player.AddDeadUnit(unit);
        player.RemoveUnit(unit);
    }

    public void RemoveReserveUnit(UnitParam unit) => PlayerOf(unit).RemoveReserveUnit(unit);

    /// <summary>Takes the unit's cards out of its player's deck and removes the unit.</summary>
    public void RemoveFromUnitList(UnitParam? unit)
    {
        if (unit is null)
            return;
        RemoveUnitCards(unit);
        RemoveUnitParam(unit);
    }

    /// <summary>Removes every dead unit (its cards too), then clears the dead reasons of the units left.</summary>
    public void UpdateUnitList()
    {
        var removeDead = _removeDead ??= unit =>
        {
            RemoveUnitCards(unit);
            RemoveUnitParam(unit);
        };
        foreach (var team in Teams)
        {
            foreach (var player in team.Players)
                player.TryRemoveDeadUnit(removeDead);
        }

        foreach (var team in Teams)
        {
            foreach (var player in team.Players)
            {
                foreach (var unit in player.Units)
                    unit.Fluctuance.DeadReasonStatus.ResetStatus();
            }
        }
    }

    public void AddPlayerMana(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2, int add) =>
        BattlePlayerFunctions.AddMana(GetPlayerParam(team, isSecondPlayerIn2v2)!, add);

    /// <summary>The units whose life is below 1, in order; null (not an empty list) when there is none.</summary>
    public List<UnitParam>? JudgDead()
    {
        List<UnitParam>? dead = null;
        foreach (var team in Teams)
        {
            foreach (var player in team.Players)
            {
                foreach (var unit in player.Units)
                {
                    if (unit is not null && unit.CurrentLife < 1)
                        (dead ??= []).Add(unit);
                }
            }
        }

        return dead;
    }

    private PlayerParam PlayerOf(UnitParam unit) => GetPlayerParam(unit.CurrentTeam, unit.IsSecondPlayerIn2v2)!;

    private void RemoveUnitCards(UnitParam unit)
    {
        if (GetDeck(unit.CurrentTeam, unit.IsSecondPlayerIn2v2) is { } deck)
            BattleLogicDeckFunctions.RemoveUnitCard(deck, unit.UniqueId!);
    }
}
