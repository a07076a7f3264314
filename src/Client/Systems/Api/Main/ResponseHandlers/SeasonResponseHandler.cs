using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The arena season; an answer without one leaves the player without a season.</summary>
public sealed class SeasonResponseHandler : ResponseHandler<SeasonResponse>
{
    protected override void Apply(SeasonResponse response, ApiRequest request) => UserDataManager.Ins.Season = new SeasonModel(response);

    protected override void Missing(ApiRequest request) => UserDataManager.Ins.Season = null;
}
