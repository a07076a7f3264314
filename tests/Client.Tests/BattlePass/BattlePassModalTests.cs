/*
 * Opens the battle pass modals on a headless canvas with a loopback server behind them, and checks
 * what they show, send and call back. OpenRewards and OpenSimple build the prizes' modal and
 * return only once its icons or cells exist, so tests can read the views at once. Do runs an
 * action and RunUntil waits for its outcome. The master managers and BattlePassManager.Ins are
 * static and shared between tests: the constructor and Dispose reset the masters, while each test
 * sets the pass or treasure data it relies on.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.BattlePass;

/// <summary>
/// The reward-get modal, the prize icon and the simple pass modal on the headless game canvas.
/// Item 5 may be held 99; chest 1 is a wooden chest, chest 11 an NFT box; season 2 is a beginner
/// season whose 12 levels need 100 BP each.
/// </summary>
public sealed class BattlePassModalTests : HomeModalTest, IDisposable
{
    /// <summary>
    /// The static master managers are reset before the rows are opened, so that tables from an
    /// earlier test do not remain. The experience rows cover levels 1 to 12, matching the twelve
    /// prizes OpenSimple builds.
    /// </summary>
    public BattlePassModalTests(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<ItemMaster>(new { ItemId = 3, MaxNum = 0 }, new { ItemId = 5, MaxNum = 99 })),
            MasterFixture.Body(Rows<WeaponMaster>(new { WeaponId = 7, Rarity = 2 })),
            MasterFixture.Body(Rows<CharmMaster>(new { CharmId = 8, Rarity = 3 })),
            MasterFixture.Body(Rows<TreasureChestMaster>(new { TreasureChestId = 1, ImageId = 1, Type = 3 }, new { TreasureChestId = 11, ImageId = 11, Type = 4 })),
            MasterFixture.Body(Rows<BattlePassSeasonMaster>(new { BattlePassSeasonId = 2, PassType = 1, PrizeGroupId = 3, ExperienceGroupId = 3 })),
            MasterFixture.Body(Rows<BattlePassExperienceMaster>([.. Enumerable.Range(1, 12).Select(level => (object)new { BattlePassExperienceId = level, ExperienceGroupId = 3, PassLevel = level, PassExp = 100, LevelUpTokenNum = 10 })])));
    }

    /// <summary>
    /// Runs when the test runner disposes through the interface. The plain Dispose call inside
    /// binds to the inherited method, because an explicit implementation cannot be reached by its
    /// simple name, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// A free prize of category 5. The default item 3 has MaxNum 0 in its master row; pass item 5
    /// where the limit of 99 matters.
    /// </summary>
    private static BattlePassPrizeModel Gold(int num = 100, bool overLimit = false, int item = 3) =>
        new(new ProtoBattlePassPrizeData { PrizeCategoryId = 5, PrizeValue = item, PrizeNum = num, IsOverLimit = overLimit }, BattlePassRequestGroup.PrizeType.Free);

    /// <summary>
    /// Waits for as many icons as there are prizes, since the icons may come later than the modal's
    /// own prefab. The local variable is filled inside the opening action, hence the null check in
    /// the condition.
    /// </summary>
    private BattlePassRewardGetModalController OpenRewards(List<BattlePassPrizeModel> prizes, Action? close = null, BattlePassRewardGetModalController.TitleMode title = BattlePassRewardGetModalController.TitleMode.Normal)
    {
        BattlePassRewardGetModalController? modal = null;
        OpenAndWait(() => modal = BattlePassRewardGetModalController.Open(new() { PrizeModelList = prizes, CloseCallback = close, ModalMode = BattlePassRewardGetModalController.Mode.Common, TitleKey = "LOGIN_BONUS_TITLE", TitleMode = title }),
            () => modal?.PrefabScript is not null && modal.Icons.Count == prizes.Count);
        return modal!;
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void FivePrizesAreCentredAndSixScrollWithArrows(int count, bool scrolls)
    {
        // The amounts run from 1 to count, so the prizes can be told apart.
        var modal = OpenRewards([.. Enumerable.Range(1, count).Select(n => Gold(n))]);
        var view = modal.PrefabScript!;

        // Up to five prizes the content has its pivot at 0.5 and its right anchor at 1, which
        // centres the row. With six both become 0, which ties the row to the left edge so that it
        // can scroll.
        Assert.Equal(scrolls, view.ArrowRoot!.ActiveSelf);
        Assert.Equal(scrolls, view.PrizeScrollView!.Horizontal);
        Assert.Equal(scrolls ? 0f : 0.5f, view.PrizeScrollView.Content!.Pivot.X);
        Assert.Equal(scrolls ? 0f : 1f, view.PrizeScrollView.Content.AnchorMax.X);
    }

    [Fact]
    public void ASecondCloseIsIgnoredAndTheCallbackRunsOnce()
    {
        var closes = 0;
        var modal = OpenRewards([Gold()], () => closes++);
        // Makes sure the first close is one the modal accepts; otherwise the test could not tell
        // which of the two calls counted.
        RunUntil(() => modal.IsCloseable);

        // The second close follows straight on, before the modal has gone, as a double tap would
        // do.
        Do(modal.Close);
        Do(modal.Close);
        RunUntil(() => Open<BattlePassRewardGetModalController>() is null);

        Assert.Equal(1, closes);
    }

    [Fact]
    public void TheGoldTitleTakesTheTitleAndHidesTheMessageAndAnItemOverItsLimitIsNoted()
    {
        var view = OpenRewards([Gold(150, overLimit: true, item: 5)], title: BattlePassRewardGetModalController.TitleMode.Gold).PrefabScript!;

        Assert.Equal((true, false), (view.GoldTitleText!.SceneObject.ActiveSelf, view.MessageText!.SceneObject.ActiveSelf));
        Assert.Equal(vlText.GetTextByKey("LOGIN_BONUS_TITLE"), view.GoldTitleText.Label.Text);
        // One prize over its limit is enough to bring up the note.
        Assert.True(view.MissedSomeRewardsText!.ActiveSelf);
    }

    /// <summary>
    /// The prize is flagged over its limit in all five rows, so a missing limit mark comes from the
    /// category and not from the flag. Both login bonus modes use the common background; the pass
    /// mark belongs to LoginBonus_Pass alone.
    /// </summary>
    public static TheoryData<string, int, BattlePassPrizeModel.PrizeMode, bool, bool, bool, bool> Icons => new()
    {
        // prize, category, mode, then limit mark, amount shown, common background, pass mark
        { "an item over its limit", 5, BattlePassPrizeModel.PrizeMode.Normal, true, true, false, false },
        { "a chest flagged over the limit", 6, BattlePassPrizeModel.PrizeMode.Normal, false, true, false, false },
        { "a unit", 1, BattlePassPrizeModel.PrizeMode.Normal, false, false, false, false },
        { "a login bonus prize", 5, BattlePassPrizeModel.PrizeMode.LoginBonus, true, true, true, false },
        { "a login bonus pass prize", 5, BattlePassPrizeModel.PrizeMode.LoginBonus_Pass, true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void ThePrizeIconShowsItsMarks(string situation, int category, BattlePassPrizeModel.PrizeMode mode, bool limit, bool amount, bool common, bool pass)
    {
        // Category 6 needs the id of a chest that has a master row, so it takes 1; the others take
        // 5. The amount of 150 lies above item 5's limit of 99.
        var prize = new BattlePassPrizeModel(new ProtoBattlePassPrizeData { PrizeCategoryId = category, PrizeValue = category == 6 ? 1 : 5, PrizeNum = 150, IsOverLimit = true }, BattlePassRequestGroup.PrizeType.Free) { Mode = mode };
        var icon = OpenRewards([prize]).Icons.Single().PrefabScript!;

        // All four marks are compared at once, so the situation text is what names the failing
        // row.
        Assert.True((limit, amount, common, pass) == (icon.PossessionLimitObj!.ActiveSelf, icon.NumberPlate!.ActiveSelf, icon.CommonBg!.ActiveSelf, icon.LoginBonusPassIcon!.ActiveSelf), situation);
    }

    // Equipment shows as its equipment button, an item or a token as the common prize icon, a cosmetic in the
    // icon's own picture; the chest picture stands for every kind but the cosmetic.
    [Theory]
    [InlineData(2, 7, typeof(EquipButtonComponentController), "EquipRoot", true)]
    [InlineData(3, 8, typeof(EquipButtonComponentController), "EquipRoot", true)]
    [InlineData(5, 3, typeof(ItemIconComponentController), "ItemRoot", true)]
    [InlineData(7, 2, typeof(ItemIconComponentController), "ItemRoot", true)]
    [InlineData(11, 1, null, null, false)]
    public void ThePrizeIconDrawsEachCategoryInItsOwnPlace(int category, int value, Type? child, string? root, bool chestPicture)
    {
        // The amount is 2 in each row, and the number text is expected for all of them, including
        // the cosmetic that has no child icon.
        var prize = new BattlePassPrizeModel(new ProtoBattlePassPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = 2, ExValue = 4 }, BattlePassRequestGroup.PrizeType.Free);
        var icon = OpenRewards([prize]).Icons.Single();
        var view = icon.PrefabScript!;

        // Null is the expected result for category 11, which creates no child controller and draws
        // into ItemIcon.
        Assert.Equal(child, icon.Icon?.GetType());
        // Exactly one child: the icon is neither missing nor added twice.
        if (root is not null) Assert.Equal(1, (root == "EquipRoot" ? view.EquipRoot : view.ItemRoot)!.ChildCount);
        Assert.Equal((chestPicture, !chestPicture), (view.TreasureChestIcon!.SceneObject.ActiveSelf, view.ItemIcon!.SceneObject.ActiveSelf));
        Assert.Equal(BattlePassPrizeController.AmountText(2), view.NumberText!.Label.Text);
    }

    [Fact]
    public void ALoneChestSkipsTheModalAndTheCallbacksRunInTheirOrder()
    {
        var calls = new List<string>();
        Do(() =>
        {
            // The chest's contents have to be in the manager before PlayReceiveReward, which gets
            // only the chest prize and not what is in it.
            BattlePassManager.Ins.UpdateTreasureRewardList([new ProtoBattlePassTreasureData { PrizeList = [new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 50 }] }]);
            var chest = new BattlePassPrizeModel(new ProtoBattlePassPrizeData { PrizeCategoryId = 6, PrizeValue = 1, PrizeNum = 1 }, BattlePassRequestGroup.PrizeType.Free);
            BattlePassUtil.PlayReceiveReward(new BeforeUserDatas(), true, 3, 3, [chest], () => calls.Add("received"), () => calls.Add("all"));
        });
        // Waits for the treasure modal itself; the reward modal must not have been opened on the
        // way to it.
        RunUntil(() => Open<TreasureOpenModalController>()?.PrefabScript is not null);

        Assert.Null(Open<BattlePassRewardGetModalController>());
        // With the chest modal on screen, neither callback has run yet.
        Assert.Empty(calls);
    }

    [Fact]
    public void WithoutChestsTheModalsCloseRunsReceivedAllEndThenReceivedAgain()
    {
        var calls = new List<string>();
        // Empties the treasure list, which lives in a shared manager and could otherwise still
        // hold an earlier test's chest.
        Do(() => BattlePassManager.Ins.UpdateTreasureRewardList([]));
        // PlayReceiveReward opens the modal itself and returns no controller, so the test looks it
        // up by type.
        OpenAndWait(() => BattlePassUtil.PlayReceiveReward(new BeforeUserDatas(), true, 3, 3, [Gold()], () => calls.Add("received"), () => calls.Add("all")),
            () => Open<BattlePassRewardGetModalController>()?.PrefabScript is not null);
        var modal = Open<BattlePassRewardGetModalController>()!;
        RunUntil(() => modal.IsCloseable);

        Do(modal.Close);

        // The received callback runs twice, before and after the one for the whole sequence.
        // Whatever a caller passes there has to bear being run again.
        Assert.Equal(["received", "all", "received"], calls);
    }

    [Fact]
    public void ChestsPairWithTheAnswersContentsAndNftBoxesAreLeftOut()
    {
        // One NFT box followed by three wooden chests, set against only two contents.
        var prizes = new[] { 11, 1, 1, 1 }.Select(id => new BattlePassPrizeModel(new ProtoBattlePassPrizeData { PrizeCategoryId = 6, PrizeValue = id }, BattlePassRequestGroup.PrizeType.Free));
        List<List<PrizeRewardModel>> contents = [[new PrizeRewardModel()], [new PrizeRewardModel()]];

        var queue = BattlePassUtil.ChestQueue(prizes, contents);

        // Chest 11 drops out without using up a content, so the first two wooden chests get
        // contents 0 and 1. The third finds none left and gets no entry, which makes a queue of
        // two.
        Assert.Equal([contents[0], contents[1]], queue.Select(q => q.Contents));
    }

    /// <summary>
    /// The beginner season's twelve free prizes, items unless <paramref name="prizes"/> gives the first ones' category and
    /// value, half way to the next level; <paramref name="adjust"/> changes the record before the modal opens.
    /// </summary>
    private SimpleBattlePassModalController OpenSimple(int level, int received, (int Category, int Value)[]? prizes = null, Action<ProtoBattlePassData>? adjust = null)
    {
        // No list means no special prizes, and all twelve cells then hold item 3.
        prizes ??= [];
        // Prize l sits at level l with an amount of 10 x l, so the third cell shows 30. Levels up
        // to received count as taken: with received 2, level 3 is the next prize. The season runs
        // from a day before Noon to three days after it.
        var record = new ProtoBattlePassData
        {
            SeasonId = 2,
            BpData = new ProtoBattlePassBpData { PassLevel = level, Bp = 50, LevelUpBp = 100 },
            FreePrizeList = [.. Enumerable.Range(1, 12).Select(l => new ProtoBattlePassPrizeData
            {
                PassLevel = l,
                PrizeCategoryId = l <= prizes.Length ? prizes[l - 1].Category : 5,
                PrizeValue = l <= prizes.Length ? prizes[l - 1].Value : 3,
                PrizeNum = 10 * l,
                isReceived = l <= received,
            })],
            OpenDateTime = Noon.UtcDateTime.AddDays(-1),
            CloseDateTime = Noon.UtcDateTime.AddDays(3),
        };
        // Runs before the record reaches the manager, so the model is built from the adjusted
        // values.
        adjust?.Invoke(record);
        SimpleBattlePassModalController? modal = null;
        // The list has to be updated first, because the season model is then looked up in it by id
        // 2. The wait ends when all twelve cells exist.
        OpenAndWait(() =>
        {
            BattlePassManager.Ins.UpdateBattlePassList([record]);
            modal = SimpleBattlePassModalController.Open(BattlePassManager.Ins.GetBattlePassSeasonModel(2)!, null);
        }, () => modal?.PrefabScript is not null && modal.PrizeCells.Count == 12);
        return modal!;
    }

    [Fact]
    public void TwelvePrizesHaveElevenSpacersAndMarksAtFiveAndTen()
    {
        var modal = OpenSimple(level: 4, received: 2);
        var view = modal.PrefabScript!;

        // Twelve cells in a row leave eleven gaps. The scale marks sit in the same Lines list, so
        // the two kinds are told apart by the start of their names.
        Assert.Equal(11, modal.Lines.Count(l => l.Name.StartsWith("TemplateLineSpace", StringComparison.Ordinal)));
        Assert.Equal(["5", "10"], modal.Lines.Where(l => l.Name.StartsWith("TemplateScaleSpace", StringComparison.Ordinal)).Select(l => l.Transform.Find("Text")!.GetComponent<vlText>()!.Label.Text));
        // Level 4 with the next prize at level 3: the button works.
        Assert.True(view.GetButton!.Interactable);
        Assert.False(view.GetDisable!.ActiveSelf);
        // Levels 1 and 2 are received, so the next prize is the lowest one still open and not the
        // one at the current level.
        Assert.Equal(3, modal.NextPrize!.PrizeModel!.PassLevel);
    }

    [Fact]
    public void TheCellsDrawWeaponsAndCharmsAsEquipmentItemsAndTokensWithTheirCountsAndOtherPrizesBare()
    {
        // The pairs are category and value for levels 1 to 5: weapon 7, charm 8, item 3, a token,
        // and a category that gets neither equipment nor a count. The remaining seven cells fall
        // back to item 3.
        var modal = OpenSimple(1, 0, [(2, 7), (3, 8), (5, 3), (7, 1), (9, 4)]);
        var cells = modal.PrizeCells.Take(5).Select(c => c.PrefabScript!).ToList();

        Assert.Equal([true, true, false, false, false], cells.Select(c => c.EquipIcon!.SceneObject.ActiveSelf));
        Assert.Equal([EquipType.Weapon, EquipType.Charm], cells.Take(2).Select(c => c.EquipIcon!.LoadedImageEquipType));
        // Inactive children are searched too, so null means that no item icon was created and not
        // merely that it is hidden. The third and fourth cells give 10 x 3 = 30 and 10 x 4 = 40.
        var counts = cells.Select(c => c.ItemIcon!.GetComponentInChildren<ItemIconComponent>(true)?.NumberText?.text).ToList();
        Assert.Equal([null, null, UIUtil.ItemCountText(30), UIUtil.ItemCountText(40), null], counts);
    }

    [Fact]
    public void WithNoBpToGoTheBarReachesTheNextLevelsFarSideAndUnderASecondLeftTheTimeReadsZero()
    {
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["BATTLEPASS_REST_TIME"] = "Ends in {0}" });
        // A LevelUpBp of 0 would make the share of the level a division by zero, so the bar has to
        // treat the level as full. The season closes half a second after Noon.
        var modal = OpenSimple(4, 2, adjust: record =>
        {
            record.BpData!.LevelUpBp = 0;
            record.CloseDateTime = Noon.UtcDateTime.AddSeconds(0.5);
        });
        // Two steps let the layout and the time texts settle before they are read.
        Host.Step();
        Host.Step();

        var view = modal.PrefabScript!;
        var target = modal.PrizeCells.Single(c => c.PrizeModel!.PassLevel == 5).RectTransform!;
        // The right edge of the level 5 cell, worked out from its pivot. A cell 100 wide with
        // pivot 0.5 at x 400, for example, ends at 0.5 x 100 + 400 = 450. The gauge's width must
        // equal that.
        Assert.Equal(((1f - target.Pivot.X) * target.SizeDelta.X) + target.AnchoredPosition.X, view.GetRewardGauge!.SizeDelta.X, 0.01f);
        // Half a second is rounded down to whole units, so the text equals the one for a zero time
        // span.
        var zero = "Ends in " + UIUtil.ToTimeSpanFloorUnit(TimeSpan.Zero);
        Assert.Equal([zero, zero], view.TimeTextList.Select(t => t.text));
    }

    [Fact]
    public void WithEveryFreePrizeReceivedTheCompletedGroupShowsAndTheButtonIsGreyed()
    {
        // Level 12 is the last one with a prize, so nothing is left to receive now or later.
        var view = OpenSimple(level: 12, received: 12).PrefabScript!;

        Assert.True(view.CompletedRoot!.ActiveSelf);
        Assert.False(view.NextItemRoot!.SceneObject.ActiveSelf);
        Assert.False(view.GetButton!.Interactable);
    }

    [Fact]
    public void TheGetButtonReceivesEveryFreePrize()
    {
        // Answers each request of a call with an empty pass response, so the number of answers
        // matches whatever the modal sends.
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(_ => (IResponse)new BattlePassResponse())] });
        var modal = OpenSimple(level: 4, received: 2);

        Do(modal.GetButton);
        // Waits for the request to arrive at the server, as pressing the button does not finish
        // the call.
        RunUntil(() => Received<BattlePassRequest>().Count == 1);

        var sent = Received<BattlePassRequest>().Single();
        // A single request asks for all prizes of season 2 at once, on the free side, and not one
        // request for each open level.
        Assert.Equal((3, 2, true, false), (sent.RequestBf, sent.SeasonId, sent.RecieveParam!.IsAllRecieve, sent.RecieveParam.IsExPass));
    }
}
