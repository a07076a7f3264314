/*
 * Holds one nullable part for each of the two queries BattleReplayRequest can make.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The replay answer.</summary>
[MessagePackObject]
public sealed class BattleReplayResponse : IResponse
{
    [Key(0)] public ProtoGetBattleReplay? BattleReplay { get; set; }
    [Key(1)] public ProtoGetBattleReplayOne? BattleReplayOne { get; set; }
}
