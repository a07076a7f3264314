using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The parameters of the festival faction ranking query.</summary>
[MessagePackObject]
public sealed class GetFesEventRanking
{
    [Key(0)] public int FesEventRankingType { get; set; }
    [Key(1)] public int FesEventGroupId { get; set; }
    [Key(2)] public int FesEventFactionId { get; set; }
}
