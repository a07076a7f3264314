/*
 * Checks how achievements become receivable and how their rewards are claimed, through the same
 * call a client makes. Won writes settled battles straight into the player database, which saves
 * playing them; the team achievement is reached through real team requests instead. Ask then reads
 * the list or claims rewards, and the tests compare the states before and after.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.AchievementRequest;
using Status = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Quorin.DevServer.Tests;

/// <summary>Achievements counted from the player's settled battles and saved teams for good, and their rewards: at most 100 at once, only the player's receivable ones, once.</summary>
public sealed class AchievementTests : ServerTest
{
    /// <summary>
    /// The flags are bits, so one request can claim rewards and also return the list and the home
    /// badge as they stand. Without ids an empty array is sent.
    /// </summary>
    private Task<AchievementResponse> Ask(RequestFlg flags, params int[] ids) =>
        Client.AnswerAsync<AchievementResponse>(Player.Token, new AchievementRequest { RequestBf = (int)flags, CompleteMissionDetailId = ids });

    /// <summary>
    /// Credits the wins to the player with the lowest user_id, so it relies on Player being the
    /// first account in the database.
    /// </summary>
    private async Task Won(int battles)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        var userId = sql.Scalar<long>("SELECT user_id FROM players ORDER BY user_id LIMIT 1");
        for (var i = 0; i < battles; i++)
        {
            // Wins lie 40 days apart going back from the server's clock: with ten of them the
            // oldest is 360 days old. Room ids differ by the index, "won-0" to "won-9".
            sql.Execute("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ($r, $u, 1, 0, $t)",
                ("$r", "won-" + i), ("$u", userId), ("$t", Server.Clock.Now.AddDays(-40 * i).ToUnixTimeSeconds()));
        }
        sql.Commit();
    }

    [Fact]
    public async Task WinsOfAnyTimeFinishAchievementsWhoseRewardsArePaidOnce()
    {
        await Won(10);

        var list = await Ask(RequestFlg.AchievementList | RequestFlg.AchievementHome);
        // Claims exactly the four ids that ten wins make receivable; 9103 and 9203 are left out
        // because they are still unfulfilled. With nothing left to receive, the badge must go off
        // in the same answer.
        var paid = await Ask(RequestFlg.AchievementList | RequestFlg.AchievementGetReward | RequestFlg.AchievementHome, 9101, 9102, 9201, 9202);

        var states = list.AchievementInfos!.ToDictionary(a => a!.MissionDetailId, a => (Status)a!.MissionStatusId);
        Assert.Equal([Status.Receivable, Status.Receivable, Status.Unfulfilled, Status.Receivable, Status.Receivable, Status.Unfulfilled], new[] { 9101, 9102, 9103, 9201, 9202, 9203 }.Select(id => states[id]));
        Assert.True(list.IsShowNoticationBadge);
        Assert.Equal(4, paid.RewardItems!.Length);
        Assert.False(paid.IsShowNoticationBadge);
        Assert.Contains(list.AchievementInfos!, a => a!.KindGroupId == 304 && a.DisplayOrder == 0);
        var again = await Assert.ThrowsAsync<RpcException>(() => Ask(RequestFlg.AchievementGetReward, 9101));
        Assert.Equal(StatusCode.InvalidArgument, again.StatusCode);
    }

    [Theory]
    [InlineData(101)]
    [InlineData(0)]
    public async Task MoreThanAHundredOrNoneAtAllAreRefused(int count)
    {
        await Won(1);
        // For 101 this gives the receivable 9101 followed by 100 filler ids, 100001 to 100100.
        int[] ids = count == 0 ? [] : [9101, .. Enumerable.Range(1, count - 1).Select(i => 100000 + i)];

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Ask(RequestFlg.AchievementGetReward, ids));

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        // The refused request must change nothing: 9101, made receivable by the single win, can
        // still be claimed afterwards.
        Assert.Equal(Status.Receivable, (Status)(await Ask(RequestFlg.AchievementList)).AchievementInfos!.Single(a => a!.MissionDetailId == 9101)!.MissionStatusId);
    }

    [Fact]
    public async Task ASavedTeamFinishesTheTeamBuildersAchievement()
    {
        var before = await Ask(RequestFlg.AchievementList);
        var team = (await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest { RequestBf = (int)TeamRequest.RequestFlg.GetTeamAll })).TeamList![0]!;
        // The team is sent back with the name and members it was read with, so the save itself,
        // not a changed line-up, has to finish achievement 9301.
        await Client.CallAsync(Player.Token, new TeamRequest
        {
            RequestBf = (int)TeamRequest.RequestFlg.UpdateTeam, TeamId = team.TeamId, TeamType = 1, TeamName = team.TeamName, TeamMember = [.. team.TeamMemberList!.Select(m => m!)],
        });
        var after = await Ask(RequestFlg.AchievementList);

        Status Deck(AchievementResponse answer) => (Status)answer.AchievementInfos!.Single(a => a!.MissionDetailId == 9301)!.MissionStatusId;
        Assert.Equal((Status.Unfulfilled, Status.Receivable), (Deck(before), Deck(after)));
    }
}
