/*
 * Decides which purchase, receive and timer widgets the battle pass screen shows, and runs what
 * follows a tap on them. Buttons, HasReceivable and ShouldOfferEx work out the choices from the
 * season model; the update methods apply them to the view, and UpdatePassRestTime also writes the
 * countdown and notices when the purchase window closes. Buying goes through BattlePassManager and
 * receiving through the request handler; both raise the UI block, for the unlock animation or the
 * request. Close and the back button do nothing while that block is up.
 */
using System.Globalization;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin;

public sealed partial class BattlePassViewController
{
    /// <summary>Which of the button row shows for the season.</summary>
    public readonly record struct ButtonRow(bool AllReceive, bool PassBuy, bool PassExBuy, bool Timer);

    public static ButtonRow Buttons(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        if (season.CanPurchasePassEx)
        {
            // A bought EX pass is offered again only when the top level is reached and all its
            // prizes are received; until then the row shows the receive button and the timer.
            var exOffer = !season.IsPurchasedPassEx || (season.IsMaxLevel && season.IsAllExPrizeCompleted());
            return exOffer ? new ButtonRow(false, false, true, false) : new ButtonRow(true, false, false, true);
        }
        var buy = season.CanPurchasePass && !season.IsPurchasedPass;
        return new ButtonRow(true, buy, false, !buy);
    }

    /// <summary>Whether a prize is reached and waits: the free track always, the paid one with the pass, the EX ones with the EX pass.</summary>
    public static bool HasReceivable(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        var offset = BattlePassManager.Ins.GetLevelLapsOffset;
        var level = season.PassLevel;
        // Prize levels don't include the lap offset, so it is added before comparing: with an
        // offset of 30, a level 5 prize is reached at PassLevel 35.
        bool Waiting(List<BattlePassPrizeModel> prizes) => prizes.Exists(p => !p.IsReceived && level >= p.PassLevel + offset);
        // Each list counts only with its own passes bought; the paid EX list needs both the paid
        // and the EX pass.
        return Waiting(season.FreePrizeList)
            || (season.IsPurchasedPass && Waiting(season.PaidPrizeList))
            || (season.IsPurchasedPassEx && Waiting(season.FreeExPrizeList))
            || (season.IsPurchasedPassEx && season.IsPurchasedPass && Waiting(season.PaidExPrizeList));
    }

    public void UpdateViewToPassBuyButton()
    {
        // Comes first because the EX button's caption below prints _battlePassLaps.
        RefreshBattlePassLaps();
        if (PrefabScript is not { } view || _seasonModel is not { } season) return;
        var row = Buttons(season);
        view.AllReceiveButton?.SceneObject.SetActive(row.AllReceive);
        view.PassBuyButton?.SceneObject.SetActive(row.PassBuy);
        view.PassExBuyButton?.SceneObject.SetActive(row.PassExBuy);
        view.TimerBg?.SetActive(row.Timer);
        if (row.PassExBuy) view.PassExBuyText?.SetText(vlText.GetTextByKeyFormat("BATTLEPASS_PURCHASE_LAPS_BUTTON_EX", _battlePassLaps.ToString(CultureInfo.InvariantCulture)) ?? "");
    }

    public void UpdateViewToAllReceiveButton()
    {
        // Changes only whether the button reacts; UpdateViewToPassBuyButton decides whether it
        // shows.
        if (PrefabScript?.AllReceiveButton is { } button && _seasonModel is { } season) button.Interactable = HasReceivable(season);
    }

