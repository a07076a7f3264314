/*
 * Carries out a guild request as a set of flags. Answer opens one Guilds store over the call's
 * database and runs a block for each flag it finds in RequestBf, so one call may ask for several
 * things. Blocks that change a guild or its membership come before those that fill lists, so the
 * answer shows the state after the change. Create, UpdateStatus and Join make their checks, and
 * throw on a refusal, before their first write. Summary and Members turn stored rows into answer
 * records, and Settings turns requested settings into a checked row. GuildOf gives 0 for a player
 * without a guild.
 */
using Quorin.DevServer.Content;
using Quorin.DevServer.Game.Festival;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Api.Main.Shared.GuildRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Guilds, decided from the server's own records: the guilds listed to join, a guild and its
/// members, creating one (from arena class 7, outside any guild), joining or applying (from arena
/// class 4, for the caller only, within the guild's limit, entry type and condition), the
/// leader's settings with an uploaded picture, and the caller's own applications. Every refusal
/// fails the call with an error status and changes nothing.
/// </summary>
internal sealed partial class GuildHandler : RequestHandler<GuildRequest, GuildResponse>
{
    /// <summary>
    /// Both class limits are compared with the ClassId of the caller's arena class row, and a
    /// caller without a row counts as class 0.
    /// </summary>
    public const int JoinArenaClass = 4;
    public const int CreateArenaClass = 7;
    /// <summary>
    /// Compared with string.Length, which counts UTF-16 units: a character outside the basic plane,
    /// such as most emoji, uses two of the 28.
    /// </summary>
    public const int NameLimit = 28;
    public const int DescriptionLimit = 200;
    /// <summary>
    /// The highest icon id accepted, not a count: Settings admits 0 to 10 inclusive.
    /// </summary>
    public const int BuiltInIcons = 10;

    /// <summary>
    /// The flags passed to OnlyFlags, together with FesEventRanking, which Answer adds. A new flag
    /// needs its bit here as well as its block in Answer.
    /// </summary>
    private const int Answered = (int)(RequestFlg.Users | RequestFlg.Create | RequestFlg.GetJoinList | RequestFlg.JoinRequest | RequestFlg.UpdateGuildStatus
        | RequestFlg.GetWaitApproveList | RequestFlg.GetSelfJoinRequest | RequestFlg.CancelJoinRequest | RequestFlg.GuildDetail | RequestFlg.Ranking) | Membership;

