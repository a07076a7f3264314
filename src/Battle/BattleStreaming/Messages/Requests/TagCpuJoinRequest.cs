using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The computer players of a 2-versus-2 battle.</summary>
[MessagePackObject]
public sealed class TagCpuJoinRequest : IBattleRequest
{
    /// <summary>The computer players, two entries as the client sends it.</summary>
    [Key(0)]
    public CpuJoinData[]? JoinDataList;
}
