using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ReportFraudRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Player reports. The automatic report of an opponent whose lost connection broke off the matching
/// is answered always, but kept only when the sender's room saw that opponent drop (see
/// <see cref="Battle.MatchingDrops"/>): the room, not the report, says what happened. A report made
/// by hand (of a battle or a chat line) is kept only when its reason is one this server offers for
/// its type, it names another player of this server, and its text is at most 200 characters
/// without control characters; a chat report only of the reported player's own line, one per ten minutes; a report of a kept battle (by its battle id) only from a player of that
/// battle against a player of the other team, once per battle. The reason list answers the reasons of a type.
/// </summary>
internal sealed class ReportFraudHandler : RequestHandler<ReportFraudRequest, ReportFraudResponse>
{
    public const int FreeTextLimit = 200;

    private const int AutoReportType = 3;
    private const int ChatReportType = 2;

    /// <summary>How long after a chat report the same player may make the next.</summary>
    public static readonly TimeSpan ChatReportInterval = TimeSpan.FromMinutes(10);

    /// <summary>The reasons by report type (battle 1, chat 2), each with its message key.</summary>
    public static IReadOnlyList<ProtoReportFraudReason> Reasons { get; } =
    [
        new() { ReasonId = 1, MessageKey = "REPORT_REASON_CHEATING", ReportType = 1 },
        new() { ReasonId = 2, MessageKey = "REPORT_REASON_NAME", ReportType = 1 },
        new() { ReasonId = 3, MessageKey = "REPORT_REASON_LEAVING", ReportType = 1 },
        new() { ReasonId = 101, MessageKey = "REPORT_REASON_ABUSE", ReportType = 2 },
        new() { ReasonId = 102, MessageKey = "REPORT_REASON_SPAM", ReportType = 2 },
        new() { ReasonId = 103, MessageKey = "REPORT_REASON_PERSONAL_INFO", ReportType = 2 },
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
        var battleId = request.BattleId ?? "";
        if (request.ReportType == KeptBattles.BattleReportType && battleId.Length > 0) CheckBattleReport(request, battleId, call);
        if (request.ReportType == ChatReportType) CheckChatReport(request, call);
        var text = request.FreeEntryField ?? "";
        if (text.Length > FreeTextLimit || text.Any(char.IsControl)) throw GameApiException.Invalid($"A report's text is at most {FreeTextLimit} characters without control characters.");
        call.BattleRecords.AddReport(call.UserId, request.OpponentUserId, request.ReportType, request.ReportReason, battleId.Length > 0 ? battleId : request.RoomId ?? "", request.BattleType, text, call.Now);
        return new ReportFraudResponse();
    }

    /// <summary>A chat report names a line the reporter could read that the reported player wrote, at most one per ten minutes.</summary>
    private static void CheckChatReport(ReportFraudRequest request, GameCall call)
    {
        if (new ChatLines(call.Sql).Find(request.ChatLogId) is not { } line || line.UserId != request.OpponentUserId) throw GameApiException.Invalid("A chat report names a line of the reported player.");
        if (line.GuildId != 0 && new Guilds(call.Sql).GuildOf(call.UserId) != line.GuildId) throw GameApiException.Invalid("A guild's line is reported only by its members.");
        if (call.BattleRecords.LastReportAt(call.UserId, ChatReportType) is { } last && call.Now - last < ChatReportInterval) throw GameApiException.Invalid("A chat report follows the last one after ten minutes.");
    }

    /// <summary>A report of a kept battle comes from one of its players, names a player of the other team, and is the reporter's first of that battle.</summary>
    private static void CheckBattleReport(ReportFraudRequest request, string battleId, GameCall call)
    {
        var kept = new KeptBattles(call.Sql);
        if (kept.Find(battleId) is not { } battle) throw GameApiException.Invalid("The reported battle is not one this server kept.");
        if (battle.Members.Find(m => m.UserId == call.UserId) is not { } reporter) throw GameApiException.Invalid("A battle is reported only by one of its players.");
        if (!battle.Members.Exists(m => m.UserId == request.OpponentUserId && m.Team != reporter.Team)) throw GameApiException.Invalid("A battle's report names a player of the other team.");
        if (kept.HasReported(call.UserId, battleId)) throw GameApiException.Invalid("The battle is reported already.");
    }
}
