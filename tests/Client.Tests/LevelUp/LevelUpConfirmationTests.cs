/*
 * Shows the level-up confirmation with one to three cost boxes over a test wallet, and checks how
 * each box reacts to being covered or short. A test sets the wallet with Hold or HoldTokens first
 * and then calls Show, which stores the parameters and loads the controller. Callbacks given by
 * Show write to _calls, so a test can compare which box answered and in what order. A shortage
 * either opens the shop dialog, whose cost is read back from VlDataManager, or reaches the caller
 * as four flags.
 */
using System.Numerics;
using Quorin.Client.Tests.Shop;
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.UI.LevelUpConfirmationComponentController;

namespace Quorin.Client.Tests.LevelUp;

public sealed class LevelUpConfirmationTests : WalletScreenTest
{
    private const BattleLogicDefine.FungibleTokenId GCoin = BattleLogicDefine.FungibleTokenId.DrvToken;

    private readonly List<string> _calls = [];
    private LevelUpConfirmationComponentController? _controller;

    /// <summary>
    /// Loads the component with the given boxes and returns its view after one engine step. With no
    /// boxes it stores nothing, which is how the case without a parameter is made.
    /// </summary>
    private LevelUpConfirmationComponent Show(params Parameter[] boxes)
    {
        foreach (var (box, i) in boxes.Select((b, i) => (b, i)))
        {
            // Only missing callbacks are filled in, so a test can supply its own. The index in the
            // text tells which box was used.
            box.ConfimButtonCallBack ??= () => _calls.Add($"confirm {i}");
            box.ShortageCallback ??= (i1, i2, t1, t2) => _calls.Add($"short {i}: {i1} {i2} {t1} {t2}");
        }
        // A single box goes under Key.Init and several go as a list under Key.List, so both ways
        // of passing parameters are exercised.
        if (boxes.Length == 1) VlDataManager.SetData(Key.Init, boxes[0]);
        else if (boxes.Length > 1) VlDataManager.SetData(Key.List, boxes.ToList());
        _controller = new LevelUpConfirmationComponentController();
        _controller.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
        _controller.SetActive(true);
        Host.Step();
        return _controller.PrefabScript!;
    }

    private static Parameter Box(int itemId, int cost) => new() { ItemId1 = itemId, Cost1 = cost };

    [Fact]
    public void Two_boxes_make_a_holder_400_wide_with_the_third_box_hidden()
    {
        Hold((Gold, 5000));
        var view = Show(Box(Gold, 100), Box(Gold, 200));

        Assert.Equal(400f, view.Parent!.SizeDelta.X);
        Assert.Equal([true, true, false], view.ItemList.Select(static w => w.Parent!.ActiveSelf));
    }

    [Theory]
    [InlineData(2500, false)]
    [InlineData(2499, true)]
    public void Holding_exactly_the_cost_is_enough_and_one_less_is_short(int held, bool isShort)
    {
        Hold((Gold, held));
        var view = Show(Box(Gold, 2500));
        var box = view.ItemList[0];

        // Being covered includes equality: 2500 held against 2500 is enough, 2499 is not. One
        // colour applies to both numbers and the slash between them.
        var colour = isShort ? view.ItemShortageColor : view.NormalColor;
        Assert.All(new[] { box.Cost1, box.Slash1, box.Possession1 }, label => Assert.Equal(colour, label!.Label.Color));
        Assert.Equal(isShort, box.ShortageButton!.SceneObject.ActiveSelf);
        Assert.Equal(!isShort, box.ConfirmButton!.Interactable);
        Assert.Equal("Confirm", box.ConfirmButtonText!.text);
    }

    [Fact]
    public void Gold_is_written_with_a_thousands_separator_and_other_items_without()
    {
        Hold((Gold, 12000), (Crystal, 1500));
        var box = Show(new Parameter { ItemId1 = Gold, Cost1 = 2500, ItemId2 = Crystal, Cost2 = 1200 }).ItemList[0];

        // The label names run against their content: Cost1 shows the amount held, 12,000, and
        // Possession1 shows the price, 2,500. The second row follows the same pattern.
        Assert.Equal(("12,000", "2,500"), (box.Cost1!.text, box.Possession1!.text));
        Assert.Equal(("1500", "1200"), (box.Cost2!.text, box.Possession2!.text));
    }

