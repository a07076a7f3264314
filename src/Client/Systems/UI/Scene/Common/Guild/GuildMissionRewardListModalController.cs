/*
 * Lists the prizes of each guild mission level held in UserDataManager.Ins.Guild. One of the two
 * static calls requests the levels, and they have to be stored before the modal opens, because the
 * tabs are built once, in Initialize. CreateTab makes the tabs and switches the first on; choosing
 * a tab leads to OnTabClicked, which destroys the panels shown and builds those of the chosen
 * level. ShopItemListPanels does the grouping by kind, the creation and the alignment of the
 * panels.
 */
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The prizes of every level of the guild mission (or the festival's guild mission) last fetched: a tab
/// per level, opening on the first, and the chosen level's prizes by kind: units, weapons, charms,
/// skill cards, items.
/// </summary>
public sealed class GuildMissionRewardListModalController : ModalPrefabController<GuildMissionRewardListModal>
{
    public const float TAB_HEIGHT = 78f;
    public const float TAB_SPACE = 5f;
    public const int GUILD_MISSION = 1;
    public const int FES_EVENT_GUILD_MISSION = 2;

    private readonly List<ShopPrizeModel> _quorinPrizeList = [];
    private readonly List<ShopPrizeModel> _weaponPrizeList = [];
    private readonly List<ShopPrizeModel> _charmPrizeList = [];
    private readonly List<ShopPrizeModel> _skillCardPrizeList = [];
    private readonly List<ShopPrizeModel> _itemPrizeList = [];
    /// <summary>
    /// The panels of the level on display; they are made through CreateChild, so ResetPrizeList
    /// removes them through DestroyChild before it clears the list.
    /// </summary>
    private readonly List<ShopItemListPanelController> _panels = [];
    private readonly List<GuildMissionTab> _tabs = [];

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// Carries no data: its presence under Key.Init is what makes LoadData build the tabs.
    /// </summary>
    public sealed class Parameter;

    public override string Name => GuildMissionRewardListModal.TemplateName;

    public IReadOnlyList<GuildMissionTab> Tabs => _tabs;

    public IReadOnlyList<ShopItemListPanelController> Panels => _panels;

    public static void CallMissionRewardListApi(APiConnectComponent apiConnect, Action? onEnd) =>
        CallList(apiConnect, new GetGuildMissionList { GuildMissionType = GUILD_MISSION }, onEnd);

    /// <summary>
    /// Asks for the missions of the current festival group; with no current festival the target id
    /// sent is 0.
    /// </summary>
    public static void CallFesMissionRewardListApi(APiConnectComponent apiConnect, Action? onEnd) =>
        CallList(apiConnect, new GetGuildMissionList { GuildMissionType = FES_EVENT_GUILD_MISSION, GuildMissionTargetId = MasterDataManager.GetCurrentFesEventGroupMaster()?.FesEventGroupId ?? 0 }, onEnd);

    private static void CallList(APiConnectComponent apiConnect, GetGuildMissionList list, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(apiConnect);
        // The API callback runs onEnd, so code that needs the fetched levels belongs there and not
        // after this call.
        apiConnect.AccessApi(GuildMissionRequestGroup.Request, new GuildMissionRequestGroup.Parameter
        {
            Request = new GuildMissionRequest { RequestBf = (int)GuildMissionRequest.RequestFlg.GetList, GuildMissionList = list },
        }, _ => onEnd?.Invoke(), null);
    }

    /// <summary>The level's rewards as shop prizes, in the level's order.</summary>
    public static List<ShopPrizeModel> ShopPrizes(GuildMissionInfo level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // A null reward list gives no prizes, and OfType skips entries that are null or of another
        // type. PrizeValue fills both the item id and the value of the shop prize.
        return [.. (level.RewardItemList ?? []).OfType<ProtoPrizeRewardData>().Select(reward => new ShopPrizeModel(new ProtoShopPrizeData
        {
            PurchasePrizeItemId = reward.PrizeValue,
            PrizeCategoryId = reward.PrizeCategory,
            PrizeValue = reward.PrizeValue,
            PrizeNum = reward.PrizeNum,
            ExValue = reward.ExValue,
            NftUnitData = reward.NftUnitData,
        }))];
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    /// <summary>Without the opener's parameter the list stays empty; with it, the tabs of the stored levels, the first one chosen.</summary>
    private void LoadData()
    {
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is null || PrefabScript is not { } view) return;
        ResetPrizeList();
        CreateTab(view);
    }

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);

    protected override void ShowView()
    {
    }

    /// <summary>The list shows nothing that changes while it is open.</summary>
    public void UpdateView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>Shows the prizes of the level at <paramref name="index"/> in place of those shown.</summary>
    public void OnTabClicked(int index)
    {
        ResetPrizeList();
        // An index outside the list, or a missing list, gives null: the old panels are already
        // gone and nothing takes their place.
        if (UserDataManager.Ins.Guild.GuildMissionInfoList?.ElementAtOrDefault(index) is { } level) CreatePrizeList(level);
    }

    private void ResetPrizeList()
    {
        foreach (var panel in _panels) DestroyChild(panel);
        _panels.Clear();
    }

    private void CreatePrizeList(GuildMissionInfo level)
    {
        if (PrefabScript?.ItemListPanelRoot is not { } root) return;
        // The lists are told apart by position alone, so this order has to match the kinds that
        // ShopItemListPanels.Group expects.
        List<ShopPrizeModel>[] groups = [_quorinPrizeList, _weaponPrizeList, _charmPrizeList, _skillCardPrizeList, _itemPrizeList];
        ShopItemListPanels.Group(ShopPrizes(level), groups);
        _panels.AddRange(ShopItemListPanels.Create(groups, root, CreateChild));
        // Alignment works on _panels, so it has to follow the AddRange above.
        AlignItemList(root);
    }

    private void AlignItemList(RectTransform root) => ShopItemListPanels.Align(_panels, root);

    private void CreateTab(GuildMissionRewardListModal view)
    {
        // With no levels there are no tabs; the length check also guarantees that _tabs[0] exists
        // further down.
        if (UserDataManager.Ins.Guild.GuildMissionInfoList is not { Length: > 0 } levels || view.TabRoot is not { } root) return;
        for (var i = 0; i < levels.Length; i++)
        {
            var tab = view.TabPrefab.Instantiate(root).GetComponent<GuildMissionTab>()!;
            tab.Text?.SetText("Lv" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (tab.Toggle != null) tab.Toggle.Group = view.Group;
            // The tab keeps its position in the level list, which OnTabClicked uses to look the
            // level up again.
            tab.Setup(i, OnTabClicked);
            _tabs.Add(tab);
        }
        var n = levels.Length;
        // Each tab counts for its height and one space, less 1 in total: three tabs give 234 + 15
        // - 1 = 248.
        root.SizeDelta = root.SizeDelta with { Y = n * TAB_HEIGHT + n * TAB_SPACE - 1f };
        // Comes last, when the tab has its group and its callback, so that this change can bring
        // up the first level's prizes.
        if (_tabs[0].Toggle is { } first) first.IsOn = true;
    }
}
