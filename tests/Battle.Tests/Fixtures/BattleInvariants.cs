using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// What must hold after every turn step of a battle: mana 0 to 12 and special points 0 to 300 for
/// every player and in every answer, unique ids unique among the units in play, and the action
/// order sorted by gauge (higher first) and unique id (lower first) — at a turn end except for the
/// summons appended while the turn was resolved, which follow the sorted entries.
/// </summary>
public sealed class BattleInvariants
{
    private int _highestIdBeforeStep;

    public int StepsChecked { get; private set; }

    public void Check(SimulatedBattleRoom room, IBattleResponce answer)
    {
        var state = room.State;
        foreach (var player in state.Teams.SelectMany(team => team.Players))
        {
            Assert.InRange(BattlePlayerFunctions.GetMana(player), 0, BattleLogicDefine.MaxOfMana);
            Assert.InRange(BattlePlayerFunctions.GetSpecialPoint(player), 0, 300);
        }

        var inPlay = state.Units.Concat(state.Teams.SelectMany(t => t.ReservingSummons)).Concat(state.ReserveUnits)
            .Select(unit => unit.UniqueId!.UniqueId).ToList();
        Assert.Equal(inPlay.Count, inPlay.Distinct().Count());

        switch (answer)
        {
            case TurnBeginInfoResponce begin:
                Assert.All(begin.Mana!, mana => Assert.InRange(mana, 0, BattleLogicDefine.MaxOfMana));
                Assert.All(begin.SpecialPoint!, points => Assert.InRange(points, 0, 300));
                AssertSorted(begin.OrderDatas!);
                break;
            case TurnEndResponce end:
                Assert.All(end.ActionInfo![0].Energies!, mana => Assert.InRange(mana, 0, BattleLogicDefine.MaxOfMana));
                var order = end.OrderDatas!;
                var sorted = order.TakeWhile(entry => entry.UniqueId!.UniqueId <= _highestIdBeforeStep).ToArray();
                Assert.All(order.Skip(sorted.Length), entry => Assert.True(entry.UniqueId!.UniqueId > _highestIdBeforeStep));
                AssertSorted(sorted);
                var ids = order.Select(entry => entry.UniqueId!.UniqueId).ToList();
                Assert.Equal(ids.Count, ids.Distinct().Count());
                break;
        }

        _highestIdBeforeStep = Math.Max(_highestIdBeforeStep, inPlay.Count == 0 ? 0 : inPlay.Max());
        StepsChecked++;
    }

    private static void AssertSorted(OrderData[] order)
    {
        for (var i = 1; i < order.Length; i++)
        {
            var (a, b) = (order[i - 1], order[i]);
            Assert.True(
                a.ATB > b.ATB || (a.ATB == b.ATB && a.UniqueId!.UniqueId < b.UniqueId!.UniqueId),
                $"order entry {i - 1} (gauge {a.ATB}, id {a.UniqueId!.UniqueId}) before entry {i} (gauge {b.ATB}, id {b.UniqueId!.UniqueId})");
        }
    }
}
