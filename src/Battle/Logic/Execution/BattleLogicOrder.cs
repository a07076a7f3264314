using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>The battle's current action order, rebuilt at every turn begin and turn end.</summary>
public sealed class BattleLogicOrder(BattleLogicParameters parent)
{
    public BattleLogicParameters Parent { get; } = parent;

    /// <summary>The order entries, first actor first; null until the order is first built.</summary>
    public List<OrderData>? CurrentUnitOrder { get; set; }

    public IBattleLogicRoom RootBattleLogic => Parent.BattleLogic;

    /// <summary>
    /// Orders every unit on the grid that is not a summon waiting to enter: higher gauge first,
    /// lower unique id first on equal gauges. The list made becomes <see cref="CurrentUnitOrder"/>
    /// and is returned itself.
    /// </summary>
    public List<OrderData> UpdateExecuteOrderImpl(List<BattleLogicExecuteCard.CardCalcInfo>? cards)
    {
        // The units are sorted on the thread's own list; the order made is new.
        var units = t_units ??= [];
        units.Clear();
        foreach (var team in Parent.Teams)
        {
            foreach (var player in team.Players)
            {
                foreach (var unit in player.Units)
                {
                    if (unit is not null && !unit.ReservingSummon)
                        units.Add(unit);
                }
            }
        }

        units.Sort(BattleUnitParamFunctions.CmpATB);
        var order = new List<OrderData>(units.Count);
        foreach (var unit in units)
            order.Add(CreateOrder(unit, cards));
        units.Clear();
        CurrentUnitOrder = order;
        return order;
    }

    [ThreadStatic]
    private static List<UnitParam>? t_units;

    /// <summary>The unit's entry with the cards it casts among <paramref name="cards"/>, in their order.</summary>
    public static OrderData CreateOrder(UnitParam unit, List<BattleLogicExecuteCard.CardCalcInfo>? cards) => new()
    {
        Team = unit.CurrentTeam,
        CellIndex = unit.CurrentCell!.Index,
        SelectedCards = CardsOf(unit, cards),
        ATB = unit.CurrentATB,
        UniqueId = unit.UniqueId!.MakePacket(),
    };

    private static Packet.CardInfo[] CardsOf(UnitParam unit, List<BattleLogicExecuteCard.CardCalcInfo>? cards)
    {
        if (cards is null)
            return [];
        var count = 0;
        foreach (var card in cards)
        {
            if (card.Info?.CasterUniqueId is { } caster && unit.UniqueId!.Match(caster))
                count++;
        }

        if (count == 0)
            return [];
        var selected = new Packet.CardInfo[count];
        count = 0;
        foreach (var card in cards)
        {
            if (card.Info?.CasterUniqueId is { } caster && unit.UniqueId!.Match(caster))
                selected[count++] = card.Info;
        }

        return selected;
    }
}
