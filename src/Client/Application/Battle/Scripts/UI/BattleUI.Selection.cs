using System.Collections;
using System.Numerics;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The turn's card choice: what a tap on a card, the preview, the special list or the field means, and the
// picks, cancels and target choices that keep the hand row, gauges and target overlay in step.
public sealed partial class BattleUI
{
    public const string NoTargetSe = "se_003";
    public const string TargetSe = "se_010";
    public const string RefusedTargetSe = "se_036";

    private const float SelectIntervalSeconds = 0.1f;
    private const string CoolTimeMessage = "BATTLE_COOL_TIME_MESSAGE";
    private const string JumpingMessage = "BATTLE_JUMPING_CARD_NOTSELECT_MESSAGE";
    private const string NoSelectableUnitsMessage = "BATTLE_UI_NO_SELECTABLE_UNITS";

    private bool _isPlayerHand = true;

    public BattleUiLocator? _locator { get; set; }

    /// <summary>Raised when a cell that may be chosen is tapped, with its number and screen side.</summary>
    public Action<int, eCellTeam>? OnCellClicked { get; set; }

    private BattleHand CurrentHand => _isPlayerHand ? _battleHand : _opponentHand;

    /// <summary>A hand card's tap: its messages always, then (unless greyed out) the hook and, when taps act, the pick.</summary>
    private void HandCardClicked(int index, bool isGrayOut, bool isPlayerHand)
    {
        _isPlayerHand = isPlayerHand;
        // Mended: an index without a card does nothing.
        if (CurrentHand.GetCard(index, false, false) is not { } card) return;
        ShowUnplayableMessages(card, coolTimeFirst: true);
        if (isGrayOut) return;
        OnHandCardClicked?.Invoke(index, false);
        if (IsOperable) OnCardSelected(index, false, false);
    }

    /// <summary>Picks the card (the preview, or the special or hand card at the index); a second tap on the picked card drops it.</summary>
    public void OnCardSelected(int index, bool isSpecial, bool isNext)
    {
        if (isSpecial) _specialHand?.CloseSpecialHand();
        var hand = CurrentHand;
        if (hand.GetCard(index, isSpecial, isNext) is not { } card) return;
        if (hand.TargetSelectionCard is { } picked)
        {
            CancelCard(picked, locatorClear: true, removeOrderSelectedCard: true);
            if (picked == card) return;
        }
        if (card.IsNextCard) SelectNextCard(card);
        else SelectCard(card);
    }

    private void NextCardClicked()
    {
        if (IsOperable) OnCardSelected(0, false, true);
    }

    /// <summary>Opens the special cards with the points left; a picked card is dropped first.</summary>
    public void OpenSpecialHnad()
    {
        if (_battleHand.TargetSelectionCard is { } picked) CancelCard(picked, locatorClear: true, removeOrderSelectedCard: true);
        _specialHand?.OpenSpecialHand(_battleHand, PointsLeft());
    }

    /// <summary>A tap on the field: a target, the no-target sound, or (outside every cell) the pick dropped.</summary>
    public void CheckPress(Vector2 pressPos)
    {
        if (_isError) return;
        if (IsReplayOn)
        {
            if (CurrentHand.TargetSelectionCard is { } replayPick) CancelCard(replayPick, locatorClear: true, removeOrderSelectedCard: true);
            return;
        }
        if (_selectInterval > 0f || _locator == null) return;
        var position = new Vector3(pressPos, 0f);
        var selectable = _locator.GetPressLocator(position, true);
        var any = _locator.GetPressLocator(position, false);
        if (selectable != null && _locator.GetInfoByLocator(selectable) is { IsTargetable: true })
        {
            if (IsOperable) SelectTarget(position, true);
            OnCellClicked?.Invoke(selectable.Cell, selectable.CellTeam);
        }
        else if (any != null)
        {
            PlaySe(NoTargetSe);
        }
        else if (_battleHand.TargetSelectionCard is { } picked && IsOperable)
        {
            CancelCard(picked, locatorClear: true, removeOrderSelectedCard: true);
            if (picked.CardInfo.Special) _specialHand?.OpenSpecialHand(_battleHand, PointsLeft());
        }
    }

    /// <summary>Aims the picked card at the cell under the tap.</summary>
    public void SelectTarget(Vector3 tapPosition, bool selectable) => SelectTarget(_locator?.GetPressLocator(tapPosition, selectable));

    /// <summary>Aims the picked card at the cell; the preview never takes a target.</summary>
    public void SelectTarget(Locator? pressed)
    {
        if (_battleHand.TargetSelectionCard is not { IsNextCard: false } card || _locator == null) return;
        _locator.SelectTarget(pressed, locator => AcceptTarget(card, locator), () =>
        {
            PlaySe(RefusedTargetSe);
            CancelCard(card, locatorClear: true, removeOrderSelectedCard: true);
        });
    }

