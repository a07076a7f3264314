using Quorin.DevServer.Game.Festival;
using Velloran.Quorin.Api.Main.Shared;
using Board = Velloran.Quorin.Api.Main.Shared.GetRankingOne.ERankingType;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The rankings: one board (flag 2), the players of a festival faction in a festival group (type 10).</summary>
internal sealed class RankingHandler : RequestHandler<RankingRequest, RankingResponse>
{
    public override bool MayTryReading => true;

    public override RankingResponse Answer(RankingRequest request, GameCall call) => request.RequestBf switch
    {
        (int)RankingRequest.RequestFlg.GetRankingOne => new RankingResponse { RankingData = One(request.RankingOne, call) },
        _ => throw GameApiException.Invalid("A ranking request asks for one board."),
    };

    private static ProtoRankingData One(GetRankingOne? one, GameCall call) => one?.RankingType switch
    {
        (int)Board.FesEventGroupXxxFactionXxxUserRanking => FestivalPlayerRanking.Answer(one, call),
        _ => throw GameApiException.Invalid("No such ranking board."),
    };
}
