/*
 * Opens NFT boxes and burns weapons through the server's API, then reads the player's holdings
 * back to see what was paid, gained or left alone. The tests share small request helpers: Boxes
 * lists what can be opened, Open and Burn send the change, and Home fetches balances. Refusals
 * surface as RpcException, and a follow-up read or a second request shows that the refused one
 * took nothing. The burn test also looks into the server's own master tables to choose weapons
 * that qualify.
 */
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TreasureChestRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The market's stand-in: a new player's three NFT boxes open once each, with tokens at the rate in force
/// (5 MRV and 10 DRV at 1.234, so 13) or with a gold key; weapons burn alone or in bulk for their burn rows.
/// The new player holds 500 DRV, 5000 MRV, one gold key and one of every weapon, the starter's worn.
/// </summary>
public sealed class NftMarketTests : ServerTest
{
    private const int FreeSaleStatus = 9;

    [Fact]
    public async Task ABoxOpensOnceWithTokensAtTheRateGivingTenRewardsAndLeavesTheList()
    {
        var boxes = await Boxes();
        // The order matters as well as the content, since the tests pick boxes by index: two boxes
        // share chest id 11, so a box is opened by its UserTreasureChestId instead.
        Assert.Equal([11, 11, 14], boxes.Select(b => b.TreasureChestId));
        Assert.All(boxes, b => Assert.True(b.ExpireEndTime - b.ExpireStartTime >= TimeSpan.FromDays(2)));

        // The rate argument is the id of an exchange rate, not the rate itself.
        var opened = await Open(boxes[0].UserTreasureChestId, UseItemType.Token, rate: 1);

        Assert.Equal(10, opened.RewardList!.Length);
        Assert.Equal(2, opened.UserNftChestList!.Length);
        var tokens = (await Home()).ItemRes!.UserTokenList!.ToDictionary(t => t!.TokenId, t => t!.Num);
        // Token 1 pays the converted part: 10 × 1.234 = 12.34, charged as 13, so 500 becomes 487.
        // Token 2 pays its 5 unconverted, so 5000 becomes 4995.
        Assert.Equal((500m - 13m, 5000m - 5m), (tokens[1], tokens[2]));
        var again = await Assert.ThrowsAsync<RpcException>(() => Open(boxes[0].UserTreasureChestId, UseItemType.Token, rate: 1));
        Assert.Equal(StatusCode.InvalidArgument, again.StatusCode);
    }

    [Fact]
    public async Task AKeyOpensABoxAndAnUnknownRateOpensNone()
    {
        var boxes = await Boxes();
        var refused = await Assert.ThrowsAsync<RpcException>(() => Open(boxes[1].UserTreasureChestId, UseItemType.Token, rate: 99));
        Assert.Equal(StatusCode.InvalidArgument, refused.StatusCode);
        // Three boxes still listed means the refused opening did not use one up.
        Assert.Equal(3, (await Boxes()).Length);

        // Paying with the key involves no exchange, so rate id 0 is accepted here where 99 was
        // refused for tokens.
        var opened = await Open(boxes[1].UserTreasureChestId, UseItemType.Item, rate: 0);

        Assert.Equal(10, opened.RewardList!.Length);
        // A spent key may show as a missing row or as a row with count 0; both pass.
        Assert.DoesNotContain((await Home()).ItemRes!.UserItemList!, i => i!.ItemId == 15 && i.Num > 0);
    }

    [Fact]
    public async Task FreeCommonWeaponsBurnInBulkForAHammerEachAndAWornOneStopsTheWholeBurn()
    {
        var weapons = (await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = 15 })).WeaponList!;
        var teams = await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest { RequestBf = (int)TeamRequest.RequestFlg.GetTeamAll });
        // Weapon id 0 marks a team member without a weapon and must be dropped, or worn.First()
        // could return an id that no weapon has.
        var worn = teams.TeamList!.SelectMany(t => t!.TeamMemberList!).Select(m => m!.UserNftWeaponId).Where(id => id != 0).ToHashSet();
        var master = Server.Host.Services.GetRequiredService<ServerContext>().Content.Master.WeaponMasterTable;
        // Takes three weapons that meet the burn's conditions together: status 0, not worn by a
        // team member, rarity 1 and the free sale status in the master row.
        var common = weapons.Where(w => w!.Status == 0 && !worn.Contains(w.NftWeaponId)
            && master.FindByWeaponId(w.WeaponId) is { Rarity: 1, NftSaleStatus: FreeSaleStatus }).Select(w => w!.NftWeaponId).Take(3).ToArray();

        // The count before the burn, 0 if the player has no such row, because the answer later
        // reports the new total and not the gain.
        var hammers = (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.FirstOrDefault(i => i!.ItemId == 19)?.Num ?? 0;

        // Three burnable weapons and one worn: if the server burnt the good ones before refusing,
        // the next burn of the same three would fail.
        var refused = await Assert.ThrowsAsync<RpcException>(() => Burn([.. common, worn.First()]));
        Assert.Equal(StatusCode.InvalidArgument, refused.StatusCode);
        var burnt = await Burn(common);

        Assert.Equal(common, burnt.UseNftIds);
        Assert.Equal([(19, hammers + 3)], burnt.UserItem!.Select(i => (i!.ItemId, i.Num)));
        var left = (await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = 15 })).WeaponList!.Select(w => w!.NftWeaponId);
        Assert.Empty(left.Intersect(common));
        Assert.Contains(worn.First(), left);
    }

    private Task<UpdateWeaponResponse> Burn(long[] ids) => Client.AnswerAsync<UpdateWeaponResponse>(Player.Token, new UpdateWeaponRequest
    {
        RequestBf = (int)UpdateWeaponRequest.RequestFlg.BulkBurn,
        BulkBurnRarity = [1, 2],
        NftWeaponBulkBurn = new NftWeaponBulkBurn { NftWeaponIdList = ids },
    });

    private async Task<ProtoUserTreasureChestData[]> Boxes() =>
        [.. (await Client.AnswerAsync<TreasureChestResponse>(Player.Token, new TreasureChestRequest { RequestBf = (int)RequestFlg.GetNftChestList })).UserNftChestList!.Select(b => b!)];

    private Task<TreasureChestResponse> Open(long box, UseItemType use, long rate) => Client.AnswerAsync<TreasureChestResponse>(Player.Token, new TreasureChestRequest
    {
        RequestBf = (int)RequestFlg.OpenStart,
        UserTreasureChestId = box,
        UseItem = (int)use,
        VirtualCurrencyExchangeRateId = rate,
    });

    /// <summary>
    /// The item request nested in the home request makes the answer carry tokens and items
    /// together.
    /// </summary>
    private Task<HomeResponse> Home() => Client.AnswerAsync<HomeResponse>(Player.Token, new HomeRequest { ItemReq = new ItemRequest { RequestBf = 7 } });
}
