using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The G-coin pool inside the home answer.</summary>
public sealed class GCoinPoolResponseHandler : ResponseHandler<GCoinPoolResponse>
{
    protected override void Apply(GCoinPoolResponse response, ApiRequest request) => UserDataManager.Ins.GCoinPool.UpdateData(response);
}