    public void UpdatePassRestTime()
    {
        if (_seasonModel is not { } season || PrefabScript is not { } view) return;
        var now = VlUtil.UtcNowDateTime;
        var seasonLeft = season.CloseTime - now;
        // Less than a whole second, or a negative rest, counts as over: 0.9 floors to 0. The timer
        // is stopped, but this call still writes the texts, with zero as the season's time.
        if (Math.Floor(seasonLeft.TotalSeconds) < 1)
        {
            _updateTimer?.Dispose();
            _updateTimer = null;
            seasonLeft = TimeSpan.Zero;
        }
        var buyShown = view.PassBuyButton is { } buy && buy.SceneObject.ActiveSelf;
        // The purchase window has closed while the buy button is still shown and active, so the
        // button row, the receive button, the status panel and the EX lap panel are brought up to
        // date.
        if (!season.IsItTimeToPurchasePass && buyShown && view.PassBuyButton!.Interactable)
        {
            UpdateViewToPassBuyButton();
            UpdateViewToAllReceiveButton();
            _statusArea?.UpdateView(_seasonModel);
            _exLapsInfoUI?.UpdateView(_seasonModel);
        }
        var purchaseText = PurchaseTimerText(season.PurchaseCloseTime - now);
        // The text follows the row: with the buy button, the purchase window's rest; after an EX
        // purchase with no EX button on show, the season's rest plus the purchase count; otherwise
        // the purchase window's rest again.
        if (buyShown)
        {
            view.TimerText?.SetText(purchaseText);
            view.ExPlayText?.SceneObject.SetActive(false);
        }
        else if (BattlePassManager.Ins.ExPurchaseCount > 0 && view.PassExBuyButton?.SceneObject.ActiveSelf != true)
        {
            view.TimerText?.SetText(vlText.GetTextByKeyFormat("BATTLEPASS_REST_TIME", UIUtil.ToTimeSpanFloorUnit(seasonLeft)) ?? "");
            view.ExPlayText?.SceneObject.SetActive(true);
            view.ExPlayText?.SetText(vlText.GetTextByKeyFormat("BATTLEPASS_EX_PLAY_TEXT", BattlePassManager.Ins.ExPurchaseCount.ToString(CultureInfo.InvariantCulture)) ?? "");
        }
        else
        {
            view.TimerText?.SetText(purchaseText);
            view.ExPlayText?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The purchase window's time left, or the expired title once under a second is left.</summary>
    public static string PurchaseTimerText(TimeSpan purchaseLeft) =>
        Math.Floor(purchaseLeft.TotalSeconds) < 1
            ? vlText.GetTextByKey("BATTLEPASS_EXPIRED_TITLE")
            : vlText.GetTextByKeyFormat("BATTLEPASS_REST_TIME", UIUtil.ToTimeSpanFloorUnit(purchaseLeft)) ?? "";

    public void PassBuyButton() => Buy(isEx: false);

    public void PassExBuyButton() => Buy(isEx: true);

    private void Buy(bool isEx)
    {
        if (_seasonModel is not { } season) return;
        // Checked again at the tap, because the window can close after the button was shown.
        if (!season.IsItTimeToPurchasePass)
        {
            PopTextComponentController.Open("BATTLEPASS_PURCHASE_EXPIRED_MESSAGE");
            return;
        }
        BattlePassManager.Ins.PassPurchase(season, () =>
        {
            // Checked before the block goes up, so a missing track can't leave the screen blocked;
            // only the animation's callback lifts it.
            if ((isEx ? _rewardListAreaEx : _rewardListArea) is not { } track) return;
            SetUIBlock(true);
            track.PlayUnlockAnimation(() =>
            {
                UpdateView();
                SetUIBlock(false);
            });
        }, isEx);
    }

    /// <summary>The EX pass offer, once per EX purchase count on this device.</summary>
    public async Task OpenBattlePassExPurchaseDialog()
    {
        // The screen may be gone after this wait, hence the null checks that follow.
        // ConfigureAwait(true) resumes on the captured context, if there is one, for the view
        // calls.
        await Task.Delay(10).ConfigureAwait(true);
        RefreshBattlePassLaps();
        if (_seasonModel is not { } season || PrefabObj == null) return;
        var count = BattlePassManager.Ins.ExPurchaseCount;
        if (!ShouldOfferEx(GetDataInt(DATA_KEY.BATTLE_PASS_RELEASE_MODAL_FLAG), GetDataInt(DATA_KEY.BP_SHOW_DIALOG), count, season)) return;
        // A full draw, not a refresh, because the EX offer can change the banner and background
        // pictures too.
        _statusArea?.UpdateView(true);
        _exLapsInfoUI?.UpdateView(_seasonModel);
        // Stored before the modal opens, so the offer counts as shown whichever button the player
        // picks.
        SetInt(DATA_KEY.BATTLE_PASS_RELEASE_MODAL_FLAG, 1, immediate: false);
        SetInt(DATA_KEY.BP_SHOW_DIALOG, count, immediate: true);
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            TitleKey = "BATTLEPASS_RELEASE_EX",
            Message = vlText.GetTextByKeyFormat(count > 0 ? "BATTLEPASS_RELEASE_LAPS_MESSAGE_EX_2" : "BATTLEPASS_RELEASE_LAPS_MESSAGE_EX", _battlePassLaps.ToString(CultureInfo.InvariantCulture)) ?? "",
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL"),
            RightBtnText = vlText.GetTextByKey("BATTLEPASS_EX_BUY"),
            CallBackOK = PassExBuyButton,
            Type = MessageModalController.ModalType.Question,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    /// <summary>The offer shows unless already shown at this count, and only while the EX pass is first on offer or every EX prize is received.</summary>
    public static bool ShouldOfferEx(int flag, int shownAt, int exPurchaseCount, BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        // With the flag set, shown at 1 and a count of 1 gives false; once the count is 2 the
        // offer may show again, if all EX prizes are received.
        if (flag > 0 && shownAt >= exPurchaseCount) return false;
        return (season.CanPurchasePassEx && exPurchaseCount == 0) || season.IsAllExPrizeCompleted();
    }

    public void OnAllReceiveButtonClicked()
    {
        if (_seasonModel is not { } season) return;
        // Made before the request goes out, as it stands for the user's data before the prizes;
        // PlayReceiveReward then adds them step by step.
        var before = new BeforeUserDatas();
        SetUIBlock(true);
        _apiHandler.AccessApi(BattlePassRequestGroup.Request, new BattlePassRequestGroup.Parameter
        {
            RequestBf = (int)(BattlePassRequest.RequestFlg.GetBattlePass | BattlePassRequest.RequestFlg.Recieve),
            SeasonId = unchecked((int)season.SeasonId),
            IsAllRecieve = true,
            IsExPass = season.IsExLevel(season.PassLevel),
        }, _ =>
        {
            SetUIBlock(false);
            var received = BattlePassManager.Ins.GetReceivePrizeRewardList();
            var current = BattlePassManager.Ins.GetBattlePassSeasonModel(season.SeasonId) ?? season;
            _apiHandler.AccessApi(UserStatusRequestGroup.Request, new UserStatusRequestGroup.Parameter { RequestBf = 1 },
                _ => BattlePassUtil.PlayReceiveReward(before, false, current.PassLevel, current.OriginalPassLevel, received, null, UpdateView), null);
        }, _ => SetUIBlock(false));
    }

    public void DetailButton()
    {
        if (_seasonModel is not { } season) return;
        // The EX offer wins over the plain pass. With neither to buy, the right button is disabled
        // and its callback is null.
        var exOffer = season.CanPurchasePassEx && !season.IsPurchasedPassEx;
        BattlePassItemDetailsModalController.Open(new BattlePassItemDetailsModalController.Parameter
        {
            TitleKey = "BATTLEPASS_ITEM_DETAIL_TITLE",
            MessageKey = season.DetailKey,
            MessageExKey = season.ExDetailKey,
            IsMeesageAlignLeft = true,
            IsExBattlePass = season.CanPurchasePassEx,
            IsDisableRightButton = !exOffer && (!season.CanPurchasePass || season.IsPurchasedPass),
            CallBackOK = exOffer ? PassExBuyButton : season.CanPurchasePass && !season.IsPurchasedPass ? PassBuyButton : null,
        });
    }

    public void CloseButton() => Close();

    /// <summary>Only while closeable and not blocked: the columns' effects go, "FadeOut" plays, then the screen closes.</summary>
    public override void Close()
    {
        if (!IsCloseable || PrefabScript is not { } view || view.UIBlock?.ActiveSelf == true) return;
        // The block stays up through the fade, so a second tap or the back button returns at its
        // check and the screen is closed once.
        SetUIBlock(true);
        _rewardListArea?.CloseView();
        _rewardListAreaEx?.CloseView();
        if (view.Animator is { } animator) UIUtil.PlayOnComplete(animator, BattlePassView.FadeOutState, () => VlSceneManager.CloseController(this, false));
        else VlSceneManager.CloseController(this, false);
    }

    public override void OnBackButton()
    {
        if (!IsCloseable || PrefabScript is not { } view || view.UIBlock?.ActiveSelf == true) return;
        base.OnBackButton();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // The timer is released with the screen, so it doesn't go on running after it.
        _updateTimer?.Dispose();
        _updateTimer = null;
    }
}
