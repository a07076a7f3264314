using Quorin.DevServer.Game.Festival;
using Quorin.DevServer.Game.Rankings;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Board = Velloran.Quorin.Api.Main.Shared.GetRankingOne.ERankingType;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The rankings: every board with the player's own entry and the top rows (flag 1), or one board
/// (flag 2): a unit class's season trophies (type 11, the class in the first parameter) or the players of a festival faction in a festival group (type 10). The rules
/// of the boards are <see cref="RankingBoards"/>'s.
/// </summary>
internal sealed class RankingHandler : RequestHandler<RankingRequest, RankingResponse>
{
    public override bool MayTryReading => true;

    public override RankingResponse Answer(RankingRequest request, GameCall call) => request.RequestBf switch
    {
        (int)RankingRequest.RequestFlg.GetRankingTop => new RankingResponse { RankingList = [.. RankingBoards.Top.Select(board => RankingBoards.Make(call, board))] },
        (int)RankingRequest.RequestFlg.GetRankingOne => new RankingResponse { RankingData = One(request.RankingOne, call) },
        _ => throw GameApiException.Invalid("A ranking request asks for every board or for one."),
    };

    private static ProtoRankingData One(GetRankingOne? one, GameCall call) => one?.RankingType switch
    {
        (int)Board.SeasonUnitClassRanking when one.RankingParam1 is > (int)UnitClass.None and < (int)UnitClass.Test =>
            RankingBoards.Make(call, Board.SeasonUnitClassRanking, one.RankingParam1),
        (int)Board.FesEventGroupXxxFactionXxxUserRanking => FestivalPlayerRanking.Answer(one, call),
        (int)Board.SeasonUnitClassRanking => throw GameApiException.Invalid("A unit class board names a unit class."),
        _ => throw GameApiException.Invalid("No such ranking board."),
    };
}
