/*
 * Runs the arena's chest panel, its reset balloon, the short opening and the chest modal inside a
 * WidgetScope, with time held by a ClockScope. The widgets take their input from shared places,
 * UserDataManager for balances and chest status and VlDataManager for modal parameters, so a test
 * fills these first, then shows the widget and reads its view. Panel and ChestModal wrap that
 * order for the two main widgets. Because the shared data outlives a test, Dispose empties what
 * the tests put there.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Treasure;

/// <summary>
/// The arena's chest drop panel and its reset balloon, the short opening's reward row, and the chest
/// modal's uses. Chest 2 is a plain chest (type 3) of pictures 7, 4 a diamond one (2), 11 an NFT box (1).
/// </summary>
public sealed class ChestPanelTests : IDisposable
{
    /// <summary>
    /// Both the clock and the refill times are derived from this one value, so the time left on the
    /// panel can be worked out exactly.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Declared before the widget scope so that time is already fixed when the scope is built;
    /// field initializers run in this order and Dispose undoes them in reverse.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    private readonly WidgetScope _scope = new(null, null,
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(2, ("Type", 3), ("ImageId", 7)), Row<TreasureChestMaster>(4, ("Type", 2)), Row<TreasureChestMaster>(11, ("Type", 1)))),
        ("item_m", Body(Row<ItemMaster>(5, ("ImageId", 5)))),
        ("fungible_token_m", Body(Row<FungibleTokenMaster>(2, ("ImageId", 2)))));

    /// <summary>
    /// The tutorial is marked finished and the arena unlocked before a test builds its first
    /// widget, so the panel is tested in its ordinary state.
    /// </summary>
    public ChestPanelTests()
    {
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1 });
    }

    /// <summary>
    /// The managers are singletons, so a status, balance or parameter left behind would reach the
    /// next test. The scope goes before the clock it was built under.
    /// </summary>
    public void Dispose()
    {
        UserDataManager.Ins.TreasureChestStatusInfo = null;
        UserDataManager.Ins.FungibleTokenList.UpdateData([]);
        VlDataManager.RemoveData(ArenaTopRightComponentController.Key.Init);
        VlDataManager.RemoveData(TreasureUnlockConfirmationModalController.Key.Init);
        _scope.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// Stores a chest status whose last refill lies sinceRefill before Now, then shows the panel.
    /// The status has to be in place first because the panel gets its numbers from it. Without ways
    /// the list of payments is empty.
    /// </summary>
    private ArenaTopRightComponentController Panel(int remain, int max, TimeSpan sinceRefill, params ProtoPrizeCategoryData[] ways)
    {
        UserDataManager.Ins.TreasureChestStatusInfo = new TreasureChestStatusInfo
        {
            RemainDropTreasureChestNum = remain,
            MaxDropTreasureChestNum = max,
            LastRecoverTime = Now - sinceRefill,
            RecoverUseItemList = ways,
        };
        return _scope.Show(new ArenaTopRightComponentController());
    }

    /// <summary>
    /// Stock is the stored remainder plus one per whole hour, capped at the maximum. After
    /// 2:12:30.5 that is 0 + 2, and the next chest is 47:29.5 away, shown as 47:29 with the
    /// fraction dropped. In the last row 1 + 5 would be 6, capped at 5, so the timer shows dashes.
    /// The reset stays on in the first rows although two chests are lit.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2 * 3600 + 12 * 60 + 30.5, 2, "02", "00:47:29", true)]
    [InlineData(0, 5, 2 * 3600 + 12 * 60 + 30, 2, "02", "00:47:30", true)]
    [InlineData(1, 5, 5 * 3600, 5, "05", "--:--:--", false)]
    public void ThePanelCountsAChestBackPerWholeHourAndResetsOnlyAnEmptyStock(int remain, int max, double seconds, int lit, string count, string timer, bool reset)
    {
        var view = Panel(remain, max, TimeSpan.FromSeconds(seconds)).PrefabScript!;
        Assert.Equal(lit, view.TreasurePanels.Count(p => p.IsLit));
        Assert.Equal(count, view.TreasureRemainingNumText!.text);
        Assert.Equal(timer, view.TreasureTimeText!.text);
        Assert.Equal(reset, view.TreasureCoolTimeResetButton!.Interactable);
        Assert.True(view.ExTreasureNoBuyUI!.ActiveSelf);
    }

    /// <summary>
    /// The balance of 12.9 is cut to 12 before it is shown, and 12 does not cover 13. The way's
    /// Value of 99 differs from the held token's id 2, yet that token's balance is the one counted.
    /// Item 5 is not held, hence 0/1.
    /// </summary>
    [Fact]
    public void AWayToPayThatIsNotCoveredShowsRedAndCannotBeChosen()
    {
        UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 2, Num = 12.9m, Type = 3 }]);
        var panel = Panel(0, 5, TimeSpan.Zero, new ProtoPrizeCategoryData { Category = 7, Value = 99, Num = 13 }, new ProtoPrizeCategoryData { Category = 5, Value = 5, Num = 1 });

        _scope.Tap(panel.PrefabScript!.TreasureCoolTimeResetButton!);
        _scope.Settle();

        var token = panel.Balloon!.PrefabScript!.InfoViews[0];
        Assert.Equal("12/13", token.ValueText!.text);
        Assert.Equal(BalloonBesideInfoView.ShortColor, token.ValueText.Label.Color);
        Assert.False(token.SelectButton!.Interactable);
        Assert.Equal("0/1", panel.Balloon.PrefabScript.InfoViews[1].ValueText!.text);
        _scope.Tap(panel.Balloon.PrefabScript.CloseButton!);
        Assert.Null(panel.Balloon);
    }

    /// <summary>
    /// Views fill in the order of the status list: the item way stands second in the test above and
    /// first here, and the unused view is switched off.
    /// </summary>
    [Fact]
    public void TheBalloonOffersOnlyTheWaysTheStatusCarries()
    {
        var panel = Panel(0, 5, TimeSpan.Zero, new ProtoPrizeCategoryData { Category = 5, Value = 5, Num = 1 });

        _scope.Tap(panel.PrefabScript!.TreasureCoolTimeResetButton!);
        _scope.Settle();

        var ways = panel.Balloon!.PrefabScript!.InfoViews;
        Assert.True(ways[0].SceneObject.ActiveSelf);
        Assert.False(ways[1].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Columns are the categories, the left edge of each icon and the total width. The numbers fit
    /// a gap of 10 before each icon and widths of 70, 75 and 75: 10 + 70 = 80, 90 + 75 = 165, 175 +
    /// 75 = 250. With no reward the total is 0, without a leading gap.
    /// </summary>
    public static TheoryData<int[], float[], float> Rows => new()
    {
        // Skill card, item, weapon.
        { [4, 5, 2], [10f, 90f, 175f], 250f },
        { [4], [10f], 80f },
        { [], [], 0f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheShortOpeningLaysItsRewardsOutFromTheLeftAndOpensThePlateToThemAll(int[] categories, float[] lefts, float total)
    {
        var panel = Panel(5, 5, TimeSpan.Zero);
        var rewards = categories.Select(c => new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = c, PrizeValue = 1, PrizeNum = 1 })).ToList();
        var screen = _scope.Show(new TagBattleViewController());
        _scope.OnEngine(() => panel.PlayTreasureAnimation(new TreasureChestModel(2), rewards, screen));
        var presentation = panel.PrefabScript!.HomeTreasureOpenUI!;

        // The anchored position is the icon's middle, so half the width is taken off to get the
        // left edge.
        Assert.Equal(lefts, presentation.Icons.Select(i => i.SceneObject.RectTransform!.AnchoredPosition.X - i.SceneObject.RectTransform.SizeDelta.X / 2f));
        Assert.Equal(total, presentation.TotalSize);
        // Goes 0.05 s past the start and plate phases, so the plate has reached its full width
        // when it is measured.
        _scope.Host.StepSeconds(HomeTreasureOpenUIView.StartSeconds + HomeTreasureOpenUIView.PlateSeconds + 0.05);
        Assert.Equal(total + HomeTreasureOpenUIView.FIRST_WIDTH, presentation.Plate!.SizeDelta.X, 1f);
        if (categories.Length > 0) return;
        // Nothing to pop up: the fold starts 3.2 s after the plate opened.
        _scope.Host.StepSeconds(3.1);
        // About 3.15 s after opening, just short of the fold, so the width must be unchanged; 0.7
        // s more is enough for the fold to end and the object to be hidden.
        Assert.Equal(HomeTreasureOpenUIView.FIRST_WIDTH, presentation.Plate.SizeDelta.X, 1f);
        _scope.Host.StepSeconds(0.7);
        Assert.False(presentation.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheShortOpeningsChestShowsTheTopAndBottomThatLoadAndPlaysTheEffectOfItsRarityAlone()
    {
        // The name carries the picture number 7 padded to eight digits, and the ending _2 is the
        // top half. Only this half is registered, before SetupView asks for it.
        _scope.Figures.Assets.Assets["TreasureChestIcons/treasureicon_00000007_2"] = new Sprite(new Texture2D(4, 4, "top"), name: "top");
        TreasureOpenIcon icon = null!;
        var rare = new SceneObject("RareEffect");
        _scope.OnEngine(() =>
        {
            icon = TreasureOpenIcon.Build(UILayout.Stretched("Plate", _scope.Screen.SceneObject), 100f);
            // Build has already put the common effect at index 0; the rare one is appended so the
            // test can see the switch between two.
            icon.TreasureEffects.Add(new TreasureOpenModal.RarityEffect { Rarity = Rarity.Rare, EffectObject = rare });
            icon.SetupView(new TreasureChestModel(2));
        });
        _scope.Settle();
        // The bottom has no picture: it stays hidden.
        Assert.Equal(("top", true, false), (icon.TopImage!.Sprite?.Name, icon.TopImage.Enabled, icon.BottomImage!.Enabled));

        var common = icon.TreasureEffects[0].EffectObject!;
        _scope.OnEngine(icon.PlayOpenAnimation);
        Assert.Equal((true, false), (common.ActiveSelf, rare.ActiveSelf));
        // Changing CurrentRarity is followed by PlayTreasureEffect, which turns the matching
        // effect on and the previous one off.
        _scope.OnEngine(() =>
        {
            icon.CurrentRarity = Rarity.Rare;
            icon.PlayTreasureEffect();
        });
        Assert.Equal((false, true), (common.ActiveSelf, rare.ActiveSelf));
        _scope.OnEngine(icon.StopTreasureEffect);
        Assert.False(rare.ActiveSelf);
    }

    /// <summary>
    /// Puts the parameter under the Init key before opening, since the modal takes its input from
    /// there and not from the constructor. The view exists only once the scope has settled.
    /// </summary>
    private TreasureUnlockConfirmationModal ChestModal(TreasureUnlockConfirmationModalController.Parameter param)
    {
        var modal = new TreasureUnlockConfirmationModalController();
        _scope.OnEngine(() =>
        {
            VlDataManager.SetData(TreasureUnlockConfirmationModalController.Key.Init, param);
            VlSceneManager.OpenModal(modal, null);
        });
        _scope.Settle();
        return modal.PrefabScript!;
    }

    private static TreasureChestModel Chest(int id, int type) => new(new ProtoUserTreasureChestData { UserTreasureChestId = 40, TreasureChestId = id, Type = type });

    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(4, 2, false)]
    [InlineData(11, 1, true)]
    public void OnlyBoxesOtherThanPlainAndDiamondChestsOfferTheirInformation(int id, int type, bool info)
    {
        var view = ChestModal(new() { TreasureChestModel = Chest(id, type), ShowDetail = true });
        Assert.Equal(info, view.InfoButton!.SceneObject.ActiveSelf);
        Assert.False(view.Time!.ActiveSelf);
    }

    /// <summary>
    /// A battle pass parameter that is not null puts the modal in this mode. The NFT box sits at 48
    /// with its contents hidden, a plain chest at 120 with them shown, and Open2 is off for both.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 48f, false)]
    [InlineData(2, 3, 120f, true)]
    public void BesideTheBattlePassAnNftBoxShowsItsPictureAloneLower(int id, int type, float y, bool contents)
    {
        var view = ChestModal(new() { TreasureChestModel = Chest(id, type), BattlePassLevelupParameter = new BattlePassLevelupParameter() });
        Assert.Equal(y, view.TreasureChestIcon!.Transform.LocalPosition.Y);
        Assert.Equal(contents, view.ContentsInfo!.ActiveSelf);
        Assert.False(view.Open2!.ActiveSelf);
    }

    /// <summary>
    /// This test stores no chest status of its own. The click is sent straight to the button's
    /// listener, and the refusal shows as a message modal on the modal layer.
    /// </summary>
    [Fact]
    public void WithAnOpenLimitOfNoneTheUnlockIsAlwaysRefused()
    {
        Assert.True(TreasureUnlockConfirmationModalController.IsOpenLimitReached());
        var view = ChestModal(new() { TreasureChestModel = Chest(2, 3) });
        _scope.OnEngine(() => view.OpenButton!.SendClickListener(false));
        _scope.Settle();
        Assert.NotNull(VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false));
    }
}
