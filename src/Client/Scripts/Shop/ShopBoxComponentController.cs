/*
 * Builds the banners of a box tab and carries a draw from tap to reward effect. Subclasses choose
 * the form through IsQuorinBox, which decides the template, the banner type, the badge and the
 * reward details. Initialize reads the parameter and calls Build, which stores each banner's
 * parameter in the registry and then creates the banner as a child. A tap runs Draw, which passes
 * through the cost check and the confirmation to the purchase; Drawn then closes the confirmation,
 * opens the reveal and finally reports through PurchasedTreasure.
 */
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopManager;

namespace Velloran.Quorin;

/// <summary>
/// The box tabs: the unit boxes one banner each (locked below their arena class), or the equipment
/// and ticket boxes one banner per pair of a single and a multiple draw. A draw is confirmed, bought
/// and revealed; after the reveal the home data is refreshed and the screen plays the reward effect.
/// </summary>
public abstract class ShopBoxComponentController : ComponentPrefabController<ShopQuorinBoxComponent>, ShopViewController.ITabComponent
{
    private readonly List<IVlPrefabController> _prefabList = [];
    /// <summary>
    /// The equipment and ticket banners of _prefabList again, by their own type, so that
    /// UpdateItemNumber can reach them; stays empty for unit boxes.
    /// </summary>
    private readonly List<ShopEquipBoxBannerComponentController> _equipBanners = [];
    private Parameter? _param;
    /// <summary>
    /// Held from the confirmation's opening until Drawn closes it; null otherwise or when Open gave
    /// none.
    /// </summary>
    private ShopTreasureConfirmModalController? _confirm;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayListModel? ShopExchangeDisplayListModel { get; init; }

