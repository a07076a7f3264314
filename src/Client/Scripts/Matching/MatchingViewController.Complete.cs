/*
 * Carries the matching screen from an opponent's join to the scene change. OnJoinCallBack picks
 * the opponent out of the room's profiles and SetMatchingCompleteView loads that panel; the rest
 * of the reveal, the music and LoadingWait start only when that load reports back. LoadingWait
 * sends the ready request once the bar is full, and StartBattle runs when a ready answer with
 * IsComp set comes in. The flags _isTargetLoaded and _isSceneChanged keep repeated callbacks from
 * running these steps twice, and the _destroyed token stops the gauge when the screen goes away.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// The opponent's arrival: both panels, the earn notice, the music, the gauge, ready and the move into the battle.
public sealed partial class MatchingViewController
{
    /// <summary>
    /// Both values have to stay compile-time constants, because ShowEarnPrizeContents uses them
    /// inside a property pattern.
    /// </summary>
    private const int TokenPrizeCategory = 7;
    private const int UtTokenPrizeValue = 2;

    public void OnJoinCallBack(JoinResponce res)
    {
        // A join that lists fewer than two profiles means nobody else is in yet, so the screen
        // keeps waiting.
        if (res.Profiles is not { Length: >= 2 } profiles) return;
        var me = Manager.MyUserId;
        if (profiles.FirstOrDefault(p => p is not null && p.UserId != me) is not { } other)
        {
            // Two or more entries without another user's profile give nobody to show, so the leave
            // path runs with no waiting time and as an unsuccessful cancel.
            _ = WaitLeaving(0, false);
            return;
        }
        SetMatchingCompleteView(other.UserId);
        // With an opponent found, the timed rematch is stopped and the state returns to None, so a
        // rematch that was asked for is not carried out on top of the battle.
        Manager.StopReMatch();
        _reMatchState = ReMatchState.None;
    }

    /// <summary>Shows the opponent once: ends a pending leave wait, loads the opponent's panel and, when it is in, shows both and starts the gauge.</summary>
    public void SetMatchingCompleteView(long targetUserId)
    {
        if (PrefabScript is null || !IsActive) return;
        // Runs before the once-only check, so a second arrival still ends a leave wait that began
        // after the first one.
        _leave.Stay();
        if (_isTargetLoaded) return;
        // Raised before the load starts, not when it ends: a second join during the load returns
        // above, and WaitForFreeBattleClientTimeOut sees that the host has come. ReStart lowers it
        // again.
        _isTargetLoaded = true;
        SetUpPlayerStatusView(EnemyTeam, targetUserId, () =>
        {
            // The panel loads asynchronously, so the view is read again here in case it is gone by
            // then.
            if (PrefabScript is not { } loaded) return;
            var manager = Manager;
            loaded.MatchingText?.SceneObject.SetActive(false);
            loaded.CancelButton?.SceneObject.SetActive(false);
            loaded.LoadingGauge.Base?.SetActive(true);
            loaded.MyPlayerStatusView?.SceneObject.SetActive(true);
            loaded.EnemyPlayerStatusView?.SceneObject.SetActive(true);
            loaded.FreeBattleParent?.SetActive(false);
            var own = manager.BattleLogic?.GetPlayerData(manager.MyUserId);
            loaded.Revenge?.SetActive(own?.Profile?.IsRevenge == true && !manager.IsFightingRoad);
            // The win and loss totals against this opponent appear only in an arena room and only
            // when the own profile is present; otherwise SetUpView has left the block hidden.
            if (manager.BattleLogic?.BattleType == BattleType.Arena && own?.Profile is { } profile)
            {
                loaded.ShowDown.parentObj?.SetActive(true);
                loaded.ShowDown.playerShowDown?.SetValue(profile.SeasonOpponentWinTotal);
                loaded.ShowDown.enemyShowDown?.SetValue(profile.SeasonOpponentLoseTotal);
            }
            if (own is not null) ShowUpperContents(own);
            loaded.Animator?.SetTrigger(JoinClientTrigger);
            // Neither task is awaited: music and gauge run side by side, and both take the
            // _destroyed token.
            _ = _completeMusic.PlayAsync(_destroyed.Token);
            _ = LoadingWait();
        });
    }

    /// <summary>
    /// Fills the bar over 3.4 seconds, then says ready; a ready that cannot be sent ends the matching and reports the
    /// opponent, unless the device has no network, which makes the failure certainly the player's own connection's.
    /// </summary>
    public async Task LoadingWait()
    {
        // Taken once at the start, so cancelling it in OnDestroy ends the loop at its next frame
        // wait and no ready request is sent.
        var token = _destroyed.Token;
        var time = 0f;
        try
        {
            while (time < LoadingSeconds)
            {
                SetGaugeWidth(time);
                await EngineTask.NextFrame(token);
                time += Time.DeltaTime;
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // The last pass draws a time below 3.4 seconds, so the full bar is drawn separately before
        // ready goes out.
        SetGaugeWidth(LoadingSeconds);
        Manager.Request(new MatchingReadyRequest(), sent =>
        {
            if (!sent) DisconnectMatchingError(reportOpponent: !GameServices.Current.IsGameServerOffline());
        });
    }

    public void OnMatchingReadyCallBack(MatchingReadyResponce res)
    {
        // An answer without IsComp changes nothing; the screen stays as it is until one arrives
        // that has it.
        if (res.IsComp) StartBattle();
    }

    /// <summary>Moves to the battle scene once.</summary>
    public void StartBattle()
    {
        // The flag is never lowered here, so a repeated ready answer cannot start a second scene
        // move.
        if (_isSceneChanged) return;
        _isSceneChanged = true;
        SoundManager.Ins.FadeOutBgm(1f);
        SceneFactory.MoveScene(SceneKey.Battle);
    }

    /// <summary>The token-earning notice of an arena battle against a player, for a team holding NFT units with tokens left.</summary>
    public void ShowUpperContents(BattleLogic.PlayerData own)
    {
        var manager = Manager;
        var store = UserDataManager.Ins;
        if (manager.BattleType != BattleType.Arena || manager.IsArenaCPU || store.IsTreasureChestLimitMax()) return;
        // Maps each unit slot to the player's stored unit through its NftUnitId; empty slots,
        // unknown ids and units that are not NFTs drop out.
        var units = Enumerable.Range(0, own.UnitNum)
            .Select(i => own.GetUnitParameter(i) is { } unit ? store.GetUnitFromUniqueId(unit.NftUnitId) : null)
            .Where(u => u is { IsNFT: true }).ToList();
        if (units.Count == 0 || !units.Exists(u => u!.TokenRemaining > 0)) return;
        // The order decides which message wins: a penalty hides the prize even when the pool holds
        // tokens. A missing profile makes the pool comparison false and so ends in the empty-pool
        // message.
        if (store.Status.HasGiveUpPenalty) ShowNotEarn("MATCHING_PENALTY_NOT_EARN_MESSAGE");
        else if (own.Profile?.TokenPoolCurrentValue > 0) ShowEarnPrizeContents(own.Profile.PrizeDataList);
        else ShowNotEarn("MATCHING_TOKEN_POOL_EMPTY_MESSAGE");
    }

    public void ShowEarnPrizeContents(ProtoPrizeData[]? prizes)
    {
        if (prizes is null || PrefabScript is not { } view) return;
        // Returns before the upper block is switched on, so a prize list without this entry leaves
        // no empty frame on screen.
        if (prizes.FirstOrDefault(p => p is { PrizeCategoryId: TokenPrizeCategory, PrizeValue: UtTokenPrizeValue }) is not { } token) return;
        view.UpperContents?.SetActive(true);
        if (view.EarnContents is not { } earn) return;
        earn.SetActive(true);
        view.EarnMessageText?.SetText(vlText.GetTextByKeyFormat("MATCHING_MAX_EARN_VALUE_MESSAGE", token.PrizeNum.ToString(CultureInfo.InvariantCulture)));
        // The resting position is saved first, because the notice is then lifted by 100 units and
        // dropped back onto that point within half a second.
        var home = earn.Transform.LocalPosition;
        earn.Transform.LocalPosition = home + new Vector3(0f, 100f, 0f);
        earn.Transform.TweenLocalPosition(home, 0.5f).SetEase(Ease.OutBounce);
    }

    /// <summary>The base text without "...", its alpha looping to 0.2 and back, and one to three dots counting along.</summary>
    public void PlayTextAnimation(vlText? label)
    {
        if (label == null) return;
        // The earlier loops are killed first, since two endless tweens on one label would fight
        // over its alpha and text.
        _alphaTweener?.Kill();
        _animeTweener?.Kill();
        var text = label.Label.Text.Replace("...", "", StringComparison.Ordinal);
        _alphaTweener = label.Label.TweenAlpha(0.2f, 1.5f).SetLoops(-1, LoopType.Yoyo);
        // Starting at -1 matches no real count, so the first update writes the text even for zero
        // dots.
        var dots = -1;
        var counter = 0f;
        _animeTweener = Tweens.To(() => counter, value =>
        {
            counter = value;
            // The tween runs from 0 towards 3.999 and the cast drops the fraction: 0.8 gives no
            // dots, 2.7 gives two and 3.5 gives three. Text is set only when the count changes,
            // not at each tween step.
            var count = Math.Min(3, (int)value);
            if (count == dots) return;
            dots = count;
            label.SetText(text + new string('.', count));
        }, 3.999f, 1.5f).SetLoops(-1);
    }

    private void ShowNotEarn(string key)
    {
        if (PrefabScript is not { } view) return;
        view.UpperContents?.SetActive(true);
        if (view.NotEarnContents is not { } group) return;
        group.SceneObject.SetActive(true);
        view.NotEarnMessageText?.SetTextByKey(key);
        // Set to transparent after activation so the half-second fade starts from nothing,
        // whatever alpha an earlier showing left.
        group.Alpha = 0f;
        group.TweenAlpha(1f, 0.5f);
    }

    private void SetGaugeWidth(float time)
    {
        // Does nothing unless the view, the frame and the bar are all there.
        if (PrefabScript?.LoadingGauge is not { TransLoadingGauge: { } frame, TransLoadingGaugeBar: { } bar }) return;
        var width = frame.SizeDelta.X;
        // The size is the missing part as a negative width: with a frame 400 wide, 0 seconds gives
        // -400, 1.7 gives -200 and 3.4 gives 0. A late frame beyond 3.4 would turn positive, so
        // the end is pinned to 0.
        bar.SizeDelta = new Vector2(time >= LoadingSeconds ? 0f : -width * (1f - time / LoadingSeconds), 0f);
    }

}
