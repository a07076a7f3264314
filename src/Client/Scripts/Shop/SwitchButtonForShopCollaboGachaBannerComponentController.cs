/*
 * Drives a banner whose single and multiple draws can each be paid at several costs, one shown at
 * a time. Initialize takes the Parameter from VlDataManager, derives the start index from the
 * single draws' costs, creates the common switch with SwitchButton as its callback, and fills the
 * buttons through UpdateView. One position, _switchNum, addresses both rotated cost lists.
 * SwitchButton moves it and locks input until the clip ends, when UpdateView shows the new cost; a
 * tap goes through Open to the parameter's callback. The Parameter must be stored under Key.Init
 * before Initialize runs.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A gacha banner's cost switch. The single draws (the base entry and its alternatives) and the
/// multiple draws make two lists, rotated once when a ticket cost comes first; one element of each
/// shows at a time, and the common switch moves to the next. A tap hands over the shown entry and
/// the one after it. While the "Open" clip plays, presses are ignored.
/// </summary>
public sealed class SwitchButtonForShopCollaboGachaBannerComponentController : ComponentPrefabController<SwitchButtonForShopCollaboGachaBannerComponent>
{
    public const float BaseMoveSeconds = 0.1f;

    /// <summary>
    /// One slot per button index, filled on first use by UpdateButton and then kept, so a refresh
    /// reuses the icon. An entry for a button index of 2 or more would overrun the array.
    /// </summary>
    private readonly ItemIconComponentController?[] _singleIcons = new ItemIconComponentController?[2];
    private readonly ItemIconComponentController?[] _multipleIcons = new ItemIconComponentController?[2];
    private Parameter? _param;
    /// <summary>
    /// Position in the rotated lists, not in the parameter's own order; 0 at first, whatever the
    /// start index.
    /// </summary>
    private int _switchNum;
    /// <summary>
    /// 0 or 1, set in Initialize only. It is both the number of rotations and the offset added to
    /// the switch's index.
    /// </summary>
    private int _startIndex;
    /// <summary>
    /// True from an accepted switch until Done runs; SwitchButton and Open return early while it is
    /// set.
    /// </summary>
    private bool _isPlayingAnimation;
    private CommonSwitchButtonComponentController? _switch;

    /// <summary>
    /// The creator stores a Parameter under this key beforehand; Initialize reads it and OnDestroy
    /// removes it.
    /// </summary>
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// When null it still takes the first place in the list, and UpdateView hides the single
        /// draws' button as a whole.
        /// </summary>
        public ShopExchangeDisplayModel? Gacha1BaseCostData { get; init; }

        public List<ShopExchangeDisplayModel>? Gacha1CostDataList { get; init; }

        public Action<ShopExchangeDisplayModel?, ShopExchangeDisplayModel?>? Gacha1OpenButtonCallback { get; init; }

        public ShopExchangeDisplayModel? GachaMultipleBasePrizeData { get; init; }

        public List<ShopExchangeDisplayModel>? GachaMultipleCostDataList { get; init; }

        public Action<ShopExchangeDisplayModel?, ShopExchangeDisplayModel?>? GachaMultipleOpenButtonCallback { get; init; }

        public Image? GachaBanner { get; init; }

        public AssetLoader? AssetLoader { get; init; }
    }

    public override string Name => SwitchButtonForShopCollaboGachaBannerComponent.TemplateName;

    public int SwitchNum => _switchNum;

    public int StartIndex => _startIndex;

    public bool IsPlayingAnimation => _isPlayingAnimation;

    public CommonSwitchButtonComponentController? CommonSwitch => _switch;

    /// <summary>The single draws: the base entry (even when missing) and its alternatives, rotated left by the start index.</summary>
    public List<ShopExchangeDisplayModel?> AllGacha1CostDataList => Rotated(_param?.Gacha1BaseCostData, _param?.Gacha1CostDataList, _startIndex);

    /// <summary>
    /// Turned by the start index found in the single draws, so that one _switchNum picks the
    /// matching place in both lists.
    /// </summary>
    public List<ShopExchangeDisplayModel?> AllGachaMultipleCostDataList => Rotated(_param?.GachaMultipleBasePrizeData, _param?.GachaMultipleCostDataList, _startIndex);

    /// <summary>
    /// Builds a new list on each call and leaves the caller's alone. The first entry goes in even
    /// when null, so there is at least one element and taking the head cannot fail. With first B,
    /// rest [T] and times 1, [B, T] becomes [T, B]; with rest null it stays [B].
    /// </summary>
    public static List<ShopExchangeDisplayModel?> Rotated(ShopExchangeDisplayModel? first, List<ShopExchangeDisplayModel>? rest, int times)
    {
        var list = new List<ShopExchangeDisplayModel?> { first };
        if (rest is { Count: > 0 }) list.AddRange(rest);
        for (var i = 0; i < times; i++)
        {
            var head = list[0];
            list.RemoveAt(0);
            list.Add(head);
        }
        return list;
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not { } param || PrefabScript is not { } view) return;
        // One index walks both button lists, so the multiple list must be at least as long as the
        // single one.
        for (var i = 0; i < view.OpenGacha1ButtonList.Count; i++)
        {
            var single = view.OpenGacha1ButtonList[i].Button;
            var multiple = view.OpenGachaMultipleButtonList[i].Button;
            UIUtil.AddClickListenerForvlButton(single, OpenSingle);
            UIUtil.AddClickListenerForvlButton(multiple, OpenMultiple);
            single?.AddTargetGraphic(param.GachaBanner);
            multiple?.AddTargetGraphic(param.GachaBanner);
        }
        int tokenImage = 0, itemImage = 0;
        // The list is built once, before the loop, so setting _startIndex inside does not disturb
        // the walk. An Item cost at any position sets it to 1: a Token base with an Item
        // alternative turns from [Token, Item] into [Item, Token], and the Item cost shows first.
        // Of several costs in one category, the last one's image is kept.
        foreach (var entry in AllGacha1CostDataList)
        {
            if (entry?.CostData is not { } cost) continue;
            if (cost.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Item)
            {
                _startIndex = 1;
                itemImage = new ItemModel(cost.PrizeValue, cost.PrizeNum).ImageId;
            }
            else if (cost.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Token)
            {
                tokenImage = new FungibleTokenModel(cost.PrizeValue, cost.PrizeTokenNum, FungibleTokenModel.TokenType.EarnBonus).ImageId;
            }
        }
        // Stored before the child is created, the same handover by which this controller gets its
        // own parameter; the start index must be final by now.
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
        UpdateView();
    }

    /// <summary>
    /// Empty because Initialize has already filled the view and later changes go through
    /// UpdateView.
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

    /// <summary>A new parameter after a draw; the start index and the switch's icons stay as set up.</summary>
    public void UpdateView(Parameter param)
    {
        _param = param;
        UpdateView();
    }

    /// <summary>
    /// Refreshes the buttons from the current parameter and position. The hiding at the end is
    /// one-way: nothing here turns the switch or the two whole buttons back on.
    /// </summary>
    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        for (var i = 0; i < view.OpenGacha1ButtonList.Count; i++)
        {
            UpdateButton(view.OpenGacha1ButtonList[i], i, AllGacha1CostDataList, _singleIcons, null);
            UpdateButton(view.OpenGachaMultipleButtonList[i], i, AllGachaMultipleCostDataList, _multipleIcons, view);
        }
        // Needs both lists present and empty; a null list does not match the pattern, so the
        // switch stays.
        if (param.Gacha1CostDataList is { Count: 0 } && param.GachaMultipleCostDataList is { Count: 0 }) view.SwitchButtonParent?.SceneObject.SetActive(false);
        if (param.Gacha1BaseCostData is null) view.Gacha1Button.SetActiveSafe(false);
        if (param.GachaMultipleBasePrizeData is null) view.GachaMultipleButton.SetActiveSafe(false);
    }

    /// <summary>
    /// Fills one button from its entry and activates it only at the shown position, while Base
    /// stays active wherever there is an entry. Only the multiple draws pass multipleView, which
    /// supplies the colours for the last steps.
    /// </summary>
    private void UpdateButton(SwitchButtonForShopCollaboGachaBannerComponent.OpenGacha1ButtonBase button, int index, List<ShopExchangeDisplayModel?> list,
        ItemIconComponentController?[] icons, SwitchButtonForShopCollaboGachaBannerComponent? multipleView)
    {
        if (index >= list.Count || list[index] is not { } entry)
        {
            button.Base.SetActiveSafe(false);
            button.Button.SetActive(false);
            return;
        }
        button.Base.SetActiveSafe(true);
        icons[index] ??= ExchangeItemComponentController.PriceIcon(button.PriceItemIcon, CreateChild);
        ShopUtil.SetPriceIcon(icons[index], entry.CostData);
        ShopUtil.SetPriceText(button.PriceText, entry.CostData, false);
        // The count comes from the first prize alone; an entry without prizes gives 0 and takes
        // the counted text, not the "once" text.
        var chests = entry.PrizeDataList is [var first, ..] ? first.ChestNum : 0;
        if (chests == 1) button.GachaButtonText?.SetTextByKey("COMMON_COUNT_ONCE");
        else button.GachaButtonText?.SetTextByKeyFormat("COMMON_COUNT", chests.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Pressable while at least one item has a remaining number other than 0; outside this
        // condition Interactable is left as it is.
        if (entry.HasLimitStockGacha && !ShopManager.Ins.IsFirstLoseGachaFree && button.Button is { } stocked)
        {
            stocked.Interactable = entry.CollabItemDataList.Any(item => item.CollabItemRemainNum != 0);
        }
        var restricted = entry.CostData.PrizeValue == 2;
        button.ExUcoinBalloonObj.SetActiveSafe(restricted && index == _switchNum && entry.CostData.ExValue == 1);
        if (restricted) button.ExUcoinBalloonTxt?.SetTextByKey("EX_U_COIN_RESTRICTED_BANNER_BALLOON_TEXT");
        button.Button.SetActive(index == _switchNum);
        if (multipleView is null || button is not SwitchButtonForShopCollaboGachaBannerComponent.OpenGachaMultipleButtonBase multiple) return;
        if (multiple.ButtonImage is { } image) image.Color = chests == 15 ? multipleView.GachaMultipleButtonGold : multipleView.GachaMultipleButtonNormal;
        multiple.RemainLabelText?.SetTextByKey("COLLABOGACHA_REMAINING");
        multiple.RemainRoot.SetActiveSafe(false);
    }

    /// <summary>The common switch moved to <paramref name="index"/>: the next cost shows once its clip has played.</summary>
    public void SwitchButton(int index)
    {
        if (_isPlayingAnimation || PrefabScript is not { } view) return;
        var previous = _switchNum;
        var count = Math.Max(1, Math.Max(AllGacha1CostDataList.Count, AllGachaMultipleCostDataList.Count));
        // The longer list sets the cycle. With two entries and start index 1, index 1 gives (1 +
        // 1) % 2 = 0, and index 0 gives 1, the base entry's place after rotation.
        _switchNum = (index + _startIndex) % count;
        foreach (var button in view.OpenGacha1ButtonList.Concat(view.OpenGachaMultipleButtonList)) button.ExUcoinBalloonObj.SetActiveSafe(false);
        // Set before the clip starts: without an animator Done runs at once, and its reset must be
        // the last write.
        _isPlayingAnimation = true;
        void Done()
        {
            _isPlayingAnimation = false;
            // The view may be gone when the clip ends; the lock is released either way.
            if (PrefabScript is not null) UpdateView();
        }
        if (view.SwitchButtonAnimator is { } animator) UIUtil.PlayOnComplete(animator, "Open" + (_switchNum + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Done);
        else Done();
        // Not awaited, so it runs alongside the clip; the old position is passed because
        // _switchNum has already changed.
        _ = MoveBaseLater(view, previous);
    }

    /// <summary>After a tenth of a second the bases of the button left behind are drawn beneath the others.</summary>
    private async Task MoveBaseLater(SwitchButtonForShopCollaboGachaBannerComponent view, int previous)
    {
        await EngineTask.Delay(BaseMoveSeconds);
        if (view.IsDestroyed) return;
        // The position follows the cost lists, which can be longer than the button lists, hence
        // the bounds checks.
        if (previous < view.OpenGacha1ButtonList.Count) view.OpenGacha1ButtonList[previous].Base?.Transform.SetAsFirstSibling();
        if (previous < view.OpenGachaMultipleButtonList.Count) view.OpenGachaMultipleButtonList[previous].Base?.Transform.SetAsFirstSibling();
    }

    public void OpenSingle() => Open(AllGacha1CostDataList, _param?.Gacha1OpenButtonCallback);

    public void OpenMultiple() => Open(AllGachaMultipleCostDataList, _param?.GachaMultipleOpenButtonCallback);

    /// <summary>The shown entry and the one after it (the first past the end; none in a list of one).</summary>
    private void Open(List<ShopExchangeDisplayModel?> list, Action<ShopExchangeDisplayModel?, ShopExchangeDisplayModel?>? callback)
    {
        if (_isPlayingAnimation) return;
        // The position cycles over the longer list, so it can lie past the end of the shorter one;
        // such a tap, like one on a missing entry, does nothing.
        var chosen = _switchNum < list.Count ? list[_switchNum] : null;
        if (chosen is null) return;
        // In [T, B] at position 1 this is T, from index (1 + 1) % 2 = 0. It can also be null when
        // the base entry is missing.
        var next = list.Count > 1 ? list[(_switchNum + 1) % list.Count] : null;
        callback?.Invoke(chosen, next);
    }
}
