using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Quorin.DevServer.Game.Festival.FestivalSchedule;
using static Velloran.Quorin.Api.Main.Shared.FesEventRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The festival of the master rows: the player's standing in the current group (points are the
/// festival's battle points for each battle won since joining, ranks among the faction by points),
/// the join of a faction of the current festival outside the group's grace period, and the
/// factions of a group ranked by their members' points. All from this server's own records.
/// </summary>
internal sealed class FesEventHandler : RequestHandler<FesEventRequest, FesEventResponse>
{
    public override FesEventResponse Answer(FesEventRequest request, GameCall call) => request.RequestBf switch
    {
        (int)RequestFlg.GetFesEventTop => new FesEventResponse { FesEventTop = Top(call) },
        (int)RequestFlg.JoinFesEventFaction => Join(request.JoinFesEventFaction?.JoinFesEventFactionId ?? 0, call),
        (int)RequestFlg.GetFesEventRanking => new FesEventResponse { FesEventRanking = Ranking(request.FesEventRanking?.FesEventGroupId ?? 0, call) },
        _ => throw GameApiException.Invalid("A festival request is a top, a join or a ranking."),
    };

    private static ProtoGetFesEventTop Top(GameCall call)
    {
        var records = new FestivalRecords(call.Sql);
        var joined = records.Joined(call.UserId);
        var top = new ProtoGetFesEventTop { JoinUserFesEventList = [.. joined.Select(j => new ProtoUserFesEventData { UserId = call.UserId, FesEventGroupId = j.GroupId, FesEventFactionId = j.FactionId })] };
        if (Current(call) is not { } festival || RunningGroup(call, festival) is not { } group) return top;
        var members = records.Members(group.FesEventGroupId, Until(call, group));
        if (members.Find(m => m.UserId == call.UserId) is not { } me) return top;
        var faction = members.Where(m => m.FactionId == me.FactionId).OrderByDescending(m => m.Wins).ThenBy(m => m.UserId).ToList();
        top.UserFesEventData = new ProtoUserFesEventData
        {
            UserId = call.UserId,
            FesEventId = festival.FesEventId,
            FesEventGroupId = group.FesEventGroupId,
            FesEventFactionId = me.FactionId,
            HavePoint = me.Wins * festival.BattleAddPoint,
            Ranking = me.Wins > 0 ? faction.FindIndex(m => m.UserId == call.UserId) + 1 : 0,
        };
        return top;
    }

    private static FesEventResponse Join(int factionId, GameCall call)
    {
        if (Current(call) is not { } festival || RunningGroup(call, festival) is not { } group) throw GameApiException.Invalid("No festival group is running.");
        if (group.CloseDateTime <= call.Now.UtcDateTime) throw GameApiException.Invalid("The group's battles are over: factions are chosen no more.");
        if (!call.Master.FesEventFactionMasterTable.All.Any(f => f.FesEventFactionId == factionId && f.FesEventId == festival.FesEventId))
        {
            throw GameApiException.Invalid($"Faction {factionId} is not one of the current festival.");
        }
        new FestivalRecords(call.Sql).Join(call.UserId, group.FesEventGroupId, factionId, call.Now);
        return new FesEventResponse { JoinFesEventFaction = new ProtoJoinFesEventFaction() };
    }

    /// <summary>The factions of a group of the current festival by their members' points, highest first; a faction without points is unranked.</summary>
    private static ProtoGetFesEventRanking Ranking(int groupId, GameCall call)
    {
        var (festival, group) = GroupOfCurrent(groupId, call);
        var members = new FestivalRecords(call.Sql).Members(groupId, Until(call, group));
        var scores = call.Master.FesEventFactionMasterTable.All.Where(f => f.FesEventId == festival.FesEventId)
            .Select(f => (f.FesEventFactionId, Score: members.Where(m => m.FactionId == f.FesEventFactionId).Sum(m => m.Wins) * festival.BattleAddPoint))
            .OrderByDescending(f => f.Score).ThenBy(f => f.FesEventFactionId).ToList();
        return new ProtoGetFesEventRanking
        {
            FesEventRankingData = new ProtoFesEventRankingData
            {
                RankerRanking = [.. scores.Select((f, i) => new ProtoFesEventRankingViewData { Ranking = f.Score > 0 ? i + 1 : 0, Score = f.Score, FesEventGroupId = groupId, FesEventFactionId = f.FesEventFactionId })],
            },
        };
    }
}
