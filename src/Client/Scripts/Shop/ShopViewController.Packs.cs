/*
 * Turns the shop's purchase lists into sections around the daily sale. Each build step reads the
 * items of one shop id, narrows most of them by the current UTC time, and then either stores a
 * parameter under the controller's Init key and adds a section, or disables the tab's toggle.
 * Sections are tracked by tab in _tabList and _tabOrder, and special packs also in
 * _specialPackList. The Destroy methods and the purchase callback in OnBanner must keep these in
 * step, because the tabs are resolved through them.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;
using static Velloran.Quorin.ShopManager;

namespace Velloran.Quorin;

// The limited offers: the special starter packs and the time sale above the daily sale; the
// monthly login bonus, special packs, starter packs, class packs and arena packs below it; the
// removal of a section whose sale has ended, and the special packs' purchase.
public sealed partial class ShopViewController
{
    /// <summary>
    /// Several special packs share one tab, while _tabList holds a single section per tab, so they
    /// are kept here and the tab points at the first. OnUnLockForceState empties this list before
    /// it builds again.
    /// </summary>
    private readonly List<ShopSpecialPackComponentController> _specialPackList = [];
    private ShopSpecialStarterPackComponentController? _shopSpecialStarterPackComponentController;

    /// <summary>The special packs shown, one section each, in list order.</summary>
    public IReadOnlyList<ShopSpecialPackComponentController> SpecialPacks => _specialPackList;

    /// <summary>The special starter pack section; none without special starter packs or once it has gone.</summary>
    public ShopSpecialStarterPackComponentController? SpecialStarterPack => _shopSpecialStarterPackComponentController;

    /// <summary>A pack tab's items: class 0, not bought up to the limit, inside the window or without a time limit; by priority.</summary>
    public static List<ShopPurchaseDisplayModel> PackFilter(IEnumerable<ShopPurchaseDisplayModel> items, DateTime now) =>
        ShopListModels.ByPriority(items.Where(i => i.ArenaClass == 0 && !i.IsPurchased && ((i.OpenDateTime <= now && now < i.CloseDateTime) || i.LimitType == 0)));

    /// <summary>The time sale's items: not bought up to the limit and inside the window; by priority.</summary>
    public static List<ShopPurchaseDisplayModel> TimeSaleFilter(IEnumerable<ShopPurchaseDisplayModel> items, DateTime now) =>
        ShopListModels.ByPriority(items.Where(i => !i.IsPurchased && i.OpenDateTime <= now && now < i.CloseDateTime));

    private void BuildOffersAboveDailySale(ShopView view)
    {
        // One reading of the clock serves both filters, so the two offers are judged at the same
        // moment.
        var now = VlUtil.UtcNowDateTime;
        var special = PackFilter(Ins.GetShopPurchaseingItemList(ShopId.SpecialStarterPack), now);
        if (special.Count > 0)
        {
            // The parameter travels through the data manager under a key, not the constructor, so
            // it is stored before the section is created and added.
            VlDataManager.SetData(ShopSpecialStarterPackComponentController.Key.Init, new ShopSpecialStarterPackComponentController.Parameter
            {
                Title = vlText.GetTextByKey("SHOP_TAB_SPECIAL_STARTER_PACK"),
                ShopPurchaseDisplayListModel = ShopListModels.Of(special),
                ShopId = ShopId.SpecialStarterPack,
                ShopViewController = this,
            });
            AddSection(Tab.SpecialStarterPack, _shopSpecialStarterPackComponentController = new ShopSpecialStarterPackComponentController());
        }
        else
        {
            Unreactive(view, Tab.SpecialStarterPack);
        }
        // Unlike PackFilter, this one has no exception for LimitType 0 and ignores ArenaClass. The
        // window is half-open: a sale closing at 12:00 still shows at 11:59:59 and is out at 12:00
        // exactly.
        var timeSale = TimeSaleFilter(Ins.GetShopPurchaseingItemList(ShopId.TimeSale), now);
        if (timeSale.Count > 0)
        {
            AddSaleSection(Tab.TimeSale, ShopId.TimeSale, timeSale);
        }
        else
        {
            HideToggle(view, Tab.TimeSale);
            Unreactive(view, Tab.TimeSale, hideBadge: true);
        }
    }

    private void BuildOffersBelowDailySale(ShopView view)
    {
        var now = VlUtil.UtcNowDateTime;
        AddStarterSection(view, Tab.MonthlyLoginBonus, ShopId.MonthlyLoginBonus, now, hideBadge: true);
        var packs = PackFilter(Ins.GetShopPurchaseingItemList(ShopId.SpecialPack), now);
        foreach (var pack in packs)
        {
            // The same key is written again on each pass, so each pack's parameter is set just
            // before its own section is made. The click handler captures this pass's pack, so each
            // banner buys its own product.
            VlDataManager.SetData(ShopSpecialPackComponentController.Key.Init, new ShopSpecialPackComponentController.Parameter
            {
                PurchaseDisplayModel = pack,
                OnClick = (_, from, section) => OnBanner(pack, from, section),
            });
            var section = new ShopSpecialPackComponentController { PurchasedProduct = PurchasedPrizeRewards };
            section.UpdateViewCallback = () => _footer?.UpdateBadge();
            // Added straight to the scroll content, since registering each pack as a tab section
            // would overwrite the one before it.
            CreateChild(PrefabScript?.ShopScrollView?.Content, section);
            _specialPackList.Add(section);
        }
        // Only the first pack is registered, which makes it the section the tab stands for.
        if (_specialPackList.Count > 0) RegisterTab(Tab.SpecialPack, _specialPackList[0]);
        else Unreactive(view, Tab.SpecialPack);
        AddStarterSection(view, Tab.StarterPack, ShopId.StarterPack, now, hideBadge: false);
        AddStarterSection(view, Tab.UnitClassReinforce, ShopId.UnitClassReinforce, now, hideBadge: false);
        // Arena packs skip PackFilter, which would drop any item whose ArenaClass is not 0.
        var arena = Ins.GetShopPurchaseingItemList(ShopId.ArenaPack);
        if (arena.Count > 0) AddSaleSection(Tab.ArenaPack, ShopId.ArenaPack, arena);
        else Unreactive(view, Tab.ArenaPack, hideBadge: true);
    }

    /// <summary>
    /// Shared by the time sale and the arena packs; both callers check that the list is not empty
    /// first. The tab is captured so that a section refreshes its own badge.
    /// </summary>
    private void AddSaleSection(Tab tab, ShopId shopId, List<ShopPurchaseDisplayModel> items)
    {
        VlDataManager.SetData(ShopSaleComponentController.Key.Init, new ShopSaleComponentController.Parameter
        {
            ShopPurchaseDisplayListModel = ShopListModels.Of(items),
            ShopId = shopId,
            ShopViewController = this,
        });
        var section = new ShopSaleComponentController { PurchasedProduct = PurchasedPrizeRewards };
        section.UpdateViewCallback = () => RefreshBadge(tab);
        AddSection(tab, section);
    }

    /// <summary>
    /// An empty result after filtering disables the toggle and adds no section, so callers need no
    /// check of their own.
    /// </summary>
    private void AddStarterSection(ShopView view, Tab tab, ShopId shopId, DateTime now, bool hideBadge)
    {
        var items = PackFilter(Ins.GetShopPurchaseingItemList(shopId), now);
        if (items.Count == 0)
        {
            Unreactive(view, tab, hideBadge);
            return;
        }
        VlDataManager.SetData(ShopStarterPackComponentController.Key.Init, new ShopStarterPackComponentController.Parameter
        {
            ShopPurchaseDisplayListModel = ShopListModels.Of(items),
            ShopId = shopId,
            ShopViewController = this,
        });
        var section = new ShopStarterPackComponentController { PurchasedProduct = PurchasedPrizeRewards };
        section.UpdateViewCallback = () => _footer?.UpdateBadge();
        AddSection(tab, section);
    }

    /// <summary>
    /// Registering a tab again replaces its section but keeps its place in the order, because the
    /// tab is appended only when absent.
    /// </summary>
    private void RegisterTab(Tab tab, ITabComponent section)
    {
        _tabList[tab] = section;
        if (!_tabOrder.Contains(tab)) _tabOrder.Add(tab);
    }

    /// <summary>
    /// A tab without a toggle is skipped. With hideBadge false the badge is left as it is.
    /// </summary>
    private static void Unreactive(ShopView view, Tab tab, bool hideBadge = false)
    {
        if (view.TabToggles.GetValueOrDefault(tab) is not { } toggle) return;
        toggle.Toggle.Interactable = false;
        if (hideBadge) toggle.BadgeIconRoot.SetActive(false);
    }

    /// <summary>
    /// Time sale and arena packs use the same controller type, so the type cannot tell the tab; the
    /// caller has to pick the matching method.
    /// </summary>
    public void DestroyTimeSale(ShopSaleComponentController section) => DestroySection(Tab.TimeSale, section);

    public void DestroyArenaPack(ShopSaleComponentController section) => DestroySection(Tab.ArenaPack, section);

    /// <summary>
    /// The same holds for starter, class and monthly login packs, which share one controller type
    /// across three tabs.
    /// </summary>
    public void DestroyStarterPack(ShopStarterPackComponentController section) => DestroySection(Tab.StarterPack, section);

    public void DestroyUnitClassReinforce(ShopStarterPackComponentController section) => DestroySection(Tab.UnitClassReinforce, section);

    public void DestroyMonthyLoginBonus(ShopStarterPackComponentController section) => DestroySection(Tab.MonthlyLoginBonus, section);

    public void DestroySpecialStarterPack(ShopSpecialStarterPackComponentController section)
    {
        DestroySection(Tab.SpecialStarterPack, section);
        // The reference check keeps a late call from an older section from clearing the field
        // after a rebuild has put a new section there.
        if (ReferenceEquals(section, _shopSpecialStarterPackComponentController)) _shopSpecialStarterPackComponentController = null;
    }

    /// <summary>
    /// Buys a special pack; after the result the effect flies from a copy of the cell, the pack
    /// counts the purchase, goes when none is left, and leaves the list of shown packs.
    /// </summary>
    public void OnBanner(ShopPurchaseDisplayModel purchaseModel, Transform item, ShopSpecialPackComponentController controller)
    {
        // Checked before the forced-state test, so a null controller throws even when the purchase
        // would be ignored.
        ArgumentNullException.ThrowIfNull(controller);
        if (IsForced || purchaseModel is null || PrefabObj is not { } root) return;
        // The copy is taken before the purchase because the pack's section may be destroyed before
        // the effect needs a starting point.
        var copy = ShopCellCopies.HiddenCopy(item, root.Transform);
        if (item.ChildCount > 0) copy.Position = item.GetChild(0).Position;
        _itemCache.Add(copy);
        Ins.PurchaseProcess(purchaseModel, () =>
        {
            ShopResultModalController.Open(new ShopResultModalController.Parameter
            {
                PurchaseModel = purchaseModel,
                IsSale = true,
                CloseCallback = () =>
                {
                    PurchasedPrizeRewards(copy, purchaseModel.PrizeData);
                    controller.MinusLimitCount();
                    // The count is lowered first, so a pack with 1 left reaches 0 and its section
                    // is destroyed here, while one with 2 left drops to 1 and is not.
                    if (controller.GetLimitCount() < 1)
                    {
                        DestroyChild(controller);
                        controller.Destroy(true);
                    }
                    _specialPackList.Remove(controller);
                    // The bought pack may be the one the tab pointed at, so the tab moves to the
                    // new first pack, or goes when the list is empty.
                    if (_specialPackList.Count == 0) RemoveTab(Tab.SpecialPack);
                    else _tabList[Tab.SpecialPack] = _specialPackList[0];
                },
            });
            UpdateWallet();
        }, 0);
    }
}
