using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin;

/// <summary>
/// The footer tab bar of the main screens: it marks the screen's own tab, moves to the other main
/// scenes, carries the shop and NFT badges, greys the guild tab while the player can neither join
/// nor create a guild and turns the shop tab into the time-sale countdown while a sale runs. The
/// scene moves are static, so that code without a footer can use them.
/// </summary>
public sealed class HomeFooterComponentController : ComponentPrefabController<HomeFooterComponent>
{
    private Parameter? _param;
    private TabType _tabType = TabType.Home;

    public enum TabType
    {
        Shop = 0,
        Deck = 1,
        Home = 2,
        Card = 3,
        Nft = 4,
        Guild = 5,
        NONE = 6,
    }

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public TabType TabType { get; init; } = TabType.Home;

        /// <summary>Keep the view's own canvas, raycaster and render order; otherwise it draws and takes touches as part of its parent.</summary>
        public bool IsUseRenderOrder { get; init; }

        /// <summary>While set, taps on the tabs do nothing.</summary>
        public bool turorial { get; init; }
    }

    public override string Name => HomeFooterComponent.TemplateName;

    public TabType SelectedTab => _tabType;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        Register(view, TabType.Shop, MoveShop);
        Register(view, TabType.Deck, MoveDeck);
        Register(view, TabType.Home, MoveHome);
        Register(view, TabType.Card, MoveCard);
        Register(view, TabType.Nft, MoveBox);
        Register(view, TabType.Guild, MoveGuild);
        SetTabType(_param?.TabType ?? TabType.Home);
    }

    public void SetTabType(TabType tab)
    {
        _tabType = tab;
        if (PrefabScript is not { } view) return;
        foreach (var (type, button) in view.FooterButtonList)
        {
            if (button.Button != null) button.Button.Interactable = type != tab;
            button.OnLayer?.SetActive(type == tab);
        }
        view.Init(tab);
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        if (!(_param?.IsUseRenderOrder ?? false))
        {
            EngineObject.Destroy(view.GetComponent<GraphicRaycaster>());
            EngineObject.Destroy(view.GetComponent<Canvas>());
        }
        foreach (var button in view.FooterButtonList.Values) button.BadgeIcon?.SceneObject.SetActive(false);
        UpdateBadge();
        UpdateGuildButton();
    }

    /// <summary>The NFT badge while boxes or capsules are held; the shop badge while the daily sale calls for a look or a mission ticket is held.</summary>
    public void UpdateBadge()
    {
        if (PrefabScript is not { } view) return;
        var store = UserDataManager.Ins;
        Badge(view, TabType.Nft, store.GetNftChestList().Count > 0 || store.GetCapsuleList().Count > 0);
        Badge(view, TabType.Shop, IsShopBadge());
    }

    public static bool IsShopBadge() =>
        GetDataString(DATA_KEY.SHOP_TAB_DISPLAYED_DAILY_SALE) != DailySaleDateText(VlUtil.UtcNowDateTime)
        || GetDataInt(DATA_KEY.HOME_TAB_SHOP_NEW_DAILY_SALE) == 1
        || ShopUtil.IsDailyMissionGachaTicketExisted;

    /// <summary>The device's short date text under which the shop records the day its daily sale was seen.</summary>
    public static string DailySaleDateText(DateTime day) => day.ToString("d", CultureInfo.CurrentCulture);

    /// <summary>Greyed while the player has no guild and may neither create nor join one; it reacts all the same.</summary>
    public void UpdateGuildButton() => PrefabScript?.SetButtonColor(TabType.Guild, IsGuildButtonActive);

    public static bool IsGuildButtonActive => GuildUtil.IsGuildAlreadyJoined || GuildUtil.IsGuildCreateValid || GuildUtil.IsGuildJoinValid;

    protected override void OnUpdate() => PrefabScript?.UpdateTimeSale();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>The shop, on its time-sale tab whenever the sale list has entries, else on its default tab.</summary>
    public static void MoveShop()
    {
        ShopViewController.StoreFirstTab(ShopManager.Ins.ShopTimeSaleList.ShopTimeSaleDataList.Count > 0 ? ShopViewController.Tab.TimeSale : new ShopViewController.Parameter().FirstTab);
        SceneFactory.MoveScene(SceneKey.Shop);
    }

    public static void MoveDeck() => SceneFactory.MoveScene(SceneKey.BattleDeck);

    public static void MoveHome() => SceneFactory.MoveScene(SceneKey.HomeArena);

    public static void MoveCard() => SceneFactory.MoveScene(SceneKey.SkillCard);

    public static void MoveBox() => SceneFactory.MoveScene(SceneKey.Nft);

    /// <summary>Tells a player without a guild and without the class to join or create one why; otherwise the own guild, or the guilds to join.</summary>
    public static void MoveGuild()
    {
        if (!GuildUtil.IsGuildAlreadyJoined && !GuildUtil.IsGuildCreateValid && !GuildUtil.IsGuildJoinValid)
        {
            GuildUtil.ShowMessageGuildModal("ERROR_GUILD_JOIN_ARENA_RANK");
            return;
        }
        if (!GuildUtil.IsGuildAlreadyJoined)
        {
            GuildJoinModalController.CallJoinListApi(new Connects.APiConnectComponent(isRetry: true), () =>
            {
                VlDataManager.SetData(GuildJoinModalController.Key.Init, new GuildJoinModalController.Parameter());
                VlSceneManager.OpenModal(new GuildJoinModalController(), null);
            });
            return;
        }
        VlDataManager.SetData(GuildDetailModalController.Key.Api, new GuildDetailModalController.ApiParameter
        {
            GuildId = UserDataManager.Ins.Guild.GuildId,
            Mode = GuildDetailModalController.eGuildDetailModalMode.OwnGuild,
        });
        VlSceneManager.OpenModal(new GuildDetailModalController(), null);
    }

    private void Register(HomeFooterComponent view, TabType tab, Action move)
    {
        if (!view.FooterButtonList.TryGetValue(tab, out var button)) return;
        UIUtil.AddClickListenerForvlButton(button.Button, () =>
        {
            if (!(_param?.turorial ?? false)) move();
        });
    }

    private static void Badge(HomeFooterComponent view, TabType tab, bool show)
    {
        if (view.FooterButtonList.TryGetValue(tab, out var button)) button.BadgeIcon?.SceneObject.SetActive(show);
    }
}
