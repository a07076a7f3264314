namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "report_fraud_reason_m".</summary>
public interface IReportFraudReasonMaster
{
    int ReportFraudReasonId { get; }
}
