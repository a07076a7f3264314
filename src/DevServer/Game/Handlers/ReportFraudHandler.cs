using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ReportFraudRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Player reports. The automatic report of an opponent whose lost connection broke off the matching
/// is answered always, but kept only when the sender's room saw that opponent drop (see
/// <see cref="Battle.MatchingDrops"/>): the room, not the report, says what happened. A report made
/// by hand (of a battle or a chat line) is kept only when its reason is one this server offers for
/// its type, it names another player of this server, and its text is at most 200 characters
/// without control characters. The reason list answers the reasons of a type.
/// </summary>
internal sealed class ReportFraudHandler : RequestHandler<ReportFraudRequest, ReportFraudResponse>
{
    public const int FreeTextLimit = 200;

    private const int AutoReportType = 3;

    /// <summary>The reasons by report type (battle 1, chat 2), each with its message key.</summary>
    public static IReadOnlyList<ProtoReportFraudReason> Reasons { get; } =
    [
        new() { ReasonId = 1, MessageKey = "REPORT_REASON_CHEATING", ReportType = 1 },
        new() { ReasonId = 2, MessageKey = "REPORT_REASON_NAME", ReportType = 1 },
        new() { ReasonId = 3, MessageKey = "REPORT_REASON_LEAVING", ReportType = 1 },
        new() { ReasonId = 101, MessageKey = "REPORT_REASON_ABUSE", ReportType = 2 },
    ];

    public override ReportFraudResponse Answer(ReportFraudRequest request, GameCall call)
    {
        if (request.RequestBf == (int)RequestFlg.GetReasonList)
        {
            return new ReportFraudResponse { ReasonList = [.. Reasons.Where(r => request.ReportType == 0 || r.ReportType == request.ReportType)] };
        }
        if (request.RequestBf != (int)RequestFlg.Send) throw GameApiException.Invalid("A report request sends a report or asks for the reasons.");
        if (request.ReportType == AutoReportType)
        {
            call.Server.MatchingDrops.Report(call.UserId, request.RoomId, request.OpponentUserId);
            return new ReportFraudResponse();
        }
        if (!Reasons.Any(r => r.ReasonId == request.ReportReason && r.ReportType == request.ReportType)) throw GameApiException.Invalid("The reason is not one this server offers for the report type.");
        if (request.OpponentUserId == call.UserId || call.Accounts.Find(request.OpponentUserId) is null) throw GameApiException.Invalid("A report names another player.");
        var text = request.FreeEntryField ?? "";
        if (text.Length > FreeTextLimit || text.Any(char.IsControl)) throw GameApiException.Invalid($"A report's text is at most {FreeTextLimit} characters without control characters.");
        call.BattleRecords.AddReport(call.UserId, request.OpponentUserId, request.ReportType, request.ReportReason, request.RoomId ?? "", request.BattleType, text, call.Now);
        return new ReportFraudResponse();
    }
}
