using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using static Quorin.BattleTypes;

namespace Quorin;

/// <summary>
/// The action order strip: the units of the turn in the order they act, the first actor in the highest
/// slot in use, each with the cards selected for it. It greys out the units that have acted, marks the one
/// acting, links speed ties, and animates each new order (leavers fade, movers slide, the grey clears).
/// </summary>
public sealed class BattleUiOrder : Behaviour
{
    public const float DeathWaitingTime = 0.5f;
    public const float SwapDuration = 0.33f;
    public const float SwapWaitingTime = 0.5f;
    public const float RemoveGrayOutInterval = 0.1f;

    private bool _isInitialized;
    private int _preSequence = -1;
    private bool _preSummon;

    /// <summary>The entry slots; slot 0 holds the unit that acts last.</summary>
    public UnitOrder[] _orders { get; set; } = [];

    public SceneObject? _playerSelectionEffect { get; set; }

    public SceneObject? _enemySelectionEffect { get; set; }

    /// <summary>The sorted speeds of the turn's characters, paired with the slots by index.</summary>
    public int[]? _spdData { get; private set; }

    /// <summary>A selected card under an entry was tapped.</summary>
    public event Action<UnitOrder, BattleCardStatus?>? OnSelectedCardButtonClicked;

    public void Initialize()
    {
        foreach (var order in _orders) order.OnSelectedCardButtonClicked = card => OnSelectedCardButtonClicked?.Invoke(order, card);
    }

    /// <summary>Fills the strip with a new order: leavers fade, movers slide from their old slots, then the grey clears from the first actor on.</summary>
    public async Task SetUnitOrder(IReadOnlyList<UnitParam> selectedCards, Action? AnimStarted)
    {
        HideSelectionEffect();
        _preSummon = false;
        _preSequence = -1;
        var unitCount = Math.Min(_orders.Length, selectedCards.Count);
        var shown = selectedCards.Take(unitCount).ToList();
        if (!_isInitialized)
        {
            _isInitialized = true;
        }
        else
        {
            var hidden = false;
            foreach (var order in _orders)
            {
                if (order.UnitParam is { } unit && shown.Exists(u => Same(u, unit))) continue;
                order.Hide(true);
                hidden = true;
            }
            if (hidden) await EngineTask.Delay(DeathWaitingTime);
        }
        var slid = false;
        for (var i = 0; i < unitCount; i++)
        {
            var unit = EntryUnit(selectedCards, unitCount, i);
            var from = Array.FindIndex(_orders, o => o != _orders[i] && o.UnitParam is { } u && Same(u, unit));
            if (from < 0 || _orders[i].Parent is not { } inner) continue;
            inner.Position = _orders[from].Transform.Position;
            Tweens.Kill(inner);
            inner.TweenLocalPosition(System.Numerics.Vector3.Zero, SwapDuration).SetEase(Ease.InOutQuad).SetTarget(inner);
            slid = true;
        }
        for (var i = 0; i < _orders.Length; i++)
        {
            if (i < unitCount)
            {
                _orders[i].Show();
                _orders[i].Set(EntryUnit(selectedCards, unitCount, i), unitCount - 1 - i);
            }
            else
            {
                _orders[i].Hide(false);
            }
        }
        AnimStarted?.Invoke();
        if (slid) await EngineTask.Delay(SwapWaitingTime);
        for (var i = _orders.Length - 1; i >= 0; i--)
        {
            if (_orders[i].UnitParam is not null) _ = _orders[i].RemoveGrayOut();
            await EngineTask.Delay(RemoveGrayOutInterval);
        }
    }

    /// <summary>The acting unit's progress: those that acted grey out, the acting one is marked (not for a summon).</summary>
    public void UpdateUnitOrder(IReadOnlyList<UnitParam> selectedCards, int sequence, bool isSummon)
    {
        if (sequence <= _preSequence && isSummon == _preSummon) return;
        var unitCount = Math.Min(_orders.Length, selectedCards.Count);
        var acting = unitCount - sequence - 1;
        if (acting >= 0 && acting < _orders.Length && !isSummon && _orders[acting].UnitParam is { } unit) ShowSelectionEffect(unit);
        else HideSelectionEffect();
        if (sequence > 0)
        {
            for (var i = unitCount - sequence; i < unitCount; i++)
            {
                if (i >= 0 && i < _orders.Length) _ = _orders[i].GrayOut();
            }
        }
        _preSequence = sequence;
        _preSummon = isSummon;
    }

