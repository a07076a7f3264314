using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The present box: the gifts and the history, the counts and the gifts just received. Inside the
/// home answer only the counts and the gifts received change.
/// </summary>
public sealed class PrizeRecieveResponseHandler : ResponseHandler<PrizeRecieveResponse>
{
    public void Parse(PrizeRecieveResponse? response, ApiRequest request, bool isHomeRequest)
    {
        if (response is not null) UserDataManager.Ins.PresentBoxList.UpdateData(response, isHomeRequest);
    }

    protected override void Apply(PrizeRecieveResponse response, ApiRequest request) => UserDataManager.Ins.PresentBoxList.UpdateData(response, isHomeRequest: false);
}
