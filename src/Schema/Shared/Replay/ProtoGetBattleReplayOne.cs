/*
 * Carries a single replay as a one-slot MessagePack array, nil when absent.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One replay.</summary>
[MessagePackObject]
public sealed class ProtoGetBattleReplayOne
{
    [Key(0)] public ProtoBattleReplayData? BattleReplayData { get; set; }
}
