/*
 * Runs purchases and exchanges from the managers down to a loopback game server and a scripted
 * store, and checks the requests sent, the dialogs shown and the callbacks made. Sell installs the
 * store and lists one item, Buy starts a purchase of it, and RunUntil steps the game until the
 * awaited sign appears. Answer plays the server: it takes validation codes from _validations and
 * can hold a receipt at _receiptGate. Steps turns the requests received into short lines, so a
 * test can compare the whole exchange in order; _results collects the callbacks.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine.Store;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Purchase;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A store purchase and an exchange from the shop's one entry to the result, against a game
/// server that answers the validation with the code the test names and grants every receipt, and
/// a scripted store selling "pack-a" (prize item 5001) on the item tab.
/// </summary>
public sealed class PurchaseFlowTests : HomeModalTest
{
    /// <summary>
    /// The store product, its definition and the shop item must carry the same id, since the
    /// purchase passes from one to the next by it.
    /// </summary>
    private const string Pack = "pack-a";
    /// <summary>
    /// Appears in the marks and receipts of a purchase made through the shop item; one started on
    /// PurchaseManager directly sends -1 in its place.
    /// </summary>
    private const int PackPrizeItem = 5001;
    /// <summary>
    /// Makes formatting visible: a text put through it twice would read "failed: failed: ...".
    /// </summary>
    private const string FailedFormat = "failed: {0}";

    /// <summary>
    /// Codes for the coming validations, used up one each. Once the queue is empty the answer is 0,
    /// which lets the purchase go on, so a test queues just the refusals.
    /// </summary>
    private readonly Queue<short> _validations = new();
    private readonly List<string> _results = [];
    /// <summary>
    /// Null means receipts are answered at once. When set, the receipt of tx-1 waits for it, which
    /// keeps a purchase in the middle for as long as a test needs.
    /// </summary>
    private TaskCompletionSource? _receiptGate;

    /// <summary>
    /// Message texts come back as their own keys, except for the failure format, so the dialogs can
    /// be checked by key without any text table.
    /// </summary>
    public PurchaseFlowTests(LoopbackApiServer server)
        : base(server)
    {
        Server.Answer = Answer;
        GameServices.Install(GameServices.Current with { MessageText = static key => key == "SHOP_PURCHASE_FAILD" ? FailedFormat : key });
    }

    /// <summary>
    /// Answers the elements of a request in their order. A type not listed gets no answer at all
    /// rather than an error.
    /// </summary>
    private async Task<ApiResponse> Answer(ApiRequest request)
    {
        var answers = new List<IResponse>();
        foreach (var element in request.ReqList ?? [])
        {
            switch (element)
            {
                case ShopValidateRequest:
                    answers.Add(new ShopValidateResponse { Message = new ProtoMessageData { StatusCode = _validations.Count > 0 ? _validations.Dequeue() : (short)0 } });
                    break;
                case ShopPurchaseTransactionRequest mark:
                    answers.Add(new ShopPurchaseTransactionResponse { Status = mark.TransactionStatus });
                    break;
                case StorePurchaseRequest receipt:
                    // Only tx-1 is held, so another transaction's receipt can overtake it. The
                    // field is read when the receipt arrives, so a test may set the gate after the
                    // server has started.
                    if (_receiptGate is { } gate && receipt.TransactionId == "tx-1") await gate.Task.ConfigureAwait(false);
                    // The grant of 10000 of item 3 is what the first test finds in the player's
                    // items afterwards.
                    answers.Add(new StorePurchaseResponse { UserItemList = [new ProtoUserItemData { ItemId = 3, Num = 10000 }], ShopRewardList = [] });
                    break;
                case ShopRequest:
                    answers.Add(new ShopResponse());
                    break;
                case HomeRequest:
                    answers.Add(new HomeResponse());
                    break;
            }
        }
        return new ApiResponse { ResList = [.. answers] };
    }

    /// <summary>
    /// Puts "pack-a" on sale and starts the purchase manager. Unconfirmed transactions must be in
    /// the store, and the store installed, before Initialize runs, because leftovers are delivered
    /// when the store starts. The retry mode is set before it too. The shop list comes last, and
    /// Item reads from it.
    /// </summary>
    private ScriptedStore Sell(params StoreTransaction[] unconfirmed)
    {
        var store = new ScriptedStore();
        store.Products.Add(new StoreProduct(Pack, "¥120", "Pack A", "", "JPY", 120m));
        store.Unconfirmed.AddRange(unconfirmed);
        GameServices.Install(GameServices.Current with { Store = () => store });
        Do(() =>
        {
            PurchaseManager.Ins.SetModeRetry();
            PurchaseManager.Ins.Initialize([new PurchaseProductDefinition(Pack, PurchaseProductType.Consumable)], [PackPrizeItem]);
            ShopManager.Ins.UpdateShopItemList(new ShopResponse
            {
                PurchaseDisplayList =
                [
                    new ProtoPurchaseDisplayData
                    {
                        ProductId = Pack, ShopId = 16, Title = "Pack A", PurchasePrizeItemId = PackPrizeItem,
                        OpenDateTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), CloseDateTime = new DateTime(2099, 1, 1, 0, 0, 0, DateTimeKind.Utc),
                    },
                ],
            });
        });
        return store;
    }

    /// <summary>
    /// Read from the manager at each use, so it needs Sell to have run; with an empty list the
    /// index would throw.
    /// </summary>
    private static ShopPurchaseDisplayModel Item => ShopManager.Ins.GetShopPurchaseItemList(ShopManager.ShopId.ItemSales)[0];

    /// <summary>
    /// "bought" is added by the success callback, so its absence shows that a purchase failed, was
    /// refused or is still running.
    /// </summary>
    private void Buy() => Do(() => ShopManager.Ins.PurchaseProcess(Item, () => _results.Add("bought"), 0));

    /// <summary>The title and message of the message dialog open now, or none.</summary>
    private static (string Title, string Message)? Dialog =>
        VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)?.PrefabScript is { } view
            ? (view.Title?.text ?? "", view.Message?.text ?? "")
            : null;

    private static MessageModal? DialogView => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)?.PrefabScript;

    /// <summary>
    /// A call can carry several requests, so the calls are flattened into one list in the order of
    /// arrival.
    /// </summary>
    private List<string> Steps() => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).Select(Step)];

    /// <summary>
    /// The quotes around the transaction id and the receipt make empty ones visible as ''. The
    /// first number of a receipt line is its request type: 0 for a purchase made now, 1 for one
    /// taken up again at the start.
    /// </summary>
    private static string Step(IRequest? request) => request switch
    {
        ShopValidateRequest v => "validate " + v.ProductId,
        ShopPurchaseTransactionRequest t => $"mark {t.TransactionStatus} {t.ProductId} {t.PurchasePrizeItemId}",
        StorePurchaseRequest r => $"receipt {r.RequestType} {r.ProductId} '{r.TransactionId}' '{r.ReceiptData}' {r.PurchasePrizeItemId}",
        ShopRequest s => "shop " + s.RequestBf,
        _ => request?.GetType().Name ?? "none",
    };

    /// <summary>
    /// Pins the whole sequence: validation, begin mark 1, receipt, end mark 3, then the reload of
    /// shop and home. The callback may come only after the reload, and by then the store has
    /// nothing left to confirm and the purchase flag is off.
    /// </summary>
    [Fact]
    public void A_validated_purchase_is_bought_granted_ended_confirmed_and_reloaded_before_its_callback()
    {
        var store = Sell();
        Buy();
        RunUntil(() => _results.Contains("bought"));

        Assert.Equal(
            ["validate pack-a", "mark 1 pack-a 5001", "receipt 0 pack-a 'tx-1' 'receipt-1' 5001", "mark 3 pack-a 5001", "shop 3", "HomeRequest"],
            Steps());
        Assert.Equal(["tx-1"], store.Confirmed);
        Assert.Empty(store.Unconfirmed);
        Assert.False(ShopManager.Ins.IsPurchaseing);
        Assert.Null(Dialog);
        Assert.Equal(10000, UserDataManager.Ins.GetItemNum(3));
        Assert.False(PurchaseManager.Ins.IsModeRetry);
    }

    /// <summary>
    /// Code 2 has a title and message of its own. Code 7 has none, so the item's title and a
    /// message with the number stand in. Either way the refusal comes before the begin mark and
    /// before the store is asked, so the validation is the sole request.
    /// </summary>
    [Theory]
    [InlineData(2, "SHOP_PURCHASE_ERROR_OVER_TITLE", "failed: SHOP_PURCHASE_ERROR_OVER_MESSAGE")]
    [InlineData(7, "Pack A", "failed: ShopValidateResponse StatusCode is 7.")]
    public void A_refused_validation_fails_with_its_text_formatted_once_and_ends_the_purchase(short code, string title, string message)
    {
        var store = Sell();
        _validations.Enqueue(code);
        Buy();
        RunUntil(() => Dialog is not null);

        Assert.Equal((title, message), Dialog);
        Assert.Empty(store.Purchases);
        Assert.False(ShopManager.Ins.IsPurchaseing);
        Assert.Equal(["validate pack-a"], Steps());
    }

    /// <summary>
    /// Code 1 opens the age check and leaves the purchase in progress until one of its callbacks
    /// runs. Three validations result: the cancelled one, the second one refused with 1, and a
    /// third after the confirmation, which finds the queue empty and gets 0. The store is asked
    /// once.
    /// </summary>
    [Fact]
    public void The_age_check_s_cancel_ends_the_purchase_and_its_confirmation_validates_again()
    {
        var store = Sell();
        _validations.Enqueue(1);
        Buy();
        RunUntil(() => VlSceneManager.GetController<AgeVerificationModalController>(VlSceneLayer.Modal, false) is not null);
        Assert.True(ShopManager.Ins.IsPurchaseing);
        var parameter = VlDataManager.GetData<AgeVerificationModalController.Parameter?>(AgeVerificationModalController.Key.Init, null)!;
        Do(() => parameter.CancelCallback!());
        Assert.False(ShopManager.Ins.IsPurchaseing);

        _validations.Enqueue(1);
        Buy();
        // The data store still holds the parameter of the cancelled check, so waiting for any
        // parameter would return the old one at once. The wait needs two validations and an object
        // other than the first.
        RunUntil(() => Steps().Count(s => s.StartsWith("validate", StringComparison.Ordinal)) == 2 && VlDataManager.GetData<AgeVerificationModalController.Parameter?>(AgeVerificationModalController.Key.Init, null) is { } again && again != parameter);
        var confirm = VlDataManager.GetData<AgeVerificationModalController.Parameter?>(AgeVerificationModalController.Key.Init, null)!;
        Do(() => confirm.SuccessCallback!());
        RunUntil(() => _results.Contains("bought"));

        Assert.Equal(["validate pack-a", "validate pack-a", "validate pack-a"], Steps().Where(s => s.StartsWith("validate", StringComparison.Ordinal)));
        Assert.Equal([Pack], store.Purchases);
    }

    /// <summary>
    /// Cancel and Defer show their own text as it is, while an unavailable product goes through the
    /// failure format. No receipt may leave, as the store has handed over no paid transaction, and
    /// the purchase flag must be off again.
    /// </summary>
    [Theory]
    [InlineData(ScriptedStore.Outcome.Cancel, "SHOP_PURCHASE_CANCEL")]
    [InlineData(ScriptedStore.Outcome.Defer, "SHOP_PURCHASE_DEFERRED")]
    [InlineData(ScriptedStore.Outcome.Unavailable, "failed: PRODUCT_EMPTY_ERROR_GOOGLEPLAY")]
    public void A_store_failure_shows_its_dialog_and_sends_no_receipt(ScriptedStore.Outcome outcome, string message)
    {
        var store = Sell();
        store.Next = outcome;
        Buy();
        RunUntil(() => Dialog is not null);

        Assert.Equal(message, Dialog!.Value.Message);
        Assert.DoesNotContain(Steps(), s => s.StartsWith("receipt", StringComparison.Ordinal));
        Assert.False(ShopManager.Ins.IsPurchaseing);
    }

    /// <summary>
    /// The leftover is sent with request type 1 and -1 for the prize item, as no shop item goes
    /// with it. There is no validation and no begin mark, but the end mark is still sent.
    /// </summary>
    [Fact]
    public void A_transaction_left_unconfirmed_is_granted_as_a_retry_at_the_start_without_a_dialog_or_a_result()
    {
        var store = Sell(new StoreTransaction("tx-old", Pack, "receipt-old"));
        RunUntil(() => store.Confirmed.Count == 1);

        Assert.Equal(["receipt 1 pack-a 'tx-old' 'receipt-old' -1", "mark 3 pack-a -1"], Steps());
        Assert.Equal(["tx-old"], store.Confirmed);
        // The store is told Pending on delivery and gets its confirmation later, after the grant,
        // so a transaction is not lost if the receipt fails.
        Assert.Equal([PurchaseProcessingResult.Pending], store.Answers);
        // A dialog could open late, so a short time is stepped before its absence is checked.
        Host.StepSeconds(0.3);
        Assert.Null(Dialog);
        Assert.Empty(_results);
    }

    /// <summary>
    /// The gate stops the first receipt on the server. Meanwhile the same transaction is delivered
    /// again and a second Buy is tried: both must be absorbed, leaving one receipt, one validation
    /// and one transaction kept by the store until the receipt is answered.
    /// </summary>
    [Fact]
    public void A_transaction_delivered_again_while_its_receipt_is_out_sends_one_receipt_and_no_second_purchase_starts()
    {
        var store = Sell();
        // Lets SetResult return at once; without the option the server's waiting answer could run
        // on inside that call, on the test's own thread.
        _receiptGate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Buy();
        // Waits until the store has sold and a request is under way, so the second delivery falls
        // while the receipt is out.
        RunUntil(() => store.Purchases.Count == 1 && PurchaseManager.Ins.ConnectCount > 0);
        Do(() => store.Deliver(store.Unconfirmed[0]));
        // The second delivery stays with the store, so that a failed receipt does not lose it.
        Assert.Equal([PurchaseProcessingResult.Pending, PurchaseProcessingResult.Pending], store.Answers);
        Assert.Single(store.Unconfirmed);
        Assert.True(ShopManager.Ins.IsPurchaseing);
        Buy();

        _receiptGate.SetResult();
        RunUntil(() => _results.Contains("bought"));
        Assert.Single(Steps(), s => s.StartsWith("receipt", StringComparison.Ordinal));
        Assert.Single(Steps(), s => s.StartsWith("validate", StringComparison.Ordinal));
        Assert.Empty(store.Unconfirmed);
    }

    /// <summary>
    /// The receipt of tx-b passes the gate that holds tx-1, so it is confirmed first. Its grant
    /// must neither close the purchasing modal nor end the running purchase nor call its callback;
    /// those belong to tx-1.
    /// </summary>
    [Fact]
    public void A_transaction_of_another_product_delivered_during_a_purchase_is_granted_quietly_and_leaves_the_purchase_its_own_result()
    {
        var store = Sell();
        _receiptGate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Buy();
        RunUntil(() => store.Purchases.Count == 1 && PurchaseManager.Ins.ConnectCount > 0);
        Do(() => store.Deliver(new StoreTransaction("tx-b", "pack-b", "receipt-b")));
        RunUntil(() => store.Confirmed.Contains("tx-b"));

        Assert.NotNull(VlSceneManager.GetController<PurchasingModalController>(VlSceneLayer.Modal, false));
        Assert.True(ShopManager.Ins.IsPurchaseing);
        Assert.Empty(_results);
        _receiptGate.SetResult();
        RunUntil(() => _results.Contains("bought"));
        Assert.Equal(["tx-b", "tx-1"], store.Confirmed);
        Assert.Null(Dialog);
    }

    /// <summary>
    /// This product id skips the begin mark and the store: one receipt goes out with an empty
    /// transaction id and empty receipt data, then the end mark. Purchase is called directly, so
    /// there is no validation and the prize item is -1.
    /// </summary>
    [Fact]
    public void A_free_product_is_granted_with_one_empty_receipt_and_the_end_mark_without_the_store()
    {
        var store = Sell();
        PurchaseStatus? result = null;
        Do(() => PurchaseManager.Ins.Purchase("moorvain_purchase_free", (status, _) => result = status));
        RunUntil(() => result is not null);

        Assert.Equal(PurchaseStatus.Code.Success, result!.StatusCode);
        Assert.Equal(["receipt 0 moorvain_purchase_free '' '' -1", "mark 3 moorvain_purchase_free -1"], Steps());
        Assert.Empty(store.Purchases);
    }

    /// <summary>
    /// Sell is not used because the store has to refuse its own start. The begin mark goes out
    /// before the store is looked at, so it is sent although the purchase then fails, and neither a
    /// receipt nor an end mark follows.
    /// </summary>
    [Fact]
    public void A_purchase_before_the_store_has_started_fails_after_its_begin_mark()
    {
        var store = new ScriptedStore { FailInitialization = true };
        GameServices.Install(GameServices.Current with { Store = () => store });
        Do(() => PurchaseManager.Ins.Initialize([new PurchaseProductDefinition(Pack, PurchaseProductType.Consumable)], [PackPrizeItem]));
        Assert.True(PurchaseManager.Ins.IsInitializeStorePurchaseError);
        PurchaseStatus? result = null;
        Do(() => PurchaseManager.Ins.Purchase(Pack, (status, _) => result = status));
        RunUntil(() => result is not null);

        Assert.Equal(PurchaseStatus.Code.ErrorNotInitialized, result!.StatusCode);
        Assert.Equal(["mark 1 pack-a -1"], Steps());
    }

    /// <summary>
    /// Calls made directly on PurchaseManager leave a failed purchase in progress. The next call
    /// therefore first reports ErrorProcessing, under the new product's id, and then runs to its
    /// own result. That makes one status for the first call and two for each later one, hence the
    /// waits for 1, 3 and 5. Just the last product reaches the store.
    /// </summary>
    [Fact]
    public void A_product_unknown_or_unavailable_to_the_store_fails_without_it_and_the_next_purchase_first_reports_the_one_left_in_progress()
    {
        var store = Sell();
        store.Products.Add(new StoreProduct("pack-off", "¥240", "Pack Off", "", "JPY", 240m, AvailableToPurchase: false));
        // Sell defined pack-a alone, so the manager is initialized again with both. "pack-gone" is
        // in neither the definitions nor the store.
        Do(() => PurchaseManager.Ins.Initialize(
            [new PurchaseProductDefinition(Pack, PurchaseProductType.Consumable), new PurchaseProductDefinition("pack-off", PurchaseProductType.Consumable)], [PackPrizeItem]));
        var statuses = new List<string>();
        void Purchase(string productId) => Do(() => PurchaseManager.Ins.Purchase(productId, (status, id) => statuses.Add($"{status.StatusCode} {id}")));

        Purchase("pack-off");
        RunUntil(() => statuses.Count == 1);
        Purchase("pack-gone");
        RunUntil(() => statuses.Count == 3);
        Purchase(Pack);
        RunUntil(() => statuses.Count == 5);

        Assert.Equal(
            ["ErrorProductId pack-off", "ErrorProcessing pack-gone", "ErrorProductId pack-gone", "ErrorProcessing pack-a", "Success pack-a"],
            statuses);
        Assert.Equal([Pack], store.Purchases);
    }

    /// <summary>
    /// The item names a product the store does not have, so the purchase stops before its
    /// validation and no request is sent. The notice has only its right button, and both that
    /// button and the Escape key ask the application to quit.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_product_the_store_does_not_sell_opens_the_one_button_notice_that_quits_by_its_button_or_the_back_key(bool byButton)
    {
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        Sell();
        var unsold = new ShopPurchaseDisplayModel(new ProtoPurchaseDisplayData { ProductId = "pack-gone", ShopId = 16, Title = "Gone", PurchasePrizeItemId = PackPrizeItem });
        Do(() => ShopManager.Ins.PurchaseProcess(unsold, () => _results.Add("bought"), 0));
        // The dialog's view may exist before its button is active, and a tap or key would then be
        // lost; the half second after it lets the dialog settle.
        RunUntil(() => DialogView is { ButtonRight.ActiveInHierarchy: true });
        Host.StepSeconds(0.5);

        Assert.Equal(("SHOP_NOT_SALE_DIALOG_TITLE", "SHOP_NOT_SALE_DIALOG_MESSAGE"), Dialog);
        Assert.False(DialogView!.ButtonLeft!.ActiveSelf);
        Assert.False(global::Quorin.Engine.Application.IsQuitRequested);
        if (byButton)
        {
            Host.Tap(UITestScreen.Centre(DialogView.ButtonRight!));
        }
        else
        {
            // The quit ends the frames: the key's release is never stepped.
            Host.Input.KeyDown(global::Quorin.Engine.KeyCode.Escape);
            Host.Step();
        }
        Assert.True(global::Quorin.Engine.Application.IsQuitRequested);
        Assert.Empty(Steps());
        Assert.Empty(_results);
    }

    /// <summary>
    /// The cost is of category 7 and given in PrizeTokenNum, which makes it a G coin price. The
    /// setting is read before anything is sent, so the exchange ends with the notice alone and
    /// leaves no exchanging flag behind.
    /// </summary>
    [Fact]
    public void An_exchange_in_g_coin_while_their_use_is_off_shows_the_one_button_maintenance_notice_and_sends_nothing()
    {
        Sell();
        SystemSettings.IsGCoinUseActive = 0;
        var exchange = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData
        {
            ShopExchangeDisplayId = 4, ShopId = 4, CostData = new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = 1, PrizeTokenNum = 30m },
        });
        Do(() => ShopManager.Ins.PurchaseProcess(exchange, () => _results.Add("exchanged"), 0));
        RunUntil(() => DialogView is { ButtonRight.ActiveInHierarchy: true });

        Assert.Equal(("G_COIN_MAINTENANCE_TITLE", "G_COIN_MAINTENANCE_MESSAGE"), Dialog);
        Assert.False(DialogView!.ButtonLeft!.ActiveSelf);
        Host.StepSeconds(0.3);
        Assert.Empty(Steps());
        Assert.False(ShopManager.Ins.IsExchanging);
        Assert.Empty(_results);
    }

    /// <summary>
    /// Shop 12 is the box: its exchange sends one request and calls back. Shop 4 also reloads home,
    /// and the callback must wait for it.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { "shop 7" })]
    [InlineData(4, new[] { "shop 7", "HomeRequest" })]
    public void An_exchange_reloads_home_before_its_callback_unless_it_is_a_box(int shopId, string[] steps)
    {
        Sell();
        var exchange = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData
        {
            ShopExchangeDisplayId = 4, ShopId = shopId, CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = 3, PrizeNum = 100 },
        });
        // The callback notes how many calls the server had received at that moment. "exchanged 2"
        // for shop 4 thus proves that the home reload came before the callback and not after it.
        Do(() => ShopManager.Ins.PurchaseProcess(exchange, () => _results.Add("exchanged " + Server.Calls.Count), 0));
        RunUntil(() => _results.Count > 0);

        Assert.Equal(steps, Steps());
        Assert.Equal("exchanged " + steps.Length, _results[0]);
        Assert.False(ShopManager.Ins.IsExchanging);
    }
}
