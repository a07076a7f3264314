using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The turn's play-back as the HUD shows it: the acting unit's cards beside the hand, the unit HUD and its
// pop-ups in step with each effect, special points flying to the gauge, discarded cards greyed, the result.
public sealed partial class BattleUI
{
    private const string NetworkErrorLog = "エラー発生!!";
    private const int SpecialRarity = 100;

    private UnitParam? _currentActivationUnit;
    private CancellationTokenSource? _pointAnimCancelTokenSource;
    private int _memSpecialPoint;
    private bool _isError;

    /// <summary>The gauges over the units.</summary>
    public BattleUiHud? _hud { get; set; }

    /// <summary>The highest special points held: three whole points.</summary>
    public static int SpecialPointMax => SpecialPointLimit * RetentionSpecialPointNum;

    /// <summary>The unit whose activation cards are on show; none at each hand set-up.</summary>
    public UnitParam? CurrentActivationUnit => _currentActivationUnit;

    /// <summary>A special-point animation runs.</summary>
    public bool IsPointAnimating => _pointAnimCancelTokenSource is not null;

    /// <summary>A network error was reported: taps and per-frame work stop for good.</summary>
    public bool IsError => _isError;

    private void SetPlaybackEvents(BattleCore_View driver)
    {
        driver.OnHUDShow = () => _hud?.VisibleHud(true);
        driver.OnHUDHide = () => _hud?.VisibleHud(false);
        driver.OnCardActivationStarted = OnCardActivationStarted;
        driver.OnCardActivationCompleted = OnCardActivationCompleted;
        driver.OnPlayAction = action => _hud?.SetPopUpCountInAction(action);
        driver.OnPlayCard = (action, unit) => _ = OnPlayCard(action, unit);
        driver.OnPlayInsertCard = (action, unit) => _ = OnPlayInsertCard(action, unit);
        driver.OnPlaySkillNameBackEffect = OnPlaySkillNameBackEffect;
        driver.OnTakeEffect = OnTakeEffect;
        driver.OnUpdateSkillHUD = OnUpdateSkillHUD;
        driver.OnInstantSummonSkillAddition = unit => _battleHand.AddInstantSummon(unit);
        driver.OnEndCard = OnEndCard;
        driver.OnResultUIHidden = OnResultUIHidden;
        driver.OnNetworkError = OnNetworkError;
    }

    /// <summary>Refreshes the unit gauges from the field units of the four players as the local player sees them.</summary>
    public void UpdateHUD(bool isTurnBegin = false)
    {
        var (ally, opponent, ally2, opponent2) = GetUnitsFromTeamPerspective();
        _hud?.UpdateUnits(ally, opponent, ally2, opponent2, isTurnBegin);
        UpdateTeamHp();
    }

    /// <summary>The field units of the local player, the other team's first player, and in a 2-versus-2 battle the local partner and the other team's second.</summary>
    public (List<UnitParam>? Ally, List<UnitParam>? Opponent, List<UnitParam>? Ally2, List<UnitParam>? Opponent2) GetUnitsFromTeamPerspective()
    {
        if (BattleCore_View.Instance is not { } driver) return (null, null, null, null);
        var other = MyTeam == eTeam.Player ? eTeam.Enemy : eTeam.Player;
        List<UnitParam>? Units(eTeam team, bool second) => driver.GetPlayerParam(team, second) is { } player ? [.. player.Units] : null;
        var is2v2 = Is2v2Battle;
        return (Units(MyTeam, IsSecondPlayerIn2v2), Units(other, false), is2v2 ? Units(MyTeam, !IsSecondPlayerIn2v2) : null, is2v2 ? Units(other, true) : null);
    }

    /// <summary>Redraws the HUD of the units an action touched; a unit calls it when its move has ended.</summary>
    public void OnUpdateSkillHUD(Packet_ActionInfo cardPacket)
    {
        UpdateHUD();
        _hud?.PlaySkillName(cardPacket);
        _locator?.UpdatePlayerColor();
    }

    /// <summary>Places the unit HUDs over their units again; the camera's moves call it as they pan and zoom.</summary>
    public void UpdateHUDPos() => _hud?.UpdateUiPos();

