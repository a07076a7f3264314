/*
 * Fills one box banner from a Parameter handed over through VlDataManager under Key.Init. The
 * creator sets that data first, Initialize reads it, ShowView writes it into the view, and
 * OnDestroy removes it. A tap on the draw button goes back to the creator through OnClick, with
 * the banner's index and the button's transform.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A unit box's banner: its draw button is off when the box is taken up to its limit or locked below its arena class, whose name the lock shows.</summary>
public sealed class ShopQuorinBoxBannerComponentController : ComponentPrefabController<ShopQuorinBoxBannerComponent>
{
    private Parameter? _param;
    private ItemIconComponentController? _priceIcon;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayModel? ExchangeDisplayModel { get; init; }

        public int Index { get; init; }

        public Action<int, Transform>? OnClick { get; init; }

        public bool IsLocked { get; init; }

        public string? UnlockArenaName { get; init; }
    }

    public override string Name => ShopQuorinBoxBannerComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        var entry = param.ExchangeDisplayModel;
        // The lock and the button are set before the check for a missing entry, so a banner
        // without one still shows its lock state and has its button off: the pattern below is
        // false for null.
        view.LockRoot.SetActiveSafe(param.IsLocked);
        if (view.GachaButton is { } button) button.Interactable = entry is { IsExchanged: false } && !param.IsLocked;
        if (entry is null) return;
        view.ShopBanner?.Load(entry, false);
        view.NameText?.SetText(entry.Title);
        var chests = ShopCollaboGachaBannerComponentController.ChestsOf(entry);
        // One chest has a text of its own without a number; any other count is put into the
        // format, so 10 chests pass "10".
        if (chests == 1) view.GachaButtonText?.SetTextByKey("COMMON_COUNT_ONCE");
        else view.GachaButtonText?.SetTextByKeyFormat("COMMON_COUNT", chests.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShopUtil.SetPriceText(view.UcoinNumberText, entry.CostData, false);
        // Created on the first show and kept, so showing the banner again only changes the picture
        // and adds no second icon.
        _priceIcon ??= ExchangeItemComponentController.PriceIcon(view.UnlockIcon, CreateChild);
        ShopUtil.SetPriceIcon(_priceIcon, entry.CostData);
        // Only the first prize decides the chest picture. An empty list, or a first prize without
        // chest data, gives id 0.
        view.TreasureChestIcon?.Load(entry.PrizeDataList is [{ ChestData: { } chest }, ..] ? chest.TreasureChestId : 0);
        if (param.IsLocked) view.UnlockText?.SetTextByKeyFormat("SHOP_DAILYSALE_UNLOCK_2", param.UnlockArenaName ?? "");
        UIUtil.AddClickListenerForvlButton(view.GachaButton, () => param.OnClick?.Invoke(param.Index, view.GachaButton!.Transform));
    }
}
