using Quorin.Engine.UI;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// One player's cards during a battle, as the HUD sees them: the hand, the special cards (one per unit
/// that carries one), the next card, the cards chosen this turn under each acting unit with their
/// targets, and their progress while the turn plays. Plain data: the HUD fills and drives it.
/// </summary>
public sealed partial class BattleHand : IBattleHand
{
    private readonly IBattleHandScene _scene;
    private readonly List<BattleCardStatus> _skillCards = [];
    private readonly List<BattleCardStatus> _specialCards = [];
    private readonly List<UnitSelectionCard> _selectedCards = [];
    private BattleCardStatus? _nextCard;
    private int _selectionCount;

    public BattleHand(IBattleHandScene scene) => _scene = scene ?? throw new ArgumentNullException(nameof(scene));

    public IReadOnlyList<BattleCardStatus> SkillCards => _skillCards;

    public IReadOnlyList<BattleCardStatus> SpecialCards => _specialCards;

    /// <summary>The turn's order of action, one entry per unit, and the entries appended for instant summons.</summary>
    public IReadOnlyList<UnitSelectionCard> SelectedCards => _selectedCards;

    public BattleCardStatus? NextCard => _nextCard;

    /// <summary>The card picked that waits for its target cell.</summary>
    public BattleCardStatus? TargetSelectionCard { get; set; }

    /// <summary>Rebuilds the hand, refreshes the special cards whose caster the turn reports, sets the next card and restarts the choice count.</summary>
    public void SetHand(CardInfo[]? cards, CardInfo[]? specials, CardInfo? next)
    {
        _skillCards.Clear();
        var hand = cards ?? [];
        for (var i = 0; i < hand.Length; i++) _skillCards.Add(CreateCardStatus(hand[i], i, false));
        for (var i = 0; i < _specialCards.Count; i++)
        {
            var caster = _specialCards[i].CardInfo.CasterUniqueId;
            if (Array.Find(specials ?? [], s => caster?.Match(s.CasterUniqueId) == true) is { } special) _specialCards[i] = CreateCardStatus(special, i, false);
        }
        _nextCard = next is null ? null : CreateCardStatus(next, 0, true);
        _selectionCount = 0;
    }

    public void InitializeSpecialHand(CardInfo[]? specials)
    {
        _specialCards.Clear();
        var cards = specials ?? [];
        for (var i = 0; i < cards.Length; i++) _specialCards.Add(CreateCardStatus(cards[i], i, false));
    }

    /// <summary>One empty entry per unit of the order, in order.</summary>
    public void SetUnitOrder(BattleUnitOrderStatus[] orders)
    {
        _selectedCards.Clear();
        foreach (var order in orders) _selectedCards.Add(new UnitSelectionCard(order.UnitParam));
    }

    public void SelectionCard(BattleCardStatus status) => TargetSelectionCard = status;

    /// <summary>Records the target of the card waiting for one and files it under its caster; none when no card waits.</summary>
    public BattleCardStatus? SelectTarget(eTeam targetTeam, int targetCell)
    {
        if (TargetSelectionCard is not { } card) return null;
        card.TargetTeam = targetTeam;
        card.SelectedCell = targetCell;
        card.SelectedOrder = _selectionCount++;
        EntryOf(card.CardInfo)?.SelectedCards.Add(card);
        TargetSelectionCard = null;
        return card;
    }

    /// <summary>Takes a chosen card back from its unit; the choice count is kept, so sequence numbers stay distinct.</summary>
    public void UnselectCard(BattleCardStatus card)
    {
        if (card.IsSelected)
        {
            if (EntryOf(card.CardInfo) is { } entry)
            {
                if (entry.SelectedCards.Count > 0) entry.SelectedCards.Remove(card);
                else if (entry.EnemySelectedCards.Count > 0) entry.EnemySelectedCards.Remove(card);
            }
            card.SelectedCell = -1;
            card.SelectedOrder = 0;
        }
        TargetSelectionCard = null;
    }

    /// <summary>The next card, or the card at the index of the special or skill list; none when there is none.</summary>
    public BattleCardStatus? GetCard(int index, bool isSpecial, bool isNext)
    {
        if (isNext) return _nextCard;
        var list = isSpecial ? _specialCards : _skillCards;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The unit's cards of the turn: the first non-empty own list of its entries, else the first non-empty enemy list.</summary>
    public List<BattleCardStatus>? GetSortedSelectedCards(BattleLogicUniqueId? uniqueId)
    {
        var entries = _selectedCards.Where(e => e.UnitParam.UniqueId?.Match(uniqueId) == true).ToList();
        return entries.Find(e => e.SelectedCards.Count > 0)?.SelectedCards ?? entries.Find(e => e.EnemySelectedCards.Count > 0)?.EnemySelectedCards;
    }

    public List<BattleCardStatus> GetSelectedBeforeActivationSpecial() =>
        [.. OwnCards().Where(c => c.CardInfo.Special && c.Status == BattleCardStatus.ActivationStatus.BeforeActivation)];

    public int GetTargetCount() => OwnCards().Count(c => c.SelectedCell != -1);

    private IEnumerable<BattleCardStatus> OwnCards() => _selectedCards.SelectMany(e => e.SelectedCards);

    /// <summary>The first entry of the card's caster; none when the caster has no entry.</summary>
    private UnitSelectionCard? EntryOf(CardInfo card) => _selectedCards.Find(e => e.UnitParam.UniqueId?.Match(card.CasterUniqueId) == true);

    private BattleCardStatus CreateCardStatus(CardInfo card, int cardIndex, bool isNext)
    {
        var variation = MasterDataManager.GetSkillCardVariationMaster(card.Card?.CardVariationId ?? 0);
        var master = variation is null ? null : MasterDataManager.GetSkillCardMaster(variation.BindSkillCardId);
        var flag = BattleCardStatus.DisplayFlag.None;
        Sprite? icon = null;
        if (_scene.FindCasterView(card.CasterUniqueId) is var (unit, unitIcon))
        {
            if (unit.Buffs.InvalidUseSkillCard(variation, unit)) flag = BattleCardStatus.DisplayFlag.Silence;
            icon = unitIcon;
        }
        else if (_scene.Is2v2Battle)
        {
            icon = _scene.FindReserveIcon(card.CasterUniqueId);
        }
        return new BattleCardStatus(card, icon, master, variation, cardIndex, isNext, flag);
    }

    /// <summary>One unit of the turn's order and the cards filed under it.</summary>
    public sealed class UnitSelectionCard(UnitParam unitParam)
    {
        public UnitParam UnitParam { get; } = unitParam;

        /// <summary>While choosing, the local player's choices for this unit; while playing, its cards when it is of the local player's team.</summary>
        public List<BattleCardStatus> SelectedCards { get; } = [];

        /// <summary>While playing, its cards when it is of the other team.</summary>
        public List<BattleCardStatus> EnemySelectedCards { get; } = [];
    }
}
