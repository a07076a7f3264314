/*
 * Runs the choice between two costs for opening a chest. Initialize reads the Parameter stored
 * under Key.Init, sets up both buttons and creates the common switch, whose callback is
 * SwitchButton. That method moves _switchNum, locks input and plays the clip; its completion step
 * updates both buttons and the caution line from the new position. UpdateOpenButton records in
 * _onGcoinCautionText whether the caution is due, and the line itself is set once both buttons are
 * done. Taps run Open1 or Open2, which invoke the matching callback.
 */
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The chest confirmation's two-cost switch: one of the two open buttons shows at a time; the common
/// switch brings the other forward. A ticket first cost starts on the second button. While the
/// "Open" clip plays, presses of the switch and of the open buttons are ignored.
/// </summary>
public sealed class SwitchButtonForShopTreasureConfirmModalComponentController : ComponentPrefabController<SwitchButtonForShopTreasureConfirmModalComponent>
{
    private readonly ItemIconComponentController?[] _priceIcons = new ItemIconComponentController?[2];
    private Parameter? _param;
    /// <summary>
    /// 1 when the first cost is an Item, otherwise 0; handed to the common switch and added to the
    /// index it reports.
    /// </summary>
    private int _startIndex;
    /// <summary>
    /// The shown button, 0 for CostData1 and 1 for CostData2; it begins at 0 whatever the start
    /// index.
    /// </summary>
    private int _switchNum;
    private bool _isPlayingAnimation;
    /// <summary>
    /// Carries UpdateOpenButton's finding to the code that sets the caution line. It is written
    /// there for a G-coin cost only, so SwitchButton clears it first.
    /// </summary>
    private bool _onGcoinCautionText;
    private CommonSwitchButtonComponentController? _switch;

    /// <summary>
    /// The creator stores a Parameter under this key before Initialize runs; OnDestroy removes it.
    /// </summary>
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopPrizeModel? PrizeData { get; init; }

        public ShopPrizeModel? CostData1 { get; init; }

        public ShopPrizeModel? CostData2 { get; init; }

        public Action? Open1Callback { get; init; }

        public Action? Open2Callback { get; init; }

        public ShopTreasureConfirmModalController.ComponentType ComponentType { get; init; }

