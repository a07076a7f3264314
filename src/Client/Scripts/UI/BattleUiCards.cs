using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Sound;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The row of hand cards: it binds the hand's cards to its widgets, shows, picks and greys them, predicts
/// each card's price from what is chosen, and reports taps with the card's grey verdict.
/// </summary>
public sealed class BattleUiCards : Behaviour
{
    public const string CardTapSe = "se_009";

    private readonly Dictionary<BattleCardStatus, BattleUiHandCard> _cardDic = [];
    private ColorBlock _doubleDimColorBlock;

    /// <summary>The card widgets, left to right; set in the template.</summary>
    public List<BattleUiHandCard> _cards { get; set; } = [];

    /// <summary>The effect placed on the card waiting for its target; set in the template.</summary>
    public SceneObject? _selectionEffect { get; set; }

    /// <summary>The next card's widget beside the row; set in the template, the row leaves it to the preview.</summary>
    public BattleUiHandCard? _nextCard { get; set; }

    public ColorBlock DefaultColorBlock { get; set; } = ColorBlock.Default;

    public ColorBlock DimColorBlock { get; set; } = ColorBlock.Default;

    public ColorBlock GrayOutColorBlock { get; set; } = ColorBlock.Default;

    public ColorBlock DoubleDimColorBlock => _doubleDimColorBlock;

    /// <summary>Raised on a tap of a card widget, with its index and grey verdict.</summary>
    public Action<int, bool>? OnCardClicked { get; set; }

    public IReadOnlyDictionary<BattleCardStatus, BattleUiHandCard> CardDic => _cardDic;

    public void Initialize()
    {
        for (var i = 0; i < _cards.Count; i++)
        {
            var index = i;
            var card = _cards[i];
            card.OnButtonClicked = () =>
            {
                if (card.IsGrayOut) SoundManager.PlaySe(SoundSettings.Se.SystemLock);
                else SoundManager.Ins.PlaySe(CardTapSe);
                OnCardClicked?.Invoke(index, card.IsGrayOut);
            };
        }
        HideAllCard();
        _doubleDimColorBlock = Multiply(DimColorBlock, GrayOutColorBlock);
    }

    /// <summary>Binds card i of the hand to widget i and dresses it; widgets beyond the hand are hidden. Nothing is shown yet.</summary>
    public void SetHand(IReadOnlyList<BattleCardStatus> cards)
    {
        _cardDic.Clear();
        var scene = BattleHudScene.Current;
        for (var i = 0; i < _cards.Count; i++)
        {
            var widget = _cards[i];
            if (i >= cards.Count)
            {
                widget.Hide();
                continue;
            }
            var status = cards[i];
            var card = status.CardInfo;
            var caster = card.CasterUniqueId;
            widget.SetCardImageAndLevel(status.CardMaster, scene.CardPicture(status.CardMaster, status.CardParam, caster), card.Card?.SkillCardLv ?? 0, true, scene.IsSealed(status.CardMaster, caster));
            widget.SetCasterImage(status.OrderIcon);
            SetCost(widget, status, card.Cost, card.Special);
            widget.SetDamageUpLevel(status.CardParam, card);
            _cardDic[status] = widget;
        }
    }

    /// <summary>Shows every bound card that is not chosen and hides the chosen ones.</summary>
    public void ShowAllCard()
    {
        foreach (var (status, widget) in _cardDic)
        {
            if (status.IsSelected) widget.Hide();
            else widget.Show();
        }
    }

    public void HideAllCard()
    {
        foreach (var card in _cards) card.Hide();
    }

    public void ShowCard(BattleCardStatus status)
    {
        if (!status.IsSelected) Bound(status)?.Show();
    }

    public void HideCard(BattleCardStatus status) => Bound(status)?.Hide();

    public void ShowGlow(BattleCardStatus status) => Bound(status)?.VisibleGlow(true);

    public void HideGlow(BattleCardStatus status) => Bound(status)?.VisibleGlow(false);

    public void HideAllGlow()
    {
        foreach (var card in _cards) card.VisibleGlow(false);
    }

    public void PickUp(BattleCardStatus status) => Bound(status)?.PickUp();

    public void PutDown(BattleCardStatus status, bool isAnimation) => Bound(status)?.PutDown(isAnimation);

