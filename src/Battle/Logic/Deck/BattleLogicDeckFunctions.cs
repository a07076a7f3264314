using System.Globalization;
using System.Text;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>The operations on a player's deck: filling the pool, shuffling, drawing and removing cards.</summary>
public static partial class BattleLogicDeckFunctions
{
    /// <summary>Appends a new instance holding the caster and a copy of the card to the pool.</summary>
    public static void AddCard(BattleLogicDeck deck, BattleLogicUniqueId casterUniqueId, BattleCardParameter card) =>
        deck.Cards.Add(new BattleLogicDeckCard(casterUniqueId, new BattleCardParameter(card)));

    public static void AddSpecial(BattleLogicDeck deck, BattleLogicUniqueId casterUniqueId, BattleCardParameter card) =>
        deck.Specials.Add(new BattleLogicDeckCard(casterUniqueId, new BattleCardParameter(card)));

    /// <summary>The variation ids of every valid pool card, then of every valid special card.</summary>
    public static IEnumerable<int> GetAll(BattleLogicDeck deck) =>
        deck.Cards.Concat(deck.Specials).Where(c => c.Valid).Select(c => c.CardVariationId);

    /// <summary>Puts the card into the hand and into the pool, so it joins later shuffles.</summary>
    public static void AddHandCard(BattleLogicDeck deck, BattleLogicDeckCard card)
    {
        deck.Hands.Add(card);
        deck.Cards.Add(card);
    }

    public static void ReserveHandCardAddition(BattleLogicDeck deck, BattleLogicDeckCard card) =>
        deck.HandCardAdditionalReservations.Add(card);

    /// <summary>The skill card a variation belongs to; the variation id itself when it has no record.</summary>
    public static int GetBindSkillCardId(BattleLogicDeck deck, int variationId) =>
        deck.RootBattleLogic.MasterManager.GetSkillCardVariationMaster(variationId)?.BindSkillCardId ?? variationId;

    /// <summary>Logs the variation ids of the draw pile (remain) or of the pool at "{0}" of the format.</summary>
    public static void Dump_Deck(BattleLogicDeck deck, string format, bool remain)
    {
        if (!deck.RootBattleLogic.Logger.IsDebugEnabled())
            return;
        // The ids and the line are built on the thread's own builders: only the line is a new string.
        var ids = (t_ids ??= new StringBuilder()).Clear();
        var line = (t_line ??= new StringBuilder()).Clear();
        foreach (var card in remain ? deck.Deck : deck.Cards)
        {
            if (card is null)
                continue;
            if (ids.Length > 0)
                ids.Append(',');
            ids.Append(CultureInfo.InvariantCulture, $"{card.CardVariationId}");
        }

        // Every "{0}" of the format takes the ids, as a replacement of them all would.
        var rest = format.AsSpan();
        for (var at = rest.IndexOf("{0}", StringComparison.Ordinal); at >= 0; at = rest.IndexOf("{0}", StringComparison.Ordinal))
        {
            line.Append(rest[..at]).Append(ids);
            rest = rest[(at + 3)..];
        }

        line.Append(rest);
        deck.RootBattleLogic.Logger.LogDebug(line.ToString());
    }

    [ThreadStatic]
    private static StringBuilder? t_ids;

    [ThreadStatic]
    private static StringBuilder? t_line;
}
