/*
 * Checks guild mission levels, rewards and their appearance in ordinary mission claims against a
 * week of battles written straight into the player database. JoinWithWins prepares that state and
 * must run first in a test; Ask and Claim then send the requests, and Arms reads the stored
 * weapons back without going through an answer. Times come from the server's own clock, so the
 * seeded battles fall in the week that the server counts.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.GuildMissionRequest;

namespace Quorin.DevServer.Tests;

/// <summary>Guild missions counted in the members' wins of the week: the levels, the members' shares, and a level's reward once per member at its target.</summary>
public sealed class GuildMissionTests : ServerTest
{
    /// <summary>
    /// Puts the player into a new guild as its leader, with the given number of wins and one loss,
    /// and returns the user id. The guild id and room names are fixed, so call it once per test.
    /// </summary>
    private async Task<long> JoinWithWins(int wins)
    {
        var userId = (await Client.AnswerAsync<UserStatusResponse>(Player.Token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status })).UserStatus!.UserId;
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        sql.Execute("INSERT INTO guilds (guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list, created_at) VALUES (900, 'Knights', '', 1, 0, 0, 0, 0)");
        sql.Execute("INSERT INTO guild_members (user_id, guild_id, leader, joined_at) VALUES ($u, 900, 1, 0)", ("$u", userId));
        for (var i = 0; i < wins; i++)
        {
            // Outcome 1 is a win. The room name carries the index, so the settlements stay
            // distinct, and the time is the server clock's present moment.
            sql.Execute("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ($r, $u, 1, 0, $t)",
                ("$r", "room" + i), ("$u", userId), ("$t", Server.Clock.Now.ToUnixTimeSeconds()));
        }
        // One loss, outcome 2, lies beside the wins: with 7 wins there are 8 settlements, and an
        // expected count of 7 proves that the loss is left out.
        sql.Execute("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ('lost', $u, 2, 0, $t)", ("$u", userId), ("$t", Server.Clock.Now.ToUnixTimeSeconds()));
        sql.Commit();
        return userId;
    }

    private Task<GuildMissionResponse> Ask(GuildMissionRequest request) => Client.AnswerAsync<GuildMissionResponse>(Player.Token, request);

    [Fact]
    public async Task TheLevelsCountTheWeeksWinsAndAReachedLevelPaysOncePerMember()
    {
        var userId = await JoinWithWins(7);

        // The list and the progress are read before the claim, so the reward flags expected below
        // are still 0.
        var list = (await Ask(new GuildMissionRequest { RequestBf = (int)RequestFlg.GetList, GuildMissionList = new GetGuildMissionList { GuildMissionType = 1 } })).GuildMissionInfoList!;
        var progress = (await Ask(new GuildMissionRequest { RequestBf = (int)RequestFlg.GetUserGuildMissionProgressInfo, UserGuildMissionProgressInfo = new GetUserGuildMissionProgressInfo { GuildMissionType = 1 } })).UserGuildMissionProgressInfoList!;
        var paid = await Ask(new GuildMissionRequest { RequestBf = (int)RequestFlg.ReceiveGuildMissionReward, GuildMissionQuotaId = 1 });

        Assert.Equal([(1, 5, 7, 0), (2, 15, 7, 0), (3, 30, 7, 0)], list.Select(l => (l!.StepNum, l.TargetAchivementNum, l.CurrentAchivementNum, l.RewardReceived)));
        // The member's share is measured against the top level's target: 7 of 30 wins is 23.3
        // percent, reported as 23.
        Assert.Equal([(userId, 23)], progress.Select(p => (p!.MinimumUserData!.UserId, p.MissionProgressCompleteRate)));
        Assert.Equal([(3, 1000)], paid.ProtoPrizeRewardDataList!.Select(r => (r!.PrizeValue, r.PrizeNum)));
        // Level 1 was reached and paid, so a repeat is refused; level 2 needs 15 wins and has 7,
        // so it is refused as too early.
        var again = await Assert.ThrowsAsync<RpcException>(() => Ask(new GuildMissionRequest { RequestBf = (int)RequestFlg.ReceiveGuildMissionReward, GuildMissionQuotaId = 1 }));
        var early = await Assert.ThrowsAsync<RpcException>(() => Ask(new GuildMissionRequest { RequestBf = (int)RequestFlg.ReceiveGuildMissionReward, GuildMissionQuotaId = 2 }));
        Assert.Equal((StatusCode.InvalidArgument, StatusCode.InvalidArgument), (again.StatusCode, early.StatusCode));
        var after = (await Ask(new GuildMissionRequest { RequestBf = (int)RequestFlg.GetList, GuildMissionList = new GetGuildMissionList { GuildMissionType = 1 } })).GuildMissionInfoList!;
        // Just the paid level is marked as received; the refused claim for level 2 left no mark.
        Assert.Equal([1, 0, 0], after.Select(l => l!.RewardReceived));
    }

    [Fact]
    public async Task TheTopLevelListsAndPaysAWeaponBesidesItsItems()
    {
        // Exactly 30 wins meet the target of 30, so a level counts as reached at its target, not
        // only beyond it.
        var userId = await JoinWithWins(30);

        var before = await Arms(userId);
        var top = (await Ask(new GuildMissionRequest { RequestBf = (int)RequestFlg.GetList, GuildMissionList = new GetGuildMissionList { GuildMissionType = 1 } })).GuildMissionInfoList![^1]!;
        var paid = await Ask(new GuildMissionRequest { RequestBf = (int)RequestFlg.ReceiveGuildMissionReward, GuildMissionQuotaId = top.GuildMissionQuotaId });

        Assert.Equal([(5, 3, 6000), (5, 5, 2), (2, 3013, 1)], top.RewardItemList!.Select(r => (r!.PrizeCategory, r.PrizeValue, r.PrizeNum)));
        Assert.Equal(3, paid.ProtoPrizeRewardDataList!.Length);
        // The stored copies are compared as a difference, since the player may own this weapon
        // already. It shows that the weapon was kept, not merely listed in the answer.
        Assert.Equal(before + 1, await Arms(userId));
    }

    [Fact]
    public async Task AMissionClaimReportsTheGuildsLevelsToAMemberOnly()
    {
        var userId = await JoinWithWins(7);

        var member = await Claim(4);
        // The block closes the session and the database before the next request, so the server
        // answers from the committed removal.
        using (var database = new PlayerDatabase(Server.Options.DataFolder))
        using (var sql = await database.BeginAsync())
        {
            sql.Execute("DELETE FROM guild_members WHERE user_id = $u", ("$u", userId));
            sql.Commit();
        }
        var guildless = await Claim(60);

        Assert.Equal([(1, 7), (2, 7), (3, 7)], member.GuildMissionInfo!.Select(l => (l!.StepNum, l.CurrentAchivementNum)));
        // The claim still pays its reward, so the missing guild levels come from having no guild
        // and not from a failed claim.
        Assert.NotEmpty(guildless.RewardItems!);
        Assert.Null(guildless.GuildMissionInfo);
    }

    private Task<MissionResponse> Claim(int missionId) => Client.AnswerAsync<MissionResponse>(Player.Token,
        new MissionRequest { RequestBf = (int)MissionRequest.RequestFlg.MissionGetReward, CompleteMissionDetailId = [missionId] });

    /// <summary>
    /// Each owned copy is its own entry, so the entries with this master id are counted. The count
    /// is finished before the session is disposed.
    /// </summary>
    private async Task<int> Arms(long userId)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        return new Holdings(sql, userId).Equipment(Holdings.EquipmentKind.Weapon).Count(w => w.MasterId == 3013);
    }
}
