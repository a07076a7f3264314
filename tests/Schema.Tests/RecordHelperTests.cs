/*
 * Checks the small calculations that records make from their own fields: prices, drop stocks,
 * teams, prizes, shop entries, battle reports, replays and guild missions. Each test builds its
 * records in memory, calls one or a few helpers and compares the result with numbers worked out by
 * hand. Two tests also compare the MessagePack bytes of a finished request, which ties the order
 * and number of its slots to the expected text. Player, Step and Team at the end build the nested
 * records that several tests share.
 */
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Schema.Tests;

/// <summary>What the records compute from their own fields.</summary>
public sealed class RecordHelperTests
{
    /// <summary>
    /// The instant is fixed and passed into the helpers, so the results do not depend on the clock
    /// of the machine.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(150, null, 150)]
    [InlineData(150, "0.333", 50)] // 49.95 rounds up
    [InlineData(300, "0.5", 150)]
    [InlineData(7, "1.00", 7)]
    public void Token_prices_take_the_rate_and_round_up(int basePrice, string? rate, int expected)
    {
        // Attributes cannot hold a decimal, so the rate comes as text and is parsed the same way
        // under any culture. Without a quote the base price stands.
        var quote = rate is null ? null : new VirtualCurrencyExchangeRateResponse { Rate = decimal.Parse(rate, System.Globalization.CultureInfo.InvariantCulture) };

        Assert.Equal(expected, VirtualCurrencyExchangeRateResponse.PriceOf(basePrice, quote));
    }

    [Fact]
    public void An_empty_drop_stock_refills_by_the_hour()
    {
        var stock = new TreasureChestStatusInfo
        {
            MaxDropTreasureChestNum = 5,
            LastRecoverTime = Now - new TimeSpan(2, 10, 0),
        };

        // Two whole hours have passed since the last recovery, which gives two drops. The ten
        // minutes left over count toward the third, so 50 minutes remain.
        Assert.Equal(2, stock.AvailableDrops(Now));
        Assert.Equal(TimeSpan.FromMinutes(50), stock.TimeToNextDrop(Now));
        Assert.True(stock.OffersRefill());
    }

    [Fact]
    public void A_full_drop_stock_stops_at_both_capacities()
    {
        var stock = new TreasureChestStatusInfo
        {
            RemainDropTreasureChestNum = 3,
            MaxDropTreasureChestNum = 4,
            RemainDropTreasureChestNumEx = 1,
            MaxDropTreasureChestNumEx = 2,
            LastRecoverTime = Now - TimeSpan.FromHours(30),
        };

        // The stored 3 + 1 would grow by 30 in 30 hours, but the sum stops at 4 + 2 = 6.
        Assert.Equal(6, stock.AvailableDrops(Now));
        // A full stock has no next drop to wait for, so the answer is null and not zero.
        Assert.Null(stock.TimeToNextDrop(Now));
        Assert.False(stock.OffersRefill());
        // An instant before the last recovery takes nothing away: the stored 3 + 1 remain.
        Assert.Equal(4, stock.AvailableDrops(stock.LastRecoverTime - TimeSpan.FromHours(1)));
    }

    [Fact]
    public void Teams_no_answer_names_stay_empty_and_default()
    {
        // The list mixes named teams, a null entry and an id above the 20 teams asked for below.
        var answer = new TeamResponse { TeamList = [Team(2, "Attack"), null, Team(5, "Guard"), Team(25, "Beyond")] };

        var teams = answer.RebuildTeams(20, new UserNftResponse());

        // Ids 1 to 20 are filled in without gaps, and the team beyond them is kept after them.
        // Within the first 20 the index is therefore the id less one.
        Assert.Equal([.. Enumerable.Range(1, 20), 25], teams.Select(t => t.TeamId));
        Assert.Equal("Attack", teams[1].TeamName);
        Assert.Equal("Guard", teams[4].TeamName);
        Assert.All(teams.Where(t => t.TeamId is not (2 or 5 or 25)), t =>
        {
            Assert.Equal("Default Team", t.TeamName);
            Assert.Equal(1, t.Type);
            Assert.Empty(t.TeamMemberList!);
        });
        // An answer left at its initial values still yields the number of teams asked for.
        Assert.All(new TeamResponse().RebuildTeams(3, new UserNftResponse()), t => Assert.Equal("Default Team", t.TeamName));
    }

