using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>How many chests the player may stock and unlock at once, by the unlock tiers the player's NFT units reach.</summary>
public sealed class ChestCapacityTests : IDisposable
{
    private MasterFixture? _master;

    public void Dispose() => _master?.Dispose();

    public static TheoryData<int[], int, int, int> Walks => new()
    {
        // tiers as (NFT units needed, chest count) pairs, NFT units held, stock, next tier's stock
        { [0, 4, 1, 6, 5, 8], 2, 6, 8 },
        { [0, 4, 1, 6, 5, 8], 10, 8, 8 },
        { [0, 4, 1, 6, 5, 8], 0, 4, 6 },
        // a tier out of reach that gives no more is passed over, and a later reached tier still counts
        { [0, 6, 3, 5, 1, 7, 9, 9], 1, 7, 9 },
        // a reached tier sets the stock even when it is lower than before
        { [0, 6, 1, 2], 1, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_stock_walks_the_tiers_in_key_order_until_one_out_of_reach_gives_more(int[] tiers, int nftUnits, int stock, int next)
    {
        Open(tiers);
        HoldNftUnits(nftUnits);
        var store = UserDataManager.Ins;

        Assert.Equal((stock, next), (store.GetTreasureChestStockNum(out var nextStock), nextStock));
        Assert.Equal(tiers[^1], store.GetTreasureChestStockMaxNum());
    }

    [Fact]
    public void The_open_limit_is_the_same_walk_over_the_tiers_open_limits()
    {
        _master = new MasterFixture(Rows<TreasureChestUnlockBoxMaster>(
            new { TreasureChestUnlockBoxId = 1, NftIndex = 0, BoxCount = 4, OpenNumLimit = 1 },
            new { TreasureChestUnlockBoxId = 2, NftIndex = 2, BoxCount = 6, OpenNumLimit = 2 },
            new { TreasureChestUnlockBoxId = 3, NftIndex = 4, BoxCount = 8, OpenNumLimit = 3 }));
        HoldNftUnits(2, nonNftUnits: 5);

        Assert.Equal((2, 3), (UserDataManager.Ins.GetTreasureChestOpenNumLimit(out var next), next));
    }

    [Fact]
    public void Without_tiers_nothing_may_be_stocked_and_the_stock_is_full_for_any_chest_count()
    {
        _master = new MasterFixture();
        HoldNftUnits(3);
        var store = UserDataManager.Ins;

        Assert.Equal((0, 0), (store.GetTreasureChestStockNum(out var nextStock), nextStock));
        Assert.Equal((0, 0), (store.GetTreasureChestOpenNumLimit(out var nextLimit), nextLimit));
        Assert.Equal(0, store.GetTreasureChestStockMaxNum());
        Assert.True(store.IsTreasureChestLimitMax());
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    public void The_stock_is_full_from_the_stock_number_of_chests_held(int chests, bool full)
    {
        Open([0, 4, 1, 6]);
        HoldNftUnits(1);
        UserDataManager.Ins.TreasureChestList.UpdateData([.. Enumerable.Range(1, chests).Select(i => new ProtoUserTreasureChestData { UserTreasureChestId = i })]);

        Assert.Equal(full, UserDataManager.Ins.IsTreasureChestLimitMax());
    }

    private void Open(int[] tiers) =>
        _master = new MasterFixture(Rows<TreasureChestUnlockBoxMaster>(
            [.. tiers.Chunk(2).Select((tier, i) => (object)new { TreasureChestUnlockBoxId = i + 1, NftIndex = tier[0], BoxCount = tier[1] })]));

    /// <summary>Units of NFT token type and, beside them, units that are not.</summary>
    private static void HoldNftUnits(int count, int nonNftUnits = 2) =>
        UserDataManager.Ins.UnitList.UpdateData(
        [
            .. Enumerable.Range(1, count).Select(i => new ProtoUserNftUnitData { NftUnitId = i, Type = (int)TokenType.NFT }),
            .. Enumerable.Range(100, nonNftUnits).Select(i => new ProtoUserNftUnitData { NftUnitId = i, Type = (int)TokenType.F2P }),
        ]);
}