    /// <summary>The position of the entry on the order strip; −1 while the layout has none.</summary>
    public int GetOrderIndexList(UnitOrder unitOrder) => Order?.GetOrderIndexList(unitOrder) ?? -1;

    /// <summary>Takes back the newest card the entry shows, whichever of its cards was touched.</summary>
    public void RemoveUnitOrderSelectedCard(UnitOrder unitOrder, BattleCardStatus? card)
    {
        if (unitOrder.SelectedCardStatuses is { Count: > 0 } cards) RemoveUnitOrderSelectedCard(cards[^1]);
    }

    /// <summary>Takes a chosen card back: it leaves the strip, a picked card loses its visuals, then the card leaves the selection.</summary>
    public void RemoveUnitOrderSelectedCard(BattleCardStatus card)
    {
        Order?.RemoveSelectedCard(card, true);
        if (_battleHand.TargetSelectionCard is { } picked) CancelCard(picked, locatorClear: false, removeOrderSelectedCard: true);
        CancelCard(card, locatorClear: true, removeOrderSelectedCard: true);
    }

    private void SpecialSetButtonClicked(int index)
    {
        OnHandCardClicked?.Invoke(index, true);
        if (!IsOperable) return;
        _isPlayerHand = true;
        OnCardSelected(index, true, false);
    }

    private void SpecialRemoveButtonClicked(int index)
    {
        if (!IsOperable || _battleHand.GetCard(index, true, false) is not { } card) return;
        RemoveUnitOrderSelectedCard(card);
        _specialHand?.OpenSpecialHand(_battleHand, PointsLeft());
    }

    private void SpecialDisabledButtonClicked(int index)
    {
        if (IsOperable && _battleHand.GetCard(index, true, false) is { } card) ShowUnplayableMessages(card, coolTimeFirst: false);
    }

    private void SpecialCloseButtonClicked()
    {
        if (IsOperable) _specialHand?.CloseSpecialHand();
    }

    /// <summary>The cool-time pop-up, and the jump pop-up instead on a hand card or as well on a special card.</summary>
    private static void ShowUnplayableMessages(BattleCardStatus card, bool coolTimeFirst)
    {
        var coolTime = card.CardInfo.CoolTime > 0;
        if (coolTime) PopTextComponentController.Open(CoolTimeMessage);
        if ((!coolTime || !coolTimeFirst) && IsCasterJumping(card)) PopTextComponentController.Open(JumpingMessage);
    }

    private static bool IsCasterJumping(BattleCardStatus card) => Caster(card.CardInfo) is { IsActivation: true, IsJumping: true };

    private void SelectCard(BattleCardStatus card)
    {
        var remainMana = ManaLeft();
        // The pick belongs to the hand it came from: in a replay it may be the opponent's.
        CurrentHand.TargetSelectionCard = card;
        _hand?.ShowGlow(card);
        _hand?.PickUpCard(card);
        _hand?.GrayOutTheRemainCostAndBelow(remainMana, _battleHand.GetUnitsThatDiscountCardCost(), _battleHand.SelectedCards, card);
        _nextCard?.GrayOut();
        var caster = Caster(card.CardInfo);
        if (card.CardInfo.Special)
        {
            _footer?.PlayHideHandAnimation();
            _specialDetail?.OpenSpecialDetile(card);
            _turnEndButton?.LockTurnEndButton();
        }
        else
        {
            _skillDetail?.Set(card.CardInfo);
            if (IsReplayOn)
            {
                _replay?.SelectCard(card, _isPlayerHand);
                _locator?.SetTeam(MyTeam, _isPlayerHand ? eTeam.Player : eTeam.Enemy);
                _locator?.UpdatePlayerColor();
            }
        }
        AimOverlay(card, caster);
        DimHud(dimNextCard: true, caster);
        _hand?.ShowSelectionEffect(card);
        _nextCard?.HideSelectionEffect();
        if (caster is not null) BattleCore_View.Instance?.ShowSelectionEffect(caster);
        var cells = SelectableCells(card, caster);
        var targets = UnitsOn(cells);
        if (cells.Count > 0)
        {
            foreach (var view in targets)
            {
                if (!IsCollabo(view.UnitParam)) view.SetAlpha(UnitAlpha);
            }
        }
        else
        {
            PopTextComponentController.Open(NoSelectableUnitsMessage);
        }
        DimField(caster, targets);
        _selectInterval = SelectIntervalSeconds;
    }

