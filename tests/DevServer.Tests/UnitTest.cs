using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>A test of the unit operations: the new player's units, items and tokens as the server lists them, and one operation.</summary>
public abstract class UnitTest : ServerTest
{
    protected Task<UpdateUnitResponse> Update(UpdateUnitRequest request) => Client.AnswerAsync<UpdateUnitResponse>(Player.Token, request);

    protected async Task<ProtoUserNftUnitData[]> Units() =>
        [.. (await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = (int)UserNftListRequest.RequestFlg.Unit })).UnitList!.Select(u => u!)];

    protected async Task<Dictionary<int, int>> Items() =>
        (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.ToDictionary(i => i!.ItemId, i => i!.Num);

    protected async Task<Dictionary<int, decimal>> Tokens() =>
        (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.NeedToken })).UserTokenList!.ToDictionary(t => t!.TokenId, t => t!.Num);
}