    [Fact]
    public void Team_members_keep_only_what_the_player_owns()
    {
        var owned = new UserNftResponse
        {
            UnitList = [new ProtoUserNftUnitData { NftUnitId = 11 }, new ProtoUserNftUnitData { NftUnitId = 13 }],
            WeaponList = [new ProtoUserNftWeaponData { NftWeaponId = 21 }],
            CharmList = [new ProtoUserNftCharmData { NftCharmId = 31 }],
            SkillCardList = [new ProtoUserSkillCardData { UserSkillCardId = 41 }],
        };
        // Units 12 and 0, weapon 22, charm 32 and skill card 42 are missing from the owned lists
        // above; each stands for one case of the filter.
        var answer = new TeamResponse
        {
            TeamList =
            [
                Team(1, "Main",
                    new ProtoUserTeamMemberData { MemberId = 1, Position = 4, UserNftUnitId = 11, UserNftWeaponId = 21, UserNftCharmId1 = 31, UserNftCharmId2 = 32, UserSkillCardId1 = 41, UserSkillCardId4 = 42 },
                    new ProtoUserTeamMemberData { MemberId = 2, Position = 0, UserNftUnitId = 12 },
                    null,
                    new ProtoUserTeamMemberData { MemberId = 3, Position = 8, UserNftUnitId = 13, UserNftWeaponId = 22 },
                    new ProtoUserTeamMemberData { MemberId = 4, Position = 1, UserNftUnitId = 0 }),
            ],
        };

        var members = answer.RebuildTeams(20, owned)[0].TeamMemberList!;

        // A member whose unit is not owned is dropped, as is the null entry. An item that is not
        // owned only leaves its own field at 0. The members that remain are numbered afresh from
        // 0, so member 3 becomes 1, while positions stay.
        DeepEquality.AssertEqual(
            new ProtoUserTeamMemberData[]
            {
                new() { MemberId = 0, Position = 4, UserNftUnitId = 11, UserNftWeaponId = 21, UserNftCharmId1 = 31, UserSkillCardId1 = 41 },
                new() { MemberId = 1, Position = 8, UserNftUnitId = 13 },
            },
            members);
        // The rebuild must work on copies: the answer still holds charm 32, which was cleared in
        // the rebuilt member.
        Assert.Equal(32, answer.TeamList[0]!.TeamMemberList![0]!.UserNftCharmId2);
    }

    [Fact]
    public void A_saved_team_of_one_member_sends_three_slots()
    {
        // MemberId counts from 0 here, but from 1 in the request that is sent.
        var team = Team(4, "Solo", new ProtoUserTeamMemberData { MemberId = 0, Position = 7, UserNftUnitId = 11, UserNftCharmId3 = 31, UserSkillCardId2 = 41 });

        var request = TeamRequest.SaveTeam(team);

        Assert.Equal(10, request.RequestBf);
        Assert.Equal((4, (short)1, "Solo"), (request.TeamId, request.TeamType, request.TeamName));
        // Missing members are filled up to three with slots that hold only their number and
        // position -1.
        DeepEquality.AssertEqual(
            new ProtoUserTeamMemberData[]
            {
                new() { MemberId = 1, Position = 7, UserNftUnitId = 11, UserNftCharmId3 = 31, UserSkillCardId2 = 41 },
                new() { MemberId = 2, Position = -1 },
                new() { MemberId = 3, Position = -1 },
            },
            request.TeamMember);
        // 95 opens the request's five slots and 93 the three members, each an array of eleven
        // (9B). In the first, 0B, 1F and 29 are unit 11, charm 31 and skill card 41; FF is
        // position -1.
        Assert.Equal("95 0A 04 01 A4 53 6F 6C 6F 93 9B 01 07 0B 00 00 00 1F 00 29 00 00 9B 02 FF 00 00 00 00 00 00 00 00 00 9B 03 FF 00 00 00 00 00 00 00 00 00",
            Wire.Spaced(Wire.Write(request)));
    }

    [Fact]
    public void A_prize_passes_between_record_kinds_as_its_four_numbers()
    {
        // IsNew is set so that the test can show it getting lost: the quadruple carries only
        // category, value, number and extra value.
        var reward = new ProtoPrizeRewardData { PrizeCategory = 4, PrizeValue = 1203, PrizeNum = 2, ExValue = 3, IsNew = 1 };

        // Each From reads the quadruple made by the record before it, so a swapped pair of fields
        // in any of these kinds would show at the end.
        var treasure = ProtoTreasureRewardData.From(ProtoReqPrizeCategoryData.From(ProtoPrizeCategoryData.From(reward.ToQuadruple()).ToQuadruple()).ToQuadruple());
        var back = ProtoPrizeRewardData.From(treasure.ToQuadruple());

        Assert.Equal(new PrizeQuadruple(4, 1203, 2, 3), treasure.ToQuadruple());
        DeepEquality.AssertEqual(new ProtoTreasureRewardData { PrizeCategory = 4, PrizeValue = 1203, PrizeNum = 2, ExValue = 3 }, treasure);
        // The way back does not restore IsNew, which is therefore left at its initial value.
        DeepEquality.AssertEqual(new ProtoPrizeRewardData { PrizeCategory = 4, PrizeValue = 1203, PrizeNum = 2, ExValue = 3 }, back);
    }

