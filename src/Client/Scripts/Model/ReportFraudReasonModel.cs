using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One reason a player can give when reporting another.</summary>
public sealed class ReportFraudReasonModel
{
    private ProtoReportFraudReason? _protoReportFraudReasonData;

    public ReportFraudReasonModel(ProtoReportFraudReason? data) => UpdateData(data);

    public int ReasonId => _protoReportFraudReasonData?.ReasonId ?? 0;

    public string? MessageKey => _protoReportFraudReasonData?.MessageKey;

    /// <summary>Where the report is made from: battle 1, chat 2, automatic 3.</summary>
    public int ReportType => _protoReportFraudReasonData?.ReportType ?? 0;

    public void UpdateData(ProtoReportFraudReason? data)
    {
        if (data is not null) _protoReportFraudReasonData = data;
    }
}

/// <summary>The report reasons of the last answer, in its order.</summary>
public sealed class ReportFraudReasonListModel
{
    public List<ReportFraudReasonModel> List { get; } = [];

    /// <summary>Refills the reasons when the answer carries them; otherwise keeps them.</summary>
    public void UpdateData(ReportFraudResponse? response)
    {
        if (response?.ReasonList is not { } reasons) return;
        List.Clear();
        foreach (var reason in reasons) List.Add(new ReportFraudReasonModel(reason));
    }

    /// <summary>A new list of the reasons of one report type, in order.</summary>
    public List<ReportFraudReasonModel> GetList(int reportType) => List.FindAll(r => r.ReportType == reportType);
}
