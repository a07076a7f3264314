using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The right header of the home screen: the menu with its submenu, the shortcuts' badges, the chat
/// button on the all-players channel and the chest drop status, refreshed every frame, with the
/// restore balloon at remain 0 and the extra pass offer.
/// </summary>
public sealed class HeaderRightComponentController : ComponentPrefabController<HeaderRightComponent>
{
    /// <summary>Hours after the stored replay time at which the submenu's replay entry shows its badge.</summary>
    public const int UpdateBattleTvBadge = 2;

    public const string SaveBattleTvBadge = "SaveBattleTvBadge";

    private APiConnectComponent? _apiConnect = new(true);
    private Parameter? _param;
    private SubmenuComponentController? _submenuComponentController;
    private BalloonBesideUIController? _balloon;
    private DateTime _timeDate;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public IViewPrefabController? ParentController { get; init; }
    }

    private static readonly Ambient<HeaderRightComponentController?> CurrentSlot = new();

    public static HeaderRightComponentController? Current
    {
        get => CurrentSlot.Value;
        private set => CurrentSlot.Value = value;
    }

    public override string Name => HeaderRightComponent.TemplateName;

    public SubmenuComponentController? Submenu => _submenuComponentController;

    public BalloonBesideUIController? Balloon => _balloon;

    /// <summary>The replay badge is due when the stored replay time lies more than two hours before the device's now.</summary>
    public static bool IsBattleTvBadgeDue(string? stored, DateTime localNow) =>
        long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)
        && DateTime.FromBinary(binary).AddHours(UpdateBattleTvBadge) < localNow;

    protected override void Initialize()
    {
        Current ??= this;
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.MenuButton, OnMenuButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.PresentButton, () => PresentBoxModalController.OpenOwnBox(() =>
        {
            (_param?.ParentController as HomeArenaViewController)?.UpdateView();
            UpdateBadge();
        }));
        UIUtil.AddClickListenerForvlButton(view.InfoButton, WebViewUtil.ShowTreasureDropWebView);
        UIUtil.AddClickListenerForvlButton(view.AchievementButton, OnAchievementButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.ExchangeButton, () => ExchangeShopModalController.Open());
        UIUtil.AddClickListenerForvlButton(view.TreasureCoolTimeResetButton, OnTreasureCoolTimeResetButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.ExBuyButton, () => UIUtil.ShowGoToShopMessage("TREASURE_EX_PASS_SHOP", (int)ShopManager.ShopId.MonthlyLoginBonus));
        view.FrameRefresh = () =>
        {
            UpdateBadge();
            RefreshTreasureInfo();
        };
        RefreshTreasureInfo();
        SetupChatButton();
    }

    /// <summary>Nothing to do: the view refreshes everything it shows every frame.</summary>
    public void UpdateView()
    {
    }

    public void UpdateBadge()
    {
        if (PrefabScript is not { } view) return;
        view.MenuBadgeIcon?.SetActive(SubmenuComponentController.HasBadge());
        view.AchievmentBadge?.SetActive(SubmenuComponentController.HasAchievmentBadge);
        view.PresentBadge?.SetActive(SubmenuComponentController.HasPresentBadge);
    }

    public void RefreshTreasureInfo()
    {
        if (PrefabScript is not { } view) return;
        view.TreasureRoot?.SetActive(QuestBattleUtil.IsArenaUnlock);
        if (UserDataManager.Ins.TreasureChestStatusInfo is not { } status) return;
        var figures = TreasureStatusFigures.Of(status, VlUtil.UtcNowDateTime);
        if (view.TreasureCoolTimeResetButton != null) view.TreasureCoolTimeResetButton.Interactable = figures.CanRestore;
        view.Refresh(figures);
    }

    /// <summary>Offers the restore entries the status carries, at most two; the first is offered as the UT token, whatever its own value.</summary>
    public void OnTreasureCoolTimeResetButtonClicked()
    {
        if (UserDataManager.Ins.TreasureChestStatusInfo?.RecoverUseItemList is not { } list || _balloon is not null) return;
        var entries = list.OfType<ProtoPrizeCategoryData>().Take(2).ToArray();
        if (entries.Length == 0) return;
        var first = entries[0];
        var second = entries.Length > 1 ? entries[1] : null;
        VlDataManager.SetData(BalloonBesideUIController.Key.Init, new BalloonBesideUIController.Parameter
        {
            Item1Id = (int)Logic.BattleLogicDefine.FungibleTokenId.UtToken,
            Item1CategoryId = first.Category,
            Item1Consume = first.Num,
            Item1BuyCallback = () => Restore(first),
            Item2Id = second?.Value ?? 0,
            Item2CategoryId = second?.Category ?? 0,
            Item2Consume = second?.Num ?? 0,
            Item2BuyCallback = second is null ? null : () => Restore(second),
            CloseCallback = () => CloseBalloon(),
            Position = PrefabScript?.TreasureCoolTimeResetButton?.SceneObject.RectTransform,
        });
        _balloon = new BalloonBesideUIController();
        CreateChild(PrefabObj?.Transform, _balloon);
    }

    /// <summary>Plays the opening of a chest just opened and its rewards in the header's corner, over the screen's other parts; the prize icons are the home view's.</summary>
    public void PlayTreasureAnimation(TreasureChestModel model, IReadOnlyList<PrizeRewardModel> rewardList, HomeArenaViewController parent)
    {
        if (PrefabScript?.HomeTreasureOpenUI is not { } presentation) return;
        PrefabObj?.Transform.SetAsLastSibling();
        presentation.Open(model, rewardList, parent);
    }

    /// <summary>Restores the drop count with one entry; a tap while a restore runs is ignored.</summary>
    public void CallTreasureRecoverApi(ProtoPrizeCategoryData entry)
    {
        if (_apiConnect is not { IsBusy: false } api) return;
        api.AccessApi(TreasureChestRequestGroup.Request, new TreasureChestRequestGroup.Parameter
        {
            PrizeCategoryData = entry,
            RequestBf = (int)TreasureChestRequest.RequestFlg.RecoverTreaureChestDropNum,
        }, _ =>
        {
            UIUtil.ShowMessageModal("TREASURE_RECOVER_WINDOW_TITLE", "TREASURE_RECOVER_WINDOW_TEXT");
            api.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
            {
                (_param?.ParentController as HomeArenaViewController)?.UpdateView();
                RefreshTreasureInfo();
            }, null);
        }, null);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (ReferenceEquals(Current, this)) Current = null;
        _apiConnect = null;
    }

    private void Restore(ProtoPrizeCategoryData entry)
    {
        CallTreasureRecoverApi(entry);
        CloseBalloon();
    }

    /// <summary>Closes the restore balloon as a tap beside it does; false when none is open.</summary>
    public bool CloseBalloon()
    {
        if (_balloon is null) return false;
        DestroyChild(_balloon);
        _balloon = null;
        return true;
    }

    /// <summary>The back key closes the submenu or the restore balloon, whichever is open; false when neither is.</summary>
    public bool CloseOnBack() => CloseSubmenu() || CloseBalloon();

    /// <summary>The achievements, not during the home tutorial; home redraws when they close, as their rewards change its figures.</summary>
    private void OnAchievementButtonClicked()
    {
        if (!IsTutorial) AchievementModalController.Open(() => (_param?.ParentController as HomeArenaViewController)?.UpdateView());
    }

    private bool IsTutorial => _param?.ParentController is HomeArenaViewController { IsTutorial: true };

    private void OnMenuButtonClicked()
    {
        if (IsTutorial || _submenuComponentController is not null) return;
        VlDataManager.SetData(SubmenuComponentController.Key.Init, new SubmenuComponentController.Parameter
        {
            ParentController = _param?.ParentController,
            CloseButtonCallback = () => CloseSubmenu(),
        });
        var submenu = _submenuComponentController = new SubmenuComponentController();
        if (EnginePrefs.HasKey(SaveBattleTvBadge))
        {
            var stored = EnginePrefs.GetString(SaveBattleTvBadge);
            if (long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) _timeDate = DateTime.FromBinary(binary);
            if (IsBattleTvBadgeDue(stored, DateTime.Now)) submenu.BattleTvBadgeState = true;
        }
        CreateChild(PrefabObj?.Transform, submenu);
        // The menu opens inside this strip; the strip then goes last among the screen's parts so that the menu lies over the footer and the banners.
        PrefabObj?.Transform.SetAsLastSibling();
    }

    /// <summary>Closes the submenu as a tap on its backdrop does; false when none is open.</summary>
    public bool CloseSubmenu()
    {
        if (_submenuComponentController is null) return false;
        DestroyChild(_submenuComponentController);
        _submenuComponentController = null;
        return true;
    }

    private void SetupChatButton()
    {
        if (PrefabScript?.ChatUI is not { } chat) return;
        var active = SystemSettings.IsChatActive != 0;
        chat.SceneObject.SetActive(active);
        if (active) chat.Setup(false);
    }
}
