using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

// The three ways a unit enters the battle state: created (formation units, summons, ridden units),
// held in reserve (the 2v2 reserve unit) and revived.
public partial class BattleLogicParameters
{
    /// <summary>A new unit in its player's units, or in its reserved summons when the summon is reserved.</summary>
    public UnitParam CreateUnitParam(BattleLogicUnitCreateParam param)
    {
        var unit = NewUnit(param, false);
        if (unit.SummonInfo is { ReservingSummon: true })
            AddReservingSummonParam(unit);
        else
            AddUnitParam(unit);
        if (unit.UnitType == BattleLogicDefine.eUnitType.Chara && DeckOf(unit) is { } deck)
        {
            BattleLogicDeckFunctions.AddUnitCard(deck, unit);
            BattleLogicDeckFunctions.AddSpecial(deck, unit);
        }
        return unit;
    }

    /// <summary>A new reserve unit; it brings only its special card until it enters the grid.</summary>
    public UnitParam ReserveUnitParam(BattleLogicUnitCreateParam param)
    {
        var unit = NewUnit(param, true);
        PlayerOf(unit).ReserveUnits.Add(unit);
        if (unit.UnitType == BattleLogicDefine.eUnitType.Chara && DeckOf(unit) is { } deck)
            BattleLogicDeckFunctions.AddSpecial(deck, unit);
        return unit;
    }

    /// <summary>Revives the unit back into its player's units; a character's cards rejoin and the deck is reshuffled.</summary>
    public UnitParam RevivalUnitParam(UnitParam unit, int hp)
    {
        BattleUnitLogic.Logic_ForceRevivalExecute(unit, hp);
        AddUnitParam(unit);
        if (unit.UnitType == BattleLogicDefine.eUnitType.Chara && DeckOf(unit) is { } deck)
        {
            BattleLogicDeckFunctions.AddUnitCard(deck, unit);
            BattleLogicDeckFunctions.ReadyDeck(deck, false);
            BattleLogicDeckFunctions.AddSpecial(deck, unit);
        }
        return unit;
    }

    private UnitParam NewUnit(BattleLogicUnitCreateParam param, bool isReservingUnit)
    {
        var formation = param.Formation ?? throw new InvalidOperationException("a unit is created without a formation");
        var status = param.Status ?? throw new InvalidOperationException("a unit is created without a status");
        var unit = new UnitParam(BattleLogic, param.GetUnitMasterId, formation, status, param.IsFormatedUnit, isReservingUnit)
        {
            UniqueId = param.UniqueId,
            Fluctuance = new BattleUnitFluctuanceStatus
            {
                CurrentTeam = param.Team,
                IsSecondPlayerIn2v2 = param.IsSecondPlayerIn2v2,
                UnitType = param.UnitType,
                CurrentCell = BattleLogicColRow.From(formation.Cell),
            },
            SummonInfo = param.SummonInfo,
        };
        unit.Fluctuance.Dead = false;
        unit.Fluctuance.CurrentLife = unit.MaxLife;
        return unit;
    }

    private BattleLogicDeck? DeckOf(UnitParam unit) => GetDeck(unit.CurrentTeam, unit.IsSecondPlayerIn2v2);
}
