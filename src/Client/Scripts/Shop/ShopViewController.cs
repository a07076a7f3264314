using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The shop screen: one list of sections, one per tab of the shop manager's lists, a tab strip that
/// jumps to a section and follows the list, the wallet strip, the legal buttons and the footer. It
/// decides which sections exist and in which order, keeps the badges and the wallet in step, and
/// plays the reward effects of a purchase. After the player's first lost battle only the free
/// gacha may be used until it has been drawn.
/// </summary>
public sealed partial class ShopViewController : ViewPrefabController<ShopView>
{
    public const float ScrollWatchSeconds = 0.1f;
    public const int FirstTabDelayFrames = 3;

    private readonly Dictionary<Tab, ITabComponent> _tabList = [];
    private readonly List<Tab> _tabOrder = [];
    private readonly List<Transform> _itemCache = [];
    private Parameter? _param;
    private Tab _firstTab = Tab.DailySale;
    private Routine? _updateTimer;
    private bool _isShopSelect;
    private Tab _selectedTab = Tab.None;
    private bool _isTapButton;
    private ShopDailySaleComponentController? _shopDailySaleComponentController;
    private HomeFooterComponentController? _footer;
    private int _walletInfoSortingOrder;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>The section kinds, numbered as the shop manager's shop ids; there is no 8.</summary>
    public enum Tab
    {
        None = 0,
        Sale = 1,
        DailySale = 2,
        Treasure = 3,
        Gacha = 4,
        Ucoin = 5,
        Gcoin = 6,
        Gold = 7,
        SpecialPack = 9,
        ArenaPack = 10,
        SkillStrengthen = 11,
        QuorinBox = 12,
        EquipBox = 13,
        LoseTutorial = 14,
        MissionTicketGacha = 15,
        ItemSales = 16,
        TimeSale = 17,
        QuorinGacha = 18,
        WeaponGacha = 19,
        CharmGacha = 20,
        StarterPack = 21,
        UnitClassReinforce = 22,
        MonthlyLoginBonus = 23,
        SpecialTicket = 24,
        SpecialStarterPack = 25,
        CollaboGacha = 100,
    }

    /// <summary>Where the shop opens; whoever opens the shop leaves it under <see cref="Key.Init"/>, and the screen never removes it.</summary>
    public sealed class Parameter
    {
        public Tab FirstTab { get; set; } = Tab.QuorinGacha;
    }

    /// <summary>What the screen expects of a section.</summary>
    public interface ITabComponent
    {
        /// <summary>The section's rectangle in the list: the screen reads its vertical position and height.</summary>
        RectTransform? RectTransform { get; }

        /// <summary>Whether the tab's badge shows: false until the section holds its list, then <see cref="CanShowBadge"/>.</summary>
        bool IsShowBadge();

        /// <summary>Run by the section after it has redrawn itself; set by the screen when it creates the section.</summary>
        Action? UpdateViewCallback { get; set; }

        /// <summary>Records that the player has seen the section's current offers (some record nothing).</summary>
        void SaveDisplayed();

        /// <summary>The section's own badge rule.</summary>
        bool CanShowBadge();
    }

    public override string Name => ShopView.TemplateName;

    /// <summary>The tab the shop opened at, after the forced state had its say.</summary>
    public Tab FirstTab => _firstTab;

    public Tab SelectedTab => _selectedTab;

    /// <summary>The sections that exist, top to bottom.</summary>
    public IReadOnlyList<Tab> Tabs => _tabOrder;

    public ITabComponent? Section(Tab tab) => _tabList.GetValueOrDefault(tab);

    private static bool IsForced => ShopManager.Ins.IsFirstLoseGachaFree;

    /// <summary>Leaves the parameter the shop opens with; the opener then moves to the shop scene.</summary>
    public static void StoreFirstTab(Tab firstTab) => VlDataManager.SetData(Key.Init, new Parameter { FirstTab = firstTab });

    protected override void Initialize()
    {
        LoadParameter();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        view.ForceSelectShopGachaMaskedRect.SetActiveSafe(false);
        _updateTimer = view.StartCoroutine(WatchScroll());
    }

    protected override void OnDestroy()
    {
        if (_updateTimer is not null) PrefabScript?.StopCoroutine(_updateTimer);
        _updateTimer = null;
        foreach (var copy in _itemCache) EngineObject.Destroy(copy.SceneObject);
        _itemCache.Clear();
    }

    protected override void ShowView()
    {
        ForceFirstTab();
        if (PrefabScript is { } view) Build(view);
    }

    private void LoadParameter()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _firstTab = _param?.FirstTab ?? Tab.DailySale;
    }

    // Mended: the forced state's first tab is decided when the screen is built, not when its parameter is loaded:
    // after a battle on the battle server only the shop's own answer sets the state, and the screen opens right
    // whether its view was made before that answer or after it.
    private void ForceFirstTab()
    {
        if (!IsForced) return;
        if (_param is not null) _param.FirstTab = Tab.CollaboGacha;
        _firstTab = Tab.CollaboGacha;
    }

    private void RegisterButtons(ShopView view)
    {
        foreach (var (tab, toggle) in view.TabToggles)
        {
            UIUtil.AddClickListenerForvlButton(toggle.Toggle, () =>
            {
                _isShopSelect = true;
                TabButton(tab);
            });
        }
        if (view.Wallet is { } wallet)
        {
            UIUtil.AddClickListenerForvlButton(wallet.GoldButton, () => Unforced(WalletInfoComponent.GoldInfo));
            UIUtil.AddClickListenerForvlButton(wallet.UtTokenButton, () => Unforced(WalletInfoComponent.UtTokenInfo));
            UIUtil.AddClickListenerForvlButton(wallet.DrvTokenButton, () => Unforced(WalletInfoComponent.DrvTokenInfo));
        }
        UIUtil.AddClickListenerForvlButton(view.GachaTicketButton, () => Unforced(WalletInfoComponent.GachaTicketInfo));
        UIUtil.AddClickListenerForvlButton(view.PaymentServicesActButton, () => Unforced(WebViewUtil.ShowPaymentServiceActWebView));
        UIUtil.AddClickListenerForvlButton(view.SpecifiedCommercialTransactionsButton, () => Unforced(WebViewUtil.ShowSpecifiedCommercialTransactionsWebView));
        if (view.ShopScrollView is { } list) list.DragBegun = () => _isShopSelect = true;
    }

    private static void Unforced(Action action)
    {
        if (!IsForced) action();
    }

    /// <summary>Rewrites the wallet's figures from the player data; "-" while the live stream hides coins.</summary>
    public void UpdateWallet()
    {
        if (PrefabScript is not { } view) return;
        view.Wallet?.UpdateWallet();
        WalletInfoView.SetCorrectCoinText(view.GachaTicketText, UserDataManager.Ins.GetTotalGachaTicketString());
        RefreshBoxCounts();
    }

    private IEnumerator WatchScroll()
    {
        while (true)
        {
            yield return new WaitForSeconds(ScrollWatchSeconds);
            UpdateScroll();
        }
    }
}
