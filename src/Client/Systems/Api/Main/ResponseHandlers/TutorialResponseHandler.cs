using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The tutorial state (with the units it grants) and the chests it carries.</summary>
public sealed class TutorialResponseHandler : ResponseHandler<TutorialResponse>
{
    protected override void Apply(TutorialResponse response, ApiRequest request)
    {
        TutorialManager.Ins.MainState.UpdateData(response);
        if (response.TreasureChestRes is { } chests) new TreasureChestResponseHandler().Parse(chests, request);
    }
}