    [Fact]
    public void A_token_cost_shows_the_balance_and_the_floored_cost_with_separators()
    {
        // The earned and purchased balances add up to 2234.5. Both that and the cost of 2234.9
        // read "2,234", yet the box is short because the comparison uses the unrounded amounts.
        HoldTokens((GCoin, 1234.5m, FungibleTokenModel.TokenType.Earn), (GCoin, 1000m, FungibleTokenModel.TokenType.Purchase));
        var box = Show(new Parameter { FungibleTokenId1 = GCoin, TokenCost1 = 2234.9m }).ItemList[0];

        Assert.Equal(("2,234", "2,234"), (box.Cost1!.text, box.Possession1!.text));
        Assert.True(box.ShortageButton!.SceneObject.ActiveSelf);
        Assert.False(box.CostParent2!.ActiveSelf);
    }

    [Fact]
    public void Each_cost_row_loads_the_icon_of_its_item_or_token()
    {
        // The fake source is created before Show, since the icons are requested while the
        // component draws.
        using var icons = new Quorin.Client.Tests.UISystem.Icons.FakeIconSource();
        var box = Show(new Parameter { ItemId1 = Crystal, Cost1 = 1, FungibleTokenId2 = GCoin, TokenCost2 = 1m }).ItemList[0];

        Assert.Equal(["ItemIcons/itemicon_00000040", "TokenIcons/tokenicon_00000001"], icons.Requested);
        // Requests are completed by their position: 0 is the item of the first row, 1 the token of
        // the second.
        icons.Complete(0);
        icons.Complete(1);
        Host.StepFrames(2);
        Assert.True(box.CostIcon1!.Icon!.Enabled && box.CostIcon2!.Icon!.Enabled, "An icon did not show its picture.");
    }

