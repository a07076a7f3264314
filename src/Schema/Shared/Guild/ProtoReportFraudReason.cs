/*
 * Pairs a reason number with a message key instead of finished text; ReportFraudResponse lists
 * these records.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One report reason.</summary>
[MessagePackObject]
public sealed class ProtoReportFraudReason : IResponse
{
    [Key(0)] public int ReasonId { get; set; }
    [Key(1)] public string? MessageKey { get; set; }
    [Key(2)] public int ReportType { get; set; }
}
