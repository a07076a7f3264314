using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>
/// The replay's HUD: both sides' hands face up with their next cards, mana, footers, turn-end buttons, timers
/// and waiting banners (index 0 the player's side at the bottom, 1 the opponent's), a centre hand of the
/// cards being activated, and the control bar: pause and the speed steps ×1, ×2, ×4. A pause while the
/// turn's actions play stops time; a pause in the replayed card selection stops the room's timer, the
/// units and their effects and leaves time running, so the HUD stays responsive.
/// </summary>
public sealed class BattleUiReplay : Behaviour
{
    public static readonly int[] SpeedValues = [1, 2, 4];

    private bool _isTimeStop;
    private float _timeScale = 1f;
    private int _speedIndex;
    private bool _isBattleScenes;

    public BattleUiHand? _directionHand { get; set; }

    public List<BattleUiHand?> _playerHands { get; set; } = [];

    public List<BattleUiNextCard?> _nextCards { get; set; } = [];

    public List<BattleUiMana?> _manas { get; set; } = [];

    public List<BattleUiFooter?> _footers { get; set; } = [];

    public List<BattleUiTurnEndButton?> _turnEndButtons { get; set; } = [];

    public List<BattleUiTimer?> _timers { get; set; } = [];

    public List<BattleUiWaitingForEnemy?> _waitingForEnemies { get; set; } = [];

    public SceneObject? _replayMenu { get; set; }

    public BattleUiSkillInfo? _skillInfo { get; set; }

    /// <summary>Index 0 pauses and resumes, index 1 steps the speed.</summary>
    public List<vlButton?> _menuButtons { get; set; } = [];

    public Image? _operationImage { get; set; }

    public vlText? _speedText { get; set; }

    public Image? _speedImage { get; set; }

    /// <summary>Index 0 shown while paused, 1 while running.</summary>
    public List<Sprite?> _operationSprite { get; set; } = [];

    public List<Sprite?> _speedSprites { get; set; } = [];

    public Action<int, bool, bool>? OnCardClicked { get; set; }

    public Action<bool>? OnNextCardClicked { get; set; }

    public bool IsTimeStop => _isTimeStop;

    public float ChosenTimeScale => _timeScale;

    public bool IsBattleScenes => _isBattleScenes;

    public void Initialize()
    {
        _isTimeStop = false;
        _timeScale = Time.TimeScale;
        _directionHand?.Initialize();
        for (var i = 0; i < _playerHands.Count; i++)
        {
            var isPlayer = i == 0;
            if (_playerHands[i] is not { } hand) continue;
            hand.Initialize();
            hand.OnCardClicked = (index, isGrayOut) => OnCardClicked?.Invoke(index, isGrayOut, isPlayer);
        }
        for (var i = 0; i < _nextCards.Count; i++)
        {
            var isPlayer = i == 0;
            if (_nextCards[i] is not { } next) continue;
            next.Initialize();
            next.OnCardClicked = () => OnNextCardClicked?.Invoke(isPlayer);
        }
        foreach (var mana in _manas) mana?.Initialize();
        foreach (var footer in _footers) footer?.Initialize();
        foreach (var button in _turnEndButtons) button?.Initialize();
        foreach (var timer in _timers) timer?.Initialize();
        _replayMenu.SetActiveSafe(true);
        if (_operationImage != null) _operationImage!.Sprite = At(_operationSprite, 1);
        if (_menuButtons.Count > 0) UIUtil.AddClickListenerForvlButton(_menuButtons[0], TogglePause);
        if (_menuButtons.Count > 1) UIUtil.AddClickListenerForvlButton(_menuButtons[1], NextSpeed);
        foreach (var banner in _waitingForEnemies) banner?.Initialize();
        _skillInfo?.Initialize();
    }

    /// <summary>The pause button: stops or resumes the replay as the phase asks.</summary>
    public void TogglePause()
    {
        _isTimeStop = !_isTimeStop;
        if (_isBattleScenes)
        {
            Time.TimeScale = _isTimeStop ? 0f : _timeScale;
        }
        else
        {
            Time.TimeScale = _isTimeStop ? 1f : _timeScale;
            SetRoomTimerStop(_isTimeStop);
            SetUnitsRunning(!_isTimeStop);
        }
        if (_operationImage != null) _operationImage!.Sprite = At(_operationSprite, _isTimeStop ? 0 : 1);
    }

    /// <summary>The speed button: 2, 4, 1, 2, …; a paused replay keeps its stopped time.</summary>
    public void NextSpeed()
    {
        _speedIndex = (_speedIndex + 1) % SpeedValues.Length;
        _timeScale = SpeedValues[_speedIndex];
        _speedText?.SetText("×" + _timeScale.ToString("N0", CultureInfo.InvariantCulture));
        if (_speedImage != null) _speedImage!.Sprite = At(_speedSprites, _speedIndex);
        Time.TimeScale = !_isTimeStop ? _timeScale : _isBattleScenes ? 0f : 1f;
    }

