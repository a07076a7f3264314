using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The computer players of a 2-versus-2 battle have joined.</summary>
[MessagePackObject]
public sealed class TagCpuJoinResponce : IBattleResponce
{
}
