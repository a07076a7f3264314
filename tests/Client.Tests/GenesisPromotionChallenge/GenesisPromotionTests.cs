/*
 * Checks the promotion challenge from its plain price rules up to the opened modals. A modal takes
 * its parameter from `VlDataManager` under its own `Init` key and the offer from the user data, so
 * both must be set before it opens. Work on the scene runs through `_scope.OnEngine`, and `Settle`
 * then lets the opening finish before the view is read. Tests of animations step the host's frames
 * instead, up to a frame count or a condition.
 */
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.GenesisPromotionChallenge;

/// <summary>
/// The promotion challenge's prices and chance, its earn-rate colour loop and the toast of a disabled challenge,
/// the promotion message check, and the result modal's outcomes and taps.
/// </summary>
public sealed class GenesisPromotionTests : IDisposable
{
    private const int Ticket = 81;

    /// <summary>
    /// These two texts get real formats because tests read the numbers set into them. A key without
    /// an entry shows as the key itself, which other tests here compare with.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string> { ["COMMON_ITEM_NUM_FORMAT"] = "×{0}", ["QUORIN_GENESIS_RARITY_UP_MODAL_SUCCESS_TITLE"] = "On success ({0}%)" });

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The lot counts hundredths of a percent: 2550 / 100 gives "25.5". A whole number still gets
    /// its ".0", and a second decimal is kept where there is one.
    /// </summary>
    [Theory]
    [InlineData(2550, "25.5")]
    [InlineData(3000, "30.0")]
    [InlineData(1234, "12.34")]
    public void The_chance_shows_one_decimal_at_least(int promoteLot, string shown) => Assert.Equal(shown, GenesisPromotionPrices.Chance(promoteLot / 100d));

