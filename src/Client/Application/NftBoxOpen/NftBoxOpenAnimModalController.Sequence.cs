using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The opening's sequence: the box, the cards and their reveals, the surprise, and the white flash between them.
public sealed partial class NftBoxOpenAnimModalController
{
    private async Task PlayOpenAnimation(Parameter param, CancellationToken life)
    {
        if (await PlayBoxStageForGrid(param, life) is not { } grid) return;
        var rewards = param.RewardList;
        if (rewards.Count >= 2)
        {
            ShowGrid(grid);
            await PlayAlphaIn(life);
            await EngineTask.WaitUntil(() => AllDetailsOpened(grid), life);
            if (!IsFlashIn()) await PlayAlphaIn(life);
            grid.ShowNextButton();
            await EngineTask.WaitUntil(() => grid.NextButtonClicked, life);
            if (_nftBoxChanceMode is { } chance)
            {
                var skip = PrefabScript?.SkipButton;
                skip?.SceneObject.SetActive(true);
                grid.SceneObject.SetActive(false);
                await PlayChanceMode(chance, life, () => skip?.SceneObject.SetActive(false));
                grid.SceneObject.SetActive(false);
            }
        }
        else
        {
            await PlaySingleReward(rewards[0], grid, life);
        }
        End(param);
    }

    /// <summary>The box stage, then the grid when it has rewards to show; else the opening ends there.</summary>
    private async Task<NftBoxReward?> PlayBoxStageForGrid(Parameter param, CancellationToken life)
    {
        await PlayBoxStage(param, life);
        if (_nftBoxReward is { } grid && param.RewardList.Count > 0) return grid;
        End(param);
        return null;
    }

    /// <summary>The sequence starts: the opener told, the box music on, and the box arrives, waits and opens when it was loaded.</summary>
    private async Task PlayBoxStage(Parameter param, CancellationToken life)
    {
        (_cardAnimPlaying, _isSurpriseAnimStarted, _isSurpriseAnimCompleted) = (false, false, false);
        param.StartCallBack?.Invoke();
        SoundManager.Ins.PlayBgm(_gachaBgm);
        if (_nftBoxOpen is not { } box) return;
        box.SceneObject.SetActive(true);
        await box.PlayReceivingAnimation();
        if (box.UseTouchWait)
        {
            box.ShowTouchScreenText();
            await EngineTask.WaitUntil(() => box.NextButtonClicked, life);
        }
        if (box.UseOpeningAnimation) await box.PlayOpenAnimation();
        life.ThrowIfCancellationRequested();
        box.SceneObject.SetActive(false);
    }

    private void ShowGrid(NftBoxReward grid)
    {
        grid.SceneObject.SetActive(true);
        grid.OnOpenCardButtonClicked += OnOpenCardButtonClicked;
        grid.OnOpenAllCardsButtonClicked += OnOpenAllCardsButtonClicked;
    }

    /// <summary>
    /// A single reward: white at once, its reveal modal fades in, and after its Next the first chance mode plays.
    /// The wait is on that Next, which also marks the grid's first card: a grid that holds no card for it (the
    /// collaboration grid lays out one card fewer than there are rewards) would else end the opening under the reveal.
    /// </summary>
    private async Task PlaySingleReward(PrizeRewardModel reward, NftBoxReward grid, CancellationToken life)
    {
        var (loaded, seen) = (false, false);
        OpenRewardDetail(reward, () => loaded = true, () =>
        {
            CloseRewardDetail();
            if (grid.Cards.Count > 0 && grid.Cards[0] is { } first) first.IsDetailOpend = true;
            seen = true;
        });
        SetWhiteOut();
        await EngineTask.WaitUntil(() => loaded, life);
        await PlayAlphaIn(life);
        await EngineTask.WaitUntil(() => seen && AllDetailsOpened(grid), life);
        if (_nftBoxChanceMode is { } chance) await PlayChanceMode(chance, life);
    }

    /// <summary>The chance mode plays to its completion, then leaves behind a white-out.</summary>
    private async Task PlayChanceMode(NftBoxChanceMode chance, CancellationToken life, Action? completed = null)
    {
        chance.SceneObject.SetActive(true);
        _ = chance.PlayAnimation();
        await EngineTask.WaitUntil(() => chance.IsCompleted, life);
        completed?.Invoke();
        await PlayWhiteOut(life);
        chance.SceneObject.SetActive(false);
        await PlayAlphaIn(life);
    }

    /// <summary>The music back to the default (or the open CPU collaboration's), the modal closed, the opener called; once.</summary>
    private void End(Parameter param)
    {
        if (_ended) return;
        _ended = true;
        SoundManager.Ins.PlayBgm(CollaboBgm() ?? DefaultBgm);
        Close();
        param.EndCallBack?.Invoke();
    }

    private void OnOpenCardButtonClicked(int index)
    {
        if (_cardAnimPlaying || _param is not { } param || index >= param.RewardList.Count || _nftBoxReward is not { } grid) return;
        if (SurprisePending())
        {
            if (!_isSurpriseAnimStarted) _ = PlaySurpriseAnime(param, _life.Token);
            return;
        }
        if (grid.Cards[index] is { } card) _ = PlayOpenCardAnim(card, param.RewardList[index], _life.Token);
    }

