/*
 * Checks three kinds of mission data: the mission list with its rewards and home mission, the
 * title text of a single mission, and the clears and progress reported after a battle. The list
 * models are updated more than once in a test, because the point is what a later, empty or null
 * answer keeps, adds or removes. The text tests put their message keys in the scope first, as the
 * models look them up there.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>The mission list of the mission answers, the home missions the home request lets through, and the missions a battle advanced.</summary>
public sealed class MissionModelTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The same empty answer keeps the two missions but drops the reward. Mission 1 has status 2
    /// and is therefore the one listed as receivable.
    /// </summary>
    [Fact]
    public void An_answer_without_missions_keeps_them_but_always_replaces_the_rewards()
    {
        var list = new MissionInfoListModel();
        list.UpdateMissionData(new MissionResponse { MissionInfos = [new MissionInfo { MissionDetailId = 1, MissionStatusId = 2 }, new MissionInfo { MissionDetailId = 2, MissionStatusId = 1 }] });
        list.UpdatePrizeListData(new MissionResponse { RewardItems = [new ProtoPrizeRewardData { PrizeValue = 3 }] });

        list.UpdateMissionData(new MissionResponse());
        list.UpdatePrizeListData(new MissionResponse());

        Assert.Equal([1, 2], list.MissionInfoModelList.Select(m => m.MissionDetailId));
        Assert.Empty(list.PrizeRewardModelList);
        Assert.Equal([2], list.GetMissionInfoList(MissionInfo.MissionStatus.Receivable).Select(m => m.MissionDetailId));
    }

    /// <summary>
    /// The flag works for one update only. While it is off, mission 9 is ignored; once it is on,
    /// even null is taken over, and the update switches the flag off again.
    /// </summary>
    [Fact]
    public void Only_the_answer_after_a_home_request_replaces_the_home_mission_even_with_none()
    {
        var list = new MissionInfoListModel();
        var shown = list.HomeMission;

        list.UpdateHomeMissionData(new MissionInfo { MissionDetailId = 9 });
        Assert.Same(shown, list.HomeMission);

        list.IsHomeMissionUpdate = true;
        list.UpdateHomeMissionData(null);
        Assert.Null(list.HomeMission);
        Assert.False(list.IsHomeMissionUpdate);
    }

    [Fact]
    public void An_empty_mission_model_is_unfulfilled()
    {
        Assert.Equal(0, new MissionInfoModel().MissionStatusId);
        Assert.True(new MissionInfoModel(null).IsEmpty);
    }

    /// <summary>
    /// The goal of 5 fills {0}. The second parameter is not set and becomes an empty text in its
    /// place, which leaves two spaces before "and" and keeps the third from moving up.
    /// </summary>
    [Fact]
    public void A_mission_title_puts_the_goal_first_and_the_texts_of_its_three_parameters_after()
    {
        _scope.Messages["TITLE"] = "Win {0} with {1}, {2} and {3}";
        _scope.Messages["A"] = "a-text";
        _scope.Messages["C"] = "c-text";

        var mission = new MissionInfoModel(new MissionInfo { TitleMessageKey = "TITLE", RequiredAchivementNum = 5, TitleParam1 = "A", TitleParam3 = "C" });

        Assert.Equal("Win 5 with a-text,  and c-text", mission.GetMissionTitle());
    }

    /// <summary>
    /// The parameters are read up to the first empty one: with A, empty and C, only a-text follows
    /// the count, and with an empty first one the count stands alone. Each format has just as many
    /// placeholders as values that remain.
    /// </summary>
    [Theory]
    [InlineData("A", "", "C", "Done {0}: {1}", "Done 10: a-text")]
    [InlineData("A", "B", "C", "Done {0}: {1} {2} {3}", "Done 10: a-text b-text c-text")]
    [InlineData("", "B", "C", "Done {0}", "Done 10")]
    public void A_clear_detail_takes_the_count_and_the_leading_title_parameters_that_are_set(string p1, string p2, string p3, string format, string text)
    {
        _scope.Messages["MSG"] = format;
        _scope.Messages["A"] = "a-text";
        _scope.Messages["B"] = "b-text";
        _scope.Messages["C"] = "c-text";

        var cleared = new MissionClearModel(new BattleResultResponce.ProtoMissionClearData { Message = "MSG", CompleteCount = 10, TitleParam1 = p1, TitleParam2 = p2, TitleParam3 = p3 });

        Assert.Equal(text, cleared.GetDetailMessage());
    }

    /// <summary>
    /// The second call adds to the list instead of replacing it. A progress entry has its own goal,
    /// 10, and the count reached, 4, whereas the clear has no progress and reads 0.
    /// </summary>
    [Fact]
    public void A_battle_s_clears_come_before_its_progress_and_progress_is_not_a_clear()
    {
        var list = new MissionClearListModel();

        list.UpdateMissionClearData([new BattleResultResponce.ProtoMissionClearData { Type = 2, CompleteCount = 3 }]);
        list.UpdateMissionClearData([new BattleResultResponce.ProtoMissionProgressData { Type = 1, ProgressBeforeCount = 3, ProgressAfterCount = 4, CcompleteCount = 10 }]);
        // The cast chooses the progress overload, as a bare null would not say which one is meant;
        // the null itself adds nothing.
        list.UpdateMissionClearData((BattleResultResponce.ProtoMissionProgressData?[]?)null);

        Assert.Equal([(true, 3, 0), (false, 10, 4)], list.MissionClearList.Select(m => (m.IsClear, m.CompleteCount, m.ProgressAfterCount)));
        Assert.Single(list.GetAchievementList(MissionClearModel.MissionClearType.Achievement));
        list.ClearMissionClearDataList();
        Assert.Empty(list.MissionClearList);
    }
}
