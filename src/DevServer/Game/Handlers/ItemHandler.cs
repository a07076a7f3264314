using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ItemRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's complete item holding, token balances and breakdowns, all three whatever was asked:
/// the client replaces every list of the answer, so one left out would empty its copy.
/// </summary>
internal sealed class ItemHandler : RequestHandler<ItemRequest, ItemResponse>
{
    public override ItemResponse Answer(ItemRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.GetList | RequestFlg.NeedToken | RequestFlg.NeedTokenDetail));
        return new ItemResponse
        {
            UserItemList = [.. call.Holdings.Items().Select(i => OwnedRecords.Item(i.ItemId, i.Count, call.Master))],
            UserTokenList = [.. call.Holdings.Tokens().Select(t => OwnedRecords.Token(t.TokenId, t.Amount))],
            UserTokenDetails = [],
        };
    }
}