    private void OnCardActivationStarted()
    {
        Order?.SPDEffectHidden();
        _waitingForEnemy?.PlayHideAnim();
    }

    private void OnCardActivationCompleted()
    {
        if (_hand != null) _ = _hand.PlayHideActivationAnimation();
        if (IsReplayOn) _replay?.PlayHideActivationAnimation();
    }

    /// <summary>The end of a unit's card: the activation row stays until the next card or the end of the activations.</summary>
    public void OnEndCard(Packet_ActionInfo actionInfo, BattleUnit battleUnit)
    {
    }

    /// <summary>
    /// A card is played: its targets are marked and the unit gauges focus on it; a chain's follow-up stops
    /// there. Otherwise the hand model moves on, a variant shows as its base card, special points of the local
    /// player's own paid card fly to the gauge, and the unit's activation cards show (advanced for the same unit).
    /// </summary>
    public async Task OnPlayCard(Packet_ActionInfo actionInfo, BattleUnit battleUnit)
    {
        if (actionInfo.Card is not { } card || battleUnit == null || battleUnit.UnitParam is not { } unit) return;
        _locator?.ShowSkillTargets(actionInfo);
        UpdateHUD();
        _hud?.PlaySkillName(actionInfo);
        if (actionInfo.SubConsecutiveActivationIndex >= 1) return;
        var variation = MasterDataManager.GetSkillCardVariationMaster(card.CardVariationId);
        var master = variation is null ? null : MasterDataManager.GetSkillCardMaster(variation.BindSkillCardId);
        var cards = _battleHand.GetSortedSelectedCards(unit.UniqueId);
        if (cards is { Count: > 0 })
        {
            cards = cards.FindAll(c => c.Status != BattleCardStatus.ActivationStatus.Completed);
            _battleHand.AdvanceCard(actionInfo, true);
            if (variation is not null && IsVariant(card, variation) && BaseCard(unit, card, variation) is { } baseCard)
            {
                cards.RemoveAll(c => c.CardMaster?.SkillCardId == variation.BaseSkillCardId);
                cards.Add(baseCard);
            }
            else if (master?.Rarity == SpecialRarity)
            {
                _specialPoint?.SetSpecialCard(_battleHand.GetSelectedBeforeActivationSpecial());
            }
            else if (variation is { Cost: >= 1 } && actionInfo.SpecialPoints is { Count: > 0 } points && unit.CurrentTeam == MyTeam && unit.IsSecondPlayerIn2v2 == IsSecondPlayerIn2v2)
            {
                var me = MyPlayerIndex;
                if (me >= 0 && me < points.Count) PopSpecialPointAnimation(FlightStart(battleUnit), points[me], null);
            }
        }
        else if (variation is not null && IsVariant(card, variation) && BaseCard(unit, card, variation) is { } baseCard)
        {
            cards = [baseCard];
        }
        else
        {
            return;
        }
        await ShowActivationCards(unit, battleUnit, cards);
    }

    /// <summary>A card played outside the turn's selection shows alone as the unit's activation card (by its icon's variation).</summary>
    public async Task OnPlayInsertCard(Packet_ActionInfo actionInfo, BattleUnit battleUnit)
    {
        if (actionInfo.Card is not { } card || battleUnit == null || battleUnit.UnitParam is not { } unit) return;
        if (MasterDataManager.GetSkillCardVariationMaster(card.CardVariationId) is not { } played) return;
        var shown = MasterDataManager.GetSkillCardVariationMaster(played.CardIconId) ?? played;
        if (MasterDataManager.GetSkillCardMaster(shown.BindSkillCardId) is not { } master) return;
        await ShowActivationCards(unit, battleUnit, [Activating(unit, card, master, shown)]);
    }

    /// <summary>The backdrop of the skill name behind the side's banner, mirrored for the other side, with its trigger fired.</summary>
    private void OnPlaySkillNameBackEffect(EffectTemplate? effect, int triggerNum, bool isPlayer)
    {
        if (IsReplayOn) _replay?.OnPlaySkillNameBackEffect(effect, triggerNum, isPlayer);
        if ((isPlayer ? _hand?.PlayerParent : _hand?.EnemyParent) is not { } parent || EffectController.Instance is not { } effects) return;
        effects.OneShot(effect, parent.Position, Quaternion.Identity, Vector3.One, reverseX: !isPlayer)?.KickTrigger(triggerNum);
    }