    /// <summary>The preview shows where the next card would act; it never takes a target.</summary>
    private void SelectNextCard(BattleCardStatus card)
    {
        CurrentHand.TargetSelectionCard = card;
        _hand?.GrayOutTheRemainCostAndBelow(ManaLeft(), _battleHand.GetUnitsThatDiscountCardCost(), _battleHand.SelectedCards, card);
        _nextCard?.ShowGlow();
        _nextCard?.PickUp();
        _nextCard?.ResetGrayOut();
        if (CurrentHand.NextCard is { } next) _skillDetail?.Set(next.CardInfo);
        var caster = Caster(card.CardInfo);
        AimOverlay(card, caster);
        DimHud(dimNextCard: false, caster);
        if (IsReplayOn) _replay?.SelectNextCard(card, _isPlayerHand);
        _nextCard?.ShowSelectionEffect();
        if (caster is not null) BattleCore_View.Instance?.ShowSelectionEffect(caster);
        DimField(caster, UnitsOn(SelectableCells(card, caster)));
    }

    /// <summary>
    /// Undoes a pick's visuals; with <paramref name="removeOrderSelectedCard"/> the card also leaves the
    /// selection, and with <paramref name="locatorClear"/> the target marks and unit transparency go.
    /// </summary>
    private void CancelCard(BattleCardStatus card, bool locatorClear, bool removeOrderSelectedCard)
    {
        if (removeOrderSelectedCard)
        {
            CurrentHand.UnselectCard(card);
            Order?.RemoveSelectedCard(card, true);
        }
        _hand?.GrayOutTheRemainCostAndBelow(ManaLeft(), _battleHand.GetUnitsThatDiscountCardCost(), _battleHand.SelectedCards, null);
        _hand?.ShowCard(card);
        _hand?.HideGlow(card);
        _hand?.PutDownCard(card, true);
        _nextCard?.ResetGrayOut();
        _nextCard?.HideGlow();
        _nextCard?.PutDown(true);
        if (card.CardInfo.Special && removeOrderSelectedCard) CloseSpecialChoice();
        Status?.UpdatePlayerLossEnergy(_battleHand.GetTotalMana());
        _mana?.SetLostGauge(_battleHand.GetTotalMana());
        _specialPoint?.SetSpecialCard(SelectedSpecialCards());
        _skillDetail?.Hide();
        if (locatorClear) ClearOverlay();
        RemoveHudDim();
        if (IsReplayOn) _replay?.CancelCard(card, _isPlayerHand);
    }

    /// <summary>The picked card takes the cell: its target and order are recorded, the gauges lowered, the cells it reaches marked.</summary>
    private void AcceptTarget(BattleCardStatus card, Locator locator)
    {
        var isMasterClient = BattleLogicManager.Ins?.IsMasterClient ?? true;
        var targetTeam = (locator.CellTeam == eCellTeam.Player) ^ isMasterClient ? eTeam.Enemy : eTeam.Player;
        _battleHand.SelectTarget(targetTeam, locator.Cell);
        Order?.AddSelectedCard(card, true);
        _hand?.GrayOutTheRemainCostAndBelow(ManaLeft(), _battleHand.GetUnitsThatDiscountCardCost(), _battleHand.SelectedCards, null);
        _hand?.HideGlow(card);
        if (card.CardInfo.Special) CloseSpecialChoice();
        _specialPoint?.SetSpecialCard(SelectedSpecialCards());
        _mana?.SetLostGauge(_battleHand.GetTotalMana());
        Status?.UpdatePlayerLossEnergy(_battleHand.GetTotalMana());
        if (BattleCore_View.Instance is { } driver) _ = driver.PlayTargetEffect(AffectedCells(card, Caster(card.CardInfo), targetTeam, locator.Cell));
        PlaySe(TargetSe);
        CancelCard(card, locatorClear: true, removeOrderSelectedCard: false);
    }

    /// <summary>A special card's choice is over: its detail closes, the hand and turn-end button come back, the gauge counts to the points left.</summary>
    private void CloseSpecialChoice()
    {
        _specialDetail?.CloseSpecialDetile();
        _footer?.PlayShowHandAnimation();
        _turnEndButton?.UnlockTurnEndButton();
        _ = SpecialPointAnimationAsync(PointsLeft(), false);
    }

    private void AimOverlay(BattleCardStatus card, UnitParam? caster)
    {
        if (_locator == null) return;
        _locator.SetActor(caster?.CurrentCell?.Index ?? -1);
        _locator.SelectCard(true, card.CardInfo);
    }

