using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A reason for reporting a player; the client reads it nowhere.</summary>
[MessagePackFormatter(typeof(ReportFraudReasonMasterFormatter))]
public sealed class ReportFraudReasonMaster : IReportFraudReasonMaster
{
    public ReportFraudReasonMaster(
        int reportFraudReasonId)
    {
        ReportFraudReasonId = reportFraudReasonId;
    }

    public int ReportFraudReasonId { get; }
}
