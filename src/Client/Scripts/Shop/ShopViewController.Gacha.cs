using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopManager;

namespace Velloran.Quorin;

// The gacha sections at the top of the list, the box sections and the skill shop, the free first-loss draw's banner and the end of the forced state.
public sealed partial class ShopViewController
{
    private ShopCollaboGachaComponentController? _shopCollaboGachaComponentController;
    private ShopEquipBoxComponentController? _shopEquipBoxComponentController;
    private ShopEquipBoxComponentController? _shopSpecialTicketEquipBoxComponentController;

    /// <summary>The gacha banners of the unit, weapon and charm gachas, then the collaboration gacha led by the free first-loss draw.</summary>
    private void BuildGachaSections(ShopView view)
    {
        AddGachaSection(view, Tab.QuorinGacha, Ins.GetShopExchangeItemList(ShopId.QuorinGacha));
        AddGachaSection(view, Tab.WeaponGacha, Ins.GetShopExchangeItemList(ShopId.WeaponGacha));
        AddGachaSection(view, Tab.CharmGacha, Ins.GetShopExchangeItemList(ShopId.CharmGacha));
        List<ShopExchangeDisplayModel> collabo = [.. Ins.GetShopExchangeItemList(ShopId.LoseTutorial).Take(1), .. Ins.GetShopExchangeItemList(ShopId.CollaboGacha)];
        AddGachaSection(view, Tab.CollaboGacha, collabo);
    }

    /// <summary>
    /// The special-ticket and mission-ticket boxes, the skill shop's chests not yet taken up to their
    /// limit (its information button opens the first chest's page), the unit boxes and the equipment boxes.
    /// </summary>
    private void BuildBoxSections(ShopView view)
    {
        _shopSpecialTicketEquipBoxComponentController = AddBoxSection(view, Tab.SpecialTicket, new ShopEquipBoxComponentController(), true);
        _shopEquipBoxComponentController = AddBoxSection(view, Tab.MissionTicketGacha, new ShopEquipBoxComponentController(), true);
        BuildSkillShop(view);
        AddBoxSection(view, Tab.QuorinBox, new ShopQuorinBoxComponentController(), false);
        AddBoxSection(view, Tab.EquipBox, new ShopEquipBoxComponentController(), false);
    }

    private T? AddBoxSection<T>(ShopView view, Tab tab, T section, bool badge)
        where T : ShopBoxComponentController
    {
        var entries = Ins.GetShopExchangeItemList((ShopId)(int)tab);
        if (entries.Count == 0)
        {
            HideToggle(view, tab);
            return null;
        }
        VlDataManager.SetData(ShopBoxComponentController.Key.Init, new ShopBoxComponentController.Parameter { ShopExchangeDisplayListModel = ShopListModels.Of(entries), ShopView = view.Transform });
        section.PurchasedTreasure = TreasurePrizeRewards;
        if (badge) section.UpdateViewCallback = () => RefreshBadge(tab);
        AddSection(tab, section);
        return section;
    }

    /// <summary>The ticket boxes' held counts, with the wallet.</summary>
    private void RefreshBoxCounts()
    {
        _shopEquipBoxComponentController?.UpdateItemNumber();
        _shopSpecialTicketEquipBoxComponentController?.UpdateItemNumber();
    }

    private void BuildSkillShop(ShopView view)
    {
        var chests = Ins.GetShopExchangeItemList(ShopId.SkillStrengthen).Where(e => !e.IsExchanged).ToList();
        if (chests.Count == 0)
        {
            HideToggle(view, Tab.SkillStrengthen);
            RemoveTab(Tab.SkillStrengthen);
            return;
        }
        VlDataManager.SetData(ShopSkillStrengthenComponentController.Key.Init, new ShopSkillStrengthenComponentController.Parameter
        {
            ShopExchangeDisplayListModel = ShopListModels.Of(chests),
            OnClickInfoCallback = () => OpenWebViewTreasureInfo(chests[0].GachaInformationGroupId),
        });
        AddSection(Tab.SkillStrengthen, new ShopSkillStrengthenComponentController { PurchasedTreasure = TreasurePrizeRewards });
    }

    private void AddGachaSection(ShopView view, Tab tab, List<ShopExchangeDisplayModel> entries)
    {
        if (entries.Count == 0)
        {
            HideToggle(view, tab);
            return;
        }
        VlDataManager.SetData(ShopCollaboGachaComponentController.Key.Init, new ShopCollaboGachaComponentController.Parameter
        {
            ShopExchangeDisplayListModel = ShopListModels.Of(entries),
            TargetShopId = (ShopId)(int)tab,
            OnUnLockForceState = OnUnLockForceState,
        });
        var section = new ShopCollaboGachaComponentController { PurchasedTreasure = TreasurePrizeRewards };
        AddSection(tab, section);
        _shopCollaboGachaComponentController = section;
    }

    /// <summary>The free gacha's banner and the height of the banners above it in its section; none without such a banner.</summary>
    private (float Offset, ShopCollaboGachaBannerComponentController Banner)? FreeBanner()
    {
        if (_shopCollaboGachaComponentController is not { } section) return null;
        var offset = 0f;
        for (var i = 0; i < section.PrefabList.Count && i < section.ShopIdList.Count; i++)
        {
            if (IsEqualFirstLoseGachaFreeId(section.ShopIdList[i])) return (offset, section.PrefabList[i]);
            offset += section.PrefabList[i].RectTransform?.Rect.Height ?? 0f;
        }
        return null;
    }

    /// <summary>
    /// The free first-loss draw is done: the mask goes, the wallet strip and both lists are back, and
    /// every section is made again before the list moves to the equipment boxes.
    /// </summary>
    public void OnUnLockForceState()
    {
        if (PrefabScript is not { } view) return;
        view.ForceSelectShopGachaMaskedRect.SetActiveSafe(false);
        if (view.WalletInfo is { } wallet) wallet.SortingOrder = _walletInfoSortingOrder;
        if (view.ShopScrollView is { } list) list.Enabled = true;
        if (view.TabScrollView is { } strip) strip.Enabled = true;
        foreach (var section in _tabList.Values.OfType<IVlPrefabController>().Concat(_specialPackList).Distinct().ToList())
        {
            // Gone from the list's layout at once: the jumps below read it before the end of the frame destroys them.
            section.SetActive(false);
            DestroyChild(section);
            section.Destroy(true);
        }
        _specialPackList.Clear();
        _tabList.Clear();
        _tabOrder.Clear();
        if (_footer is not null) DestroyChild(_footer);
        _shopDailySaleComponentController = null;
        _shopCollaboGachaComponentController = null;
        _shopSpecialStarterPackComponentController = null;
        _shopEquipBoxComponentController = _shopSpecialTicketEquipBoxComponentController = null;
        Build(view);
        TabButton(Tab.EquipBox);
    }

    /// <summary>The gacha information page of the group; nothing during the forced state.</summary>
    public void OpenWebViewTreasureInfo(int gachaInfomationGroupId)
    {
        if (IsForced) return;
        VlDataManager.SetData(WebViewModalController.Key.Init, new WebViewModalController.Parameter
        {
            Url = ShopUtil.GetGachaWebViewUrl(gachaInfomationGroupId),
            Title = MessageDictionary.GetMessageOrNull("SHOP_SKILLSTRENGTHEN_INFO_TITLE") ?? "",
            Header = WebviewComponentController.DefaultWebviewHeader,
        });
        VlSceneManager.OpenModal<WebViewModalController>();
    }
}