    /// <summary>An effect lands: the unit HUD pops it, the gauges follow, and the team panels take the mana and points it leaves.</summary>
    private void OnTakeEffect(Packet_ActionInfo cardParam, Packet_ActionInfo.EffectInfo? effect, bool isFirst, BattleReactionData? reaction)
    {
        _hud?.OnTakeEffect(cardParam, effect, isFirst, reaction);
        UpdateHUD();
        _hud?.PlaySkillName(cardParam);
        Status?.UpdateEnergyAndSpecialPoint(MyTeam, IsSecondPlayerIn2v2, cardParam.Energies?.ToArray(), cardParam.SpecialPoints?.ToArray());
    }

    /// <summary>Flies the special points from a unit to the gauge and counts it to the new value; never in a replay, and not for the value already held.</summary>
    public void PopSpecialPointAnimation(Vector3 beginPoint, int afterPoint, Action? onFinish)
    {
        if (IsReplayOn || BattleCore_View.Instance is not { } driver) return;
        afterPoint = Math.Clamp(afterPoint, 0, SpecialPointMax);
        if (afterPoint != driver.CurrentSpecialPoint) _ = PopSpecialPoint(beginPoint, afterPoint, onFinish);
        driver.CurrentSpecialPoint = afterPoint;
    }

    /// <summary>Greys out and unselects the unit's first selected cards, special ones spared when asked (they still count).</summary>
    public void PopDiscardSelectedCardAnimation(eTeam team, int cell, int discardNum, bool ignoreSpesialCard)
    {
        var unit = BattleCore_View.Instance?.GetBattleUnit(team, cell)?.UnitParam;
        if (_battleHand.GetSortedSelectedCards(unit?.UniqueId) is not { Count: > 0 } cards) return;
        foreach (var card in cards.Take(discardNum).ToList())
        {
            if (ignoreSpesialCard && card.CardInfo.Special) continue;
            Order?.GrayoutFromFirstSelectedCard(card);
            _battleHand.UnselectCard(card);
        }
    }

    public void UpdateSpecialPoint(int point)
    {
        _ = SpecialPointAnimationAsync(point, true);
        if (BattleCore_View.Instance is { } driver) driver.CurrentSpecialPoint = point;
    }

    public void TutorialMaximizeSpecialPoint()
    {
        if (_specialPoint != null) _ = _specialPoint.PlayChangeSpecialPointAnim(SpecialPointMax, true, null);
        if (BattleCore_View.Instance is { } driver) driver.CurrentSpecialPoint = SpecialPointMax;
    }

    /// <summary>Counts the gauge to the points, cancelling a running count; a cancelled count leaves the gauge on its own target at once.</summary>
    public async Task SpecialPointAnimationAsync(int afterPoint, bool isPlayAdditionEffect)
    {
        var cancellation = RestartPointAnimation(afterPoint);
        if (_specialPoint == null) return;
        await _specialPoint.PlayChangeSpecialPointAnim(afterPoint, isPlayAdditionEffect, cancellation);
        if (cancellation.IsCancellationRequested)
        {
            if (_specialPoint != null) _specialPoint.SetSpecialPoint(afterPoint, isPlayAdditionEffect);
            return;
        }
        if (ReferenceEquals(_pointAnimCancelTokenSource, cancellation)) _pointAnimCancelTokenSource = null;
    }

    private void OnResultUIHidden(eBattleUserResult result)
    {
        _footer?.PlayAllHideFooterAnimation();
        _hud?.HideHud();
        OnResultShown(result);
    }

    private void OnNetworkError()
    {
        _isError = true;
        GameManager.Instance?.VisibleErrorScreen(true);
        Debug.LogError(NetworkErrorLog);
    }

    /// <summary>The header, the replay controls and the opponent panel's grey of a loss; supplied by the team panels.</summary>
    partial void OnResultShown(eBattleUserResult result);

    protected override void OnDestroy() => _pointAnimCancelTokenSource?.Cancel();