    public override GuildResponse Answer(GuildRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, Answered | (int)RequestFlg.FesEventRanking);
        var guilds = new Guilds(call.Sql);
        var now = call.Now.ToUnixTimeSeconds();
        // Runs before any flag is handled, so every block below works on the same set of guilds.
        guilds.EnsureSamples(now);
        var response = new GuildResponse();
        var flags = (RequestFlg)request.RequestBf;
        // The order of these blocks matters: with Create and GetJoinList in one call, the new
        // guild is already the caller's own when the list is built and is left out of it.
        if (flags.HasFlag(RequestFlg.Create)) Create(request, call, guilds, now, response);
        if (flags.HasFlag(RequestFlg.UpdateGuildStatus)) UpdateStatus(request, call, guilds);
        if (flags.HasFlag(RequestFlg.JoinRequest)) Join(request, call, guilds, now, response);
        if (((int)flags & Membership) != 0) ChangeMembership(flags, request, call, guilds, now, response);
        // Withdraw both removes the application and reports whether there was one; the && keeps it
        // from running unless the flag is set.
        if (flags.HasFlag(RequestFlg.CancelJoinRequest) && !guilds.Withdraw(request.GuildId, call.UserId))
        {
            throw GameApiException.Invalid($"The player has not applied to the guild {request.GuildId}.");
        }
        if (flags.HasFlag(RequestFlg.GetJoinList))
        {
            // The caller's own guild is left out of the list. Without a guild this is 0 and the
            // filter removes nothing.
            var own = guilds.GuildOf(call.UserId);
            response.CanJoinGuildDataList = [.. guilds.Listed().Where(g => g.GuildId != own).Select(g => Summary(g, guilds))];
        }
        if (flags.HasFlag(RequestFlg.FesEventRanking)) response.FesEventGuildRankingList = FestivalGuildRanking.Answer(request.FesEventRanking, call);
        if (flags.HasFlag(RequestFlg.GetSelfJoinRequest))
        {
            // Find gives null for an application whose guild no longer exists, and OfType drops
            // those nulls, so the list can be shorter than the applications.
            response.SelfJoinRequestGuildDataList = [.. guilds.Applications(call.UserId).Select(id => guilds.Find(id)).OfType<GuildRow>().Select(g => Summary(g, guilds))];
        }
        if (flags.HasFlag(RequestFlg.GetWaitApproveList))
        {
            // Applicants are shown to a member of that very guild; leadership is not asked for
            // here.
            if (guilds.GuildOf(call.UserId) != request.GuildId) throw NotMember(request.GuildId);
            response.JoinRequestUserDataList = Applicants(request.GuildId, guilds);
        }
        // Users and GuildDetail both end in Describe, but only GuildDetail demands membership.
        // With both flags set the demand still holds.
        if (flags.HasFlag(RequestFlg.GuildDetail) && guilds.GuildOf(call.UserId) != request.GuildId) throw NotMember(request.GuildId);
        if ((flags & (RequestFlg.Users | RequestFlg.GuildDetail)) != 0) Describe(request.GuildId, guilds, response);
        if (flags.HasFlag(RequestFlg.Ranking)) response.GuildRankingDataList = Rankings.RankingBoards.Guilds(call);
        return response;
    }

    private static void Create(GuildRequest request, GameCall call, Guilds guilds, long now, GuildResponse response)
    {
        if (ArenaClass(call) < CreateArenaClass) throw GameApiException.Invalid($"Guilds are created from arena class {CreateArenaClass}.");
        if (guilds.GuildOf(call.UserId) != 0) throw GameApiException.Invalid("The player belongs to a guild already.");
        // The 0 is a placeholder, since the store assigns the id and returns it. The leader must
        // be added before Summary runs, because the member count and trophies come from the member
        // rows.
        var id = guilds.Create(Settings(0, request.GuildStatus), now);
        guilds.AddMember(id, call.UserId, leader: true, now);
        response.SelfGuildData = Summary(guilds.Find(id)!, guilds);
    }

    /// <summary>The leader's new settings; a picture text replaces the stored picture of its size, an empty one keeps it.</summary>
    private static void UpdateStatus(GuildRequest request, GameCall call, Guilds guilds)
    {
        if (!guilds.IsLeader(call.UserId, request.GuildId)) throw GameApiException.Invalid($"Only the leader of the guild {request.GuildId} changes its settings.");
        var settings = Settings(request.GuildId, request.GuildStatus);
        // ToList matters: Select is lazy, so without it a bad picture would throw only in the loop
        // below, after the settings had been written. A null or empty text is filtered out before
        // decoding.
        var pictures = new[] { (Large: true, Text: request.GuildStatus?.IconImageLarge), (Large: false, Text: request.GuildStatus?.IconImageSmall) }
            .Where(p => !string.IsNullOrEmpty(p.Text))
            .Select(p => (p.Large, Png: GuildPicture.Decode(p.Text!) ?? throw GameApiException.Invalid($"A guild picture is a PNG of at most {GuildPicture.MaxSize} pixels a side.")))
            .ToList();
        // The first write, reached once the settings and both pictures have passed.
        guilds.Update(settings);
        foreach (var (large, png) in pictures) guilds.SetPicture(request.GuildId, large, png);
    }

    private static void Join(GuildRequest request, GameCall call, Guilds guilds, long now, GuildResponse response)
    {
        // The pattern matches a list of exactly one id, so null, an empty list and two ids are
        // refused along with somebody else's id.
        if (request.TargetUserIdList is not [var target] || target != call.UserId) throw GameApiException.Invalid("A player asks to join for themselves only.");
        if (guilds.GuildOf(call.UserId) != 0) throw GameApiException.Invalid("The player belongs to a guild already.");
        if (ArenaClass(call) < JoinArenaClass) throw GameApiException.Invalid($"Guilds are joined from arena class {JoinArenaClass}.");
        if (guilds.Find(request.GuildId) is not { } guild) throw NoGuild(request.GuildId);
        // Counts the members before the caller is added, so the last free place can still be
        // taken. This and the condition below bind applications as well as direct joins.
        if (guilds.MemberCount(guild.GuildId) >= SampleGuilds.MemberLimit) throw GameApiException.Invalid($"The guild {guild.GuildId} is full.");
        if (guild.EntryType == (int)GuildStatus.ENTRY_TYPE.DENY) throw GameApiException.Invalid($"The guild {guild.GuildId} admits nobody.");
        if (!ConditionPasses(guild.EntryCondition, call)) throw GameApiException.Invalid($"The player does not meet the entry condition of the guild {guild.GuildId}.");
        // A guild that admits on request only stores the application. The answer then carries no
        // guild data, as the caller is not a member yet.
        if (guild.EntryType == (int)GuildStatus.ENTRY_TYPE.REQUEST)
        {
            guilds.Apply(guild.GuildId, call.UserId, now);
            return;
        }
        guilds.AddMember(guild.GuildId, call.UserId, leader: false, now);
        // The guild row was read before the join, yet the totals include the newcomer because
        // Summary reads the members again.
        response.SelfGuildData = Summary(guild, guilds);
        response.GuildMemeberDataList = Members(guild.GuildId, guilds);
    }

    /// <summary>The arena class or, for the highest condition, the class priority the condition asks for.</summary>
    private static bool ConditionPasses(int condition, GameCall call)
    {
        var arenaClass = ArenaClassRow(call);
        // Conditions 1, 2 and 3 ask for class 6, 7 and 8 (condition + 5), while 4 looks at
        // Priority instead. A caller without a class row counts as 0 and passes only condition 0.
        return condition switch
        {
            0 => true,
            4 => (arenaClass?.Priority ?? 0) >= 13,
            _ => (arenaClass?.ClassId ?? 0) >= condition + 5,
        };
    }

    /// <summary>
    /// Checks only that the guild exists; a caller that needs membership must test it first.
    /// </summary>
    private static void Describe(int guildId, Guilds guilds, GuildResponse response)
    {
        if (guilds.Find(guildId) is not { } guild) throw NoGuild(guildId);
        response.TargetGuildData = Summary(guild, guilds);
        response.GuildMemeberDataList = Members(guildId, guilds);
    }

    /// <summary>The settings a request names, checked: a name that is not blank and fits, known choices and icon.</summary>
    private static GuildRow Settings(int guildId, GuildStatus? status)
    {
        // Create passes guild id 0 here and UpdateStatus the real one. Null texts become empty, so
        // a missing name is refused as blank while a missing description is accepted.
        if (status is null) throw GameApiException.Invalid("The guild's settings are missing.");
        var name = status.GuildName ?? "";
        if (string.IsNullOrWhiteSpace(name) || name.Length > NameLimit) throw GameApiException.Invalid($"A guild name is not blank and has at most {NameLimit} characters.");
        var description = status.GuildDescription ?? "";
        if (description.Length > DescriptionLimit) throw GameApiException.Invalid($"A guild description has at most {DescriptionLimit} characters.");
        // The bounds are inclusive. ConditionPasses relies on the condition staying within 0 to 4.
        if (status.EntryType is < 0 or > 2 || status.EntryCondition is < 0 or > 4 || status.ViewToJoinList is < 0 or > 1 || status.GuildIconId is < 0 or > BuiltInIcons)
        {
            throw GameApiException.Invalid("A guild setting is out of range.");
        }
        return new GuildRow(guildId, name, description, status.GuildIconId, status.EntryType, status.EntryCondition, status.ViewToJoinList);
    }

    private static GuildRankingData Summary(GuildRow guild, Guilds guilds)
    {
        // Trophies and member count are worked out from the members each time, not taken from the
        // guild row: members with 100, 50 and 0 trophies give 150 and 3. A list of guilds
        // therefore reads members once per guild.
        var members = guilds.Members(guild.GuildId);
        return new GuildRankingData
        {
            GuildId = guild.GuildId,
            GuildName = guild.Name,
            GuildIconId = guild.IconId,
            TrophyCount = members.Sum(m => m.Trophies),
            MemberNum = members.Count,
            GuildDescription = guild.Description,
            EntryType = guild.EntryType,
            EntryCondition = guild.EntryCondition,
            ViewToJoinList = guild.ViewToJoinList,
        };
    }

    /// <summary>
    /// Sort is the position, from 0, in the order Guilds.Members returns, so that order decides how
    /// the members are numbered.
    /// </summary>
    private static GuildMemberData[] Members(int guildId, Guilds guilds) =>
        [.. guilds.Members(guildId).Select((m, i) => new GuildMemberData
        {
            UserId = m.UserId,
            UserName = m.Name,
            MemberStatus = m.Leader ? (int)GuildMemberData.MemberStatusType.Leader : (int)GuildMemberData.MemberStatusType.Member,
            UserProfileIconId = m.ProfileIconId,
            ProfileQuorinFrameId = 1,
            TrophyCount = m.Trophies,
            ProfileBadgeList = [],
            Sort = i,
        })];

    private static int ArenaClass(GameCall call) => ArenaClassRow(call)?.ClassId ?? 0;

    /// <summary>The arena class the caller's trophies stand in.</summary>
    private static ArenaClassSettingMaster? ArenaClassRow(GameCall call)
    {
        var trophies = call.Accounts.Trophies(call.UserId);
        // Takes the highest class whose MinRate the trophies reach: with rates 0, 100 and 300, 250
        // trophies give the class at 100. Below the lowest rate the result is null.
        return call.Master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies);
    }

    /// <summary>
    /// Only builds the exception; the caller throws it, which lets the compiler see that the path
    /// ends there.
    /// </summary>
    private static GameApiException NoGuild(int guildId) => GameApiException.Invalid($"There is no guild {guildId}.");

    private static GameApiException NotMember(int guildId) => GameApiException.Invalid($"The player does not belong to the guild {guildId}.");
}