        public AssetLoader? AssetLoader { get; init; }
    }

    public override string Name => SwitchButtonForShopTreasureConfirmModalComponent.TemplateName;

    public int StartIndex => _startIndex;

    public int SwitchNum => _switchNum;

    public bool IsPlayingAnimation => _isPlayingAnimation;

    public CommonSwitchButtonComponentController? CommonSwitch => _switch;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not { } param || PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.OpenButtonList[0].Button, Open1);
        UIUtil.AddClickListenerForvlButton(view.OpenButtonList[1].Button, Open2);
        int tokenImage = 0, itemImage = 0;
        for (var i = 0; i < 2; i++)
        {
            SetUpOpenButton(view, i);
            // A missing cost still has its button set up, but adds no image id for the switch.
            if (CostOf(i) is not { } cost) continue;
            if (cost.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Item)
            {
                itemImage = new ItemModel(cost.PrizeValue, cost.PrizeNum).ImageId;
                // Only the first cost counts here; an Item in second place leaves the start index
                // at 0.
                if (i == 0) _startIndex = 1;
            }
            else if (cost.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Token)
            {
                tokenImage = new FungibleTokenModel(cost.PrizeValue, cost.PrizeTokenNum, FungibleTokenModel.TokenType.EarnBonus).ImageId;
            }
        }
        // Waits until after the loop, since either button can have set the flag.
        view.GcoinCautionText.SetActive(_onGcoinCautionText);
        // Stored before the child is created, as this controller's own parameter is.
        VlDataManager.SetData(CommonSwitchButtonComponentController.Key.Init, new CommonSwitchButtonComponentController.Parameter
        {
            StartIndex = _startIndex,
            ButtonCallback = SwitchButton,
            AssetLoader = param.AssetLoader,
            TokenImageId = tokenImage,
            ItemImageId = itemImage,
        });
        _switch = new CommonSwitchButtonComponentController();
        CreateChild(view.SwitchButtonParent, _switch);
    }

    /// <summary>
    /// Empty because Initialize has already filled the view.
    /// </summary>
    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (_switch is not null) DestroyChild(_switch);
        _switch = null;
    }

    /// <summary>
    /// An index other than 0 means the second cost; null when there is no parameter.
    /// </summary>
    private ShopPrizeModel? CostOf(int index) => index == 0 ? _param?.CostData1 : _param?.CostData2;

    /// <summary>
    /// Called from Initialize for each button. Icon, price and count stay fixed afterwards, and a
    /// switch repeats only UpdateOpenButton. Both buttons show the same chest count, taken from
    /// PrizeData, or 0 without it.
    /// </summary>
    private void SetUpOpenButton(SwitchButtonForShopTreasureConfirmModalComponent view, int index)
    {
        var button = view.OpenButtonList[index];
        var cost = CostOf(index);
        _priceIcons[index] ??= ExchangeItemComponentController.PriceIcon(button.PriceItemIcon, CreateChild);
        ShopUtil.SetPriceIcon(_priceIcons[index], cost);
        ShopUtil.SetPriceText(button.PriceText, cost, false);
        ShopTreasureConfirmModalController.ChestCount(button.GachaButtonText, button.Gacha11ButtonImage, button.Gacha15ButtonImage, _param?.PrizeData?.ChestNum ?? 0);
        UpdateOpenButton(view, index);
    }

    /// <summary>Only the shown button, its restricted-coin balloon, and the G-coin caution while a G-coin cost shows.</summary>
    private void UpdateOpenButton(SwitchButtonForShopTreasureConfirmModalComponent view, int index)
    {
        var button = view.OpenButtonList[index];
        var shown = index == _switchNum;
        button.ExUcoinBalloonObj.SetActiveSafe(shown && _param?.ComponentType == ShopTreasureConfirmModalController.ComponentType.ExCoinRestricted);
        button.ExUcoinBalloonTxt?.SetTextByKey("EX_U_COIN_RESTRICTED_BANNER_BALLOON_TEXT");
        button.Button.SetActive(shown);
        // A cost of another kind leaves the flag alone, so it cannot erase what the G-coin button
        // recorded.
        if (CostOf(index) is { PrizeCategoryId: (int)ShopPrizeModel.CategoryType.Token, PrizeValue: (int)BattleLogicDefine.FungibleTokenId.DrvToken }) _onGcoinCautionText = shown;
    }

    /// <summary>The common switch moved to <paramref name="index"/>: the other cost comes forward once its clip has played.</summary>
    public void SwitchButton(int index)
    {
        if (_isPlayingAnimation || PrefabScript is not { } view) return;
        // With start index 1, index 1 gives (1 + 1) % 2 = 0, the first cost, and index 0 gives 1,
        // the second.
        _switchNum = (index + _startIndex) % 2;
        foreach (var button in view.OpenButtonList) button.ExUcoinBalloonObj.SetActiveSafe(false);
        _onGcoinCautionText = false;
        view.GcoinCautionText.SetActive(false);
        // Set before the clip starts: without an animator Done runs at once and has to clear it
        // afterwards.
        _isPlayingAnimation = true;
        void Done()
        {
            _isPlayingAnimation = false;
            // The view may be gone when the clip ends; the lock has been released by then.
            if (PrefabScript is not { } shown) return;
            // Both are updated because one must hide as the other shows; the caution follows when
            // the flag is final.
            UpdateOpenButton(shown, 0);
            UpdateOpenButton(shown, 1);
            shown.GcoinCautionText.SetActive(_onGcoinCautionText);
        }
        if (view.SwitchButtonAnimator is { } animator) UIUtil.PlayOnComplete(animator, "Open" + (_switchNum + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Done);
        else Done();
    }

    /// <summary>
    /// Does not check _switchNum: the other button is inactive, so a tap can only come from the
    /// shown one.
    /// </summary>
    public void Open1()
    {
        if (!_isPlayingAnimation) _param?.Open1Callback?.Invoke();
    }

    public void Open2()
    {
        if (!_isPlayingAnimation) _param?.Open2Callback?.Invoke();
    }
}