    private void OnOpenAllCardsButtonClicked()
    {
        if (_cardAnimPlaying || _param is not { } param || _nftBoxReward is not { } grid) return;
        if (SurprisePending())
        {
            if (!_isSurpriseAnimStarted) _ = PlaySurpriseAnime(param, _life.Token);
            return;
        }
        _ = PlayOpenAllCardAnim(param, grid, _life.Token);
        grid.HideAllCardButton();
    }

    private bool SurprisePending() => _nftBoxSurprise != null && !_isSurpriseAnimCompleted;

    private async Task PlayOpenCardAnim(NftBoxRewardCard card, PrizeRewardModel reward, CancellationToken life)
    {
        if (card.IsOpend) return;
        _cardAnimPlaying = true;
        _nftBoxReward?.PlayOpenCardAnim();
        try
        {
            if (GetNftBoxRarity(reward) == 0)
            {
                _ = card.OpenNormalCardAnim();
                card.IsDetailOpend = true;
            }
            else
            {
                await card.OpenSlowCardAnim();
                await PlayWhiteOut(life);
                OpenRewardDetail(reward, () => _ = PlayAlphaIn(life), () =>
                {
                    CloseRewardDetail();
                    card.IsDetailOpend = true;
                });
            }
            await EngineTask.WaitUntil(() => card.IsDetailOpend, life);
            _cardAnimPlaying = false;
        }
        catch (OperationCanceledException)
        {
            // The modal has gone.
        }
    }

    /// <summary>Every card flips in order over two seconds, quickly at first, while the list scrolls to its end; then the valuable ones are shown.</summary>
    private async Task PlayOpenAllCardAnim(Parameter param, NftBoxReward grid, CancellationToken life)
    {
        _cardAnimPlaying = true;
        grid.PlayAllOpenCardAnim();
        try
        {
            var cards = grid.Cards;
            // A slow frame moves the index on by more than one card: those it passed over turn with it.
            var turned = 0;
            for (var t = 0f; t < OpenAllSeconds; t += Time.DeltaTime)
            {
                var q = 1f - (1f - t * 0.5f) * (1f - t * 0.5f);
                var index = Math.Clamp((int)(q * cards.Count), 0, cards.Count - 1);
                for (; turned <= index; turned++) OpenInTurn(param, cards, turned);
                if (grid.Scrollbar != null) grid.Scrollbar.vhNormalizedPosition = 1f - q;
                await EngineTask.NextFrame(life);
            }
            for (; turned < cards.Count; turned++) OpenInTurn(param, cards, turned);
            await EngineTask.Delay(OpenAllPauseMilliseconds / 1000f, cancellation: life);
            OpenAllRewardDetail(0);
            await EngineTask.WaitUntil(() => AllDetailsOpened(grid), life);
            _cardAnimPlaying = false;
        }
        catch (OperationCanceledException)
        {
            // The modal has gone.
        }
    }

    private static void OpenInTurn(Parameter param, IReadOnlyList<NftBoxRewardCard?> cards, int index)
    {
        if (cards[index] is { IsOpend: false } card)
        {
            _ = index < param.RewardList.Count && GetNftBoxRarity(param.RewardList[index]) != 0 ? card.OpenSlowCardAnim() : card.OpenNormalCardAnim();
        }
    }

    /// <summary>From the index on, marks plain cards seen and shows the next valuable reward not seen yet behind a white-out.</summary>
    private void OpenAllRewardDetail(int start)
    {
        if (_param is not { } param || _nftBoxReward is not { } grid) return;
        var cards = grid.Cards;
        for (var k = start; k < param.RewardList.Count && k < cards.Count; k++)
        {
            var card = cards[k];
            if (GetNftBoxRarity(param.RewardList[k]) != 0 && card is { IsDetailOpend: false })
            {
                var at = k;
                _ = PlayWhiteOut(_life.Token, () => OpenRewardDetail(param.RewardList[at], () => _ = PlayAlphaIn(_life.Token), () =>
                {
                    CloseRewardDetail();
                    card.IsDetailOpend = true;
                    OpenAllRewardDetail(at + 1);
                }));
                return;
            }
            if (card != null) card.IsDetailOpend = true;
        }
    }

