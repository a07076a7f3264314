/*
 * Handles the tap on the result screen and the way out of it. On a win whose rewards were not
 * shown yet, OnTapScreen spends the tap on the rare drop; otherwise it goes on to the token screen
 * or to Leave, which starts the jackpot or moves to the next scene. Two flags guard this path:
 * _isRareDropAlreadyShown lets the drop appear once, and _isNextScene blocks taps until a hand-off
 * callback clears it. Rewards and a class rank-up travel to later screens through VlDataManager.
 */
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// The tap that moves on: the rare drop first, then the token screen of an arena win, the jackpot, or
// the next scene with the class rank-up left for home.
public sealed partial class ResultModalController
{
    /// <summary>
    /// The time the chest stays visible after the animator flag is set, before the item icon
    /// replaces it.
    /// </summary>
    public const int RareDropDelayMilliseconds = 150;

    private void OnTapScreen()
    {
        // Comes before the guard, so even a tap that is otherwise ignored fades the jingle out.
        SoundManager.Ins.FadeOutSeJingle(1.0f);
        if (_isNextScene) return;
        var own = OwnResult();
        var isWin = own?.BattleResult == eBattleUserResult.Win;
        if (!_isRareDropAlreadyShown)
        {
            if (isWin && own?.BattleResultRewardList is { Length: > 0 } rewards)
            {
                // Returns with _isNextScene still false, so the next tap is accepted and moves on.
                ShowRareDrop(rewards, true);
                return;
            }
            if (!isWin)
            {
                // A loss, a draw or a missing own result leaves on the first tap and never reaches
                // the token screen check below.
                _isNextScene = true;
                Leave(own, isWin);
                return;
            }
        }
        _isNextScene = true;
        var type = BattleLogicManager.Ins?.BattleType ?? BattleType.Demo;
        // OpenWinModal comes last in the chain, so it is called only for an arena win with earned
        // tokens and result data. When it returns false, the normal way out through Leave is
        // taken.
        if (isWin && type == BattleType.Arena && HasTokenEarnings(own) && _param?.ResultData is { } result && ResultHandOff.OpenWinModal(result))
        {
            VlSceneManager.CloseController(this, false);
            return;
        }
        Leave(own, isWin);
    }

    /// <summary>Some unit earned tokens in the battle.</summary>
    public static bool HasTokenEarnings(BattleResultResponce.PlayerResult? own) =>
        own?.QuorinResult is { Length: > 0 } units && units.Any(u => u?.AddTokenList?.Any(t => t is { AddToken: > 0 }) ?? false);

    /// <summary>The trophies after the battle: the result's own count in the arena when it gives one, else the count now and the change.</summary>
    public static int TrophiesAfter(BattleType type, int now, BattleResultResponce.PlayerResult own) =>
        own.Rate >= 1 && type == BattleType.Arena ? own.Rate : now + own.AddRate;

    /// <summary>The jackpot when it hit, else the move to the next scene.</summary>
    private void Leave(BattleResultResponce.PlayerResult? own, bool isWin)
    {
        // A jackpot takes over the way out: this branch returns before the rank-up check, and
        // JackpotFlow moves to the next scene itself.
        if (own?.JackpotResult is { Result: not 0 } jackpot)
        {
            SoundManager.Ins.FadeOutBgm(0.1f);
            SoundManager.Ins.FadeOutSeJingle(0.1f);
            JackpotFlow(jackpot);
            // The value is what was won less what the pool limit took, summed over the units.
            // Units with 5 won and 2 lost, and 4 won and 0 lost, give 3 + 4 = 7; missing entries
            // count as 0.
            VlDataManager.SetData(HomeArenaViewController.Key.Reward, new HomeArenaViewController.RewardParameter
            {
                Type = RewardEffectOverlayController.RewardType.UtToken,
                Source = HomeArenaViewController.RewardParameter.RewardSource.Battle,
                AddValue = (jackpot.QuorinResults ?? []).Sum(u => (u?.AddToken ?? 0m) - (u?.PoolLimitLostToken ?? 0m)),
            });
            return;
        }
        WorldCameraBlur.Instance?.BlurBackground(false);
        if (isWin && own is not null)
        {
            var arena = ArenaManager.Ins.TrophyArena;
            var before = arena.NowTrophyNum;
            // With 1200 trophies now and a change of 30, a Rate of 0 gives 1230. In the arena a
            // Rate of 1228 is taken as it is.
            var after = TrophiesAfter(BattleLogicManager.Ins?.BattleType ?? BattleType.Demo, before, own);
            if (arena.IsClassRankUP(after))
            {
                VlDataManager.SetData(CommonUtil.Key.ArenaRankUp, new TrophyLeagueModalController.ClassRankUpParameter { AddRate = own.AddRate, CurrentRate = before, NextRate = after });
            }
        }
        // The callback makes the screen tappable again; until it runs, OnTapScreen stops at its
        // guard.
        ResultHandOff.MoveNextScene(() => _isNextScene = false);
    }

