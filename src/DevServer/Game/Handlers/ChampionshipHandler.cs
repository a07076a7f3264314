/*
 * Answers the championship screens from the master tables, the stored runs and the standings.
 * Answer is the entry: it checks the flags, applies a reset if one is asked, then builds the list
 * of published championships whatever the flags are, and adds a ranking or a final result when
 * their flags are set. Listed, Ranking and Result rank through ChampionshipStanding.Ranked and
 * turn an index in that list into a rank from 1, with 0 for a player who is not in it. Nothing is
 * held between calls; one ChampionshipRecords is made per call and passed to the helpers.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The championships published now, from the master data, each with the caller's run from the
/// player store and whether the caller may take part (<see cref="ChampionshipEligibility"/>): home and
/// list (flags 1, 2), the ranking by best wins (4; <see cref="ChampionshipStanding.Ranked"/>), and the
/// record reset (16). A reset is refused outside the battle period, without a loss, without resets
/// left, or short of its price in token 2 (UT tokens), which a paid reset takes from the player's
/// holdings. The final result (8) is that of the first championship whose battle period has ended and
/// in which the player fought, sent once: the three best and the player's own row, each with the unit
/// it fielded.
/// </summary>
internal sealed class ChampionshipHandler : RequestHandler<ChampionshipRequest, ChampionshipResponse>
{
    /// <summary>
    /// The one ResetType that has a price. Type 0 offers no reset, and other types reset without
    /// payment.
    /// </summary>
    private const int UtTokenReset = 1;
    /// <summary>
    /// Limits only the shared list: a player at rank 101 still gets a row through MyRanking.
    /// </summary>
    private const int TopRows = 100;

    public override ChampionshipResponse Answer(ChampionshipRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(ChampionshipRequest.RequestFlg.Home | ChampionshipRequest.RequestFlg.Info | ChampionshipRequest.RequestFlg.Ranking
            | ChampionshipRequest.RequestFlg.Result | ChampionshipRequest.RequestFlg.Reset));
        var records = new ChampionshipRecords(call.Sql);
        var flags = (ChampionshipRequest.RequestFlg)request.RequestBf;
        // The reset comes before any run is read for the answer, so the list already shows the
        // cleared losses and the raised ResetCount. A refusal throws, and then no list is sent
        // either.
        if (flags.HasFlag(ChampionshipRequest.RequestFlg.Reset)) Reset(request.ChampionshipId, call, records);
        var now = call.Now.UtcDateTime;
        // Both ends count as published. A championship whose battles are over stays in this list
        // until CloseTime, which is what lets Result find it.
        var published = call.Master.ChampionshipMasterTable.All.Where(c => c.OpenTime <= now && now <= c.CloseTime).ToList();
        return new ChampionshipResponse
        {
            ChampionshipList = [.. published.Select(c => Listed(c, call, records))],
            Ranking = flags.HasFlag(ChampionshipRequest.RequestFlg.Ranking) ? Ranking(request.ChampionshipId, call, records) : null,
            Result = flags.HasFlag(ChampionshipRequest.RequestFlg.Result) ? Result(published, call, records) : null,
        };
    }

    private static ProtoChampionshipResult? Result(List<ChampionshipMaster> published, GameCall call, ChampionshipRecords records)
    {
        var now = call.Now.UtcDateTime;
        // EndTime itself still belongs to the battle period, as in Reset, so at one moment a
        // championship can be reset or give its result, but not both.
        foreach (var master in published.Where(c => c.EndTime < now))
        {
            var run = records.Find(call.UserId, master.ChampionshipId);
            // A run counts as fought when its wins, losses and best do not add up to zero; the
            // best is included because a reset clears the other two and leaves it. MarkResultShown
            // must stay second, so that a championship without a fight is not marked. When it
            // returns false, the search goes on to the next championship.
            if (run.TotalWin + run.TotalLose + run.BestScore == 0 || !records.MarkResultShown(call.UserId, master.ChampionshipId)) continue;
            var ranked = ChampionshipStanding.Ranked(master, call, records);
            var mine = ranked.FindIndex(r => r.UserId == call.UserId);
            // A player who fought but is missing from the standings has index -1, so the row is
            // built from the run and mine + 1 sends rank 0.
            var self = mine >= 0 ? ranked[mine] : Unranked(call, run);
            return new ProtoChampionshipResult
            {
                ChampionshipId = master.ChampionshipId,
                RankerResultList = [.. ranked.Take(3).Select((r, i) => Final(r, i + 1))],
                SelfResult = Final(self, mine + 1),
            };
        }
        return null;
    }

    private static ChampionshipStanding Unranked(GameCall call, ChampionshipRecordRow run) =>
        new(call.UserId, call.Player.Name, call.Player.ProfileIconId, new Profiles(call.Sql, call.UserId).IconFrameId(), run.BestScore, run.Look);

    private static ProtoChampionshipResultDetail Final(ChampionshipStanding standing, int rank) => new()
    {
        Name = standing.Name,
        ProfileIconId = standing.ProfileIconId,
        ProfileIconFrameId = standing.ProfileIconFrameId,
        UserId = standing.UserId,
        Rank = rank,
        Score = standing.BestScore,
        ResultMember = standing.Look is { } look ? new ProtoChampionshipResultMemberData { UnitId = look.UnitId, WeaponId = look.WeaponId, CharmIds = [.. look.CharmIds] } : null,
    };

    private static void Reset(int championshipId, GameCall call, ChampionshipRecords records)
    {
        var now = call.Now.UtcDateTime;
        if (call.Master.ChampionshipMasterTable.All.FirstOrDefault(c => c.ChampionshipId == championshipId) is not { } master
            || call.Master.ChampionshipSettingsMasterTable.All.FirstOrDefault(s => s.ChampionshipSettingsId == master.ChampionshipSettingsId) is not { } settings)
        {
            throw GameApiException.Invalid("There is no such championship.");
        }
        var run = records.Find(call.UserId, championshipId);
        // Both ends of the battle period are still open for a reset.
        if (now < master.StartTime || master.EndTime < now) throw Refused("The championship's battles are not being held now.");
        if (settings.ResetType == 0 || run.TotalLose == 0) throw Refused("There is no loss to reset.");
        // A ResetNum of 0 sets no limit. With a ResetNum of 2, a ResetCount of 0 or 1 passes and 2
        // is refused.
        if (settings.ResetNum > 0 && run.ResetCount >= settings.ResetNum) throw Refused("No reset is left.");
        var price = settings.ResetType == UtTokenReset ? settings.ResetCost : 0;
        var held = call.Holdings.Tokens().Find(t => t.TokenId == (int)BattleLogicDefine.FungibleTokenId.UtToken).Amount;
        if (held < price) throw Refused("The player holds too little of the reset's token.");
        // The payment and the save follow every refusal above, so a refused reset costs nothing
        // and changes nothing.
        if (price > 0) call.Holdings.AddToken((int)BattleLogicDefine.FungibleTokenId.UtToken, -price);
        // BestScore and Look are carried over, so a reset does not lower the score that the
        // standings show.
        records.Save(run with { TotalWin = 0, TotalLose = 0, ResetCount = run.ResetCount + 1 });
    }

    private static GameApiException Refused(string message) => new(StatusCode.FailedPrecondition, "Reset refused", message);

    private static ProtoChampionshipData Listed(ChampionshipMaster master, GameCall call, ChampionshipRecords records)
    {
        var run = records.Find(call.UserId, master.ChampionshipId);
        var ranked = ChampionshipStanding.Ranked(master, call, records);
        // FindIndex gives -1 for a player without a place, which becomes rank 0.
        var rank = ranked.FindIndex(r => r.UserId == call.UserId) + 1;
        // NextRankUpScore is the gain over the player's best needed to pass the row above. At rank
        // 3 with a best of 10 and 12 in ranked[1], it is 12 - 10 + 1 = 3. An unranked player is
        // measured against the last row; the leader, or an unranked player facing an empty
        // ranking, gets 0.
        return new ProtoChampionshipData
        {
            ChampionshipId = master.ChampionshipId,
            PublishScheduleInfo = new ProtoScheduleInfoData { StartDateTime = master.OpenTime, EndDateTime = master.CloseTime },
            BattleScheduleInfo = new ProtoScheduleInfoData { StartDateTime = master.StartTime, EndDateTime = master.EndTime },
            BattleRecord = new ProtoChampionshipBattleRecord { TotalWin = run.TotalWin, TotalLose = run.TotalLose, BestScore = run.BestScore },
            MyRank = rank,
            TopRankingList = [.. ranked.Take(3).Select((r, i) => Row(r, i + 1))],
            NextRankUpScore = rank > 1 ? ranked[rank - 2].BestScore - run.BestScore + 1 : ranked.Count > 0 && rank == 0 ? ranked[^1].BestScore - run.BestScore + 1 : 0,
            Priority = master.Priority,
            IsEntryForbid = run.Excluded,
            ResetCount = run.ResetCount,
            CanParticipate = ChampionshipEligibility.CanParticipate(call.Sql, call.UserId, master),
            IsInstallBeforeChampionshipStart = ChampionshipEligibility.InstalledBeforeStart(call.Sql, call.UserId, master),
            BattlePassSeasonId = ChampionshipEligibility.BattlePassSeasonId(call.Master, master),
        };
    }

    private static ProtoChampionshipRanking? Ranking(int championshipId, GameCall call, ChampionshipRecords records)
    {
        // The search covers all championships in the master data, not just the published ones; an
        // unknown id gives no ranking instead of an error.
        if (call.Master.ChampionshipMasterTable.All.FirstOrDefault(c => c.ChampionshipId == championshipId) is not { } master) return null;
        var ranked = ChampionshipStanding.Ranked(master, call, records);
        var mine = ranked.FindIndex(r => r.UserId == call.UserId);
        // An unranked player's row carries only name, id and icon, leaving the rank and the win
        // total at their defaults.
        return new ProtoChampionshipRanking
        {
            MyRanking = mine >= 0 ? Row(ranked[mine], mine + 1) : new ProtoChampionshipRankingDetail { Name = call.Player.Name, UserId = call.UserId, ProfileIconId = call.Player.ProfileIconId },
            TopRankingList = [.. ranked.Take(TopRows).Select((r, i) => Row(r, i + 1))],
        };
    }

    private static ProtoChampionshipRankingDetail Row(ChampionshipStanding standing, int rank) => new()
    {
        Name = standing.Name,
        ProfileIconId = standing.ProfileIconId,
        ProfileIconFrameId = standing.ProfileIconFrameId,
        UserId = standing.UserId,
        WinTotal = standing.BestScore,
        Rank = rank,
    };
}
