using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The report reasons, kept when the answer leaves them out.</summary>
public sealed class ReportFraudResponseHandler : ResponseHandler<ReportFraudResponse>
{
    protected override void Apply(ReportFraudResponse response, ApiRequest request) => UserDataManager.Ins.ReportFraudReasonList.UpdateData(response);
}
