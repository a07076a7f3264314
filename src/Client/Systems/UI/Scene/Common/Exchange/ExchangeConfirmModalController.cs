/*
 * Runs one exchange from the choice of a count to its result. Initialize takes the parameter and
 * wires the close and exchange buttons; ShowView then requests the rate and fills the view without
 * waiting for the answer. Slider moves, button steps and the rate answer all end in
 * UpdateSiliderButton, which redraws the count and total from the slider and the parameter's cost.
 * Confirm sends the exchange with DrvRateId, and the message code held by UserDataManager decides
 * which modal follows. The next modal's parameter must be stored before that modal is opened.
 */
using System.Globalization;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Code = Velloran.Quorin.Api.Main.Shared.ExchangeProductResponse.MessageCode;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The exchange's confirmation: it asks for the current token rate at once, lets the player pick
/// how many times to exchange, sends the exchange at that rate and leads to the completion, to a
/// notice that names a refusal, or (for a changed rate) to the rate error and a reload of the shop.
/// </summary>
public sealed class ExchangeConfirmModalController : ModalPrefabController<ExchangeConfirmModal>
{
    private readonly APiConnectComponent _apiConnect = new(true);
    private Parameter? _param;
    /// <summary>
    /// Both icons are created on the first ShowView and reused if the view is shown again.
    /// </summary>
    private ItemIconComponentController? _costInfoIcon;
    private ItemIconComponentController? _costIcon;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Sent back to the server to name the product being exchanged.
        /// </summary>
        public int ExchangeProductId { get; init; }

        /// <summary>The largest count the player may pick.</summary>
        public int MaxNum { get; init; }

        public int PrizeItemType { get; init; }

        public int PrizeItemValue { get; init; }

        public int PrizeItemNum { get; init; }

        public int PrizeExValue { get; init; }

        public int CostItemType { get; init; }

        public int CostItemValue { get; init; }

        /// <summary>The cost of one exchange: the base amount until the rate answer prices a G-coin cost.</summary>
        public int CostItemNum { get; set; }

        public int UseEx { get; init; }

        /// <summary>
        /// Hears the message code and whether the request succeeded. A refusal such as a reached
        /// limit still arrives with true; false comes from the request's failure callback. A
        /// changed rate is not reported here but through DrvRateChangeCallBack.
        /// </summary>
        public Action<Code, bool>? PurchasedApiResponseCallBack { get; init; }

        public Action<Code>? DrvRateChangeCallBack { get; init; }

