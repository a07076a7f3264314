using System.Collections;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopManager;

namespace Velloran.Quorin;

// Building the list: the footer, the sections top to bottom, the badges, the first tab and the wallet.
public sealed partial class ShopViewController
{
    /// <summary>The tabs whose sections this build makes; every other tab's toggle is hidden.</summary>
    public static readonly IReadOnlySet<Tab> BuiltTabs = new HashSet<Tab>
    {
        Tab.QuorinGacha, Tab.WeaponGacha, Tab.CharmGacha, Tab.CollaboGacha, Tab.SpecialTicket, Tab.MissionTicketGacha,
        Tab.SpecialStarterPack, Tab.TimeSale, Tab.DailySale, Tab.MonthlyLoginBonus, Tab.SpecialPack, Tab.StarterPack, Tab.UnitClassReinforce, Tab.ArenaPack,
        Tab.SkillStrengthen, Tab.QuorinBox, Tab.EquipBox, Tab.ItemSales, Tab.Ucoin, Tab.Gcoin, Tab.Gold,
    };

    private void Build(ShopView view)
    {
        if (PrefabObj is not { } root) return;
        VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter
        {
            TabType = HomeFooterComponentController.TabType.Shop,
            turorial = IsForced,
        });
        CreateChild(root.Transform, _footer = new HomeFooterComponentController());
        // The forced state's mask shades the footer too, whose tabs take no tap while it lasts.
        view.ForceSelectShopGachaMaskedRect?.Transform.SetAsLastSibling();
        foreach (var (tab, toggle) in view.TabToggles)
        {
            if (!BuiltTabs.Contains(tab)) toggle.Toggle.SceneObject.SetActive(false);
        }
        BuildSections(view);
        foreach (var (tab, toggle) in view.TabToggles)
        {
            if (_tabList.TryGetValue(tab, out var section)) toggle.BadgeIconRoot.SetActive(section.IsShowBadge());
        }
        view.StartCoroutine(FirstTabLater(_firstTab));
        if (view.TabScrollView is { } strip) strip.VerticalNormalizedPosition = _firstTab is Tab.Gcoin or Tab.Gold ? 0f : 1f;
        UpdateWallet();
        SetForcedLook(view, IsForced);
    }

    private void BuildSections(ShopView view)
    {
        BuildGachaSections(view);
        BuildOffersAboveDailySale(view);
        BuildDailySale(false);
        BuildOffersBelowDailySale(view);
        BuildBoxSections(view);
        var itemProducts = Ins.GetShopPurchaseingItemList(ShopId.ItemSales);
        var itemOffers = Ins.GetShopExchangeItemList(ShopId.ItemSales);
        if (itemProducts.Count > 0 || itemOffers.Count > 0)
        {
            var items = AddCoinSection(Tab.ItemSales, ShopCoinComponentController.CoinType.Item, itemProducts, itemOffers);
            items.UpdateViewCallback = () => RefreshBadge(Tab.ItemSales);
        }
        else
        {
            HideToggle(view, Tab.ItemSales);
            view.TabToggles.GetValueOrDefault(Tab.ItemSales)?.BadgeIconRoot.SetActive(false);
        }
        AddCoinSection(Tab.Ucoin, ShopCoinComponentController.CoinType.Ucoin, Ins.GetShopPurchaseingItemList(ShopId.UCoin), null);
        var gcoin = Ins.GetShopPurchaseingItemList(ShopId.GCoin);
        if (gcoin.Count > 0) AddCoinSection(Tab.Gcoin, ShopCoinComponentController.CoinType.Gcoin, gcoin, null);
        else HideToggle(view, Tab.Gcoin);
        AddCoinSection(Tab.Gold, ShopCoinComponentController.CoinType.Gold, Ins.GetShopPurchaseingItemList(ShopId.Gold), Ins.GetShopExchangeItemList(ShopId.Gold));
    }

    private ShopCoinComponentController AddCoinSection(Tab tab, ShopCoinComponentController.CoinType type, List<ShopPurchaseDisplayModel>? products, List<ShopExchangeDisplayModel>? offers)
    {
        VlDataManager.SetData(ShopCoinComponentController.Key.Init, new ShopCoinComponentController.Parameter
        {
            ShopPurchaseDisplayListModel = products is null ? null : ShopListModels.Of(products),
            ShopExchangeDisplayListModel = offers is null ? null : ShopListModels.Of(offers),
            CoinType = type,
        });
        var section = new ShopCoinComponentController { PurchasedProduct = PurchasedPrizeRewards };
        AddSection(tab, section);
        return section;
    }

    /// <summary>
    /// The daily sale, when today's list has offers: created on the first build; after a re-roll the
    /// section takes the fresh lists and lays itself out anew. Either way today counts as seen.
    /// </summary>
    private void BuildDailySale(bool refresh)
    {
        var offers = Ins.GetShopExchangeItemList(ShopId.DailySale);
        if (offers.Count == 0) return;
        var param = new ShopDailySaleComponentController.Parameter
        {
            ShopExchangeDisplayListModel = ShopListModels.Of(offers),
            DairyRerollCostData = Ins.DairyRerollCostData,
            UpdateDailySale = () => BuildDailySale(true),
        };
        if (refresh && _shopDailySaleComponentController is { } existing)
        {
            existing.LoadData(param);
            UpdateWallet();
            existing.RelayoutNextFrame();
        }
        else
        {
            VlDataManager.SetData(ShopDailySaleComponentController.Key.Init, param);
            var section = new ShopDailySaleComponentController { PurchasedProduct = PurchasedPrizeRewards };
            section.UpdateViewCallback = () => RefreshBadge(Tab.DailySale);
            AddSection(Tab.DailySale, section);
            _shopDailySaleComponentController = section;
        }
        _shopDailySaleComponentController?.SaveDisplayed();
    }

    /// <summary>Creates the section under the list's content, below the ones made before.</summary>
    private void AddSection<T>(Tab tab, T section)
        where T : IVlPrefabController, ITabComponent
    {
        CreateChild(PrefabScript?.ShopScrollView?.Content, section);
        _tabList[tab] = section;
        if (!_tabOrder.Contains(tab)) _tabOrder.Add(tab);
    }

    /// <summary>Refreshes the tab's badge from its section, then the footer's.</summary>
    private void RefreshBadge(Tab tab)
    {
        if (PrefabScript?.TabToggles.GetValueOrDefault(tab) is { } toggle && _tabList.TryGetValue(tab, out var section)) toggle.BadgeIconRoot.SetActive(section.IsShowBadge());
        _footer?.UpdateBadge();
    }

    private static void HideToggle(ShopView view, Tab tab) => view.TabToggles.GetValueOrDefault(tab)?.Toggle.SceneObject.SetActive(false);

    /// <summary>Makes the tab's toggle unreactive and drops the tab from the list's tabs; its section stays where it is.</summary>
    public void RemoveTab(Tab tab)
    {
        if (PrefabScript?.TabToggles.GetValueOrDefault(tab) is { } toggle) toggle.Toggle.Interactable = false;
        _tabList.Remove(tab);
        _tabOrder.Remove(tab);
    }

    /// <summary>A section whose sale has ended: destroyed at once, its tab removed and its badge hidden.</summary>
    public void DestroySection(Tab tab, IVlPrefabController section)
    {
        ArgumentNullException.ThrowIfNull(section);
        DestroyChild(section);
        section.Destroy(true);
        RemoveTab(tab);
        PrefabScript?.TabToggles.GetValueOrDefault(tab)?.BadgeIconRoot.SetActive(false);
    }

    private IEnumerator FirstTabLater(Tab tab)
    {
        for (var i = 0; i < FirstTabDelayFrames; i++) yield return null;
        TabButton(tab);
    }

    /// <summary>In the forced state the lists cannot be scrolled by hand and the wallet strip draws at order 0.</summary>
    private void SetForcedLook(ShopView view, bool forced)
    {
        if (view.ShopScrollView is { } list) list.Enabled = !forced;
        if (view.TabScrollView is { } strip) strip.Enabled = !forced;
        if (view.WalletInfo is not { } wallet) return;
        if (forced)
        {
            _walletInfoSortingOrder = wallet.SortingOrder;
            wallet.SortingOrder = 0;
        }
    }
}
