using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The quest battle home: the stages the player has cleared (flag 1), and the clear-time ranking of
/// the running event's Hell stages (flag 2): the players who cleared every one of them, ranked by the
/// time of the last of those clears, the earliest first; the player's own row and rank (0 when not
/// ranked). The answer carries the cleared stages either way.
/// </summary>
internal sealed class QuestBattleHomeHandler : RequestHandler<QuestBattleHomeRequest, QuestBattleHomeResponse>
{
    private const int HellType = 3;
    private const int RankingRows = 100;

    public override QuestBattleHomeResponse Answer(QuestBattleHomeRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(QuestBattleHomeRequest.RequestFlg.Home | QuestBattleHomeRequest.RequestFlg.Ranking));
        var response = new QuestBattleHomeResponse { ClearedQuestBattleStageIdList = [.. new QuestClears(call.Sql, call.UserId).Stages()] };
        if ((request.RequestBf & (int)QuestBattleHomeRequest.RequestFlg.Ranking) == 0) return response;
        var hell = QuestStages.Held(call.Master, call.Now.UtcDateTime).Where(s => s.Type == HellType).Select(s => s.QuestBattleStageId).ToList();
        var completed = QuestClears.Completed(call.Sql, hell);
        var mine = completed.FindIndex(c => c.UserId == call.UserId);
        response.QuestBattleRankingList = [.. completed.Take(RankingRows).Select(c => Row(call, c.UserId, c.ClearedAt))];
        response.SelfQuestBattleRankingData = Row(call, call.UserId, mine >= 0 ? completed[mine].ClearedAt : 0);
        response.SelfRanking = mine + 1;
        return response;
    }

    private static QuestBattleRanking Row(GameCall call, long userId, long clearedAt)
    {
        var player = call.Accounts.Find(userId);
        return new QuestBattleRanking
        {
            UserName = player?.Name ?? "",
            UserId = userId,
            UserProfileIconId = player?.ProfileIconId ?? 0,
            ProfileQuorinFrameId = new Profiles(call.Sql, userId).IconFrameId(),
            ClearTime = clearedAt,
            GuildId = new Guilds(call.Sql).GuildOf(userId),
        };
    }
}
