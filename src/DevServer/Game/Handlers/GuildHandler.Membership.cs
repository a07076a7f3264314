/*
 * Runs the guild operations that change who belongs to a guild and who leads it, plus the search
 * by name. ChangeMembership takes the request's flags and calls one method per flag; each checks
 * its own preconditions, throws a GameApiException on refusal, and only then writes through the
 * shared Guilds store. Leader guards the operations reserved for the leader, while Targets and
 * OtherMember turn the request's id list into checked player ids. Results go into the response
 * passed in, so several operations can fill different fields of one answer.
 */
using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.GuildRequest;

namespace Quorin.DevServer.Game.Handlers;

// The leader's approvals, refusals, hand-over, expulsions and dissolving; a member's leaving; the search by name.
internal sealed partial class GuildHandler
{
    /// <summary>
    /// The union of the flags ChangeMembership acts on. A flag added to one has to be added to the
    /// other.
    /// </summary>
    private const int Membership = (int)(RequestFlg.ApproveJoin | RequestFlg.DenyJoinRequest | RequestFlg.Leave | RequestFlg.Expulsion
        | RequestFlg.ChangeMemberStatus | RequestFlg.Disband | RequestFlg.SearchGuild);

    /// <summary>
    /// The flags are tested independently, not as alternatives, so one request can run several
    /// steps, and each step reads the guild as the earlier ones left it. Order therefore matters:
    /// the hand-over comes before the leaving, so that a successor is named while the caller is
    /// still a member.
    /// </summary>
    private static void ChangeMembership(RequestFlg flags, GuildRequest request, GameCall call, Guilds guilds, long now, GuildResponse response)
    {
        if (flags.HasFlag(RequestFlg.SearchGuild)) Search(request, call, guilds, response);
        if (flags.HasFlag(RequestFlg.ApproveJoin)) Approve(request, call, guilds, now, response);
        if (flags.HasFlag(RequestFlg.DenyJoinRequest)) Deny(request, call, guilds, response);
        if (flags.HasFlag(RequestFlg.ChangeMemberStatus)) HandOver(request, call, guilds);
        if (flags.HasFlag(RequestFlg.Expulsion)) Expel(request, call, guilds);
        if (flags.HasFlag(RequestFlg.Leave)) Leave(request, call, guilds);
        if (flags.HasFlag(RequestFlg.Disband))
        {
            Leader(request, call, guilds);
            guilds.Disband(request.GuildId);
        }
    }

    /// <summary>The guilds whose name holds the text (1 to the name limit after trimming), but the player's own.</summary>
    private static void Search(GuildRequest request, GameCall call, Guilds guilds, GuildResponse response)
    {
        // A missing name becomes empty text and is refused by the length check below.
        var text = (request.GuildName ?? "").Trim();
        if (text.Length is < 1 or > NameLimit || text.Any(char.IsControl)) throw GameApiException.Invalid($"A guild search has 1 to {NameLimit} characters.");
        // GuildOf gives 0 for a player without a guild.
        var own = guilds.GuildOf(call.UserId);
        response.CanJoinGuildDataList = [.. guilds.Search(text).Where(g => g.GuildId != own).Select(g => Summary(g, guilds))];
    }

    /// <summary>The leader takes in the named applicants, all of them or none, within the guild's limit.</summary>
    private static void Approve(GuildRequest request, GameCall call, Guilds guilds, long now, GuildResponse response)
    {
        Leader(request, call, guilds);
        // Targets drops repeated ids, which keeps the room check right: with 28 members and a
        // limit of 30, the ids 7, 7, 9 count as two players and fit.
        var targets = Targets(request);
        var applicants = guilds.Applicants(request.GuildId).Select(a => a.Player.UserId).ToHashSet();
        if (!targets.All(applicants.Contains)) throw GameApiException.Invalid("Only players waiting for the guild's approval are approved.");
        // A waiting application doesn't prove the player is still free, so membership is checked
        // separately. Every check stands before the first AddMember, which is what makes the
        // approval all or none.
        if (targets.Any(t => guilds.GuildOf(t) != 0)) throw GameApiException.Invalid("An applicant belongs to a guild already.");
        if (guilds.MemberCount(request.GuildId) + targets.Count > SampleGuilds.MemberLimit) throw GameApiException.Invalid($"The guild {request.GuildId} has no room for them.");
        foreach (var target in targets) guilds.AddMember(request.GuildId, target, leader: false, now);
        // Both lists are read again after the additions, so the answer shows the new state.
        response.JoinRequestUserDataList = Applicants(request.GuildId, guilds);
        response.GuildMemeberDataList = Members(request.GuildId, guilds);
    }

