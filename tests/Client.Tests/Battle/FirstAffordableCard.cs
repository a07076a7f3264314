using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>A plain card choice: the first card of the member's hand it can pay for, on the first living enemy unit.</summary>
internal static class FirstAffordableCard
{
    public static SelectCardInfo[] Choose(TurnBeginInfoResponce begin, int memberIndex, eTeam team)
    {
        var units = begin.Units ?? [];
        var teamOf = units.ToDictionary(u => u.UniqueId!.UniqueId, u => u.Location!.Team);
        var hand = (begin.CardInfo?.Cards ?? []).Where(c => c.CasterUniqueId is { } id && teamOf.GetValueOrDefault(id.UniqueId, eTeam.Non) == team).ToList();
        var mana = begin.Mana![memberIndex];
        var index = hand.FindIndex(c => !c.Special && c.Cost <= mana);
        var target = units.FirstOrDefault(u => u.Location!.Team != team && u.Life > 0);
        return index < 0 || target is null
            ? []
            : [new SelectCardInfo { CasterUniqueId = hand[index].CasterUniqueId, TableIndex = index, TargetTeam = target.Location!.Team, SelectedCell = target.Location.Cell }];
    }
}
