/*
 * Opens the ranking modal in its player, faction and guild kinds and compares what it draws with
 * what it asked the server for. Each request passes through AnswerRanking, which records it in
 * _asked and builds rows from Ranks, so a test can check both the number of requests and the board
 * on display. Ranks, _held and changes to FesEventTop must be set before Open, because opening
 * sends the first request. Do runs input on the engine, and Complete waits for the answer to be
 * drawn.
 */
using System.Collections.Concurrent;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using Kind = Velloran.Quorin.FesEventRankingModalController.FesEventRankingType;

namespace Quorin.Client.Tests.FesEvent;

/// <summary>
/// The festival rankings against the loopback server. Festival 1 runs in three groups: group 1 is
/// over, group 2 (closing 20 March) is current, group 3 opens in April; factions 1, 2 and 3. The
/// player joined faction 3 in group 1 and faction 2 in group 2. The server answers every ranking
/// with rows named after the group and faction asked for.
/// </summary>
public sealed class FesEventRankingModalTests : ApiTest, IClassFixture<LoopbackApiServer>
{
    private readonly FakeGameAssets _assets = new();
    /// <summary>
    /// Holds the ranking requests in order of arrival. The server's handler adds to it while the
    /// test reads it, hence the concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<object> _asked = new();
    /// <summary>
    /// While null, answers go out at once. A test that sets it holds each answer until SetResult;
    /// requests after that pass straight through, as the task is already completed.
    /// </summary>
    private TaskCompletionSource? _held;

    public FesEventRankingModalTests(LoopbackApiServer server)
        : base(server)
    {
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // The stores are opened before the festival and group set-up below, which picks the
        // current rows from them.
        MasterStoreScope.Open([.. Masters().Select(MasterFixture.Body)]);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneCanvasTemplate.Instantiate();
        var festival = FesEventManager.Ins;
        festival.SetupCurrentFesEventMaster();
        festival.SetupCurrentFeseventGroupMaster();
        // The two joined factions differ (3 in group 1, 2 in group 2), so a board opened with the
        // other group's faction shows up in the assertions.
        festival.FesEventTop = new ProtoGetFesEventTop
        {
            JoinUserFesEventList = [new ProtoUserFesEventData { FesEventGroupId = 1, FesEventFactionId = 3 }, new ProtoUserFesEventData { FesEventGroupId = 2, FesEventFactionId = 2 }],
        };
        Server.Answer = AnswerRanking;
    }

    /// <summary>The ranks each answer's rows take, in order.</summary>
    private int[] Ranks { get; set; } = [1, 2];

    /// <summary>
    /// Picks out the player ranking requests as a fresh list on each read. In them RankingParam1 is
    /// the group and RankingParam2 the faction, as the row names built in AnswerRanking show.
    /// </summary>
    private List<GetRankingOne> PlayerAsks => [.. _asked.OfType<GetRankingOne>()];

