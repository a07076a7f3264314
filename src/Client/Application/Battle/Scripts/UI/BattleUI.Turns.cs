using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// Each turn as the HUD sees it: the turn's parameters refresh the gauges, the turn's cards deal the hand.
public sealed partial class BattleUI
{
    /// <summary>The turn start, or the battle end when <paramref name="isBattleEnd"/> is set.</summary>
    private void OnUpdateParameters(int currentTurn, int[] mana, int[] specialMovePoint, BattleUnitOrderStatus[] orders, eTeam myTeam, bool isSecondPlayerIn2v2, eTeam currentTeam, bool isBattleEnd)
    {
        if (isBattleEnd) BattleEndProc(currentTurn);
        else TurnStartProc(currentTurn, mana, specialMovePoint, myTeam, isSecondPlayerIn2v2, currentTeam, orders);
    }

    /// <summary>The turn display, then (before the last turn is over) the team, the unlocked cards and the two gauges.</summary>
    private void TurnStartProc(int currentTurn, int[] mana, int[] specialMovePoint, eTeam myTeam, bool isSecondPlayerIn2v2, eTeam currentTeam, BattleUnitOrderStatus[] orders)
    {
        if (BattleLogicManager.Ins?.BattleLogic?.Parameters is { IsFirstGameTurn: true }) _header?.PlayShowHeaderAnimation(null);
        Turn?.SetTurn(TotalTurn, currentTurn);
        if (currentTurn >= TotalTurn) return;
        MyTeam = myTeam;
        IsSecondPlayerIn2v2 = isSecondPlayerIn2v2;
        _reBattle?.Setup(isSecondPlayerIn2v2, myTeam);
        _hand?.ShowAllCard();
        _hand?.UnlockAllCard();
        _nextCard?.UnlockCard();
        _turnEndButton?.UnlockTurnEndButton();
        _locator?.SetTeam(MyTeam, currentTeam);
        _locator?.UpdatePlayerColor();
        Status?.UpdateEnergyAndSpecialPoint(MyTeam, IsSecondPlayerIn2v2, mana, specialMovePoint);
        var me = MyPlayerIndex;
        _mana?.SetManaGauge(At(mana, me));
        // A running special-point animation ends on its own value.
        if (!IsPointAnimating) _specialPoint?.SetSpecialPoint(At(specialMovePoint, me), false);
        UpdateHUD(true);
        _hud?.OnTurnStart(orders);
        if (!IsReplayOn) return;
        BattleLogicManager.Ins?.Replay.ResetRequestUsers();
        _replay?.TurnStartProcess(mana);
    }

    private void BattleEndProc(int currentTurn)
    {
        if (IsReplayOn) _replay?.BattleEndProc();
        if (_hand != null) _ = _hand.PlayHideActivationAnimation();
        Turn?.SetTurn(TotalTurn, currentTurn);
        _hud?.HideHud();
    }

    /// <summary>Deals the turn's cards of the local player: the hand, the next card and the special button; a turn without cards hides the footer.</summary>
    private void OnUpdateCardInfos(Packet_CardInfo cardInfo, BattleUnitOrderStatus[] orders)
    {
        var cards = cardInfo.Cards?.Where(IsMyTeamUnit).ToArray();
        var specials = cardInfo.Specials?.Where(IsMyTeamUnit).ToArray();
        var next = cardInfo.Nexts?.FirstOrDefault(IsMyTeamUnit);
        if (TutorialManager.Ins.Finished) _isOperableDetail = true;
        _currentActivationUnit = null;
        _battleHand.SetHand(cards, specials, next);
        _battleHand.SetUnitOrder(orders);
        if (IsReplayOn)
        {
            _opponentHand.SetHand(cardInfo.Cards?.Where(IsFirstUnit).ToArray(), cardInfo.Specials?.Where(IsFirstUnit).ToArray(), cardInfo.Nexts?.FirstOrDefault(IsFirstUnit));
            _opponentHand.SetUnitOrder(orders);
            _replay?.UpdateCardInfos(_battleHand, _opponentHand);
        }
        if (_hand != null)
        {
            _hand.SetHand(_battleHand.SkillCards);
            _hand.ShowAllCard();
            _hand.HideAllGlowCards();
            _hand.PutDownAllCards();
            _hand.GrayOutTheRemainCostAndBelow(BattleCore_View.Instance?.CurrentMana ?? 0, _battleHand.GetUnitsThatDiscountCardCost(), _battleHand.SelectedCards, null);
        }
        if (_nextCard != null)
        {
            _nextCard.SetNextCardImage(_battleHand.NextCard);
            _nextCard.HideGlow();
            _nextCard.PutDown(false);
            _nextCard.ResetGrayOut();
        }
        if (specials is { Length: > 0 }) _specialPoint?.UnlockSpecialButton();
        else _specialPoint?.LockSpecialButton();
        _specialPoint?.ResetSpecialCard();
        FillOrderStrip();
        _isCardSelectionCompleted = false;
        _isEnemyCardSelectionCompleted = false;
        _selectInterval = 0f;
        _locator?.ResetLocator();
        if (cards is { Length: > 0 })
        {
            _footer?.InitFooterAnimation();
            _footer?.PlayShowFooterAnimation();
            _footer?.PlayShowHandAnimation();
        }
        else
        {
            _footer?.PlayAllHideFooterAnimation();
            // Nothing to choose: the empty selection goes at once.
            OnCardSelectEnd(false);
        }
        BattleCameraController.Instance?.SetPosition(System.Numerics.Vector3.Zero);
        if (IsReplayOn)
        {
            _nextCard?.LockCard();
            _hand?.LockAllCard();
            _specialPoint?.LockSpecialButton();
        }
        OnTurnStarted?.Invoke();
    }

    /// <summary>A card of the local player: its caster, on the field, gone from it or in reserve, is of the local team and seat.</summary>
    private bool IsMyTeamUnit(CardInfo card) => FindCaster(card) is { } unit && unit.CurrentTeam == MyTeam && unit.IsSecondPlayerIn2v2 == IsSecondPlayerIn2v2;

    /// <summary>A card of the first player of the other team.</summary>
    private bool IsFirstUnit(CardInfo card) => FindCaster(card) is { } unit && unit.CurrentTeam != MyTeam && !unit.IsSecondPlayerIn2v2;

    private static UnitParam? FindCaster(CardInfo card) => BattleHudScene.Current.CasterState(card.CasterUniqueId);

    /// <summary>The value at the player's index; 0 for a player not in the room or an array without it.</summary>
    private static int At(int[]? values, int index) => values is not null && index >= 0 && index < values.Length ? values[index] : 0;
}
