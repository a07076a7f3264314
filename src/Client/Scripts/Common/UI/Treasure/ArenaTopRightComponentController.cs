using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The arena screen's chest drop panel: the stock refilling by one per whole hour since the last
/// refill, shown every frame; at none left it offers the reset for a token or an item, and it plays
/// the short opening of a chest just won.
/// </summary>
public sealed class ArenaTopRightComponentController : ComponentPrefabController<ArenaTopRightComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public IViewPrefabController? ParentController { get; init; }
    }

    private Parameter? _param;
    private APiConnectComponent? _apiConnect = new(true);
    private BalloonBesideTopUIController? _balloon;

    public override string Name => ArenaTopRightComponent.TemplateName;

    public BalloonBesideTopUIController? Balloon => _balloon?.PrefabObj == null ? null : _balloon;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.InfoButton, WebViewUtil.ShowTreasureDropWebView);
        UIUtil.AddClickListenerForvlButton(view.ExBuyButton, () => UIUtil.ShowGoToShopMessage("TREASURE_EX_PASS_SHOP", (int)ShopManager.ShopId.MonthlyLoginBonus));
        UIUtil.AddClickListenerForvlButton(view.TreasureCoolTimeResetButton, OnTreasureCoolTimeResetButtonClicked);
        view.FrameRefresh = Refresh;
        Refresh();
    }

    /// <summary>Shows the stock as the server's count plus one per whole hour since its last refill, never above the maximum.</summary>
    public void Refresh()
    {
        if (PrefabScript is not { } view) return;
        view.TreasureRoot?.SetActive(QuestBattleUtil.IsArenaUnlock);
        if (UserDataManager.Ins.TreasureChestStatusInfo is not { } status) return;
        var figures = TreasureStatusFigures.Of(status, VlUtil.UtcNowDateTime);
        if (view.TreasureCoolTimeResetButton is { } reset) reset.Interactable = figures.CanRestore;
        TreasureDropLook.Refresh(view, figures);
    }

    /// <summary>Offers the first two restore entries; the first is paid as the UT token, whatever its own value.</summary>
    public void OnTreasureCoolTimeResetButtonClicked()
    {
        if (UserDataManager.Ins.TreasureChestStatusInfo?.RecoverUseItemList is not { } list || Balloon is not null) return;
        var entries = list.OfType<ProtoPrizeCategoryData>().Take(2).ToArray();
        if (entries.Length == 0) return;
        var first = entries[0];
        var second = entries.Length > 1 ? entries[1] : null;
        VlDataManager.SetData(BalloonBesideTopUIController.Key.Init, new BalloonBesideTopUIController.Parameter
        {
            Item1Id = (int)BattleLogicDefine.FungibleTokenId.UtToken,
            Item1CategoryId = first.Category,
            Item1Consume = first.Num,
            Item1BuyCallback = () => Choose(first),
            Item2Id = second?.Value ?? 0,
            Item2CategoryId = second?.Category ?? 0,
            Item2Consume = second?.Num ?? 0,
            Item2BuyCallback = second is null ? null : () => Choose(second),
        });
        _balloon = new BalloonBesideTopUIController();
        CreateChild(PrefabScript?.TreasureCoolTimeResetRoot, _balloon);
    }

    private void Choose(ProtoPrizeCategoryData entry)
    {
        CloseBalloon();
        Recover(entry);
    }

    /// <summary>Closes the reset balloon; false when none is open.</summary>
    public bool CloseBalloon()
    {
        var open = Balloon is not null;
        DestroyChild(_balloon);
        _balloon = null;
        return open;
    }

    /// <summary>Refills the stock with one way to pay; a tap while a refill runs is ignored.</summary>
    public void Recover(ProtoPrizeCategoryData entry)
    {
        if (_apiConnect is not { IsBusy: false } api) return;
        api.AccessApi(TreasureChestRequestGroup.Request, new TreasureChestRequestGroup.Parameter
        {
            PrizeCategoryData = entry,
            RequestBf = (int)TreasureChestRequest.RequestFlg.RecoverTreaureChestDropNum,
        }, _ =>
        {
            // Chests were still left to drop: nothing was refilled, so nothing is announced.
            if (UserDataManager.Ins.RecoverStatus != (int)TreasureChestResponse.RecoverStatusCode.HasRemainDropNum)
            {
                UIUtil.ShowMessageModal("TREASURE_RECOVER_WINDOW_TITLE", "TREASURE_RECOVER_WINDOW_TEXT");
            }
            api.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
            {
                (_param?.ParentController as HomeArenaViewController)?.UpdateView();
                Refresh();
            }, null);
        }, null);
    }

    /// <summary>Plays the short opening of a chest just won and its rewards on the panel; the prize icons are the tag battle screen's.</summary>
    public void PlayTreasureAnimation(TreasureChestModel model, IReadOnlyList<PrizeRewardModel> rewardList, TagBattleViewController parent)
    {
        if (PrefabScript?.HomeTreasureOpenUI is not { } presentation) return;
        PrefabObj?.Transform.SetAsLastSibling();
        presentation.OpenArenaBattleTop(model, rewardList, parent);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _apiConnect = null;
    }
}