    /// <summary>
    /// A limit of 0 means no limit, so even 5 purchases do not sell the entry out. From 1 upward it
    /// sells out once the count reaches the limit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 5, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(1, 1, true)]
    public void A_purchase_entry_sells_out_only_at_a_limit_of_at_least_one(int max, int now, bool soldOut) =>
        Assert.Equal(soldOut, new ProtoPurchaseDisplayData { LimitCountMax = max, LimitCountNow = now }.IsSoldOut());

    [Fact]
    public void A_purchase_entry_opens_at_its_opening_instant_and_closes_at_its_closing_one()
    {
        var entry = new ProtoPurchaseDisplayData { OpenDateTime = Now, CloseDateTime = Now.AddDays(1) };

        // The opening instant belongs to the interval and the closing one does not: one tick
        // before closing is still open.
        Assert.True(entry.IsOpenAt(Now));
        Assert.True(entry.IsOpenAt(Now.AddDays(1).AddTicks(-1)));
        Assert.False(entry.IsOpenAt(Now.AddDays(1)));
        Assert.False(entry.IsOpenAt(Now.AddTicks(-1)));
    }

    /// <summary>
    /// Results 1 and 2 trade places, while 3 also gives the opponent 1, so reversing twice does not
    /// always return the first result.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void The_opponent_of_an_on_device_battle_gets_the_reversed_result(int result, int opponent) =>
        Assert.Equal(opponent, new ProtoOfflineBattleEndData { Result = result }.OpponentResult());

    /// <summary>
    /// Several battle types share one reported number: the four free ones give 3, and both arenas
    /// and the championship give 1.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena, 1)]
    [InlineData(BattleType.FreeHost, 3)]
    [InlineData(BattleType.FreeClient, 3)]
    [InlineData(BattleType.LimitedFreeHost, 3)]
    [InlineData(BattleType.LimitedFreeClient, 3)]
    [InlineData(BattleType.FightingRoad, 8)]
    [InlineData(BattleType.QuestBattle, 9)]
    [InlineData(BattleType.ArenaFree, 1)]
    [InlineData(BattleType.Championship, 1)]
    public void An_on_device_battle_reports_its_kind(BattleType battle, int reported) =>
        Assert.Equal(reported, OfflineBattleRequest.ReportBattleType(battle));

