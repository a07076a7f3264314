using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.PrizeRecieveRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The gift boxes, the player's own (receive type 1) and the guild's (2): their waiting gifts, the
/// history and the count of the own box. The first look at a box fills it with the sample gifts. A
/// receive grants only the player's own gifts that still wait in that box before their deadline, each
/// once, and skips an item (gold included) that would take the player past its holding limit.
/// </summary>
internal sealed class PrizeRecieveHandler : RequestHandler<PrizeRecieveRequest, PrizeRecieveResponse>
{
    public override PrizeRecieveResponse Answer(PrizeRecieveRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.GetList | RequestFlg.Recieve | RequestFlg.PresentCount | RequestFlg.History));
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        var box = request.ReceiveType switch
        {
            (int)PrizeRecieveRequest.Type.Normal or 0 => SampleGifts.OwnBox,
            (int)PrizeRecieveRequest.Type.Guild => SampleGifts.GuildBox,
            _ => throw GameApiException.Invalid($"No gift box of the receive type {request.ReceiveType}."),
        };
        SampleGifts.FillOnce(call.Gifts, SampleGifts.OwnBox, call.Master, call.Now);
        SampleGifts.FillOnce(call.Gifts, SampleGifts.GuildBox, call.Master, call.Now);
        var received = Asks(RequestFlg.Recieve) ? Receive(call, box, request.PrizeIdList ?? []) : [];
        var waiting = call.Gifts.Waiting(box, call.Now);
        return new PrizeRecieveResponse
        {
            PrizeList = Asks(RequestFlg.GetList) ? [.. waiting.Select(g => g.Record())] : null,
            HistoryList = Asks(RequestFlg.History) ? [.. call.Gifts.History(box).Select(g => g.Record())] : null,
            Count = box == SampleGifts.OwnBox ? waiting.Count : call.Gifts.Waiting(SampleGifts.OwnBox, call.Now).Count,
            ReceiveCount = received.Count,
            ReceivePrizeList = [.. received.Select(g => g.Record())],
            UserItem = received.Count > 0 ? [.. call.Holdings.Items().Select(i => OwnedRecords.Item(i.ItemId, i.Count, call.Master))] : null,
        };
    }

    /// <summary>Grants the asked gifts in the order asked; those not waiting, asked twice or past a limit are left.</summary>
    private static List<GiftRow> Receive(GameCall call, int box, long[] ids)
    {
        var waiting = call.Gifts.Waiting(box, call.Now).ToDictionary(g => g.GiftId);
        var granted = new List<GiftRow>();
        foreach (var id in ids.Distinct())
        {
            if (!waiting.TryGetValue(id, out var gift) || IsPastLimit(call, gift) || !call.Gifts.MarkReceived(id, call.Now)) continue;
            PrizeGrants.Grant(call, gift.Category, gift.Value, gift.Num, gift.ExValue);
            granted.Add(gift with { ReceivedAt = call.Now });
        }
        return granted;
    }

    private static bool IsPastLimit(GameCall call, GiftRow gift)
    {
        if (gift.Category != SampleGifts.ItemCategory || !call.Master.ItemMasterTable.TryFindByItemId(gift.Value, out var item) || item.MaxNum < 1) return false;
        var held = call.Holdings.Items().FirstOrDefault(i => i.ItemId == gift.Value).Count;
        return (long)held + gift.Num > item.MaxNum;
    }
}
