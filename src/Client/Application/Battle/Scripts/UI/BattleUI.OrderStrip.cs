using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Logic;

namespace Quorin;

// The action order strip as the HUD drives it: filled at each hand set-up and at the turn end's playback
// (the opponent's cards appearing one by one), moved on as units act, and tapped for cards and units.
public sealed partial class BattleUI
{
    /// <summary>The milliseconds between two of the opponent's cards appearing on the strip.</summary>
    public const int CardAdditionInterval = 300;

    /// <summary>The current layout's strip.</summary>
    public BattleUiOrder? Order => CurrentLayout.Order;

    /// <summary>Raised when a selected card on the strip is tapped, before it is taken back.</summary>
    public Action<UnitOrder, BattleCardStatus?>? OnRemoveUnitOrderSelectedCard { get; set; }

    private void InitializeOrder()
    {
        if (Order == null) return;
        Order.Initialize();
        Order.OnSelectedCardButtonClicked += OrderSelectedCardClicked;
    }

    private void SetOrderEvents(BattleCore_View driver)
    {
        driver.SetSpdData = speeds => Order?.SetSpdData(speeds);
        driver.OnUpdateUnitOrder = (orders, completed) => _ = OnUpdateUnitOrder(orders, completed);
        driver.OnUpdateUnitOrderSequence = OnUpdateUnitOrderSequence;
    }

    private void OrderSelectedCardClicked(UnitOrder unitOrder, BattleCardStatus? card)
    {
        OnRemoveUnitOrderSelectedCard?.Invoke(unitOrder, card);
        if (IsOperable) RemoveUnitOrderSelectedCard(unitOrder, card);
    }

    /// <summary>The hand set-up's fill: the characters of the hand's order, their cards cleared, the buttons open, the speed ties shown.</summary>
    private void FillOrderStrip()
    {
        if (Order is not { } order) return;
        var units = OrderedCharacters();
        _ = order.SetUnitOrder(units, () => order.UpdateHellModeEffect(units));
        order.ClearSelectedCard();
        order.UnlockSelectedCardButton();
        order.SPDEffectUpdate();
    }

    /// <summary>
    /// The turn end's order: the hand files every unit's cards, the strip shows the own team's (sliding to a
    /// changed order first), then the opponent's unit by unit, 300 ms apart, under the acting-unit marker.
    /// </summary>
    public async Task OnUpdateUnitOrder(BattleUnitOrderStatus[] orders, Action? OnCompleted)
    {
        var entries = _battleHand.SelectedCards;
        var changed = entries.Count != orders.Length || orders.Where((o, i) => !SameUnit(entries[i].UnitParam, o.UnitParam)).Any();
        _battleHand.SetUnitOrder(orders);
        foreach (var entry in orders)
        {
            foreach (var card in entry.SelectedCards ?? [])
            {
                if (entry.UnitParam.CurrentTeam == MyTeam) _battleHand.AddSelectedCard(card);
                else _battleHand.AddEnemySelectedCard(card);
            }
        }
        var characters = _battleHand.SelectedCards.Where(e => !e.UnitParam.IsSummon).ToList();
        var units = characters.ConvertAll(e => e.UnitParam);
        if (Order is { } order)
        {
            if (!changed)
            {
                order.ClearSelectedCard();
                foreach (var entry in characters) AddOwnCards(order, entry, ally: entry.UnitParam.IsSecondPlayerIn2v2 != IsSecondPlayerIn2v2);
            }
            else
            {
                await order.SetUnitOrder(units, () =>
                {
                    order.ClearSelectedCard();
                    foreach (var entry in characters) AddOwnCards(order, entry, ally: false);
                    order.UpdateHellModeEffect(units);
                });
            }
            foreach (var entry in characters.Where(e => e.EnemySelectedCards.Count > 0))
            {
                order.ShowSelectionEffect(entry.UnitParam);
                BattleCore_View.Instance?.ShowSelectionEffect(entry.UnitParam);
                foreach (var card in entry.EnemySelectedCards)
                {
                    order.AddSelectedCard(card, true);
                    await EngineTask.Delay(CardAdditionInterval / 1000f);
                }
                order.HideSelectionEffect();
                BattleCore_View.Instance?.HideSelectionEffect();
            }
        }
        OnCompleted?.Invoke();
    }

    /// <summary>The acting unit moved on: those that acted grey out.</summary>
    public void OnUpdateUnitOrderSequence(int sequence, bool isSummon)
    {
        if (Order is not { } order) return;
        var units = OrderedCharacters();
        order.UpdateUnitOrder(units, sequence, isSummon);
        order.UpdateHellModeEffect(units);
    }

    /// <summary>The unit's own-team cards on the strip: animated for the ally's, at once for the local player's own.</summary>
    private static void AddOwnCards(BattleUiOrder order, BattleHand.UnitSelectionCard entry, bool ally)
    {
        foreach (var card in entry.SelectedCards) order.AddSelectedCard(card, ally);
    }

    private List<UnitParam> OrderedCharacters() => [.. _battleHand.SelectedCards.Where(e => !e.UnitParam.IsSummon).Select(e => e.UnitParam)];

    private static bool SameUnit(UnitParam a, UnitParam b) => ReferenceEquals(a, b) || (a.UniqueId is { } id && id.Match(b.UniqueId));
}
