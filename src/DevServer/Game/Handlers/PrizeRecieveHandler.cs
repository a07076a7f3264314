using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.PrizeRecieveRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The gift box: this server sends no gifts, so it is empty and has no history.</summary>
internal sealed class PrizeRecieveHandler : RequestHandler<PrizeRecieveRequest, PrizeRecieveResponse>
{
    public override PrizeRecieveResponse Answer(PrizeRecieveRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.GetList | RequestFlg.PresentCount | RequestFlg.History));
        return new PrizeRecieveResponse
        {
            PrizeList = (request.RequestBf & (int)RequestFlg.GetList) != 0 ? [] : null,
            HistoryList = (request.RequestBf & (int)RequestFlg.History) != 0 ? [] : null,
            ReceivePrizeList = [],
        };
    }
}
