using Grpc.Core;
using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's run of the fighting road held now (<see cref="FightingRoadRules"/>): its home (flag 1)
/// and the report after a road battle (2) answer the run as the lives that came back leave it; the
/// recovery (4) restores every life for the road's price, refused while a life is left (status 101) or
/// when the player holds too little of it. Any other road than the one held now is refused silently
/// (status 110), which sends the game home.
/// </summary>
internal sealed class FightingRoadHandler : RequestHandler<FightingRoadRequest, FightingRoadResponse>
{
    private const StatusCode SilentError = (StatusCode)110;
    private const StatusCode HasRemainChallengeNum = (StatusCode)FightingRoadResponse.StatusCode.HasRemainChallengeNum;

    public override FightingRoadResponse Answer(FightingRoadRequest request, GameCall call)
    {
        var flag = (FightingRoadRequest.RequestFlg)request.RequestBf;
        if (flag is not (FightingRoadRequest.RequestFlg.Home or FightingRoadRequest.RequestFlg.BattleEnd or FightingRoadRequest.RequestFlg.RecoverChallengeNum))
        {
            throw GameApiException.Invalid("A fighting road request is its home, a battle's report or a recovery.");
        }
        var rules = new FightingRoadRules(call.Master, call.Now);
        if (rules.Current is not { } road || road.FightingRoadId != request.FightingRoadId) throw new GameApiException(SilentError, "Fighting road", "That road is not being held now.");
        var runs = new FightingRoadRuns(call.Sql, call.UserId);
        var run = rules.Run(runs, road);
        var recovered = flag == FightingRoadRequest.RequestFlg.RecoverChallengeNum;
        if (recovered)
        {
            if (run.Lives > 0) throw new GameApiException(HasRemainChallengeNum, "Recovery refused", "A challenge is still left.");
            Charge(call, road.RecoverChallengeUseCategory, road.RecoverChallengeUseValue, road.RecoverChallengeUseNum);
            run = run with { Lives = road.RecoverChallengeNum, LastRecoverAt = call.Now.ToUnixTimeSeconds() };
        }
        runs.Save(run);
        return new FightingRoadResponse
        {
            NowStageId = run.NowStageId,
            HighestClearedStageId = run.HighestClearedStageId,
            IsWinLastBattle = run.WonLast,
            RemainChallengeCount = run.Lives,
            LastRecoverTime = DateTimeOffset.FromUnixTimeSeconds(run.LastRecoverAt).UtcDateTime,
            RecoverStatus = recovered ? (int)FightingRoadResponse.StatusCode.Success : 0,
            UserTokenList = recovered ? [.. call.Holdings.Tokens().Select(t => OwnedRecords.Token(t.TokenId, t.Amount))] : null,
        };
    }

    /// <summary>Takes the recovery's price (a token or an item) from the player's holdings; refused when too little is held.</summary>
    private static void Charge(GameCall call, int category, int value, int num)
    {
        switch (category)
        {
            case SampleGifts.TokenCategory:
                if (call.Holdings.Tokens().Find(t => t.TokenId == value).Amount < num) throw Short();
                call.Holdings.AddToken(value, -num);
                break;
            case SampleGifts.ItemCategory:
                if (call.Holdings.Items().Find(i => i.ItemId == value).Count < num) throw Short();
                call.Holdings.AddItem(value, -num);
                break;
            default:
                throw new GameApiException(StatusCode.FailedPrecondition, "Recovery refused", "The road's recovery has no price the server can take.");
        }
    }

    private static GameApiException Short() => new(StatusCode.FailedPrecondition, "Recovery refused", "The player holds too little of the recovery's price.");
}