    private async Task PopSpecialPoint(Vector3 beginPoint, int afterPoint, Action? onFinish)
    {
        var cancellation = RestartPointAnimation(afterPoint);
        try
        {
            if (_specialPoint == null) return;
            await _specialPoint.PlayGlitterEffectAnim(beginPoint, cancellation);
            cancellation.Token.ThrowIfCancellationRequested();
            await _specialPoint.PlayChangeSpecialPointAnim(_memSpecialPoint, true, cancellation);
            cancellation.Token.ThrowIfCancellationRequested();
            if (ReferenceEquals(_pointAnimCancelTokenSource, cancellation)) _pointAnimCancelTokenSource = null;
        }
        catch (OperationCanceledException)
        {
            if (_specialPoint != null) _specialPoint.SetSpecialPoint(afterPoint, true);
        }
        onFinish?.Invoke();
    }

    private CancellationTokenSource RestartPointAnimation(int afterPoint)
    {
        _pointAnimCancelTokenSource?.Cancel();
        var cancellation = new CancellationTokenSource();
        _pointAnimCancelTokenSource = cancellation;
        _memSpecialPoint = afterPoint;
        return cancellation;
    }

    /// <summary>Half the unit's head height above it, through the battle camera onto the gauge's start rectangle.</summary>
    private Vector3 FlightStart(BattleUnit unit)
    {
        var world = unit.WorldPosition + Vector3.UnitY * unit.HeadupOffsetScaled * 0.5f;
        if (BattleManager.Instance?.CameraCtrl is not { } camera || _specialPoint?.StartRect is not { } rect) return world;
        var local = UIGeometry.ScreenToLocal(rect, camera.WorldToScreenPoint(world));
        return rect.TransformPoint(new Vector3(local, 0f));
    }

    /// <summary>Shows the unit's activation cards: a new unit's after the previous unit's have hidden, the same unit's advanced.</summary>
    private async Task ShowActivationCards(UnitParam unit, BattleUnit battleUnit, List<BattleCardStatus> cards)
    {
        var previous = _currentActivationUnit;
        _currentActivationUnit = unit;
        var isPlayer = battleUnit.CurrentCellTeam == eCellTeam.Player;
        var changed = previous is null || !SameUnit(previous, unit);
        if (IsReplayOn && _replay != null) _ = _replay.OnPlayCard(cards, isPlayer, changed, previous is null);
        if (_hand == null) return;
        if (changed)
        {
            if (previous is not null) await _hand.PlayHideActivationAnimation();
            if (_hand == null) return;
            _hand.SetActivationCards(cards, isPlayer);
            _hand.PlayShowActivationAnimation(cards, isPlayer);
            return;
        }
        _hand.SetActivationCards(cards, isPlayer);
        _ = _hand.PlayAdvanceActivationAnimation(cards);
    }

    private static bool IsVariant(BattleCardParameter card, SkillCardVariationMaster variation) =>
        variation.BaseSkillCardId != 0 && card.CardVariationId != variation.BaseSkillCardId;

    /// <summary>The base card of a variant as an activating card of the unit; none when its rows are missing.</summary>
    private static BattleCardStatus? BaseCard(UnitParam unit, BattleCardParameter card, SkillCardVariationMaster variation)
    {
        if (MasterDataManager.GetSkillCardVariationMaster(variation.BaseSkillCardId) is not { } baseVariation
            || MasterDataManager.GetSkillCardMaster(baseVariation.BindSkillCardId) is not { } baseMaster) return null;
        return Activating(unit, card, baseMaster, baseVariation);
    }

    private static BattleCardStatus Activating(UnitParam unit, BattleCardParameter card, SkillCardMaster master, SkillCardVariationMaster variation)
    {
        var info = new CardInfo(unit.UniqueId!, card, special: master.Rarity == SpecialRarity) { Cost = variation.Cost };
        var icon = BattleCore_View.Instance?.GetBattleUnit(unit)?.UnitParameter?._UnitIcon;
        return new BattleCardStatus(info, icon, master, variation, 0, false, BattleCardStatus.DisplayFlag.None) { Status = BattleCardStatus.ActivationStatus.Activating };
    }
}