    /// <summary>Shows the first rare drop once (the flag is set even when there is none); animated it hides the chest as it appears.</summary>
    public void ShowRareDrop(BattleResultResponce.ProtoBattleResultRewardData[]? rewards, bool isAnimation)
    {
        if (_isRareDropAlreadyShown) return;
        _isRareDropAlreadyShown = true;
        if (rewards is not { Length: > 0 } || PrefabScript is not { } view) return;
        SoundManager.Ins.PlaySe(RareDropSe);
        view.ReaminingTreasureNumText?.SceneObject.SetActive(false);
        // Only the first reward is shown, and a missing entry becomes a prize with zeros in its
        // fields.
        var data = rewards[0]?.BattleResultRewardData;
        var prize = new PrizeRewardModel(new ProtoPrizeRewardData
        {
            PrizeCategory = data?.PrizeCategoryId ?? 0,
            PrizeValue = data?.PrizeValue ?? 0,
            PrizeNum = data?.PrizeNum ?? 0,
            ExValue = data?.ExValue ?? 0,
        });
        // Stored before the icon controller is created and attached, so the parameter is there
        // when the icon looks for it.
        VlDataManager.SetData(ItemIconComponentController.Key.Init, new ItemIconComponentController.Parameter { PrizeRewardModel = prize, IsNumView = true });
        var icon = new ItemIconComponentController();
        icon.SetComponentType(ItemIconComponentController.ComponentType.TreasureChest);
        CreateChild(view.TreasureIconParent, icon);
        icon.SetRareDropMode(isAnimation);
        // The animated reveal is not awaited: this method returns while the item is still hidden,
        // and the frame appears only after the delay.
        if (isAnimation) _ = PlayRareDropAnimationAsync(icon);
        else view.RareDropFrame?.SetActive(true);
    }

    private async Task PlayRareDropAnimationAsync(ItemIconComponentController icon)
    {
        icon.SetVisilbe(false);
        PrefabScript?.RareDropAnimator?.SetBool(ResultModalTemplate.RareDropFlag, true);
        await EngineTask.Delay(TimeSpan.FromMilliseconds(RareDropDelayMilliseconds));
        // The screen may have closed during the delay, so the view is read again here and not kept
        // from before the await.
        if (PrefabScript is not { } view) return;
        if (_treasureIcon != null) _treasureIcon.SceneObject.SetActive(false);
        icon.SetVisilbe(true);
        view.RareDropFrame?.SetActive(true);
    }

    private void JackpotFlow(BattleResultResponce.ProtoJackpotResult jackpot)
    {
        // Two callbacks are nested: the outer one starts the scene move when RunJackpot calls it,
        // and the inner one, given to that move, removes the blur and accepts taps again.
        ResultHandOff.RunJackpot(jackpot, () => ResultHandOff.MoveNextScene(() =>
        {
            WorldCameraBlur.Instance?.BlurBackground(false);
            _isNextScene = false;
        }));
        // Keeps the win sparkles above this modal's canvas. Nothing happens when the effect has
        // not loaded or there is no canvas.
        if (PrefabScript?.EfUiWin02 is { } effect && LocalCanvas != null) effect.SortingOrder = LocalCanvas.SortingOrder + ADD_PARTICLE_LAYER;
    }
}