    [Fact]
    public void The_player_ranking_opens_on_the_players_faction_of_the_current_group_and_a_group_switch_takes_the_faction_of_that_group_in_one_request()
    {
        var modal = Open(Kind.Player);

        var view = modal.PrefabScript!;
        // Group 2 is current and the player's faction there is 2, which gives the single request
        // (2, 2) and rows named G2F2.
        Assert.Equal([(2, 2)], PlayerAsks.Select(a => (a.RankingParam1, a.RankingParam2)));
        Assert.Equal(2, modal.GetActiveFactionTab()!.FactionMaster!.FesEventFactionId);
        Assert.Equal(["G2F2-0", "G2F2-1"], modal.Rows.Select(r => r.UserName));
        Assert.Equal(("Me", true), (view._myRanking!._nameText!.text, view._myRankingRoot!.ActiveSelf));
        Assert.Equal(FesEventRankingModal.PLAYER_RANKING_HEIGHT, view._scrollRect!.SizeDelta.Y);
        Assert.Equal([true, true, true, false], view.Tabs.Select(t => t.TabToggle!.SceneObject.ActiveSelf));
        // Group 3 has a visible tab that cannot be pressed, as it opens in April; the fourth tab
        // has no group and is hidden.
        Assert.Equal([true, true, false], view.Tabs.Take(3).Select(t => t.TabToggle!.Interactable));

        // Switching to group 1 must also move the faction from 2 to 3. Doing this in two steps
        // with a fetch after each would add a request such as (1, 2), which the exact list below
        // would catch.
        Do(() => view.Tabs[0].TabToggle!.IsOn = true);
        Complete(modal);
        Assert.Equal([(2, 2), (1, 3)], PlayerAsks.Select(a => (a.RankingParam1, a.RankingParam2)));
        Assert.Equal(3, modal.GetActiveFactionTab()!.FactionMaster!.FesEventFactionId);
        Assert.Equal("G1F3-0", modal.Rows[0].UserName);

        // Going back to group 2 restores its rows and faction 2 while the request count stays at
        // 2, so the board comes from what was fetched before.
        Do(() => view.Tabs[1].TabToggle!.IsOn = true);
        Complete(modal);
        Assert.Equal(2, PlayerAsks.Count);
        Assert.Equal(("G2F2-0", 2), (modal.Rows[0].UserName, modal.GetActiveFactionTab()!.FactionMaster!.FesEventFactionId));
    }