    /// <summary>The reveal modal of the reward's kind above this one.</summary>
    private void OpenRewardDetail(PrizeRewardModel reward, Action onLoadingCompleted, Action onNext)
    {
        var parameter = new RewardRevealParameter
        {
            TreasureChestModel = _param?.TreasureChestModel,
            Reward = reward,
            OnLoadingCompleted = onLoadingCompleted,
            NextButtonCallback = onNext,
        };
        IRewardRevealModal modal = reward.PrizeCategory switch
        {
            PrizeRewardModel.PrizeCategoryType.Charm => _nftBoxOpenCharmModalController = new NftBoxOpenCharmModalController(),
            PrizeRewardModel.PrizeCategoryType.Weapon => _nftBoxOpenWeaponModalController = new NftBoxOpenWeaponModalController(),
            PrizeRewardModel.PrizeCategoryType.Quorin => _nftBoxOpenQuorinModalController = new NftBoxOpenQuorinModalController(),
            _ => _nftBoxOpenItemModalController = new NftBoxOpenItemModalController(),
        };
        VlDataManager.SetData(modal.InitKey, parameter);
        _openedReveal = modal;
        VlSceneManager.OpenModal(modal, null);
    }

    /// <summary>Closes the last reveal of each kind; one closed already stays as it is.</summary>
    private void CloseRewardDetail()
    {
        _nftBoxOpenQuorinModalController?.Close();
        _nftBoxOpenWeaponModalController?.Close();
        _nftBoxOpenCharmModalController?.Close();
        _nftBoxOpenItemModalController?.Close();
        _openedReveal = null;
    }

    /// <summary>The surprise: it plays, the cards turn to their real tiers at its event, and taps open cards after it.</summary>
    private async Task PlaySurpriseAnime(Parameter param, CancellationToken life)
    {
        if (_nftBoxSurprise is not { } surprise || _nftBoxReward is not { } grid) return;
        _isSurpriseAnimStarted = true;
        // The pieces lie under one parent in the order their loads arrived: the surprise plays over the grid.
        surprise.Transform.SetAsLastSibling();
        surprise.SceneObject.SetActive(true);
        try
        {
            switch (surprise.UseTouchWait, surprise.UseWhiteOut, surprise.UseOpenTriger)
            {
                case (true, true, false):
                    SoundManager.Ins.FadeOutBgm(0.5f);
                    await surprise.PlayAnimation();
                    surprise.ShowTouchScreenText();
                    await EngineTask.WaitUntil(() => surprise.NextButtonClicked, life);
                    await PlayWhiteOut(life);
                    await EngineTask.Delay(1f, cancellation: life);
                    grid.UpdateCardRarity(param.RewardList);
                    surprise.SceneObject.SetActive(false);
                    SoundManager.Ins.PlayBgm(_gachaBgm, 1f, forceRelay: true);
                    await PlayAlphaIn(life);
                    break;
                case (true, true, true):
                    await surprise.PlayAnimation();
                    grid.UpdateCardRarity(param.RewardList);
                    surprise.ShowTouchScreenText();
                    await EngineTask.WaitUntil(() => surprise.NextButtonClicked, life);
                    await surprise.PlayOpenAnimation();
                    await PlayWhiteOut(life);
                    await EngineTask.Delay(1f, cancellation: life);
                    surprise.SceneObject.SetActive(false);
                    await PlayAlphaIn(life);
                    break;
                case (true, false, _):
                    break;
                case (false, true, _):
                    await EngineTask.WaitUntil(() => surprise.IsUpdateCardRarityCompleted, life);
                    await PlayWhiteOut(life);
                    grid.UpdateCardRarity(param.RewardList);
                    surprise.SceneObject.SetActive(false);
                    await PlayAlphaIn(life);
                    break;
                default:
                    await EngineTask.WaitUntil(() => surprise.IsUpdateCardRarityCompleted, life);
                    grid.UpdateCardRarity(param.RewardList);
                    await surprise.PlayAnimation();
                    surprise.SceneObject.SetActive(false);
                    break;
            }
            _isSurpriseAnimCompleted = true;
        }
        catch (OperationCanceledException)
        {
            // The modal has gone.
        }
    }

    private Task PlayWhiteOut(CancellationToken life, Action? completed = null) => PlayFlash(OutHash, WhiteOutHash, life, completed);

    private Task PlayAlphaIn(CancellationToken life, Action? completed = null) => PlayFlash(InHash, AlphaInHash, life, completed);

    /// <summary>The screen white in this very frame.</summary>
    private void SetWhiteOut()
    {
        if (PrefabScript?.FlashAnimator is { } flash) flash.PlayInFixedTime(NftBoxOpenAnimModal.WhiteOutState, 0, NftBoxOpenAnimModal.FlashSeconds);
    }

    private bool IsFlashIn() => PrefabScript?.FlashAnimator is { } flash && flash.Layers[0].ShortNameHash == AlphaInHash;

    private async Task PlayFlash(int trigger, int stateHash, CancellationToken life, Action? completed)
    {
        if (PrefabScript?.FlashAnimator is not { } flash) return;
        // A flash already in its state only finishes; the trigger would wait for a move that never comes.
        if (flash.Layers[0].ShortNameHash != stateHash) flash.SetTrigger(trigger);
        try
        {
            await EngineTask.WaitUntil(() => flash.Layers[0].ShortNameHash == stateHash && flash.Layers[0].NormalizedTime >= 1f, life);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        completed?.Invoke();
    }

    private static bool AllDetailsOpened(NftBoxReward grid) => grid.Cards.All(c => c == null || c.IsDetailOpend);
}
