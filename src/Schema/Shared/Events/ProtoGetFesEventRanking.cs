using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The festival faction ranking asked for.</summary>
[MessagePackObject]
public sealed class ProtoGetFesEventRanking
{
    [Key(0)] public ProtoFesEventRankingData? FesEventRankingData { get; set; }
}
