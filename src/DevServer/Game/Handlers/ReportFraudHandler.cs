using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Player reports. The automatic report of an opponent whose lost connection broke off the matching
/// is answered always, but kept only when the sender's room saw that opponent drop (see
/// <see cref="Battle.MatchingDrops"/>): the room, not the report, says what happened. Reports made
/// by hand and the reason list have no screens yet and are not answered.
/// </summary>
internal sealed class ReportFraudHandler : RequestHandler<ReportFraudRequest, ReportFraudResponse>
{
    private const int AutoReportType = 3;

    public override ReportFraudResponse Answer(ReportFraudRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)ReportFraudRequest.RequestFlg.Send);
        if (request.RequestBf != (int)ReportFraudRequest.RequestFlg.Send) throw GameApiException.Invalid("A report request sends a report.");
        if (request.ReportType != AutoReportType)
        {
            throw new GameApiException(StatusCode.Unimplemented, "Not available", $"Reports of type {request.ReportType} are not answered by this server.");
        }
        call.Server.MatchingDrops.Report(call.UserId, request.RoomId, request.OpponentUserId);
        return new ReportFraudResponse();
    }
}
