/*
 * Serves two operations with one payload: RequestBf takes Send (1) or GetReasonList (2), and the
 * other fields describe the report being sent.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Fetches the report reasons or sends a player report.</summary>
[MessagePackObject]
public sealed class ReportFraudRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public string? RoomId { get; set; }
    [Key(2)] public int BattleType { get; set; }
    [Key(3)] public long OpponentUserId { get; set; }
    /// <summary>
    /// Corresponds to ReasonId in ProtoReportFraudReason, as ReportType below does to the member of
    /// the same name there.
    /// </summary>
    [Key(4)] public int ReportReason { get; set; }
    [Key(5)] public string? FreeEntryField { get; set; }
    [Key(6)] public int ReportType { get; set; }
    [Key(7)] public long ChatLogId { get; set; }
    [Key(8)] public string? BattleId { get; set; }

    public enum RequestFlg
    {
        Send = 1,
        GetReasonList = 2,
    }
}