    [Fact]
    public void A_cost_without_a_master_row_is_hidden_and_counts_as_covered()
    {
        // Neither item 999 nor token 9 has a master row. Nothing is held of either, so the hidden
        // blocker shows that such a cost is left out of the check.
        var box = Show(new Parameter { ItemId1 = 999, Cost1 = 10, FungibleTokenId2 = (BattleLogicDefine.FungibleTokenId)9, TokenCost2 = 5m }).ItemList[0];

        Assert.False(box.CostParent1!.ActiveSelf);
        Assert.False(box.CostParent2!.ActiveSelf);
        Assert.False(box.ShortageButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void In_shop_button_mode_a_shortage_turns_the_confirm_button_into_the_way_to_the_shop()
    {
        Hold((Crystal, 3));
        var box = Show(new Parameter { ItemId1 = Crystal, Cost1 = 10, OnToShopButton = true }).ItemList[0];

        Assert.Equal("To the shop", box.ConfirmButtonText!.text);
        Assert.False(box.ShortageButton!.SceneObject.ActiveSelf);
        Tap(box.ConfirmButton!);

        Assert.Empty(_calls);
        Assert.NotNull(OpenShortageDialog);
        // The dialog is given the full price of 10, not the 7 crystals that are missing.
        Assert.Equal((5, Crystal, 10), ShortageCost());
    }

    [Fact]
    public void In_shop_button_mode_a_box_drawn_again_once_covered_confirms_again()
    {
        Hold((Crystal, 3));
        var box = Show(new Parameter { ItemId1 = Crystal, Cost1 = 10, OnToShopButton = true }).ItemList[0];
        Hold((Crystal, 10));
        // Switching the component off and on makes it draw again with the new wallet, so both the
        // button's text and its action must go back to confirming.
        _controller!.SetActive(false);
        _controller.SetActive(true);

        Assert.Equal("Confirm", box.ConfirmButtonText!.text);
        Tap(box.ConfirmButton!);
        Assert.Equal(["confirm 0"], _calls);
        Assert.Null(OpenShortageDialog);
    }

    [Fact]
    public void Without_the_shop_dialog_a_shortage_tap_only_tells_the_caller_the_four_flags()
    {
        Hold((Crystal, 3));
        HoldTokens((GCoin, 100m, FungibleTokenModel.TokenType.Earn));
        var box = Show(new Parameter { ItemId1 = Crystal, Cost1 = 10, FungibleTokenId2 = GCoin, TokenCost2 = 150m, IsOpenShopModal = false }).ItemList[0];

        Tap(box.ShortageButton!);

        Assert.Null(OpenShortageDialog);
        // A flag is true when its cost is covered or not set. Here item 1 is short (3 of 10) and
        // token 2 is short (100 of 150), while the unused item 2 and token 1 count as covered.
        Assert.Equal(["short 0: False True True False"], _calls);
    }

    [Fact]
    public void The_arena_lock_hands_the_shortage_to_the_caller_too()
    {
        // An empty tutorial response puts the tutorial state where the lock applies.
        // IsOpenShopModal is left at its default, so it is the lock that keeps the dialog shut.
        TutorialManager.Ins.MainState.UpdateData(new Velloran.Quorin.Api.Main.Shared.TutorialResponse());
        Hold((Gold, 10));
        var box = Show(Box(Gold, 2500)).ItemList[0];

        Tap(box.ShortageButton!);

        Assert.Null(OpenShortageDialog);
        Assert.Equal(["short 0: False True True True"], _calls);
    }

    [Fact]
    public void The_caller_s_own_condition_blocks_a_box_whose_costs_are_covered()
    {
        Hold((Gold, 5000));
        var box = Show(new Parameter { ItemId1 = Gold, Cost1 = 10, IsEnoughFunc = static () => false }).ItemList[0];

        Assert.True(box.ShortageButton!.SceneObject.ActiveSelf);
        Tap(box.ShortageButton);

        Assert.Null(OpenShortageDialog);
        // All four costs are covered, so four true flags tell the caller that its own condition
        // was what blocked the box.
        Assert.Equal(["short 0: True True True True"], _calls);
    }

    [Fact]
    public void Of_three_boxes_only_the_short_one_is_blocked_and_its_tap_names_its_own_item()
    {
        Hold((Gold, 5000), (Crystal, 5));
        var view = Show(Box(Crystal, 8), Box(Gold, 100), Box(Crystal, 5));

        Assert.Equal([true, false, false], view.ItemList.Select(static w => w.ShortageButton!.SceneObject.ActiveSelf));
        Tap(view.ItemList[1].ConfirmButton!);
        Tap(view.ItemList[2].ConfirmButton!);
        Assert.Equal(["confirm 1", "confirm 2"], _calls);

        // This tap is aimed at the confirm button of the short box. It adds no confirm call and
        // ends in the shortage dialog for 8 crystals.
        Tap(view.ItemList[0].ConfirmButton!);
        Assert.Equal(["confirm 1", "confirm 2"], _calls);
        Assert.Equal((5, Crystal, 8), ShortageCost());
    }

    /// <summary>
    /// Each string is the expected category, value and amount. The wallet holds 2500 gold, 10
    /// crystals and 5 tokens. When two costs are short, gold goes before crystals and crystals
    /// before tokens, whichever row they are in. In the last case 5 tokens are just enough, so the
    /// second row's 5.5 is reported.
    /// </summary>
    public static TheoryData<Parameter, string> Routes => new()
    {
        { new() { ItemId1 = Crystal, Cost1 = 11, ItemId2 = Gold, Cost2 = 3000 }, "5 3 3000" },
        { new() { ItemId1 = Crystal, Cost1 = 11, FungibleTokenId2 = GCoin, TokenCost2 = 9m }, "5 40 11" },
        { new() { FungibleTokenId1 = GCoin, TokenCost1 = 6m, ItemId2 = Crystal, Cost2 = 11 }, "5 40 11" },
        { new() { FungibleTokenId1 = GCoin, TokenCost1 = 5m, FungibleTokenId2 = GCoin, TokenCost2 = 5.5m }, "7 1 5.5" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_first_short_cost_opens_its_shortage_dialog_gold_first(Parameter box, string cost)
    {
        Hold((Gold, 2500), (Crystal, 10));
        HoldTokens((GCoin, 5m, FungibleTokenModel.TokenType.Earn));
        var view = Show(box);

        Tap(view.ItemList[0].ShortageButton!);

        var prize = VlDataManager.GetData<ShopCoinLackModalController.Parameter?>(ShopCoinLackModalController.Key.Init, null)!.PrizeModel!;
        // Category 7 keeps its amount as a decimal in BasePrizeTokenNum, the others in PrizeNum.
        // The invariant culture keeps "5.5" the same on machines that write a decimal comma.
        var amount = prize.PrizeCategoryId == 7 ? prize.BasePrizeTokenNum.ToString(System.Globalization.CultureInfo.InvariantCulture) : prize.PrizeNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(cost, $"{prize.PrizeCategoryId} {prize.PrizeValue} {amount}");
    }

    [Fact]
    public void Only_the_first_cost_counts_a_paid_type_item_s_total()
    {
        Hold((SmeltingStone, 3), (PaidSmeltingStone, 9));
        // The same cost of 12 is put in both rows. The first counts 3 + 9 = 12 and is covered,
        // while the second sees only the 3 free stones and is short, which blocks the box.
        var view = Show(new Parameter { ItemId1 = SmeltingStone, Cost1 = 12, ItemId2 = SmeltingStone, Cost2 = 12 });
        var box = view.ItemList[0];

        Assert.Equal(("12", "3"), (box.Cost1!.text, box.Cost2!.text));
        Assert.Equal((view.NormalColor, view.ItemShortageColor), (box.Cost1.Label.Color, box.Cost2.Label.Color));
        Assert.True(box.ShortageButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void While_short_with_the_button_lock_the_blocker_takes_no_tap()
    {
        Hold((Gold, 10));
        var box = Show(new Parameter { ItemId1 = Gold, Cost1 = 20, IsDisableButtonLock = true }).ItemList[0];

        Assert.True(box.ShortageButton!.SceneObject.ActiveSelf);
        // The blocker is still shown, so the box stays covered, but it no longer reacts and the
        // shop dialog cannot open from it.
        Assert.False(box.ShortageButton.Interactable);
        Tap(box.ShortageButton);
        Assert.Null(OpenShortageDialog);
    }

    [Fact]
    public void A_warning_line_shows_only_with_a_warning_key()
    {
        Hold((Gold, 5000));
        // WarningText is a text key, not the text itself: the view shows "Cancel". The second box
        // has none and keeps its warning hidden.
        var view = Show(new Parameter { ItemId1 = Gold, Cost1 = 1, WarningText = "COMMON_BUTTON_CANCEL" }, Box(Gold, 1));

        Assert.True(view.ItemList[0].WarningTextRoot!.ActiveSelf);
        Assert.Equal("Cancel", view.ItemList[0].WarningText!.text);
        Assert.False(view.ItemList[1].WarningTextRoot!.ActiveSelf);
    }

    [Fact]
    public void The_component_sits_at_its_pivot_shifted_by_the_offset_in_screen_units()
    {
        Hold((Gold, 5000));
        var pivot = UILayout.Place("Pivot", VlSceneCanvas.CurrentCanvas!.MainUIParent!.SceneObject, Vector2.Zero, Vector2.Zero, new Vector2(120f, 300f), new Vector2(10f, 10f));
        // One step lets the pivot take its place before the component reads its position.
        Host.Step();
        var view = Show(new Parameter { ItemId1 = Gold, Cost1 = 1, Pivot = pivot.Transform, AnchorPosOffSet = new Vector3(0f, 40f, 0f) });

        // The offset is added to the pivot's world position without scaling. The small tolerance
        // allows for float rounding.
        var expected = pivot.Transform.Position + new Vector3(0f, 40f, 0f);
        Assert.True(Vector3.Distance(expected, view.Transform.Position) < 0.01f, $"{view.Transform.Position} is not {expected}.");
    }

    [Fact]
    public void Close_plays_the_fade_out_and_calls_back_at_its_end_the_close_button_at_once()
    {
        Hold((Gold, 5000));
        var box = Box(Gold, 1);
        box.CloseButtonCallback = () => _calls.Add("close button");
        box.CloseCallback = () => _calls.Add("faded out");
        var view = Show(box, Box(Gold, 1));

        // This point lies outside the boxes and reaches the close button. Its callback runs
        // straight away, while CloseCallback waits until the fade-out clip has finished.
        Host.Tap(new Vector2(10f, 10f));
        Assert.Equal(["close button"], _calls);
        Assert.Equal(LevelUpConfirmationComponent.FadeOutState, view.Animator!.GetCurrentClip(0)?.Name);

        Host.StepSeconds(ClipSeconds);
        Assert.Equal(["close button", "faded out"], _calls);
    }

    [Fact]
    public void Without_a_parameter_no_box_shows_and_the_close_button_only_fades()
    {
        var view = Show([]);

        Assert.Equal(0f, view.Parent!.SizeDelta.X);
        Assert.All(view.ItemList, static w => Assert.False(w.Parent!.ActiveSelf));
        InEngine(() =>
        {
            // With no box behind index 0, confirming and reporting a shortage must do nothing,
            // neither throwing nor recording a call.
            _controller!.CloseButton();
            _controller.ConfirmButton(0);
            _controller.ShortageButton(0);
        });
        Host.StepSeconds(ClipSeconds);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Destroyed_it_leaves_no_parameter_behind()
    {
        Show(Box(Gold, 1));
        _controller!.Destroy(true);
        // Destroying the component has to remove its stored parameter, or a later one shown
        // without a parameter would pick up this box.
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));
    }

    /// <summary>Runs the calls in the engine's context, so what they await resumes in its frames.</summary>
    private void InEngine(Action calls) => Host.Run(() =>
    {
        calls();
        return Task.CompletedTask;
    });

    /// <summary>
    /// Reads the cost from the parameter stored for the shop dialog, so it works only after a
    /// shortage has opened that dialog; otherwise it fails on the null.
    /// </summary>
    private static (int Category, int Value, int Num) ShortageCost()
    {
        var prize = VlDataManager.GetData<ShopCoinLackModalController.Parameter?>(ShopCoinLackModalController.Key.Init, null)!.PrizeModel!;
        return (prize.PrizeCategoryId, prize.PrizeValue, prize.PrizeNum);
    }
}
