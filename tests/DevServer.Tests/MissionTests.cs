/*
 * Asks a running test server, through the client and player that ServerTest provides, for the home
 * answer and for a mission reward, and checks the three featured missions and the refusal of
 * unearned claims.
 */
using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.MissionRequest;

namespace Quorin.DevServer.Tests;

/// <summary>The featured missions in every home answer, and reward claims, refused while no mission is finished.</summary>
public sealed class MissionTests : ServerTest
{
    [Fact]
    public async Task TheHomeAnswerCarriesTheDailySeasonAndBeginnerMissions()
    {
        var home = await Client.AnswerAsync<HomeResponse>(Player.Token, new HomeRequest());

        var missions = home.MissionRes!;
        // Each tuple holds detail id, period, goal and scene key, in that order; the season
        // mission expects scene key 0, where the other two name a scene.
        Assert.Equal(
            [(1, MissionInfo.PeriodType.Daily, 3, (int)MissionInfo.Scene.Matching), (2, MissionInfo.PeriodType.Season, 20, 0), (3, MissionInfo.PeriodType.Beginner, 1, (int)MissionInfo.Scene.BattleDeck)],
            new[] { missions.HomeMission, missions.HomeSeasonMission, missions.HomeBeginnerMission }
                .Select(m => (m!.MissionDetailId, (MissionInfo.PeriodType)m.PeriodTypeId, m.RequiredAchivementNum, m.SceneKey)));
        Assert.All([missions.HomeMission, missions.HomeSeasonMission, missions.HomeBeginnerMission],
            m => Assert.Equal((int)MissionInfo.MissionStatus.Unfulfilled, m!.MissionStatusId));
        // The plain home request brings the featured three in their own fields and leaves the full
        // list null.
        Assert.Null(missions.MissionInfos);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(99)]
    public async Task ARewardClaimIsRefusedWhileNoMissionIsFinished(int missionDetailId)
    {
        // Ids 1 and 3 are featured missions still unfulfilled and 99 is none of the featured
        // three, yet the status is the same.
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token,
            new MissionRequest { RequestBf = (int)RequestFlg.MissionGetReward, CompleteMissionDetailId = [missionDetailId] }));

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }
}