        public Transform? ShopView { get; init; }
    }

    /// <summary>The unit boxes' form: one banner per entry with the arena-class lock.</summary>
    protected abstract bool IsQuorinBox { get; }

    public override string Name => IsQuorinBox ? ShopQuorinBoxComponent.TemplateName : ShopQuorinBoxComponent.EquipBoxTemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform?, List<PrizeRewardModel>>? PurchasedTreasure { get; set; }

    public IReadOnlyList<IVlPrefabController> PrefabList => _prefabList;

    public IReadOnlyList<ShopEquipBoxBannerComponentController> ShopEquipBoxBannerComponentControllerList => _equipBanners;

    public bool IsShowBadge() => !IsQuorinBox && _param?.ShopExchangeDisplayListModel is not null && ShopUtil.IsDailyMissionGachaTicketExisted;

    /// <summary>
    /// Unlike IsShowBadge, this doesn't ask for a loaded list.
    /// </summary>
    public bool CanShowBadge() => !IsQuorinBox && ShopUtil.IsDailyMissionGachaTicketExisted;

    /// <summary>
    /// Nothing to store: the badge follows the held mission tickets, not what the player has
    /// already seen.
    /// </summary>
    public void SaveDisplayed()
    {
    }

    /// <summary>The pairs of a single and a multiple draw: by priority, grouped by prize item id, only groups of exactly one of each.</summary>
    public static List<(ShopExchangeDisplayModel Single, ShopExchangeDisplayModel Multiple)> Pairs(IEnumerable<ShopExchangeDisplayModel> entries) =>
        [.. ShopListModels.ByPriority(entries).GroupBy(e => e.PurchasePrizeItemId).Select(g => g.ToList())
            .Where(g => g.Count == 2 && g.Count(e => ShopCollaboGachaBannerComponentController.ChestsOf(e) == 1) == 1)
            .Select(g => (g.Find(e => ShopCollaboGachaBannerComponentController.ChestsOf(e) == 1)!, g.Find(e => ShopCollaboGachaBannerComponentController.ChestsOf(e) != 1)!))];

    /// <summary>Whether a unit box waits for a higher arena class, and the name of the class it opens at (empty without such a class).</summary>
    public static (bool Locked, string ArenaName) Lock(ShopExchangeDisplayModel entry, int nowClassId)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // The limit itself is enough to open the box: with ArenaLimitOver 5, class 4 is locked and
        // class 5 is not.
        return (nowClassId < entry.ArenaLimitOver, TrophyArenaModel.GetClassList().Find(c => c.ClassId == entry.ArenaLimitOver)?.ClassName ?? "");
    }

    /// <summary>The gacha information page of the group under the title of the key.</summary>
    public static void OpenInformation(int groupId, string titleKey)
    {
        VlDataManager.SetData(WebViewModalController.Key.Init, new WebViewModalController.Parameter
        {
            Url = ShopUtil.GetGachaWebViewUrl(groupId),
            Title = MessageDictionary.GetMessageOrNull(titleKey) ?? "",
            Header = WebviewComponentController.DefaultWebviewHeader,
        });
        VlSceneManager.OpenModal<WebViewModalController>();
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.InfoButton, OpenTabInformation);
        Build(view);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// Never null, so callers need only handle an empty list, which also stands for a missing
    /// parameter.
    /// </summary>
    private List<ShopExchangeDisplayModel> Entries => _param?.ShopExchangeDisplayListModel?.List ?? [];

    private void OpenTabInformation()
    {
        // The first entry stands for the whole tab, giving both the shop that picks the title and
        // the information group; an empty tab opens nothing.
        if (Ins.IsFirstLoseGachaFree || Entries is not [var first, ..]) return;
        var titleKey = IsQuorinBox ? "SHOP_QUORINBOX_INFO_TITLE" : (ShopId)first.ShopId switch
        {
            ShopId.MissionTicketGacha => "SHOP_MISSIONTICKETGACHAINFO_TITLE",
            ShopId.SpecialTicket => "SHOP_SPECIAL_TICKET_GACHA_INFO_TITLE",
            _ => "SHOP_EQUIPBOX_INFO_TITLE",
        };
        OpenInformation(first.GachaInformationGroupId, titleKey);
    }

    private void Build(ShopQuorinBoxComponent view)
    {
        // Destroys the old children while the list still holds them; clearing first would leave
        // them on screen with nothing referring to them.
        foreach (var banner in _prefabList) DestroyChild(banner);
        _prefabList.Clear();
        _equipBanners.Clear();
        if (_param is null || Entries.Count == 0) return;
        if (IsQuorinBox)
        {
            // A player without a current class counts as class 0, so each box with a limit above 0
            // is locked.
            var nowClass = ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0;
            var ordered = ShopListModels.ByPriority(Entries);
            for (var i = 0; i < ordered.Count; i++)
            {
                var (locked, arena) = Lock(ordered[i], nowClass);
                // Index is the position in the sorted list, and the click callback looks the entry
                // up in that same list. Using positions from Entries would draw a different box
                // whenever sorting changes the order.
                VlDataManager.SetData(ShopQuorinBoxBannerComponentController.Key.Init, new ShopQuorinBoxBannerComponentController.Parameter
                {
                    ExchangeDisplayModel = ordered[i],
                    Index = i,
                    IsLocked = locked,
                    UnlockArenaName = arena,
                    OnClick = (index, _) => Draw(ordered[index], null),
                });
                Add(view, new ShopQuorinBoxBannerComponentController());
            }
            return;
        }
        // Safe to index, since an empty list has already returned. This shop decides the title and
        // information button for all the pairs below.
        var firstShop = (ShopId)Entries[0].ShopId;
        // Another shop's entries leave the template's title.
        var title = firstShop switch { ShopId.EquipBox => "SHOP_TAB_EQUIPBOX", ShopId.MissionTicketGacha => "SHOP_TITLE_MISSION_TICKET_GACHA", ShopId.SpecialTicket => "SHOP_TITLE_SPECIAL_TICKET_GACHA", _ => null };
        if (title is not null) view.TitleText?.SetTextByKey(title);
        // With the tab's button hidden for special tickets, each banner receives its own
        // information group instead; banners of other shops receive 0.
        view.InfoButton.SetActive(firstShop != ShopId.SpecialTicket);
        // Entries that form no exact pair get no banner: a lone single draw is left out, and so
        // are two singles sharing a prize item with one multiple.
        foreach (var (single, multiple) in Pairs(Entries))
        {
            // Created ahead of its parameter because both draw callbacks capture it, to hand it on
            // as the origin of the reward effect.
            var banner = new ShopEquipBoxBannerComponentController();
            VlDataManager.SetData(ShopEquipBoxBannerComponentController.Key.Init, new ShopEquipBoxBannerComponentController.Parameter
            {
                ExchangeDisplayModelSingle = single,
                ExchangeDisplayModelMulti = multiple,
                GachaInformationGroupId = firstShop == ShopId.SpecialTicket ? single.GachaInformationGroupId : 0,
                OnClick1 = () => Draw(single, banner),
                OnClick11 = () => Draw(multiple, banner),
            });
            Add(view, banner);
            _equipBanners.Add(banner);
        }
    }

    private void Add(ShopQuorinBoxComponent view, IVlPrefabController banner)
    {
        CreateChild(view.Contents, banner);
        _prefabList.Add(banner);
    }

    /// <summary>Every banner's held ticket count again, then the screen's callback.</summary>
    public void UpdateItemNumber()
    {
        foreach (var banner in _equipBanners) banner.UpdateItemNumber();
        UpdateViewCallback?.Invoke();
    }

    /// <summary>A box's draw: nothing during the forced free draw; the price checked, then the confirmation with one cost.</summary>
    public void Draw(ShopExchangeDisplayModel entry, ShopEquipBoxBannerComponentController? banner)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Ins.IsFirstLoseGachaFree || _param is null) return;
        // Each step runs only from the callback of the one before: the cost check opens the
        // confirmation, its buy button starts the purchase, and the purchase calls Drawn.
        ShopUtil.OpenModalIfCoinShortage(entry.CostData, () => _confirm = ShopTreasureConfirmModalController.Open(new ShopTreasureConfirmModalController.Parameter
        {
            ExchangeDisplayModel = entry,
            BuyCallback = () => Ins.PurchaseProcess(entry, () => Drawn(entry, banner), 0),
            IsViewArenaName = false,
        }, ShopTreasureConfirmModalController.ComponentType.Default), null, false);
    }

    private void Drawn(ShopExchangeDisplayModel entry, ShopEquipBoxBannerComponentController? banner)
    {
        // The confirmation goes before the reveal opens, and the reference is dropped so that it
        // can't be closed twice.
        _confirm?.Close();
        _confirm = null;
        // Only the first prize supplies the chest for the reveal; an entry without prizes passes
        // null.
        var chest = entry.PrizeDataList is [var prize, ..] ? prize.ChestData : null;
        // Copied into a new list, because the callbacks below use it only after the reveal and the
        // home request, when the manager's list may have changed.
        var rewards = Ins.GetPrizeRewardList().ToList();
        var bonus = IsQuorinBox ? Ins.GetPrizeBonusList().ToList() : null;
        // Unit boxes report no origin; for the others it is the tapped banner's transform.
        var origin = IsQuorinBox ? null : banner?.BannerTransform;
        // Both callbacks of the home request report the same rewards, so the screen plays its
        // effect whichever of them runs.
        UIUtil.OpenNftBoxRewardResult(chest, rewards, bonus, Ins.GachaEffectData, null, () =>
            VlApiManager.Access(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ => PurchasedTreasure?.Invoke(origin, rewards), _ => PurchasedTreasure?.Invoke(origin, rewards)), 0);
    }
}