    [Fact]
    public void The_second_ticket_is_paid_only_while_it_is_held_and_a_price_of_nothing_is_none()
    {
        var first = new ProtoPrizeCategoryData { Category = 5, Value = Ticket, Num = 3 };
        var second = new ProtoPrizeCategoryData { Category = 5, Value = Ticket, Num = 2 };
        // One ticket does not cover the second price of 2, so the first price stands, although one
        // ticket does not cover its 3 either. Holding exactly 2 is enough to switch to the second.
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Ticket, Num = 1 }]);
        Assert.Same(first, GenesisPromotionPrices.Ticket(first, second));
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Ticket, Num = 2 }]);
        Assert.Same(second, GenesisPromotionPrices.Ticket(first, second));
        Assert.Null(GenesisPromotionPrices.Ticket(new ProtoPrizeCategoryData { Num = 0 }, null));
        Assert.Null(GenesisPromotionPrices.TokenPrice(new ProtoUserTokenData { TokenId = 1, Num = 0 }));
        // A null price would turn into the default tuple of zeros and fail the comparison instead
        // of throwing. The token's id becomes the prize value, and its amount goes to
        // `BasePrizeTokenNum`.
        Assert.Equal((7, 1, 300m), GenesisPromotionPrices.TokenPrice(new ProtoUserTokenData { TokenId = 1, Num = 300m }) is { } token ? (token.PrizeCategoryId, token.PrizeValue, token.BasePrizeTokenNum) : default);
    }

    /// <summary>
    /// With neither challenge offered the key is empty, so there is no note to look up.
    /// </summary>
    [Theory]
    [InlineData(true, true, GenesisPromotionPrices.CautionBothKey)]
    [InlineData(false, true, GenesisPromotionPrices.CautionInsuredOnlyKey)]
    [InlineData(true, false, GenesisPromotionPrices.CautionNormalOnlyKey)]
    [InlineData(false, false, "")]
    public void The_caution_note_follows_the_challenges_offered(bool normal, bool insured, string key) => Assert.Equal(key, GenesisPromotionPrices.CautionKey(normal, insured));

    /// <summary>
    /// Codes 0, 1 and 2 are answers the check lets pass; 101 stands for the codes above them.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(101, true)]
    public void Promotion_message_codes_past_2_open_their_error(int code, bool error)
    {
        UserDataManager.Ins.PromotoMessageCodeId = code;
        var answered = false;
        // The check reads the code from the user data and may open a modal, so it runs on the
        // engine. The modal is looked for only after settling, and it must agree with the returned
        // answer.
        _scope.OnEngine(() => answered = GenesisPromotionChallengeUtil.CheckErrorAndOpenErrorModal());
        _scope.Settle();
        Assert.Equal(error, answered);
        Assert.Equal(error, VlSceneManager.GetController(typeof(MessageModalController), VlSceneLayer.Modal, false) is not null);
    }

    [Fact]
    public void A_failure_shows_its_first_item_and_two_quick_taps_close_it_once()
    {
        var closed = 0;
        // Two items and a token amount are given back, yet the view shows "×2", the count of the
        // first item alone. Message code 1 is what makes this result a failure.
        VlDataManager.SetData(GenesisChallengeResultModalController.Key.Init, new GenesisChallengeResultModalController.Parameter
        {
            ItemDatas = [new ProtoUserItemData { ItemId = Ticket, Num = 2 }, new ProtoUserItemData { ItemId = 3, Num = 500 }],
            TokenData = new ProtoUserTokenData { TokenId = 2, Num = 100m },
            PromoteMessageCode = 1,
            CloseCallback = () => closed++,
        });
        var result = new GenesisChallengeResultModalController();
        _scope.OnEngine(() => VlSceneManager.OpenModal(result, null));
        _scope.Settle();
        var view = result.PrefabScript!;

        Assert.Equal(GenesisChallengeResultModalController.Failure, result.Result);
        Assert.Equal("×2", view.NumberText!.text);
        Assert.Equal("COMMON_SEND_PRESENT_BOX_TEXT", view.DescriptionText!.text);
        Assert.False(view.RarityTextOff!.ActiveSelf);

        // The first tap skips the intro, the second fades out; taps meanwhile do nothing.
        _scope.OnEngine(result.OkButton);
        Assert.Equal(GenesisChallengeResultModal.LoopState, view.Animator!.Layers[0].CurrentStateName);
        // Both taps fall within one engine step, so the second arrives while the fade-out is still
        // running. If it were taken too, the callback would run twice and `closed` would reach 2.
        _scope.OnEngine(() =>
        {
            result.OkButton();
            result.OkButton();
        });
        // The callback waits for the fade-out, so frames must pass before the count is read.
        _scope.Host.StepFrames(60);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_challenge_lists_30_producible_units_on_12_icons_and_puts_a_held_ticket_first()
    {
        // Five tickets are too few for the first price of 9 but cover the second price of 2, so
        // the ticket shown below costs 2.
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Ticket, Num = 5 }]);
        UserDataManager.Ins.GenesisPromotionChallengeViewData.UpdateData(new ProtoUnitPromoteViewData
        {
            PromoteUnitIdList = [.. Enumerable.Range(1, 30)],
            Cost = new ProtoUserTokenData { TokenId = 1, Num = 300m },
            CostItem = new ProtoPrizeCategoryData { Category = 5, Value = Ticket, Num = 9 },
            CostItem2 = new ProtoPrizeCategoryData { Category = 5, Value = Ticket, Num = 2 },
            PromoteLot = 2550,
        });
        VlDataManager.SetData(QuorinGenesisRarityupModalController.Key.Init, new QuorinGenesisRarityupModalController.Parameter
        {
            BaseUnit = new UnitModel(new ProtoUserNftUnitData { NftUnitId = 5, UnitId = 1, Type = 1 }),
        });
        var modal = new QuorinGenesisRarityupModalController();
        _scope.OnEngine(() => VlSceneManager.OpenModal(modal, null));
        _scope.Settle();

        // The 30 units do not get a button each; the list keeps a fixed pool and reuses it.
        Assert.Equal(QuorinGenesisRarityupModalController.ClassUpListPoolSize, modal.ClassUpUnitButtons.Count);
        var normal = modal.NormalSwitch!;
        // The ticket's price sits at index 0 of the switch, while `StartIndex` is 1.
        Assert.Equal(1, normal.StartIndex);
        Assert.Equal((5, 2), (normal.GetCostData(0)!.PrizeCategoryId, normal.GetCostData(0)!.PrizeNum));
        // The offer holds no insured price, so no insured switch is built, its button is hidden
        // and the note speaks of the normal challenge alone.
        Assert.Null(modal.InsuredSwitch);
        Assert.False(modal.PrefabScript!.InsuredChallengeButton.Root!.ActiveSelf);
        Assert.Equal(GenesisPromotionPrices.CautionNormalOnlyKey, modal.PrefabScript.CautionNoteText!.text);
        Assert.Contains("25.5", modal.PrefabScript.SuccessTitleText!.text, StringComparison.Ordinal);

        // No material yet: the challenge does nothing.
        _scope.OnEngine(() => modal.Challenge(QuorinGenesisRarityupModalController.CostType.NoramlTicket));
        Assert.Null(modal.CostPopup);
    }

    [Fact]
    public void The_earn_rate_runs_its_colour_loop_until_the_modal_is_gone()
    {
        var modal = OpenChallenge(new ProtoUnitPromoteViewData { PromoteUnitIdList = [1], Cost = new ProtoUserTokenData { TokenId = 2, Num = 50m } });
        var view = modal.PrefabScript!;
        var label = view.EarnRate!.Label;
        // The times and colours come from the view itself, so retiming the loop there does not
        // break this test.
        var (d1, i1, d2, i2) = (view.GradientDuration1, view.GradientInterval1, view.GradientDuration2, view.GradientInterval2);
        var cycle = d1 + i1 + d2 + i2;
        var half = Color.Lerp(view.GradientColor1, view.GradientColor2, 0.5f);
        // The sequence is kept in a local because it is asked for its state after the modal has
        // gone.
        var loop = modal.EarnRateSequence!;
        // Time only runs forward here, so the calls must come in rising order. Each stops at the
        // first frame at or past the wanted second, so the reading can be slightly late. That
        // matters during a blend, hence the wider margin of 0.06, but not in a pause, where the
        // colour stands still.
        Color At(double seconds)
        {
            Assert.True(_scope.Host.StepUntil(() => loop.Elapsed >= seconds), $"The loop stopped at {loop.Elapsed} s.");
            return label.Color;
        }

        // From the loop's start: half-way in the first blend, held in each pause, and again one cycle later.
        Assert.True(Near(half, At(d1 / 2d), 0.06f), $"Half-way to the second colour the text is {label.Color}.");
        Assert.True(Near(view.GradientColor2, At(d1 + i1 / 2d), 0.01f), $"In the first pause the text is {label.Color}.");
        Assert.True(Near(view.GradientColor1, At(d1 + i1 + d2 + i2 / 2d), 0.01f), $"In the second pause the text is {label.Color}.");
        Assert.True(Near(view.GradientColor2, At(cycle + d1 + i1 / 2d), 0.01f), $"A cycle later the text is {label.Color}.");

        // Closing takes some frames, so the test waits until the prefab is gone. A loop still
        // active then would go on colouring a label that no longer exists.
        _scope.OnEngine(modal.Close);
        Assert.True(_scope.Host.StepUntil(() => modal.PrefabObj == null), "The modal did not close.");
        Assert.False(loop.IsActive);
    }

    [Fact]
    public void A_tap_on_a_disabled_challenge_shows_its_toast()
    {
        var modal = OpenChallenge(new ProtoUnitPromoteViewData { PromoteUnitIdList = [1], Cost = new ProtoUserTokenData { TokenId = 2, Num = 50m } });
        var challenge = modal.PrefabScript!.ChallengeButton;
        Assert.True(challenge.Root!.ActiveSelf);
        // No material is chosen yet, so the button is visible but cannot be pressed as usual.
        Assert.False(challenge.Button!.Interactable);

        // The tap goes to the button and not to `modal.Challenge`, because the toast belongs to
        // the disabled button's handling of a tap.
        _scope.Tap(challenge.Button);
        Assert.True(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) is PopTextComponentController pop
            && pop.PrefabScript?.Message?.Label.Text == QuorinGenesisRarityupModalController.DisableToastKey, "The disabled challenge showed no toast.");
        Assert.Null(modal.CostPopup);
    }

    [Fact]
    public void A_failure_that_gives_back_tokens_and_items_shows_the_items_alone()
    {
        // The offer gives back both 100 tokens and 2 tickets on failure, so the view has to choose
        // between them.
        var modal = OpenChallenge(new ProtoUnitPromoteViewData
        {
            PromoteUnitIdList = [1],
            Cost = new ProtoUserTokenData { TokenId = 2, Num = 50m },
            FailureReduction = new ProtoUserTokenData { TokenId = 2, Num = 100m },
            FailureReductionItem = [new ProtoUserItemData { ItemId = Ticket, Num = 2 }],
        });
        var view = modal.PrefabScript!;

        // Exactly one icon, with the ticket's count of 2, shows that the tokens get no icon of
        // their own. The coin root is still active, as the items are shown while it is on.
        Assert.Single(view.FailedItemIcon!.SceneObject.GetComponentsInChildren<ItemIconComponent>());
        Assert.Equal("2", view.FailedItemNumText!.text);
        Assert.True(view.FailedCoinRoot!.ActiveSelf);
        Assert.False(view.FailedNftText!.ActiveSelf);
    }

    /// <summary>
    /// Opens the challenge for one base unit with the given offer and no material chosen. The offer
    /// and the parameter are stored first, since the modal reads them while opening; after
    /// settling, its `PrefabScript` can be used.
    /// </summary>
    private QuorinGenesisRarityupModalController OpenChallenge(ProtoUnitPromoteViewData offer)
    {
        UserDataManager.Ins.GenesisPromotionChallengeViewData.UpdateData(offer);
        VlDataManager.SetData(QuorinGenesisRarityupModalController.Key.Init, new QuorinGenesisRarityupModalController.Parameter
        {
            BaseUnit = new UnitModel(new ProtoUserNftUnitData { NftUnitId = 5, UnitId = 1, Type = 1 }),
        });
        var modal = new QuorinGenesisRarityupModalController();
        _scope.OnEngine(() => VlSceneManager.OpenModal(modal, null));
        _scope.Settle();
        return modal;
    }

    /// <summary>
    /// Each channel, alpha included, must lie within the margin on its own, so a large error in one
    /// cannot be evened out by the others.
    /// </summary>
    private static bool Near(Color expected, Color actual, float within) =>
        Math.Abs(expected.R - actual.R) <= within && Math.Abs(expected.G - actual.G) <= within && Math.Abs(expected.B - actual.B) <= within && Math.Abs(expected.A - actual.A) <= within;
}
