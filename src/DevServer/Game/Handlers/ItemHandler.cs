using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ItemRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The player's complete item holding, and token balances (this server grants no tokens, so they are empty).</summary>
internal sealed class ItemHandler : RequestHandler<ItemRequest, ItemResponse>
{
    public override ItemResponse Answer(ItemRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.GetList | RequestFlg.NeedToken | RequestFlg.NeedTokenDetail));
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        return new ItemResponse
        {
            UserItemList = Asks(RequestFlg.GetList)
                ? [.. call.Holdings.Items().Select(i => new ProtoUserItemData
                {
                    ItemId = i.ItemId,
                    Num = i.Count,
                    LimitNum = call.Master.ItemMasterTable.TryFindByItemId(i.ItemId, out var item) ? item.MaxNum : 0,
                })]
                : null,
            UserTokenList = Asks(RequestFlg.NeedToken) ? [] : null,
            UserTokenDetails = Asks(RequestFlg.NeedTokenDetail) ? [] : null,
        };
    }
}
