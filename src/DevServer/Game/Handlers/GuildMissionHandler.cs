/*
 * Measures a guild's week by the battles its present members have won, counted from
 * battle_settlements on each request rather than kept as a total. Answer finds the caller's guild,
 * counts wins per member, sums them, and hands that sum to Receive and Levels, which compare or
 * show it against each level's target. Receipts in guild_mission_receipts, keyed by user, level
 * and week start, decide whether a reward is still open. SeasonLevels gives other handlers the
 * same season levels without a request.
 */
using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.GuildMissionRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Guild missions of the player's guild (see <see cref="SampleGuildMissions"/>): the levels with the
/// guild's count of the week, each member's share of the last level, and a level's reward, once a week
/// per member, when the count has reached its target. A player without a guild has none to ask for.
/// </summary>
internal sealed class GuildMissionHandler : RequestHandler<GuildMissionRequest, GuildMissionResponse>
{
    private const int Answered = (int)(RequestFlg.GetList | RequestFlg.ReceiveGuildMissionReward | RequestFlg.GetUserGuildMissionProgressInfo);

    public override GuildMissionResponse Answer(GuildMissionRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, Answered);
        var guilds = new Guilds(call.Sql);
        var guildId = guilds.GuildOf(call.UserId);
        if (guildId == 0) throw GameApiException.Invalid("The player belongs to no guild.");
        var week = SampleGuildMissions.WeekStart(call.Now);
        var members = guilds.Members(guildId);
        // One count query per member. The wins are kept by user id because the progress list below
        // needs them singly, while the levels need only their sum.
        var wins = members.ToDictionary(m => m.UserId, m => Wins(call, m.UserId, week));
        // Sums over the present members, so a member who leaves takes their wins out of the count,
        // and one who joins brings the whole week's wins along.
        var count = wins.Values.Sum();
        var response = new GuildMissionResponse();
        var flags = (RequestFlg)request.RequestBf;
        // The claim runs before the list is built, so a level claimed in this call is already
        // shown as received.
        if (flags.HasFlag(RequestFlg.ReceiveGuildMissionReward)) response.ProtoPrizeRewardDataList = Receive(request.GuildMissionQuotaId, call, count, week);
        if (flags.HasFlag(RequestFlg.GetList))
        {
            response.GuildMissionInfoList = Levels(Steps(request.GuildMissionList?.GuildMissionType ?? 0, request.GuildMissionList?.GuildMissionTargetId ?? 0), call, count, week);
        }
        if (flags.HasFlag(RequestFlg.GetUserGuildMissionProgressInfo))
        {
            // Progress is measured against the last level of the chosen steps, so 100 percent
            // means one member alone has reached that target.
            var target = Steps(request.UserGuildMissionProgressInfo?.GuildMissionType ?? 0, request.UserGuildMissionProgressInfo?.GuildMissionTargetId ?? 0)[^1].Target;
            // Multiplying before the whole-number division keeps the fraction: 7 wins of 30 give
            // 700 / 30 = 23, where 7 / 30 would give 0. With 45 wins the result is 150, capped at
            // 100.
            response.UserGuildMissionProgressInfoList = [.. members.Select(m => new UserGuildMissionProgressInfo
            {
                MinimumUserData = new MinimumUserData { UserId = m.UserId, UserName = m.Name, TrophyCount = m.Trophies, UserProfileIconId = m.ProfileIconId, ProfileIconFrameId = 1, ProfileBadgeList = [] },
                MissionProgressCompleteRate = Math.Min(100, wins[m.UserId] * 100 / target),
            })];
        }
        return response;
    }

    /// <summary>The season's levels of the player's guild with its count of the week, as a mission claim reports them; none without a guild.</summary>
    public static GuildMissionInfo[]? SeasonLevels(GameCall call)
    {
        var guilds = new Guilds(call.Sql);
        var guildId = guilds.GuildOf(call.UserId);
        // Null instead of the refusal Answer gives, so a caller outside any guild can still
        // complete its own answer.
        if (guildId == 0) return null;
        var week = SampleGuildMissions.WeekStart(call.Now);
        return Levels(SampleGuildMissions.Season, call, guilds.Members(guildId).Sum(m => Wins(call, m.UserId, week)), week);
    }

    /// <summary>
    /// Each level gets the same guild count, but whether it was received is looked up for the
    /// caller alone, with one query per level.
    /// </summary>
    private static GuildMissionInfo[] Levels(IEnumerable<GuildMissionStep> steps, GameCall call, int count, DateTimeOffset week) =>
        [.. steps.Select(step => Info(step, count, Received(call, step.QuotaId, week), week))];

    /// <summary>
    /// The group id matters only for the festival type; any other type gives the season's levels.
    /// </summary>
    private static IReadOnlyList<GuildMissionStep> Steps(int type, int groupId) =>
        type == (int)GetGuildMissionList.EGuildMissionType.FesEvent ? SampleGuildMissions.FestivalGroup(groupId) : SampleGuildMissions.Season;

    /// <summary>The level's reward for the caller, once a week, when the guild's count reached its target.</summary>
    private static ProtoPrizeRewardData[] Receive(int quotaId, GameCall call, int count, DateTimeOffset week)
    {
        // Season levels are searched first. A festival level's id holds its group in the
        // thousands: 12003 is sought in group 12. Ids below 1000 skip that search.
        var step = SampleGuildMissions.Season.FirstOrDefault(s => s.QuotaId == quotaId)
            ?? (quotaId >= 1000 ? SampleGuildMissions.FestivalGroup(quotaId / 1000).FirstOrDefault(s => s.QuotaId == quotaId) : null)
            ?? throw GameApiException.Invalid($"There is no guild mission level {quotaId}.");
        if (count < step.Target) throw GameApiException.Invalid("The guild has not reached the level's target.");
        if (Received(call, quotaId, week)) throw GameApiException.Invalid("The level's reward was received this week.");
        // Records the claim before the items are granted. Received looks for this exact week
        // start, so the same level opens again when the next week begins.
        call.Sql.Execute("INSERT INTO guild_mission_receipts (user_id, quota_id, week_start, received_at) VALUES ($u, $q, $w, $t)",
            ("$u", call.UserId), ("$q", quotaId), ("$w", week.ToUnixTimeSeconds()), ("$t", call.Now.ToUnixTimeSeconds()));
        var rewards = Rewards(step);
        // Grants the same list that is answered, so the player is shown what was given.
        foreach (var reward in rewards) PrizeGrants.Grant(call, reward.PrizeCategory, reward.PrizeValue, reward.PrizeNum, reward.ExValue);
        return rewards;
    }

    /// <summary>
    /// Matches week_start by equality, so WeekStart must return the same instant throughout a week.
    /// </summary>
    private static bool Received(GameCall call, int quotaId, DateTimeOffset week) =>
        call.Sql.Scalar<long>("SELECT COUNT(*) FROM guild_mission_receipts WHERE user_id = $u AND quota_id = $q AND week_start = $w",
            ("$u", call.UserId), ("$q", quotaId), ("$w", week.ToUnixTimeSeconds())) > 0;

    /// <summary>
    /// Counts settlements with outcome 1 from the week's first second on. There is no upper bound,
    /// as the callers pass the current week.
    /// </summary>
    private static int Wins(GameCall call, long userId, DateTimeOffset week) =>
        (int)call.Sql.Scalar<long>("SELECT COUNT(*) FROM battle_settlements WHERE user_id = $u AND outcome = 1 AND settled_at >= $w",
            ("$u", userId), ("$w", week.ToUnixTimeSeconds()));

    /// <summary>
    /// The week's end, seven days after its start, serves both as the end time and as the next
    /// opening.
    /// </summary>
    private static GuildMissionInfo Info(GuildMissionStep step, int count, bool received, DateTimeOffset week) => new()
    {
        GuildMissionQuotaId = step.QuotaId,
        GuildMissionId = SampleGuildMissions.SeasonMissionId,
        RewardItemList = Rewards(step),
        TargetAchivementNum = step.Target,
        CurrentAchivementNum = count,
        EndTime = week.AddDays(7).UtcDateTime,
        RewardReceived = received ? 1 : 0,
        StepNum = step.StepNum,
        NextOpenTime = week.AddDays(7).UtcDateTime,
    };

    /// <summary>
    /// Gold is always present, while keys and a weapon are added only above 0: a step with 2 keys
    /// and no weapon gives two entries. Both the level list and the claim use this, so they agree.
    /// </summary>
    private static ProtoPrizeRewardData[] Rewards(GuildMissionStep step) =>
    [
        new() { PrizeCategory = SampleGifts.ItemCategory, PrizeValue = SampleGuildMissions.GoldItemId, PrizeNum = step.Gold },
        .. step.Keys > 0 ? [new ProtoPrizeRewardData { PrizeCategory = SampleGifts.ItemCategory, PrizeValue = SampleGuildMissions.QuickKeyItemId, PrizeNum = step.Keys }] : Array.Empty<ProtoPrizeRewardData>(),
        .. step.WeaponId > 0 ? [new ProtoPrizeRewardData { PrizeCategory = SampleGifts.WeaponCategory, PrizeValue = step.WeaponId, PrizeNum = 1 }] : Array.Empty<ProtoPrizeRewardData>(),
    ];
}
