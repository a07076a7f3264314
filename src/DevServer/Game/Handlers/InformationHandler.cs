using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.InformationRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The notices: this server publishes none.</summary>
internal sealed class InformationHandler : RequestHandler<InformationRequest, InformationResponse>
{
    public override InformationResponse Answer(InformationRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.InformationList | RequestFlg.GetForcePopupInfo));
        return new InformationResponse
        {
            InformationList = (request.RequestBf & (int)RequestFlg.InformationList) != 0 ? [] : null,
            ForcePopupInformationIds = (request.RequestBf & (int)RequestFlg.GetForcePopupInfo) != 0 ? [] : null,
        };
    }
}
