/*
 * Drives the gift box and received-prizes screens against a loopback server, and checks the
 * receive-all plan and the countdown text directly. The server's answer is built from _gifts and
 * _received at the time of each request, so a test fills those fields before it opens a box.
 * OpenBox then stores the opening parameter, opens the modal and waits until its rows or its empty
 * message are drawn. After that, tests act through Do and inspect the open modal, its rows and the
 * requests the server received. Master rows, messages and user data live in shared static stores,
 * which the constructor fills and the explicit Dispose clears.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.PresentBox;

/// <summary>
/// The gift box against answers of its own: what receive-all takes within the items' holding limits,
/// the rows drawn for the box, the guild box's countdown and the received prizes shown afterwards.
/// Item 7 may be held 180 at most, item 8 10 at most; unit 1 and skill card 4 exist.
/// </summary>
public sealed class PresentBoxTests : HomeModalTest, IDisposable
{
    /// <summary>
    /// These are item ids matching the rows opened in the constructor. Gold's row has MaxNum 0,
    /// which counts as no limit and not as a limit of zero.
    /// </summary>
    private const int Ember = 7;
    private const int Stone = 8;
    private const int Gold = 3;

    /// <summary>
    /// Gifts waiting in the box, returned for each prize request; set them before opening it.
    /// </summary>
    private ProtoUserPrizeReceiveData?[] _gifts = [];
    /// <summary>
    /// Prizes the server claims to have granted. They are kept apart from _gifts so that a test can
    /// return them in another order.
    /// </summary>
    private ProtoUserPrizeReceiveData?[] _received = [];

    public PresentBoxTests(LoopbackApiServer server)
        : base(server)
    {
        // The master stores are static, so rows left from earlier use are dropped before this
        // class opens its own.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<ItemMaster>(new { ItemId = Ember, MaxNum = 180 }, new { ItemId = Stone, MaxNum = 10 }, new { ItemId = Gold, MaxNum = 0 })),
            MasterFixture.Body(Rows<UnitMaster>(new { UnitId = 1 })),
            MasterFixture.Body(Rows<SkillCardMaster>(new { SkillCardId = 4, Rarity = 2 })));
        MessageDictionary.MessageLookup["COMMON_ITEM_NUM_FORMAT"] = new MessageMaster(1, "COMMON_ITEM_NUM_FORMAT", "x{0}", "x{0}", null, null, null, null);
        // Holding 100 of 180 Ember leaves room for 80, and holding 9 of 10 Stone leaves room for
        // 1. The receive-all cases are worked out from these two figures.
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Ember, Num = 100 }, new ProtoUserItemData { ItemId = Stone, Num = 9 }]);
        // Gives one response per request in the batch, in the same order. The lambda reads the
        // fields when it runs, so values assigned after construction are the ones returned.
        Server.Answer = request => Task.FromResult(new ApiResponse
        {
            ResList = [.. request.ReqList!.Select<IRequest?, IResponse>(req => req switch
            {
                PrizeRecieveRequest => new PrizeRecieveResponse { PrizeList = _gifts, HistoryList = [], Count = _gifts.Length, ReceivePrizeList = _received },
                _ => new HomeResponse(),
            })],
        });
    }

    /// <summary>
    /// Calls through IDisposable land here, because the class lists the interface again. The plain
    /// Dispose() at the end is the inherited method; calling it through the interface instead would
    /// recurse. The shared lists and stores are cleared before the base is torn down.
    /// </summary>
    void IDisposable.Dispose()
    {
        MessageDictionary.MessageLookup.Remove("COMMON_ITEM_NUM_FORMAT");
        UserDataManager.Ins.ItemList.UpdateData([]);
        UserDataManager.Ins.PresentBoxList.UpdateData(new PrizeRecieveResponse(), isHomeRequest: false);
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// Category 5 is an item, 1 a unit and 4 a skill card, with value as the id within that kind.
    /// For a card, exValue is its level. The message contains markup so that a test can see whether
    /// it is shown literally.
    /// </summary>
    private static ProtoUserPrizeReceiveData Gift(long id, int category, int value, int num, int exValue = 0) => new()
    {
        UserPrizeReceiveId = id,
        PrizeCategoryId = category,
        Value = value,
        Num = num,
        ExValue = exValue,
        Message = "<b>from the team</b>",
        ReceiveLimitTime = Noon.AddDays(3),
    };

    private static List<PresentBoxModel> Box(params ProtoUserPrizeReceiveData[] gifts) => [.. gifts.Select(g => new PresentBoxModel(g))];

    /// <summary>
    /// Each case gives a name, the gifts in box order, the ids expected to be sent in order, and
    /// the items warned about. Gifts are taken by rising count. A gift that does not fit is skipped
    /// without a warning as long as something else can be sent: Stone 9 + 5 passes 10, but the unit
    /// still goes. Reaching the limit exactly is allowed, as with Stone 9 + 1.
    /// </summary>
    public static TheoryData<string, ProtoUserPrizeReceiveData[], long[], int[]> ReceiveAllCases => new()
    {
        // Walked by count: 30 and 40 make 170 with the 100 held; 50 would make 220.
        { "same item by count", [Gift(1, 5, Ember, 30), Gift(2, 5, Ember, 50), Gift(3, 5, Ember, 40)], [1, 3], [] },
        { "a unit beside an item over its limit", [Gift(1, 5, Stone, 5), Gift(2, 1, 1, 1)], [2], [] },
        // Every gift an item over its limit on its own: one warning per item, nothing sent.
        { "only items over their limits", [Gift(1, 5, Stone, 2), Gift(2, 5, Ember, 90), Gift(3, 5, Stone, 3)], [], [Stone, Ember] },
        // Equal counts keep the box's order.
        { "equal counts", [Gift(4, 5, Ember, 10), Gift(2, 1, 1, 10), Gift(9, 4, 4, 10)], [4, 2, 9], [] },
        // Gold is an item like any other; without a limit it is always taken.
        { "gold without a limit", [Gift(1, 5, Gold, 999999), Gift(2, 5, Stone, 1)], [2, 1], [] },
    };

    [Theory]
    [MemberData(nameof(ReceiveAllCases))]
    public void ReceiveAllTakesWhatFitsTheHoldingLimits(string name, ProtoUserPrizeReceiveData[] gifts, long[] sent, int[] warned)
    {
        var box = Box(gifts);
        var plan = PresentBoxReceivePlan.Of(box);
        Assert.True(sent.SequenceEqual(plan.IdsToSend), name + ": sent " + string.Join(",", plan.IdsToSend));
        Assert.Equal(warned, plan.LimitOverItems.Select(i => i.ItemId));
        // Of sorts the list it is given, in place, when there is something to send, so a caller's
        // box is reordered by count afterwards.
        if (sent.Length > 0) Assert.Equal(box.Select(g => g.Num).Order(), box.Select(g => g.Num));
    }

    /// <summary>
    /// Parts are cut off and not rounded: 59 minutes 30 seconds reads 59 minutes, and 25 hours
    /// reads 1 day. A deadline already past reads 0 seconds, never a negative number.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "COMMON_EVENT_PROGRESS_DAY", 1)]
    [InlineData(23 * 3600 + 59 * 60, "COMMON_EVENT_PROGRESS_HOUR", 23)]
    [InlineData(59 * 60 + 30, "COMMON_EVENT_PROGRESS_MINUTE", 59)]
    [InlineData(59, "COMMON_EVENT_PROGRESS_SECOND", 59)]
    [InlineData(-120, "COMMON_EVENT_PROGRESS_SECOND", 0)]
    public void TheGuildCountdownShowsTheLargestWholePartLeft(int seconds, string key, int value)
    {
        Assert.Equal(vlText.GetTextByKeyFormat(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            PresentBoxItemButtonComponent.CountdownText(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// The parameter must be stored under Key.Init before the modal opens. The wait accepts the
    /// empty message when there are no gifts, and otherwise a row count capped at the pool size,
    /// since a longer list never gets more rows than that.
    /// </summary>
    private PresentBoxModalController OpenBox(PresentBoxModalController.ModalMode mode = PresentBoxModalController.ModalMode.PresentBox)
    {
        VlDataManager.SetData(PresentBoxModalController.Key.Init, new PresentBoxModalController.Parameter
        {
            Mode = mode,
            ReceiveType = mode == PresentBoxModalController.ModalMode.GuildPresentBox ? PrizeRecieveRequest.Type.Guild : PrizeRecieveRequest.Type.Normal,
        });
        // Drawn once the list's answer is in: the rows, or the empty message.
        OpenAndWait(() => VlSceneManager.OpenModal(new PresentBoxModalController(), null), () => Open<PresentBoxModalController>() is { PrefabScript: { } view } box
            && (_gifts.Length == 0 ? view.NoScrollMessage!.ActiveSelf : box.Rows.Count == Math.Min(PresentBoxModalController.RowPoolSize, _gifts.Length)));
        Host.StepFrames(4);
        return Open<PresentBoxModalController>()!;
    }

    [Fact]
    public void AnEmptyBoxShowsItsMessageAndGreysReceiveAll()
    {
        var view = OpenBox().PrefabScript!;

        // Opening sends a single request that asks for the list, the count and the history
        // together.
        Assert.Equal((int)(PrizeRecieveRequest.RequestFlg.GetList | PrizeRecieveRequest.RequestFlg.PresentCount | PrizeRecieveRequest.RequestFlg.History),
            Received<PrizeRecieveRequest>().Single().RequestBf);
        Assert.True(view.NoScrollMessage!.ActiveSelf);
        Assert.True(view.AllGetButtonDisable!.ActiveSelf);
        Assert.False(view.AllGetButton!.Interactable);
        Assert.Equal("0", view.NumberText!.text);
    }

    [Fact]
    public void FifteenGiftsAreDrawnOnTenRecycledRowsAndACardShowsItsLevel()
    {
        // The card gift is put first so that it falls among the ten rows drawn without scrolling.
        _gifts = [Gift(100, 4, 4, 1, exValue: 3), .. Enumerable.Range(1, 14).Select(i => Gift(i, 5, Ember, 1))];
        var modal = OpenBox();

        Assert.Equal(PresentBoxModalController.RowPoolSize, modal.Rows.Count);
        // The stored list holds all fifteen gifts, while the rows show only a window of it.
        Assert.Equal(15, VlDataManager.GetData<IReadOnlyList<PresentBoxItemButtonComponentController.Parameter>?>(PresentBoxModalController.Key.ListData, null)!.Count);
        Assert.False(modal.PrefabScript!.NoScrollMessage!.ActiveSelf);
        var card = modal.Rows.Single(r => r.Param?.PresentBoxModel?.UserPrizeReceiveId == 100).PrefabScript!;
        Assert.EndsWith("(Lv3)", card.Prize.NumberText!.text);
        // The sender's message is shown as written.
        Assert.Equal("<b>from the team</b>", card.ItemDetailText!.Label.Text);
        Assert.False(card.ItemDetailText.Label.RichText);
    }

    [Fact]
    public void AnOverLimitItemIsNotSentAloneAndShowsItsCannotReceiveButton()
    {
        // Five more Stone on top of 9 would make 14, over the limit of 10.
        _gifts = [Gift(1, 5, Stone, 5)];
        var modal = OpenBox();
        var row = modal.Rows.Single().PrefabScript!;
        Assert.True(row.NoGetButton!.SceneObject.ActiveSelf);

        Do(() => modal.ReceiveOne(0));
        Host.StepFrames(4);

        Assert.NotNull(Open<ItemLimitOverModalController>());
        // The one recorded request is the list fetched on opening, so the refused gift never
        // reached the server.
        Assert.Single(Received<PrizeRecieveRequest>());
    }

    [Fact]
    public void AReceiveSendsTheTakenGiftsThenShowsWhatTheServerGrantedInItsOrder()
    {
        // The counts 30, 1500 and 1 sort to 1, 30, 1500, which sends ids 3, 1, 2. The server
        // answers in the order 3, 2, 1, so the two assertions below can tell the sent order from
        // the granted one.
        _gifts = [Gift(1, 5, Ember, 30), Gift(2, 5, Gold, 1500), Gift(3, 1, 1, 1)];
        _received = [Gift(3, 1, 1, 1), Gift(2, 5, Gold, 1500), Gift(1, 5, Ember, 30)];
        var modal = OpenBox();

        Do(modal.ReceiveAll);
        RunUntil(() => Open<PresentBoxGetModalController>()?.Rows.Count > 0);
        Host.StepFrames(4);

        // Index 0 is the list request made on opening; the receive is the second request.
        var receive = Received<PrizeRecieveRequest>()[1];
        Assert.Equal(15, receive.RequestBf);
        Assert.Equal([3, 1, 2], receive.PrizeIdList!);
        var received = Open<PresentBoxGetModalController>()!;
        Assert.Equal([3, 2, 1], received.Rows.Select(r => r.Param!.PresentBoxModel!.UserPrizeReceiveId));
        // Row 1 is gift 2, the gold one, whose number is written without a thousands separator.
        var gold = received.Rows[1].PrefabScript!.Prize.NumberText!.text;
        Assert.Contains("1500", gold, StringComparison.Ordinal);
        Assert.DoesNotContain("1,500", gold, StringComparison.Ordinal);
    }

    [Fact]
    public void AReceivedListFromAnotherScreenCallsBackWhenClosedEvenWhenEmpty()
    {
        var ended = 0;
        VlDataManager.SetData(PresentBoxGetModalController.Key.Init, new PresentBoxGetModalController.Parameter
        {
            OpenModalScene = PresentBoxGetModalController.OpenModalScene.OtherScene,
            EndCallback = () => ended++,
        });
        OpenAndWait(() => VlSceneManager.OpenModal(new PresentBoxGetModalController(), null), () => Open<PresentBoxGetModalController>()?.PrefabScript is not null);
        var modal = Open<PresentBoxGetModalController>()!;
        Assert.Empty(modal.Rows);

        Do(modal.Close);
        // Closing again must not run the end callback a second time; the count below stays at 1.
        Do(modal.Close);
        Host.StepFrames(10);

        Assert.Equal(1, ended);
        Assert.Null(Open<PresentBoxGetModalController>());
    }

    [Fact]
    public void TheGuildBoxCountsItsDeadlinesDown()
    {
        // The var pattern matches whatever it is given, so it only names the gift inside the
        // expression and the null branch is not reached.
        _gifts = [Gift(1, 5, Ember, 1) is var gift ? WithDeadline(gift, Noon.AddHours(25)) : null];
        var modal = OpenBox(PresentBoxModalController.ModalMode.GuildPresentBox);

        Assert.Equal((int)PrizeRecieveRequest.Type.Guild, Received<PrizeRecieveRequest>().Single().ReceiveType);
        Assert.True(modal.PrefabScript!.GuildExplanation!.ActiveSelf);
        Assert.False(modal.PrefabScript.LoginBonusListButton!.SceneObject.ActiveSelf);
        // Twenty-five hours shows as one day and would do so for another hour, so the frames
        // stepped while opening cannot change the expected text.
        Assert.Equal(PresentBoxItemButtonComponent.CountdownText(TimeSpan.FromHours(25)), modal.Rows.Single().PrefabScript!.DueDateText!.text);
    }

    /// <summary>
    /// Changes the gift passed in and returns that same object, not a copy.
    /// </summary>
    private static ProtoUserPrizeReceiveData WithDeadline(ProtoUserPrizeReceiveData gift, DateTimeOffset deadline)
    {
        gift.ReceiveLimitTime = deadline;
        return gift;
    }
}