    private static void Deny(GuildRequest request, GameCall call, Guilds guilds, GuildResponse response)
    {
        Leader(request, call, guilds);
        var targets = Targets(request);
        var applicants = guilds.Applicants(request.GuildId).Select(a => a.Player.UserId).ToHashSet();
        if (!targets.All(applicants.Contains)) throw GameApiException.Invalid("Only players waiting for the guild's approval are refused.");
        foreach (var target in targets) guilds.Deny(request.GuildId, target);
        response.JoinRequestUserDataList = Applicants(request.GuildId, guilds);
    }

    private static void HandOver(GuildRequest request, GameCall call, Guilds guilds)
    {
        Leader(request, call, guilds);
        var target = OtherMember(request, call, guilds);
        guilds.SetLeader(request.GuildId, target);
    }

    private static void Expel(GuildRequest request, GameCall call, Guilds guilds)
    {
        Leader(request, call, guilds);
        // OtherMember refuses the caller's own id, so leaders can't expel themselves; they go
        // through Leave, which settles the succession.
        guilds.RemoveMember(request.GuildId, OtherMember(request, call, guilds));
    }

    /// <summary>A member leaves; a leader hands the guild to the longest-standing member, and the last member's leaving ends the guild.</summary>
    private static void Leave(GuildRequest request, GameCall call, Guilds guilds)
    {
        if (guilds.GuildOf(call.UserId) != request.GuildId) throw NotMember(request.GuildId);
        // Read before the removal, while the caller still has a place in the guild.
        var leader = guilds.IsLeader(call.UserId, request.GuildId);
        guilds.RemoveMember(request.GuildId, call.UserId);
        // The successor is whoever Members lists first, so this relies on its order. If leader 5
        // leaves 8 and 9 behind, in that order, 8 takes over; an empty list means nobody is left
        // to lead.
        if (guilds.Members(request.GuildId) is not [var first, ..])
        {
            guilds.Disband(request.GuildId);
            return;
        }
        if (leader) guilds.SetLeader(request.GuildId, first.UserId);
    }

    private static void Leader(GuildRequest request, GameCall call, Guilds guilds)
    {
        if (!guilds.IsLeader(call.UserId, request.GuildId)) throw GameApiException.Invalid($"Only the leader of the guild {request.GuildId} does that.");
    }

    /// <summary>
    /// A null or empty list is refused, so callers get at least one id, each once.
    /// </summary>
    private static List<long> Targets(GuildRequest request) =>
        request.TargetUserIdList is { Length: > 0 } ids ? [.. ids.Distinct()] : throw GameApiException.Invalid("The request names no player.");

    /// <summary>The one member the leader acts on: of the guild, not the leader.</summary>
    private static long OtherMember(GuildRequest request, GameCall call, Guilds guilds)
    {
        // The pattern needs exactly one entry: unlike in Targets, the same id sent twice is
        // refused.
        if (request.TargetUserIdList is not [var target] || target == call.UserId) throw GameApiException.Invalid("The request names one other member.");
        if (guilds.GuildOf(target) != request.GuildId) throw GameApiException.Invalid($"The player {target} is no member of the guild {request.GuildId}.");
        return target;
    }

    private static JoinRequestUserData[] Applicants(int guildId, Guilds guilds) =>
        [.. guilds.Applicants(guildId).Select(a => new JoinRequestUserData
        {
            userData = new MinimumUserData { UserId = a.Player.UserId, UserName = a.Player.Name, UserProfileIconId = a.Player.ProfileIconId, TrophyCount = a.Player.Trophies, ProfileBadgeList = [], ProfileIconFrameId = 1 },
            RequestTime = DateTimeOffset.FromUnixTimeSeconds(a.AppliedAt).UtcDateTime,
        })];
}
