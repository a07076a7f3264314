using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicDeckFunctions
{
    /// <summary>Adds the unit's skill cards with a variation to the pool, in order, with the unit as caster.</summary>
    public static void AddUnitCard(BattleLogicDeck deck, UnitParam unit)
    {
        foreach (var card in unit.InitialCardVariationIds)
        {
            if (card.CardVariationId != BattleLogicDefine.InvalidCardId)
                AddCard(deck, unit.UniqueId!, card);
        }
    }

    public static void AddSpecial(BattleLogicDeck deck, UnitParam unit)
    {
        if (unit.InitialSpecialCard is { } special)
            AddSpecial(deck, unit.UniqueId!, special);
    }

    /// <summary>
    /// Refills the hand at turn begin up to the limit (3 in the first turn of a 2v2 battle, else 5),
    /// shuffling whenever the pile runs empty; a drawn card's turns-in-hand count restarts at 0.
    /// </summary>
    public static void ReloadHands(BattleLogicDeck deck)
    {
        var limit = deck.RootBattleLogic.Is2v2Battle && deck.Parent.IsFirstGameTurn
            ? BattleLogicDefine.TagBattleFirstTurnHandCardLimit
            : BattleLogicDefine.DefaultHandCardLimit;
        var pickUpNum = limit - deck.Hands.Count;
        var logger = deck.RootBattleLogic.Logger;
        var debug = logger.IsDebugEnabled();
        if (debug)
        {
            Dump_Deck(deck, "■■■ PickUpDeckCards(" + deck.Team + ") Start ■■■ /n{0}", true);
            logger.LogDebug(" [PickUp Num]:" + pickUpNum.ToString(CultureInfo.InvariantCulture));
        }

        for (var i = 0; i < pickUpNum; i++)
        {
            if (GetNextDeckCard(deck, true) is not { } card)
                break;
            deck.Hands.Add(card);
            // A caster off the field has no count to restart; its cards leave the deck with it.
            if (deck.Parent.FindUnitFromUniqueId(card.CasterUniqueId) is { } caster)
                BattleLogicUtillity.SetTurnsHeldInHandTable(caster.Fluctuance.TurnsHeldInHandTable, card.CardVariationId, 0);
            if (debug)
                logger.LogDebug(" Pick:" + card.CardVariationId.ToString(CultureInfo.InvariantCulture));
        }
        Dump_Deck(deck, "■■■ PickUpDeckCards End ■■■ /n{0}", true);
    }
}
