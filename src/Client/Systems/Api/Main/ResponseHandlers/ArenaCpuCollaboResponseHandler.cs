using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The arena's computer collaboration inside the home answer.</summary>
public sealed class ArenaCpuCollaboResponseHandler : ResponseHandler<ArenaCpuCollaboResponse>
{
    protected override void Apply(ArenaCpuCollaboResponse response, ApiRequest request) => ArenaManager.Ins.ArenaCpuCollabo.UpdateData(response);
}
