/*
 * Checks the client's models for missions, battle replays and ad chests against the server records
 * they are filled from. The models keep those records instead of copying them, so setting a
 * display order or turning a replay changes the record itself, and the tests read the result
 * there. An absent list or record means something different from one update to the next: some keep
 * the old data and others clear it. PlayerDataScope supplies the master rows and message texts and
 * is released after each test.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.MissionUtil;

namespace Quorin.Client.Tests.PlayerData;

public sealed class AchievementAndReplayModelTests : IDisposable
{
    /// <summary>
    /// The ad chest test takes its chest type from this row: Type 3 for chest 12 reads as Normal.
    /// </summary>
    private readonly PlayerDataScope _scope = new(Rows<TreasureChestMaster>(new { TreasureChestId = 12, Type = 3 }));

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Period 5 alone gets the sub tabs. 0 and 7 lie outside the known periods and give None
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, MenuLayoutType.None)]
    [InlineData(1, MenuLayoutType.Standard)]
    [InlineData(4, MenuLayoutType.Standard)]
    [InlineData(5, MenuLayoutType.SubTab)]
    [InlineData(6, MenuLayoutType.Standard)]
    [InlineData(7, MenuLayoutType.None)]
    public void A_mission_period_picks_the_menu_layout(int period, MenuLayoutType layout) =>
        Assert.Equal(layout, ConvertPeriodToLayoutType((MissionInfo.PeriodType)period));

    /// <summary>
    /// The parameters are message keys, and their texts are what is filled in. Passing stops at the
    /// first one that is null or empty, so P1, empty, P3 fills {0} with 10 and {1} with P1-text and
    /// leaves P3 out. With the first one missing only the value remains.
    /// </summary>
    [Theory]
    [InlineData("P1", "P2", "P3", "win {0} as {1} with {2} and {3}", "win 10 as P1-text with P2-text and P3-text")]
    [InlineData("P1", "P2", null, "win {0} as {1} with {2}", "win 10 as P1-text with P2-text")]
    [InlineData("P1", "", "P3", "win {0} as {1}", "win 10 as P1-text")]
    // The third parameter after an empty second is not passed, so a format that asks for it stays unfilled.
    [InlineData("P1", "", "P3", "win {0} as {1} and {2}", "win {0} as {1} and {2}")]
    [InlineData(null, "P2", "P3", "win {0}", "win 10")]
    public void A_title_always_puts_the_value_first_and_then_only_the_leading_parameters_that_are_set(string? p1, string? p2, string? p3,
        string format, string title)
    {
        _scope.Messages["TITLE"] = format;
        _scope.Messages["P1"] = "P1-text";
        _scope.Messages["P2"] = "P2-text";
        _scope.Messages["P3"] = "P3-text";
        var achievement = new AchievementModel(new MissionInfo { TitleMessageKey = "TITLE", TitleValue = 10, TitleParam1 = p1, TitleParam2 = p2, TitleParam3 = p3 });

        Assert.Equal(title, achievement.GetTitle());
    }

    [Fact]
    public void An_achievement_answer_without_achievements_keeps_them_while_its_prizes_replace_the_old()
    {
        var list = new AchievementInfoListModel();
        list.UpdateAchievementData([new MissionInfo { MissionDetailId = 1 }, new MissionInfo { MissionDetailId = 2 }]);
        list.UpdatePrizeListData([new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 40 }]);

        // Null means that the answer said nothing about achievements, so both earlier ones stay.
        list.UpdateAchievementData(null);
        list.UpdatePrizeListData([new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 41, PrizeNum = 2 }]);

        Assert.Equal([1, 2], list.AchievementModelList.Select(a => a.AchievementDetailId));
        // The second prize list replaces the first instead of adding to it, so the prize with
        // value 40 is gone.
        Assert.Equal([(41, 2)], list.PrizeRewardModelList.Select(p => (p.PrizeValue, p.PrizeNum)));
    }

    [Fact]
    public void An_achievement_s_display_order_is_written_into_its_record()
    {
        var record = new MissionInfo { DisplayOrder = 3 };
        var achievement = new AchievementModel(record);

        achievement.DisplayOrder = 8;
        // An update without a record must keep the old one, or the model would count as empty
        // below.
        achievement.UpdateData(null);

        Assert.Equal(8, record.DisplayOrder);
        Assert.False(achievement.IsEmpty());
        Assert.True(new AchievementModel().IsEmpty());
    }

    /// <summary>
    /// Turning the sides maps winner 1 to 2 and 2 to 1. A winner of 0 also becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    public void A_replay_whose_host_is_not_the_left_user_swaps_sides_and_the_winner_follows(int winner, int turned)
    {
        // The left user 3 is the guest here, so the sides must be swapped to make that user the
        // host.
        var record = Replay(host: 7, guest: 3, left: 3, winner);
        var replays = new BattleReplayModel();

        replays.UpdateProtoGetBattleReplay([record]);

        Assert.Equal((3L, 7L, turned), (record.HostUserData!.UserData!.UserId, record.GuestUserData!.UserData!.UserId, record.WinPlayerType));
        // The listed replay is the very record passed in, so the swap is visible to whoever else
        // holds it.
        Assert.Same(record, replays.BattleReplayList.Single());
    }

    [Fact]
    public void Turning_a_replay_list_twice_leaves_it_as_after_the_first_time()
    {
        var turned = Replay(host: 7, guest: 3, left: 3, winner: 1);
        var kept = Replay(host: 3, guest: 9, left: 3, winner: 2);
        ProtoBattleReplayData?[] list = [turned, kept];
        var replays = new BattleReplayModel();

        replays.UpdateProtoGetBattleReplay(list);
        // The first pass made user 3 the host, so the second finds host and left user equal and
        // swaps nothing. Otherwise the winner would flip back to 1.
        replays.UpdateProtoGetBattleReplay(list);

        Assert.Equal((3L, 2), (turned.HostUserData!.UserData!.UserId, turned.WinPlayerType));
        Assert.Equal((3L, 2), (kept.HostUserData!.UserData!.UserId, kept.WinPlayerType));
        // Unlike the achievement update, null empties this list.
        replays.UpdateProtoGetBattleReplay(null);
        Assert.Empty(replays.BattleReplayList);
    }

    [Fact]
    public void The_log_path_record_is_stored_and_cleared_by_an_absent_one()
    {
        var replays = new BattleReplayModel();
        replays.UpdateBattleLogPathData(new ProtoBattleReplayData { BattleId = "b" });

        replays.UpdateBattleLogPathData(null);

        Assert.Null(replays.BattleLogPathData);
    }

    [Fact]
    public void An_ad_chest_is_the_chest_of_the_ad_chest_answer_and_without_prizes_an_empty_chest()
    {
        var answer = new AdTreasureChestResponse { TreasureChestData = new ProtoTreasureChestData { TreasureChestId = 12, ArenaClass = 4 } };

        // Without prizes the chest record is not taken over, although one was given.
        var empty = new AdTreasureChestModel(answer.TreasureChestData, null);
        var filled = new AdTreasureChestModel(answer.TreasureChestData, [new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3 }]);

        Assert.Null(empty.TreasureChestModel.ProtoUserTreasureChestData);
        Assert.Empty(empty.PrizeRewardModel);
        Assert.Same(answer.TreasureChestData, filled.TreasureChestModel.TreasureChestData);
        // The id and arena class come from the answer's record, and the type from the master row
        // with the same id.
        Assert.Equal((12, 4, TreasureChestModel.TreasureChestType.Normal), (filled.TreasureChestModel.TreasureChestId, filled.TreasureChestModel.ArenaClass, filled.TreasureChestModel.Type));
        Assert.Equal([3], filled.PrizeRewardModel.Select(p => p.PrizeValue));
    }

    /// <summary>
    /// Builds a replay with just the fields the turning reads: the two user ids, the left user and
    /// the winner.
    /// </summary>
    private static ProtoBattleReplayData Replay(long host, long guest, long left, int winner) => new()
    {
        HostUserData = new BattleReplaytUserData { UserData = new MinimumUserData { UserId = host } },
        GuestUserData = new BattleReplaytUserData { UserData = new MinimumUserData { UserId = guest } },
        LeftUserId = left,
        WinPlayerType = winner,
    };
}