    public void ShowSelectionEffect(UnitParam unitParam)
    {
        if (Array.Find(_orders, o => o.UnitParam is { } u && Same(u, unitParam)) is not { } order) return;
        HideSelectionEffect();
        var isOther = BattleCore_View.Instance?.GetBattleUnit(unitParam) is { } view
            ? view.CurrentCellTeam == eCellTeam.Enemy
            : SideOf(unitParam.CurrentTeam) == eCellTeam.Enemy;
        if ((isOther ? _enemySelectionEffect : _playerSelectionEffect) is not { } marker) return;
        marker.Transform.Position = order.Transform.Position;
        marker.SetActive(true);
    }

    public void HideSelectionEffect()
    {
        _playerSelectionEffect.SetActiveSafe(false);
        _enemySelectionEffect.SetActiveSafe(false);
    }

    /// <summary>Darkens every entry and its cards except the entry of the unit given.</summary>
    public void DimDown(UnitParam? ignoreUnitParam)
    {
        foreach (var order in _orders)
        {
            if (ignoreUnitParam is not null && order.UnitParam is { } unit && Same(unit, ignoreUnitParam)) continue;
            order.DimDown();
        }
    }

    public void DimRemove()
    {
        foreach (var order in _orders) order.DimRemove();
    }

    public void AddSelectedCard(BattleCardStatus card, bool isAnimation) => EntryOf(card)?.AddSelectedCard(card, isAnimation);

    public void RemoveSelectedCard(BattleCardStatus card, bool isAnimation) => EntryOf(card)?.RemoveSelectedCard(card, isAnimation);

    public void GrayoutFromFirstSelectedCard(BattleCardStatus card)
    {
        if (EntryOf(card) is { } order) _ = order.GrayoutFirstSelectedCard(card);
    }

    public void ClearSelectedCard()
    {
        foreach (var order in _orders) order.ClearSelectedCard();
    }

    public void ClearSelectedCard(UnitParam unitParam)
    {
        foreach (var order in _orders)
        {
            if (order.UnitParam is { } unit && Same(unit, unitParam)) order.ClearSelectedCard();
        }
    }

    public void LockSelectedCardButton()
    {
        foreach (var order in _orders) order.LockSelectedCardButton();
    }

    public void UnlockSelectedCardButton()
    {
        foreach (var order in _orders) order.UnlockSelectedCardButton();
    }

    public void SetSpdData(int[] spdData) => _spdData = spdData;

    /// <summary>Speed ties: in a run of equal speeds every slot after the run's first plays "In"; a slot of its own plays "Finish".</summary>
    public void SPDEffectUpdate()
    {
        if (_spdData is not { } speeds) return;
        var count = Math.Min(_orders.Length, speeds.Length);
        var start = 0;
        while (start < count)
        {
            var end = start + 1;
            while (end < count && speeds[end] == speeds[start]) end++;
            if (end - start == 1) _orders[start].SpdEffectOut();
            else for (var i = start + 1; i < end; i++) _orders[i].SpdEffectIn();
            start = end;
        }
    }

    public void SPDEffectHidden()
    {
        foreach (var order in _orders) order.SpdEffectOut();
    }

    /// <summary>In a quest battle, the hell-mode mark on each opponent unit whose scripted unit is in hell mode.</summary>
    public void UpdateHellModeEffect(IReadOnlyList<UnitParam>? selectedCards)
    {
        if (BattleLogicManager.Ins?.BattleType != BattleLogicDefine.BattleType.QuestBattle) return;
        var quest = BattleLogicManager.Ins.BattleLogic?.QuestBattleParameter;
        foreach (var order in _orders)
        {
            var isHell = order.UnitParam is { CurrentTeam: not BattleLogicDefine.eTeam.Player } unit
                && quest?.GetUnitData(unit.CurrentCell?.Index ?? -1) is { IsHellMode: true };
            if (isHell) order.ShowHellModeEffect();
            else order.HideHellModeEffect();
        }
    }

    /// <summary>The slot index of an entry of this strip; −1 for any other object.</summary>
    public int GetOrderIndexList(UnitOrder targetOrder) => Array.IndexOf(_orders, targetOrder);

    /// <summary>The unit slot i shows: the list runs from the first actor, the slots from the last.</summary>
    private static UnitParam EntryUnit(IReadOnlyList<UnitParam> units, int unitCount, int slot) => units[unitCount - 1 - slot];

    private UnitOrder? EntryOf(BattleCardStatus card) =>
        Array.Find(_orders, o => o.UnitParam?.UniqueId is { } id && id.Match(card.CardInfo.CasterUniqueId));

    private static bool Same(UnitParam a, UnitParam b) => ReferenceEquals(a, b) || (a.UniqueId is { } id && id.Match(b.UniqueId));
}
