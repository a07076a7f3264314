using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The notices and the notices that open by themselves, each kept when the answer leaves it out.</summary>
public sealed class InformationResponseHandler : ResponseHandler<InformationResponse>
{
    protected override void Apply(InformationResponse response, ApiRequest request) => UserDataManager.Ins.InformationList.UpdateData(response);
}
