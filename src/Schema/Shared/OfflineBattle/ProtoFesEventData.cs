/*
 * Reports one faction's points as a total and three further amounts, which are carried as
 * received; the class derives none of them from the others.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Festival event points earned by the battle.</summary>
[MessagePackObject]
public sealed class ProtoFesEventData
{
    [Key(0)] public int FesEventFactionId { get; set; }
    [Key(1)] public int TotalAddPoint { get; set; }
    [Key(2)] public int BattleAddPoint { get; set; }
    [Key(3)] public int HaveBonusExtraPoint { get; set; }
    [Key(4)] public int DeckBonusExtraPoint { get; set; }
}