    private void ClearOverlay()
    {
        if (_locator != null)
        {
            _locator.SetActor(-1);
            _locator.CancelCard();
        }
        SetAllUnitsAlpha(1f);
    }

    private void DimHud(bool dimNextCard, UnitParam? caster)
    {
        Order?.DimDown(caster);
        if (caster is not null) Order?.ShowSelectionEffect(caster);
        _hand?.DimDown();
        if (dimNextCard) _nextCard?.DimDown();
        _turnEndButton?.DimDown();
        _menu?.DimDown();
        Turn?.DimDown();
        _opponent?.DimDown();
        _specialPoint?.DimDown();
    }

    private void RemoveHudDim()
    {
        Order?.DimRemove();
        Order?.HideSelectionEffect();
        _hand?.DimRemove();
        _nextCard?.DimRemove();
        _turnEndButton?.DimRemove();
        _menu?.DimRemove();
        Turn?.DimRemove();
        _opponent?.DimRemove();
        _specialPoint?.DimRemove();
        _hand?.HideSelectionEffect();
        _nextCard?.HideSelectionEffect();
        BattleCore_View.Instance?.HideSelectionEffect();
        StartOnDriver(driver => driver.PlayDimRemove());
    }

    /// <summary>Dims the field behind the pick, all but the caster and the units it may target.</summary>
    private static void DimField(UnitParam? caster, List<BattleUnit> targets)
    {
        var undimmed = new List<BattleUnit>(targets);
        if (BattleCore_View.Instance?.GetBattleUnit(caster) is { } view && !undimmed.Contains(view)) undimmed.Add(view);
        StartOnDriver(driver => driver.PlayDimDown(undimmed));
    }

    /// <summary>Starts a field routine of the scene driver; it runs on by itself, and a later one takes over from it.</summary>
    private static void StartOnDriver(Func<BattleCore_View, IEnumerator> routine)
    {
        if (BattleCore_View.Instance is { } driver && driver != null && driver.IsActiveAndEnabled) driver.StartCoroutine(routine(driver));
    }

    /// <summary>The distinct cells the card's effect rows reach from the chosen cell, by the battle state's targeting.</summary>
    private static (eTeam Team, int Cell)[] AffectedCells(BattleCardStatus card, UnitParam? caster, eTeam targetTeam, int cell)
    {
        if (caster is null || card.CardParam is null || BattleCore_View.Instance?.LogicFacade is not { } facade) return [];
        var chosen = new TargetCell(targetTeam, cell, caster);
        return [.. MasterDataManager.GetSkillCardEffMaster(card.CardParam.SkillCardVariationId).OrderBy(row => row.EffectOrder)
            .SelectMany(row => facade.GetTargetCells(caster, chosen, row.TargetCount, row.TargetType, row.EffectType, isCheckCellType: false, isIgnoreRandom: true))
            .Select(target => (target.Team, target.Cell))
            .Distinct()];
    }

    private static List<BattleUnit> UnitsOn(List<TargetCell> cells) =>
        [.. cells.Select(cell => BattleCore_View.Instance?.GetBattleUnit(cell.Team, cell.Cell)).OfType<BattleUnit>().Where(view => view != null).Distinct()];

    private static void SetAllUnitsAlpha(float alpha)
    {
        if (BattleCore_View.Instance is not { } driver) return;
        foreach (var view in driver.BattleUnits.Values)
        {
            if (view != null) view.SetAlpha(alpha);
        }
    }

    private static List<TargetCell> SelectableCells(BattleCardStatus card, UnitParam? caster) =>
        caster is null || card.CardParam is null || BattleCore_View.Instance?.LogicFacade is not { } facade ? [] : facade.GetSelectableCells(card.CardParam, caster, card.CardParam.IgnoreFormation);

    private static bool IsCollabo(UnitParam? unit) => unit is not null && MasterDataManager.GetUnitMaster(unit.UnitMasterId) is { } master && UnitModelUtil.IsCollabo(master);

    private static UnitParam? Caster(CardInfo card) => BattleHudScene.Current.CasterState(card.CasterUniqueId);

    private List<BattleCardStatus> SelectedSpecialCards() => [.. _battleHand.SelectedCards.SelectMany(entry => entry.SelectedCards).Where(c => c.CardInfo.Special)];

    private int ManaLeft() => (BattleCore_View.Instance?.CurrentMana ?? 0) - _battleHand.GetTotalMana();

    private int PointsLeft()
    {
        var points = BattleCore_View.Instance?.CurrentSpecialPoint ?? 0;
        return points - _battleHand.GetTotalSpecialPoint(points);
    }

    private static void PlaySe(string name)
    {
        if (SoundManager.Exists) SoundManager.Ins.PlaySe(name);
    }
}
