using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The parameters of a request for all leaderboards; it has no fields.</summary>
[MessagePackObject]
public sealed class GetRankingTop
{
}
