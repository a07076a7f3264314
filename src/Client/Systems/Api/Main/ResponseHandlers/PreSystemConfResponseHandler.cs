using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The pre-start configuration: whether the application is under store review.</summary>
public sealed class PreSystemConfResponseHandler : ResponseHandler<PreSystemConfResponse>
{
    protected override void Apply(PreSystemConfResponse response, ApiRequest request) => SystemSettings.IsReview = response.IsReview;
}