    /// <summary>
    /// Only the fighting road lifts 0 to 1; larger counts pass unchanged, and the arena keeps its
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FightingRoad, 0, 1)]
    [InlineData(BattleType.FightingRoad, 1, 1)]
    [InlineData(BattleType.FightingRoad, 5, 5)]
    [InlineData(BattleType.Arena, 0, 0)]
    public void The_fighting_road_reports_at_least_one_trophy(BattleType battle, int trophies, int reported) =>
        Assert.Equal(reported, OfflineBattleRequest.ReportTrophies(battle, trophies));

    [Fact]
    public void A_start_report_sends_an_empty_outcome_and_an_empty_room()
    {
        var report = new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart,
            DeckId = 1,
            BattleType = OfflineBattleRequest.ReportBattleType(BattleType.FightingRoad),
            TargetType = 1,
            TargetId = 3001,
            EndData = new ProtoBattleEndData(),
            RoomId = "",
            TrophyRate = OfflineBattleRequest.ReportTrophies(BattleType.FightingRoad, 0),
        };

        // 99 opens nine slots. The fourth value after RequestBf and DeckId is target 3001 as CD 0B
        // B9, preceded by battle type 08 and target type 01. 98 opens the eight slots of the
        // untouched end data, and the 01 near the end is the trophy count lifted from 0.
        Assert.Equal("99 01 01 08 01 CD 0B B9 98 00 00 00 C0 00 00 C0 00 A0 01 C0", Wire.Spaced(Wire.Write(report)));
    }

    /// <summary>
    /// The winner number follows the players when they change sides: 1 and 2 trade places, while 0
    /// and 3 name neither side and stay.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void A_replay_whose_left_player_is_the_guest_swaps_host_and_guest(int winner, int swapped)
    {
        var host = Player(501);
        var guest = Player(502);
        // The left player's id is the guest's, which is what triggers the exchange.
        var replay = new ProtoBattleReplayData { WinPlayerType = winner, HostUserData = host, GuestUserData = guest, LeftUserId = 502 };

        replay.PutLeftPlayerAsHost();

        Assert.Equal((guest, host, swapped), (replay.HostUserData, replay.GuestUserData, replay.WinPlayerType));
    }

    [Fact]
    public void A_replay_whose_left_player_is_the_host_stays_as_it_is()
    {
        var host = Player(501);
        var replay = new ProtoBattleReplayData { WinPlayerType = 1, HostUserData = host, GuestUserData = Player(502), LeftUserId = 501 };
        replay.PutLeftPlayerAsHost();
        Assert.Equal((host, 1), (replay.HostUserData, replay.WinPlayerType));

        // A host without user data and no left id set must neither throw nor change the winner.
        var bare = new ProtoBattleReplayData { WinPlayerType = 2, HostUserData = new BattleReplaytUserData() };
        bare.PutLeftPlayerAsHost();
        Assert.Equal(2, bare.WinPlayerType);

        // The exchange also works with one side missing: the guest moves to the host's place,
        // leaves null behind, and winner 2 becomes 1.
        var hostless = new ProtoBattleReplayData { WinPlayerType = 2, GuestUserData = Player(502), LeftUserId = 502 };
        hostless.PutLeftPlayerAsHost();
        Assert.Equal((502L, 1), (hostless.HostUserData!.UserData!.UserId, hostless.WinPlayerType));
        Assert.Null(hostless.GuestUserData);
    }

    /// <summary>
    /// Only full thousands count: 2500 gives 1.5 + 2 = 3.5 seconds, and 999 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(2500, 3.5)]
    [InlineData(999, 1.5)]
    [InlineData(1000, 2.5)]
    [InlineData(0, 1.5)]
    public void A_gift_effect_plays_a_second_and_a_half_and_a_second_per_thousand(int price, double seconds) =>
        Assert.Equal(seconds, new ProtoGiftMasterData { SellPrice = price }.EffectSeconds());

    [Fact]
    public void The_current_guild_mission_step_is_the_first_unreceived_or_the_last()
    {
        GuildMissionInfo?[] steps = [Step(1, 10, received: 1), null, Step(2, 30), Step(2, 50), Step(3, 80)];

        var current = GuildMissionInfo.CurrentStep(steps)!;

        // The first entry is received and the second is null, so the search passes both and stops
        // at the entry with target 30.
        Assert.Same(steps[2], current);
        Assert.Equal(30, GuildMissionInfo.GaugeStart(steps, current)); // the entry before the last one of step 2
        // Nothing comes before the only entry of step 1, so its gauge starts at 0.
        Assert.Equal(0, GuildMissionInfo.GaugeStart(steps, steps[0]!));
        // With nothing left to receive the last entry is returned. A received count of 2 is as
        // good as 1.
        GuildMissionInfo[] allReceived = [Step(1, 10, received: 1), Step(2, 30, received: 2), Step(3, 80, received: 1)];
        Assert.Same(allReceived[2], GuildMissionInfo.CurrentStep(allReceived));
        Assert.Null(GuildMissionInfo.CurrentStep(null));
        Assert.Null(GuildMissionInfo.CurrentStep([]));
    }

    /// <summary>
    /// The reward needs a count at or above the target and a received value of 0.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 0, true)]
    [InlineData(31, 30, 0, true)]
    [InlineData(29, 30, 0, false)]
    [InlineData(30, 30, 1, false)]
    public void A_guild_mission_reward_is_due_once_reached_and_until_received(int current, int target, int received, bool due) =>
        Assert.Equal(due, new GuildMissionInfo { CurrentAchivementNum = current, TargetAchivementNum = target, RewardReceived = received }.CanReceiveReward());

    private static BattleReplaytUserData Player(long userId) => new() { UserData = new MinimumUserData { UserId = userId } };

    private static GuildMissionInfo Step(int step, int target, int received = 0) =>
        new() { StepNum = step, TargetAchivementNum = target, RewardReceived = received };


    /// <summary>
    /// Type 1 is what the save test expects as TeamType. Without members the list is empty, not
    /// null.
    /// </summary>
    private static ProtoUserTeamData Team(int id, string name, params ProtoUserTeamMemberData?[] members) =>
        new() { TeamId = id, Type = 1, TeamName = name, TeamMemberList = members };
}