    public void TurnStartProcess(int[] mana)
    {
        for (var i = 0; i < _playerHands.Count; i++)
        {
            _playerHands[i]?.ShowAllCard();
            _playerHands[i]?.UnlockAllCard();
        }
        foreach (var next in _nextCards) next?.UnlockCard();
        var bySide = BySide(mana);
        for (var i = 0; i < _manas.Count; i++) _manas[i]?.SetManaGauge(i < bySide.Length ? bySide[i] : 0);
        foreach (var button in _turnEndButtons) button?.LockTurnEndButton();
        foreach (var banner in _waitingForEnemies) banner?.PlayHideAnim();
    }

    /// <summary>The start of a card selection: both sides' hands and next cards dealt, greyed by the mana each side has left.</summary>
    public void UpdateCardInfos(BattleHand player, BattleHand opponent)
    {
        _isBattleScenes = false;
        var manas = BySide(BattleCore_View.Instance?.CurrentManas ?? []);
        BattleHand[] hands = [player, opponent];
        for (var i = 0; i < hands.Length; i++)
        {
            if (At(_playerHands, i) is { } widget)
            {
                widget.SetHand(hands[i].SkillCards);
                widget.ShowAllCard();
                widget.HideAllGlowCards();
                widget.PutDownAllCards();
                widget.GrayOutTheRemainCostAndBelow(i < manas.Length ? manas[i] : 0, hands[i].GetUnitsThatDiscountCardCost(), hands[i].SelectedCards, null);
            }
            if (At(_nextCards, i) is { } next)
            {
                next.SetNextCardImage(hands[i].NextCard);
                next.HideGlow();
                next.PutDown(false);
                next.ResetGrayOut();
            }
        }
        foreach (var footer in _footers)
        {
            footer?.PlayShowFooterAnimation();
            footer?.PlayShowHandAnimation();
        }
    }

    public void SelectCard(BattleCardStatus card, bool isPlayer)
    {
        foreach (var hand in _playerHands) ResetHand(hand, dim: true);
        if (At(_playerHands, Side(isPlayer)) is { } chosen)
        {
            chosen.ShowGlow(card);
            chosen.PickUpCard(card);
            chosen.ShowSelectionEffect(card);
        }
        foreach (var next in _nextCards) DimNext(next);
        foreach (var button in _turnEndButtons) button?.DimDown();
        _skillInfo?.Set(card.CardInfo);
    }

    public void SelectNextCard(BattleCardStatus card, bool isPlayer)
    {
        foreach (var hand in _playerHands) ResetHand(hand, dim: true);
        foreach (var next in _nextCards) DimNext(next);
        if (At(_nextCards, Side(isPlayer)) is { } chosen)
        {
            chosen.ShowGlow();
            chosen.PickUp();
            chosen.ResetGrayOut();
            chosen.ShowSelectionEffect();
        }
        foreach (var button in _turnEndButtons) button?.DimDown();
        _skillInfo?.Set(card.CardInfo);
    }

    public void CancelCard(BattleCardStatus card, bool isPlayer)
    {
        foreach (var hand in _playerHands)
        {
            hand?.ShowAllCard();
            ResetHand(hand, dim: false);
        }
        foreach (var next in _nextCards)
        {
            next?.ResetGrayOut();
            next?.HideGlow();
            next?.PutDown(false);
            next?.DimRemove();
            next?.HideSelectionEffect();
        }
        foreach (var button in _turnEndButtons) button?.DimRemove();
        _skillInfo?.Hide();
    }

    /// <summary>A side's submitted selection: its hand and next card lock; a turn that goes on shows its waiting banner.</summary>
    public void OnSelectExecuteCard(bool isPlayer, bool isTurnEnd)
    {
        if (isTurnEnd)
        {
            foreach (var banner in _waitingForEnemies) banner?.PlayHideAnim();
        }
        var side = Side(isPlayer);
        LockSide(side);
        if (!isTurnEnd) At(_waitingForEnemies, side)?.PlayShowAnim();
    }

    public void OnCardSelectEnd()
    {
        for (var side = 0; side < 2; side++) LockSide(side);
        _skillInfo?.Hide();
    }

    public void OnTurnEnd()
    {
        _isBattleScenes = true;
        _skillInfo?.Hide();
    }

    /// <summary>Both timers and banners, unless the room's timer stands.</summary>
    public void UpdateGauge(float currentSeconds, float maxSeconds)
    {
        if (BattleLogicManager.Ins?.LocalServer is { IsTimerStop: true }) return;
        foreach (var timer in _timers) timer?.UpdateGauge(currentSeconds, maxSeconds);
        foreach (var banner in _waitingForEnemies) banner?.UpdateGauge(currentSeconds, maxSeconds);
    }

