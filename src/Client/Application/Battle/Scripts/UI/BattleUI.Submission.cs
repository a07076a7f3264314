using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The end of the turn's choice: the turn-end button with its question, the submission to the scene driver,
// the other players' reported selections and the end of the selection phase.
public sealed partial class BattleUI
{
    private const string NoCardSelectedTitle = "BATTLE_MODAL_NO_CARD_SELECTED";
    private const string NoCardSelectedText = "BATTLE_MODAL_NO_CARD_SELECTED_TEXT";
    private const string NoCardSelectedOk = "BATTLE_MODAL_NO_CARD_SELECTED_OK";
    private const string CancelButton = "COMMON_BUTTON_CANCEL";

    private bool _isEnemyCardSelectionCompleted;

    public BattleUiTurnEndButton? _turnEndButton { get; set; }

    public BattleUiWaitingForEnemy? _waitingForEnemy { get; set; }

    public Action? OnTurnEndButtonClicked { get; set; }

    /// <summary>The local selection of this turn has been submitted.</summary>
    public bool IsCardSelectionCompleted => _isCardSelectionCompleted;

    /// <summary>
    /// Ends the local choice (once per turn): everything that could change it locks, the chosen cards with a
    /// target and the seconds left go to the scene driver, and the points they use leave the driver's count.
    /// A picked card without a target is dropped in every case. Answers whether a chosen card has a target.
    /// </summary>
    public bool OnCardSelectEnd(bool isTimeUp)
    {
        if (!_isCardSelectionCompleted && BattleCore_View.Instance is { } driver)
        {
            _isCardSelectionCompleted = true;
            _hand?.HideAllGlowCards();
            _hand?.LockAllCard();
            _nextCard?.HideGlow();
            _nextCard?.LockCard();
            _specialHand?.CloseSpecialHand();
            _specialDetail?.CloseSpecialDetile();
            _turnEndButton?.LockTurnEndButton();
            _specialPoint?.LockSpecialButton();
            Order?.LockSelectedCardButton();
            if (!_isEnemyCardSelectionCompleted && ShowsWaitingBanner()) _waitingForEnemy?.PlayShowAnim();
            _skillDetail?.Hide();
            ClearOverlay();
            _footer?.PlayHideFooterAnimation();
            var remaining = isTimeUp ? 0f : Math.Max(0f, TurnLimitTime - driver.TurnLimitTime);
            driver.RequireExecuteCard(_battleHand.CreateExecuteCardList(), remaining);
            driver.CurrentSpecialPoint -= _battleHand.GetTotalSpecialPoint(driver.CurrentSpecialPoint);
            RemoveHudDim();
            if (IsReplayOn) _replay?.OnCardSelectEnd();
            BattleCharaDetailUpdateModalController?.Hidden();
        }
        // A picked card without a target is not part of the selection.
        if (CurrentHand.TargetSelectionCard is { } picked) CancelCard(picked, locatorClear: false, removeOrderSelectedCard: true);
        return CurrentHand.GetTargetCount() > 0;
    }

    /// <summary>
    /// The turn-end button: the hook, then (when taps act) the submission, asked first when nothing is chosen outside a
    /// replay. Once the battle has ended there is no turn to end: the button stays usable until the result covers the
    /// field, and a question asked then would stand over or under the result.
    /// </summary>
    private void TurnEndButtonClicked()
    {
        OnTurnEndButtonClicked?.Invoke();
        if (!IsOperable || BattleCore_View.Instance is { IsBattleGoingOn: false }) return;
        if (_battleHand.GetTargetCount() > 0 || IsReplayOn)
        {
            OnCardSelectEnd(false);
            return;
        }
        UIErrorModal.ShowMultiButtonModal(
            NoCardSelectedTitle, NoCardSelectedText, vlText.GetTextByKey(NoCardSelectedOk), vlText.GetTextByKey(CancelButton), () => OnCardSelectEnd(false), null, null);
    }

    /// <summary>A player's submitted selection: another player's marks the others as done; the room's turn end hides the banner.</summary>
    private void OnSelectExecuteCard(SelectExecuteCardResponce response)
    {
        if (BattleLogicManager.Ins is { } manager && response.UserId != manager.MyUserId) _isEnemyCardSelectionCompleted = true;
        if (response.IsTurnEnd) _waitingForEnemy?.PlayHideAnim();
        if (IsReplayOn) _replay?.OnSelectExecuteCard(response.UserId == BattleLogicManager.Ins?.MyUserId, response.IsTurnEnd);
    }

    /// <summary>The selection phase is over: the unit detail may no longer open; a replay resets its view here.</summary>
    private void OnTurnEnd(Packet_CardInfo cardInfo)
    {
        _isOperableDetail = false;
        CloseDetaile();
        if (!IsReplayOn) return;
        _isCardSelectionCompleted = true;
        Order?.DimRemove();
        Order?.HideSelectionEffect();
        Order?.LockSelectedCardButton();
        _replay?.OnTurnEnd();
        ClearOverlay();
        _locator?.ResetLocator();
        BattleCore_View.Instance?.HideSelectionEffect();
        StartOnDriver(driver => driver.PlayDimRemove());
    }

    /// <summary>The banner shows against the battle server, and among on-device battles only against an arena computer and on the fighting road.</summary>
    private static bool ShowsWaitingBanner() =>
        BattleLogicManager.Ins is { } manager && (!manager.IsOfflineBattleConnect || manager.IsArenaCPU || manager.IsFightingRoad);
}
