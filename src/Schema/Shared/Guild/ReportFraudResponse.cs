/*
 * Wraps the reason list; the array and its entries are nullable, so check both.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The report reasons.</summary>
[MessagePackObject]
public sealed class ReportFraudResponse : IResponse
{
    [Key(0)] public ProtoReportFraudReason?[]? ReasonList { get; set; }
}