    [Fact]
    public void Without_a_faction_the_player_ranking_opens_on_the_first_faction_and_a_faction_tab_asks_for_its_own_board()
    {
        // Replaces the constructor's data before the modal opens, so there is no joined faction to
        // start from and faction 1 is asked for.
        FesEventManager.Ins.FesEventTop = null;
        var modal = Open(Kind.Player);

        // Tab index 2 stands for faction 3, so the second request is (2, 3) with the group
        // unchanged.
        Do(() => modal.PrefabScript!.FactionTabs[2].TabToggle!.IsOn = true);
        Complete(modal);

        Assert.Equal([(2, 1), (2, 3)], PlayerAsks.Select(a => (a.RankingParam1, a.RankingParam2)));
        Assert.False(modal.PrefabScript!.FactionTabs[3].TabToggle!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Ranks_one_to_three_take_their_own_frame_and_medal_and_rank_four_and_rank_zero_the_other_frame_with_zero_unranked()
    {
        Ranks = [1, 2, 3, 4, 0];
        var modal = Open(Kind.Faction);

        // Items without a row are skipped. The rank serves as dictionary key, so the values in
        // Ranks must be distinct here, or ToDictionary throws.
        var shown = modal.Items.Where(i => i.Row is not null).ToDictionary(i => i.Row!.Ranking, i => i.PrefabScript!);
        Assert.Equal(5, shown.Count);
        // Pairs a rank with the index of its one active frame. Ranks 4 and 0 share frame 3; as
        // there are three medals, indexes 0 to 2, that index matches none of them and both ranks
        // show no medal.
        foreach (var (rank, frame) in new[] { (1, 0), (2, 1), (3, 2), (4, 3), (0, 3) })
        {
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i == frame), shown[rank]._frames.Select(f => f.ActiveSelf));
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == frame), shown[rank]._rankIcons.Select(m => m.ActiveSelf));
        }
        Assert.Equal(("FES_RANKING_NO_RANK", "4"), (shown[0]._rankText!.text, shown[4]._rankText!.text));
        Assert.False(modal.PrefabScript!._myRankingRoot!.ActiveSelf);
    }

    [Fact]
    public void The_faction_rows_show_the_players_icon_only_on_the_players_faction_of_the_rows_group()
    {
        var modal = Open(Kind.Faction);

        // The two default ranks give rows for factions 1 and 2 of group 2. The player is in
        // faction 2 there, so the icon shows on the second row.
        Assert.Equal([(1, false), (2, true)], modal.Items.Select(i => (i.Row!.FactionId, i.PrefabScript!._profileIcon!.SceneObject.ActiveSelf)));
        Assert.All(modal.Items, i => Assert.False(i.PrefabScript!._guildIcon!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Twenty_five_guilds_are_shown_on_ten_recycled_rows_and_a_group_seen_before_is_drawn_again_without_a_request()
    {
        Ranks = [.. Enumerable.Range(1, 25)];
        var modal = Open(Kind.Guild);

        // Rows holds the 25 entries of data, while Items holds the 10 row objects that display
        // them.
        Assert.Equal((25, 10), (modal.Rows.Count, modal.Items.Count));
        Do(() => modal.PrefabScript!.Tabs[0].TabToggle!.IsOn = true);
        Complete(modal);
        Do(() => modal.PrefabScript!.Tabs[1].TabToggle!.IsOn = true);
        Complete(modal);

        // Three boards were shown, group 2, group 1 and group 2 again, yet two requests were sent.
        Assert.Equal([2, 1], _asked.OfType<FesEventRanking>().Select(a => a.FesEventGroupId));
        Assert.Equal("G2-0", modal.Rows[0].UserName);
    }

    [Fact]
    public void A_group_tab_switched_while_a_request_runs_is_fetched_once_that_request_has_ended()
    {
        // Must be set before the modal opens, so that the first answer is already held back.
        _held = new TaskCompletionSource();
        // Settling here would wait for IsApiBusy to fall while the answer is held, and the wait
        // could not end.
        var modal = Open(Kind.Faction, settle: false);
        // The request is recorded before its answer is held, so a count of 1 means that it is in
        // flight when the tab is switched.
        RunUntil(() => _asked.Count == 1);

        Do(() => modal.PrefabScript!.Tabs[0].TabToggle!.IsOn = true);
        _held.SetResult();
        // Both conditions are needed: the modal may be idle between the two requests, and the
        // count reaches 2 while the second is still running.
        RunUntil(() => _asked.Count == 2 && !modal.IsApiBusy);

        Assert.Equal([2, 1], _asked.OfType<GetFesEventRanking>().Select(a => a.FesEventGroupId));
        // The rows belong to group 1, so the late answer for group 2 does not stay on display.
        Assert.Equal([1, 1], modal.Rows.Select(r => r.FesEventGroupId));
    }

    [Fact]
    public void The_close_time_reads_year_month_and_day_then_the_hour_and_minute_in_two_digits()
    {
        // Month and day carry no leading zero (3, 20), while the time does: 9:05 reads 09:05.
        Assert.Equal(["2026", "3", "20", "09:05"], FesEventRankingModalController.CloseTimeArgs(new DateTime(2026, 3, 20, 9, 5, 0, DateTimeKind.Local)));
    }

    /// <summary>
    /// Opens the modal on the engine, steps three frames and takes the latest controller of the
    /// modal layer, failing if it is of another type. Pass settle as false when the answer is held
    /// back.
    /// </summary>
    private FesEventRankingModalController Open(Kind kind, bool settle = true)
    {
        Do(() => FesEventRankingModalController.Open(kind));
        Host.StepFrames(3);
        var modal = Assert.IsType<FesEventRankingModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        if (settle) Complete(modal);
        return modal;
    }

    /// <summary>
    /// Waits for the running request to end, then steps two frames so the view can take up the new
    /// rows. For a group drawn without a request the condition already holds.
    /// </summary>
    private void Complete(FesEventRankingModalController modal)
    {
        RunUntil(() => !modal.IsApiBusy);
        Host.StepFrames(2);
    }

    private void Do(Action action) => Host.Engine.Invoke(action);

    /// <summary>
    /// Answers the first request of the list by the kind of ranking it carries and throws on
    /// others, so an unexpected call does not pass unnoticed. Row i takes rank Ranks[i] and the
    /// value 100 - i; faction rows run through factions 1, 2, 3 and then 1 again, by i % 3 + 1.
    /// </summary>
    private async Task<ApiResponse> AnswerRanking(ApiRequest request)
    {
        IResponse response = request.ReqList![0] switch
        {
            FesEventRequest { FesEventRanking: { } asked } => Asked(asked, new FesEventResponse
            {
                FesEventRanking = new ProtoGetFesEventRanking
                {
                    FesEventRankingData = new ProtoFesEventRankingData
                    {
                        RankerRanking = [.. Ranks.Select((rank, i) => new ProtoFesEventRankingViewData { Ranking = rank, Score = 100 - i, FesEventGroupId = asked.FesEventGroupId, FesEventFactionId = i % 3 + 1 })],
                    },
                },
            }),
            GuildRequest { FesEventRanking: { } asked } => Asked(asked, new GuildResponse
            {
                FesEventGuildRankingList = [.. Ranks.Select((rank, i) => new GuildRankingData { GuildName = $"G{asked.FesEventGroupId}-{i}", GuildId = 0, Ranking = rank, TrophyCount = 100 - i })],
            }),
            RankingRequest { RankingOne: { } asked } => Asked(asked, new RankingResponse
            {
                RankingData = new ProtoRankingData
                {
                    RankingType = asked.RankingType,
                    MyRanking = new ProtoRankingViewData { Name = "Me", Ranking = 7, TrophyCount = 5 },
                    RankerRanking = [.. Ranks.Select((rank, i) => new ProtoRankingViewData { Name = $"G{asked.RankingParam1}F{asked.RankingParam2}-{i}", Ranking = rank, TrophyCount = 100 - i })],
                },
            }),
            var other => throw new InvalidOperationException("Not a festival ranking: " + other),
        };
        // The wait comes after the switch, so the request is already in _asked while its answer is
        // held.
        if (_held is { } held) await held.Task;
        return new ApiResponse { ResList = [response] };
    }

    /// <summary>
    /// Records the request and hands the response back unchanged, which lets each switch arm do
    /// both in one expression.
    /// </summary>
    private IResponse Asked(object asked, IResponse response)
    {
        _asked.Enqueue(asked);
        return response;
    }

    /// <summary>
    /// One array of rows for each master table. The festival's span moves with Noon but the group
    /// dates are fixed, so the tests depend on Noon falling within group 2, 1 to 20 March 2026.
    /// </summary>
    private static Array[] Masters() =>
    [
        Rows<FesEventMaster>(new { FesEventId = 1, FesEventShortNameKey = "FES", OpenDateTime = Noon.UtcDateTime.AddMonths(-3), CloseDateTime = Noon.UtcDateTime.AddMonths(3) }),
        Rows<FesEventGroupMaster>(
            new { FesEventGroupId = 1, FesEventId = 1, FesEventGroupNameKey = "ROUND_1", OpenDateTime = new DateTime(2026, 1, 1), CloseDateTime = new DateTime(2026, 2, 1), EndDateTime = new DateTime(2026, 2, 2) },
            new { FesEventGroupId = 2, FesEventId = 1, FesEventGroupNameKey = "ROUND_2", OpenDateTime = new DateTime(2026, 3, 1), CloseDateTime = new DateTime(2026, 3, 20), EndDateTime = new DateTime(2026, 3, 25) },
            new { FesEventGroupId = 3, FesEventId = 1, FesEventGroupNameKey = "ROUND_3", OpenDateTime = new DateTime(2026, 4, 1), CloseDateTime = new DateTime(2026, 4, 20), EndDateTime = new DateTime(2026, 4, 25) }),
        Rows<FesEventFactionMaster>(
            new { FesEventFactionId = 1, FesEventId = 1, FactionNameKey = "SUN" },
            new { FesEventFactionId = 2, FesEventId = 1, FactionNameKey = "MOON" },
            new { FesEventFactionId = 3, FesEventId = 1, FactionNameKey = "STAR" }),
    ];
}
