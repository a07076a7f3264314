/*
 * Sends one ReportFraudRequest that covers both the list of reasons and a report. For a report,
 * the caller sets ReportType on the Parameter first and may then let the two Set methods derive
 * reason and text from it; AddRequests copies the result without calling them.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Player reports: the reasons offered, and a report of a battle opponent or a chat line.</summary>
public sealed class ReportFraudRequestGroup : GameApiRequestGroup<ReportFraudRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ReportFraudRequestGroup();

    /// <summary>
    /// The record carries these as plain ints, so the numbers are part of what the server receives
    /// and must not be renumbered.
    /// </summary>
    public enum ReportType
    {
        Battle = 1,
        Chat = 2,
        Auto = 3,
    }

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new ReportFraudRequest
        {
            RequestBf = param.RequestBf,
            RoomId = param.RoomId,
            BattleType = param.BattleType,
            OpponentUserId = param.OpponentUserId,
            ReportReason = param.ReportReason,
            FreeEntryField = param.FreeEntryField,
            ReportType = param.ReportType,
            ChatLogId = param.ChatLogId,
            BattleId = param.BattleId,
        });

    public sealed class Parameter
    {
        /// <summary>The reason of an automatic report.</summary>
        public const int AutoReportReason = 201;

        /// <summary>The text of an automatic report.</summary>
        public const string AutoReportText = "バトル自動通報";

        public int RequestBf;
        public string? RoomId = "";
        public int BattleType;
        public long OpponentUserId;
        public int ReportReason;
        public string? FreeEntryField;

        /// <summary>A value of <see cref="ReportFraudRequestGroup.ReportType"/>.</summary>
        public int ReportType;
        public long ChatLogId;
        public string? BattleId = "";

        /// <summary>
        /// Computed on each read, so it follows later changes of ReportType. The enum needs its
        /// outer class name because the int field hides it here.
        /// </summary>
        public bool IsReportTypeAuto => ReportType == (int)ReportFraudRequestGroup.ReportType.Auto;

        /// <summary>
        /// Overwrites any reason already set: ReportType 3 gives 201, while 1 or 2 gives -1. A
        /// reason the player picks must therefore be assigned after this call.
        /// </summary>
        public void SetReasonIdFromReportType() => ReportReason = IsReportTypeAuto ? AutoReportReason : -1;

        /// <summary>
        /// Overwrites the text in the same way, leaving it empty for a report that is not
        /// automatic.
        /// </summary>
        public void SetFreeEntryFieldFromReportType() => FreeEntryField = IsReportTypeAuto ? AutoReportText : "";
    }
}
