/*
 * Holds start and end as plain values; nothing here checks that start comes first.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A time window.</summary>
[MessagePackObject]
public sealed class ProtoScheduleInfoData : IResponse
{
    [Key(0)] public DateTime StartDateTime { get; set; }
    [Key(1)] public DateTime EndDateTime { get; set; }
}
