using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ItemRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The player's complete item holding and token balances.</summary>
internal sealed class ItemHandler : RequestHandler<ItemRequest, ItemResponse>
{
    public override ItemResponse Answer(ItemRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.GetList | RequestFlg.NeedToken | RequestFlg.NeedTokenDetail));
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        return new ItemResponse
        {
            UserItemList = Asks(RequestFlg.GetList)
                ? [.. call.Holdings.Items().Select(i => OwnedRecords.Item(i.ItemId, i.Count, call.Master))]
                : null,
            UserTokenList = Asks(RequestFlg.NeedToken) ? [.. call.Holdings.Tokens().Select(t => OwnedRecords.Token(t.TokenId, t.Amount))] : null,
            UserTokenDetails = Asks(RequestFlg.NeedTokenDetail) ? [] : null,
        };
    }
}
