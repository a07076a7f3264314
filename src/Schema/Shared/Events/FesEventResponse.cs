/*
 * Answers FesEventRequest with three nullable results in the order of its parameter records, each
 * one key lower than its counterpart there.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The answer to one festival operation.</summary>
[MessagePackObject]
public sealed class FesEventResponse : IResponse
{
    [Key(0)] public ProtoGetFesEventTop? FesEventTop { get; set; }
    [Key(1)] public ProtoJoinFesEventFaction? JoinFesEventFaction { get; set; }
    [Key(2)] public ProtoGetFesEventRanking? FesEventRanking { get; set; }
}