        /// <summary>
        /// Both the category and the token id must match; a cost in another token keeps its base
        /// amount and is not priced by the rate.
        /// </summary>
        public bool IsDrvCost => CostItemType == (int)PrizeRewardModel.PrizeCategoryType.Token && CostItemValue == (int)BattleLogicDefine.FungibleTokenId.DrvToken;
    }

    public override string Name => ExchangeConfirmModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public Parameter? Param => _param;

    /// <summary>The rate the exchange is priced at; 0 until the rate answer is in.</summary>
    public long DrvRateId { get; private set; }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        RegisterButtons();
    }

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // The answer may come after the view has been filled, so its callback looks up the view
        // again instead of using the one captured here.
        _apiConnect.AccessApi(ExchangeShopRequestGroup.Request, new ExchangeShopRequestGroup.Parameter { RequestBf = (int)ExchangeProductRequest.RequestFlg.DrvRate }, _ =>
        {
            // Stored whatever the cost is, because each exchange request carries this id.
            DrvRateId = ShopManager.Ins.GetVirtualCurrencyExchangeRateId(BattleLogicDefine.FungibleTokenId.DrvToken);
            if (!param.IsDrvCost) return;
            // Overwrites the base amount in the parameter itself, so the later totals are built on
            // the priced cost.
            param.CostItemNum = ShopManager.Ins.PriceCalculatedByDrvRate(param.CostItemNum);
            // Passing the slider's present state redraws the total without unlocking the buttons
            // of a locked slider.
            if (PrefabScript is { } shown) UpdateSiliderButton(shown.NumSlider?.Interactable ?? false);
        }, null);
        var cost = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = param.CostItemType, PrizeValue = param.CostItemValue, PrizeNum = param.CostItemNum });
        // Both conditions are needed: a token cost with UseEx at 0, or another category with UseEx
        // at 1, leaves the balloon hidden.
        foreach (var balloon in view.UCoinBalloons) balloon.SetActiveSafe(param.CostItemType == (int)PrizeRewardModel.PrizeCategoryType.Token && param.UseEx == 1);
        ExchangeItemComponentController.ShowReward(view, param.PrizeItemType, param.PrizeItemValue, param.PrizeItemNum, param.PrizeExValue, CreateChild);
        _costInfoIcon ??= ExchangeItemComponentController.PriceIcon(view.CostInfoItemIcon, CreateChild);
        ShopUtil.SetPriceIcon(_costInfoIcon, cost);
        // Token holdings are decimal and are rounded up to a whole number, so 12.3 is shown as 13;
        // other holdings are counted by ExchangeUtil.
        view.CostInfoItemNum?.SetText(param.IsDrvCost
            ? decimal.Ceiling(UserDataManager.Ins.GetDrvToken()).ToString(CultureInfo.InvariantCulture)
            : ExchangeUtil.GetNum(param.CostItemType, param.CostItemValue, param.UseEx).ToString(CultureInfo.InvariantCulture));
        _costIcon ??= ExchangeItemComponentController.PriceIcon(view.CostItemIcon, CreateChild);
        ShopUtil.SetPriceIcon(_costIcon, cost);
        view.CostItemNum?.SetText(param.CostItemNum.ToString(CultureInfo.InvariantCulture));
        // With a largest count of 0 the slider still shows 1, so it is this button that stops the
        // exchange.
        if (view.PurchasedButton is { } buy) buy.Interactable = param.MaxNum > 0;
        // Comes last because it also writes the total cost, replacing the single price set just
        // above with count times price.
        InitSlider();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.PurchasedButton, Confirm);
    }

    /// <summary>Below 2 the slider spans 0 to 1 and is locked with its buttons; otherwise 1 to the largest count.</summary>
    public void InitSlider()
    {
        if (_param is not { } param || PrefabScript?.NumSlider is not { } slider) return;
        var view = PrefabScript;
        // A largest count of 1 leaves nothing to choose, so the slider is locked and no listeners
        // are attached to it or its step buttons.
        if (param.MaxNum < 2)
        {
            slider.MinValue = 0f;
            slider.MaxValue = 1f;
            slider.Interactable = false;
            if (view.AddButton is { } add) add.Interactable = false;
            if (view.SubButton is { } sub) sub.Interactable = false;
        }
        else
        {
            slider.MinValue = 1f;
            slider.MaxValue = param.MaxNum;
            slider.Interactable = true;
            slider.ValueChanged.AddListener(OnSliderValueChanged);
            UIUtil.AddClickListenerForvlButton(view.AddButton, () => ChangeValue(1));
            UIUtil.AddClickListenerForvlButton(view.SubButton, () => ChangeValue(-1));
        }
        // Brings the value into the new range: from the template's 1, a range of 1 to 5 or of 0 to
        // 1 both keep it at 1.
        slider.Value = Math.Clamp(slider.Value, slider.MinValue, slider.MaxValue);
        UpdateSiliderButton(param.MaxNum > 1);
    }

    public void ChangeValue(int step)
    {
        if (PrefabScript?.NumSlider is not { } slider) return;
        // The step buttons are disabled at the ends of the range, which keeps a tap from stepping
        // past them.
        slider.Value += step;
        UpdateSiliderButton(true);
    }

    /// <summary>
    /// The passed value is not used, as the redraw reads the slider itself.
    /// </summary>
    public void OnSliderValueChanged(float value) => UpdateSiliderButton(true);

    /// <summary>The buttons by the slider's ends; the chosen count and its total cost.</summary>
    public void UpdateSiliderButton(bool interactable)
    {
        if (_param is not { } param || PrefabScript is not { } view || view.NumSlider is not { } slider) return;
        // With a range of 1 to 5, a value of 5 disables adding and a value of 1 disables
        // subtracting; when interactable is false both are disabled at any value.
        if (view.AddButton is { } add) add.Interactable = interactable && slider.Value < slider.MaxValue;
        if (view.SubButton is { } sub) sub.Interactable = interactable && slider.Value > slider.MinValue;
        view.PurchasedNumberText?.Format(slider.Value.ToString(CultureInfo.InvariantCulture));
        // Count times the cost of one exchange: 3 exchanges at 120 show 360.
        view.CostItemNum?.SetText((slider.Value * param.CostItemNum).ToString(CultureInfo.InvariantCulture));
    }

    public void Confirm() => PurchasedApiAccess();

    /// <summary>Sends the exchange of the chosen count at the rate of the rate answer (0 without one).</summary>
    public void PurchasedApiAccess()
    {
        if (_param is not { } param || PrefabScript?.NumSlider is not { } slider) return;
        _apiConnect.AccessApi(ExchangeShopRequestGroup.Request, new ExchangeShopRequestGroup.Parameter
        {
            RequestBf = (int)ExchangeProductRequest.RequestFlg.Exchage,
            ExchangeProductId = param.ExchangeProductId,
            ExchangeNum = (int)slider.Value,
            VirtualCurrencyExchangeRateId = DrvRateId,
        }, _ =>
        {
            // The result is read from UserDataManager, not from the callback's argument, which is
            // ignored.
            var code = (Code)UserDataManager.Ins.GetMessageCodeId();
            if (code == Code.VirtualCurrencyExchangeRateIdMismatch)
            {
                // A changed rate ends here: the caller is told first, then the error is shown and
                // this modal closes. The return keeps PurchasedApiSuccess from reporting the same
                // answer a second time.
                param.DrvRateChangeCallBack?.Invoke(code);
                UIUtil.ShowMessageModal("DRV_EX_CHANGE_ERROR_TITLE", "DRV_EX_CHANGE_ERROR_TEXT");
                Close();
                return;
            }
            PurchasedApiSuccess(code, true);
        }, _ => param.PurchasedApiResponseCallBack?.Invoke((Code)UserDataManager.Ins.GetMessageCodeId(), false));
    }

    public void PurchasedApiSuccess(Code code, bool success)
    {
        // Codes not listed open no further modal and leave this one open, but the caller still
        // hears of them below.
        switch (code)
        {
            case Code.Success:
                PurchasedResponseMsgCodeSuccess();
                break;
            case Code.AllExchageLimit or Code.OutOfTerm or Code.UserExchangeLimit:
                PurchasedResponseMsgCodeFailed(code);
                break;
        }
        // Called after the switch, so on success or a listed refusal this modal has been told to
        // close and the next one opened before the caller reacts.
        _param?.PurchasedApiResponseCallBack?.Invoke(code, success);
    }

    /// <summary>Closes and opens the completion with the count exchanged.</summary>
    public void PurchasedResponseMsgCodeSuccess()
    {
        if (_param is not { } param) return;
        // Read before Close, while the view with its slider is still there; a missing slider
        // counts as 0.
        var count = (int)(PrefabScript?.NumSlider?.Value ?? 0f);
        Close();
        // Stored before the modal is opened, since the completion reads its parameter from this
        // key when it initializes.
        VlDataManager.SetData(ExchangeCompleteModalController.Key.Init, new ExchangeCompleteModalController.Parameter
        {
            PrizeItemType = param.PrizeItemType,
            PrizeItemValue = param.PrizeItemValue,
            PrizeItemNum = param.PrizeItemNum,
            PrizeExValue = param.PrizeExValue,
            BuyNum = count,
        });
        VlSceneManager.OpenModal(new ExchangeCompleteModalController(), null);
    }

    /// <summary>Closes and names the refusal: sold out, out of term or the player's limit.</summary>
    public void PurchasedResponseMsgCodeFailed(Code code)
    {
        // Closes before the notice is opened, so the player does not come back to a confirmation
        // that was just refused.
        Close();
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter
        {
            TitleKey = "EXCHANGE_PURCHASED_MODAL_TITLE",
            MessageKey = code switch
            {
                Code.AllExchageLimit => "EXCHANGE_PURCHASED_RESULT_SOLD_OUT",
                Code.OutOfTerm => "EXCHANGE_PURCHASED_RESULT_TIME_OUT",
                _ => "EXCHANGE_PURCHASED_RESULT_LIMIT_OVER",
            },
            ImageId = CommonInfoModalController.ImageId.None,
            IsMeesageAlignLeft = false,
        });
        VlSceneManager.OpenModal<CommonInfoModalController>();
    }
}
