using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicTurnBeginFunctions
{
    /// <summary>
    /// Adds the reserved hand cards, refills every hand and lists all players' hands, next cards
    /// and special cards in room player order.
    /// </summary>
    public static Packet_CardInfo SendCardInfo(IBattleTurnRoom room)
    {
        var state = room.State;
        var info = new Packet_CardInfo { TurnPhase = Packet_CardInfo.eTurnPhase.Update };
        var cards = t_cards ??= [];
        var nexts = t_nexts ??= [];
        var specials = t_specials ??= [];
        cards.Clear();
        nexts.Clear();
        specials.Clear();
        for (var i = 0; i < room.MaxRoomPlayerNum; i++)
        {
            if (room.GetPlayerDataByIndex(i) is not { } data || state.GetDeck(data.Team, data.IsSecondPlayerIn2v2) is not { } deck)
                continue;

            // The reservations are read from the deck at the team number's list position.
            var teamIndex = (int)data.Team;
            if (teamIndex >= 0 && teamIndex < state.Decks.Count)
            {
                var reserved = state.Decks[teamIndex].HandCardAdditionalReservations;
                foreach (var card in reserved)
                    room.Facade.AddHandCard(card);
                reserved.Clear();
            }

            BattleLogicDeckFunctions.ReloadHands(deck);
            foreach (var card in deck.Hands)
            {
                if (room.Facade.MakeCardInfo(card, false) is { } cardInfo)
                    cards.Add(cardInfo);
            }

            room.Facade.GetNextCardsInfo(data.Team, data.IsSecondPlayerIn2v2, nexts);
            room.Facade.CreateSpecialCardsInfo(data.Team, data.IsSecondPlayerIn2v2, specials);
            if (teamIndex >= 0 && teamIndex < info.UsableSpecial!.Length)
                info.UsableSpecial[teamIndex] = room.Facade.GetUsableSpecialCount(data.Team, data.IsSecondPlayerIn2v2);
        }

        info.Cards = [.. cards];
        info.Specials = [.. specials];
        info.Nexts = [.. nexts];
        cards.Clear();
        nexts.Clear();
        specials.Clear();
        return info;
    }

    // The lists are gathered on the thread's own lists, then copied into the answer.
    [ThreadStatic]
    private static List<CardInfo>? t_cards;

    [ThreadStatic]
    private static List<CardInfo>? t_nexts;

    [ThreadStatic]
    private static List<CardInfo>? t_specials;
}