    public void PutDownAllCards(bool isAnimation)
    {
        foreach (var card in _cards) card.PutDown(isAnimation);
    }

    public void SetAllLock(bool isLocked)
    {
        foreach (var card in _cards) card.SetLock(isLocked);
    }

    /// <summary>Moves the selection effect onto the bound widget's inner part and shows it.</summary>
    public void ShowSelectionEffect(BattleCardStatus status)
    {
        if (_selectionEffect == null || Bound(status) is not { } widget) return;
        var parent = widget.Parent != null ? widget.Parent : widget.Transform;
        _selectionEffect.Transform.SetParent(parent, worldPositionStays: false);
        _selectionEffect.Transform.Position = widget.Transform.Position;
        _selectionEffect.SetActive(true);
    }

    public void HideSelectionEffect() => _selectionEffect.SetActiveSafe(false);

    /// <summary>
    /// Shows each card's price if chosen next and greys those that cannot be chosen now: too dear for
    /// <paramref name="remainMana"/>, already chosen, silenced or cooling down. While a card waits for its
    /// target, every other card is dimmed.
    /// </summary>
    public void UpdateGrayOut(int remainMana, IReadOnlyList<UnitParam> discountUnits, IReadOnlyList<BattleHand.UnitSelectionCard> selections, BattleCardStatus? targetSelectionCard)
    {
        bool Discounts(BattleCardStatus card) => discountUnits.Any(u => u.UniqueId?.Match(card.CardInfo.CasterUniqueId) == true);
        var threshold = _cardDic.Keys.Where(c => CardCostRules.DiscountsLaterCards(c.CardParam) && Discounts(c)).Select(c => c.SelectedOrder).DefaultIfEmpty(int.MaxValue).Min();
        foreach (var (status, widget) in _cardDic)
        {
            var card = status.CardInfo;
            var cost = card.Cost;
            if (Discounts(status) && (!status.IsSelected || status.SelectedOrder > threshold)) cost--;
            var entry = selections.FirstOrDefault(e => e.UnitParam.UniqueId?.Match(card.CasterUniqueId) == true);
            var chosen = entry?.SelectedCards.Count ?? 0;
            var otherCardSelected = chosen >= 2 || (chosen == 1 && !entry!.SelectedCards.Contains(status));
            cost = CardCostRules.ApplyCostType(cost, status.CardParam?.CostType ?? CostType.None, status.CardParam, card, entry?.UnitParam, otherCardSelected);
            SetCost(widget, status, cost, false);
            var isGrayOut = cost > remainMana || status.IsSelected || status.Silence || card.CoolTime > 0;
            var isDim = targetSelectionCard is not null && !ReferenceEquals(targetSelectionCard, status);
            widget.ColorBlock = isDim
                ? isGrayOut ? _doubleDimColorBlock : DimColorBlock
                : isGrayOut ? GrayOutColorBlock : DefaultColorBlock;
            widget.VisibleCoolTime(card.CoolTime > 0, card.CoolTime, isDim);
            widget.IsGrayOut = isGrayOut;
        }
    }

    public void UpdateLanguage()
    {
        foreach (var card in _cards) card.UpdateLanguage();
    }

    /// <summary>The bound widgets that may be chosen now.</summary>
    public List<BattleUiHandCard> GetAutoPilotSelectableCards() => [.. _cardDic.Values.Where(static c => !c.IsGrayOut)];

    /// <summary>The cost with the card info's cost type, marked cheaper or dearer against the variation's cost.</summary>
    internal static void SetCost(BattleUiHandCard widget, BattleCardStatus status, int cost, bool isSpecial)
    {
        var baseCost = status.CardParam?.Cost ?? cost;
        widget.SetCost(status.CardInfo.CostType, cost, isSpecial, cost < baseCost, cost > baseCost);
    }

    private BattleUiHandCard? Bound(BattleCardStatus status) => _cardDic.GetValueOrDefault(status);

    private static ColorBlock Multiply(ColorBlock a, ColorBlock b) => new(
        a.Normal * b.Normal, a.Highlighted * b.Highlighted, a.Pressed * b.Pressed, a.Disabled * b.Disabled, a.ColorMultiplier * b.ColorMultiplier, a.FadeDuration * b.FadeDuration);
}