    /// <summary>The centre hand shows the activated cards: advanced for the same unit, hidden and shown again for a new one.</summary>
    public async Task OnPlayCard(IReadOnlyList<BattleCardStatus> cards, bool isPlayerTeam, bool isActivationUnitChanged, bool isFirstActivation)
    {
        if (_directionHand is not { } hand) return;
        if (!isActivationUnitChanged)
        {
            hand.SetActivationCards(cards, isPlayerTeam);
            _ = hand.PlayAdvanceActivationAnimation(cards);
            return;
        }
        if (!isFirstActivation) await hand.PlayHideActivationAnimation();
        if (hand == null) return;
        hand.SetActivationCards(cards, isPlayerTeam);
        hand.PlayShowActivationAnimation(cards, isPlayerTeam);
    }

    /// <summary>
    /// A copy of the skill name's backdrop at the centre hand's anchor of the side, mirrored for the opponent, with
    /// its trigger fired; nothing when the centre hand has no anchor of that side.
    /// </summary>
    public void OnPlaySkillNameBackEffect(EffectTemplate? effect, int trigger, bool isPlayer)
    {
        if ((isPlayer ? _directionHand?.PlayerParent : _directionHand?.EnemyParent) is not { } anchor || EffectController.Instance is not { } spawner) return;
        spawner.OneShot(effect, anchor.Position, Quaternion.Identity, Vector3.One, !isPlayer)?.KickTrigger(trigger);
    }

    public void PlayHideActivationAnimation()
    {
        if (_directionHand != null) _ = _directionHand!.PlayHideActivationAnimation();
    }

    public void BattleEndProc()
    {
        Time.TimeScale = 1f;
        PlayHideActivationAnimation();
    }

    public void OnResultUIHidden()
    {
        foreach (var footer in _footers) footer?.PlayAllHideFooterAnimation();
    }

    public void OnLanguageChanged()
    {
        foreach (var banner in _waitingForEnemies) banner?.UpdateLanguage();
        _skillInfo?.UpdateLanguage();
    }

    /// <summary>Leaving the replay: the room's timer runs, normal time, not paused.</summary>
    public void TimeStopReset()
    {
        SetRoomTimerStop(false);
        Time.TimeScale = 1f;
        _isTimeStop = false;
        _timeScale = 1f;
    }

    /// <summary>
    /// A per-player array of the room (by room player index) by side: the viewer's value first, then the
    /// first player's of the other team. The room's order is not the sides' order when the viewer is not the room's first player.
    /// </summary>
    public static int[] BySide(int[] perPlayer)
    {
        if (BattleLogicManager.Ins is not { BattleLogic: { } logic } manager || logic.GetPlayerData(manager.MyUserId) is not { } me) return perPlayer;
        var other = me.Team == Velloran.Quorin.Logic.BattleLogicDefine.eTeam.Player ? Velloran.Quorin.Logic.BattleLogicDefine.eTeam.Enemy : Velloran.Quorin.Logic.BattleLogicDefine.eTeam.Player;
        int ValueAt(int index) => index >= 0 && index < perPlayer.Length ? perPlayer[index] : 0;
        return [ValueAt(logic.UserIdToPlayerIndex(manager.MyUserId)), ValueAt(logic.UserIdToPlayerIndex(logic.GetUserId(other, false)))];
    }

    private static int Side(bool isPlayer) => isPlayer ? 0 : 1;

    private static T? At<T>(List<T?> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

    private static void ResetHand(BattleUiHand? hand, bool dim)
    {
        if (hand == null) return;
        hand!.HideAllGlowCards();
        hand.PutDownAllCards(true);
        if (dim) hand.DimDown();
        else hand.DimRemove();
        hand.HideSelectionEffect();
    }

    private static void DimNext(BattleUiNextCard? next)
    {
        if (next == null) return;
        next!.GrayOut();
        next.DimDown();
        next.HideSelectionEffect();
    }

    private void LockSide(int side)
    {
        if (At(_playerHands, side) is { } hand)
        {
            hand.HideAllGlowCards();
            hand.LockAllCard();
            hand.DimRemove();
            hand.HideSelectionEffect();
        }
        if (At(_nextCards, side) is { } next)
        {
            next.HideGlow();
            next.LockCard();
            next.DimRemove();
            next.HideSelectionEffect();
        }
        At(_footers, side)?.PlayHideFooterAnimation();
        At(_turnEndButtons, side)?.DimRemove();
    }

    private static void SetRoomTimerStop(bool stop)
    {
        if (BattleLogicManager.Ins?.LocalServer is { IsConnected: true } room) room.SetTimeStop(stop);
    }

    /// <summary>Every unit's skeleton and the particles under it stand or run.</summary>
    private static void SetUnitsRunning(bool running)
    {
        if (BattleCore_View.Instance is not { } driver) return;
        foreach (var unit in driver.BattleUnits.Values)
        {
            if (unit == null) continue;
            unit.SetTimeScale(running ? 1f : 0f);
            foreach (var particles in unit.SceneObject.GetComponentsInChildren<ParticleEffect>(true)) particles.SimulationSpeed = running ? 1f : 0f;
        }
    }
}
