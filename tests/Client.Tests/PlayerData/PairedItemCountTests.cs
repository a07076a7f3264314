/*
 * Checks how the free and the paid half of an item kind are counted: each half is cut to 99999,
 * the cut halves are added, and the sum is cut to 99999 again. The theory passes a kind name to
 * Ids, which turns it into the two item ids to hold, and to Query, which calls the store getters
 * of that kind. The item model must then give the same total from either half. Items have to be
 * held through the scope before anything is read, since getters and models answer from its store.
 */
using Velloran.Quorin;

namespace Quorin.Client.Tests.PlayerData;

public sealed class PairedItemCountTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Gold keys of 60000 and 60000 both stay under the cap, but their sum of 120000 reads as
    /// 99999. For hammers the paid 200000 is already cut to 99999 on its own.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Counts => new()
    {
        // kind, free held, paid held, free count, paid count, total count
        { "GachaTicket", 100000, 5, 99999, 5, 99999 },
        { "GoldKey", 60000, 60000, 60000, 60000, 99999 },
        { "SilverKey", 3, 4, 3, 4, 7 },
        { "Hammer", 0, 200000, 0, 99999, 99999 },
        { "SmeltingStone", 99998, 1, 99998, 1, 99999 },
        { "SmeltingStone", 0, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Each_part_is_capped_before_the_sum_and_the_sum_is_capped(string kind, int free, int paid, int freeCount, int paidCount, int total)
    {
        var (freeId, paidId) = Ids(kind);
        _scope.Hold((freeId, free), (paidId, paid));

        var answers = Query(kind);

        Assert.Equal((freeCount, paidCount, total), answers);
        // The models are built with a count of 1, so the total has to come from the store, and it
        // is the same whichever half is asked.
        Assert.Equal(total, new ItemModel(freeId, 1).TotalNum);
        Assert.Equal(total, new ItemModel(paidId, 1).TotalNum);
    }

    [Fact]
    public void The_gacha_ticket_texts_show_the_capped_counts_with_separators()
    {
        _scope.Hold((12, 100000), (13, 1234));
        var store = _scope.Store;

        // 99999 and 1234 add up to 101233, which is cut again before it becomes text.
        Assert.Equal(("99,999", "1,234", "99,999"),
            (store.GetFreeGachaTicketString(), store.GetPaidGachaTicketString(), store.GetTotalGachaTicketString()));
    }

    /// <summary>
    /// Item 14 lies between paired ids and has a master row, but it is not paired; 23 has no row in
    /// the scope's item set and reads as false.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(15, true)]
    [InlineData(22, true)]
    [InlineData(23, false)]
    [InlineData(PlayerDataScope.LimitedMaterial, false)]
    public void Both_variants_of_each_kind_are_paid_type_items(int itemId, bool paired) =>
        Assert.Equal(paired, new ItemModel(itemId, 1).IsPaidType);

    [Fact]
    public void An_item_that_is_not_paired_totals_its_own_held_count()
    {
        // 150000 is above 99999 on purpose: the cap of the paired kinds must not touch an unpaired
        // item.
        _scope.Hold((PlayerDataScope.UnlimitedMaterial, 150000));

        Assert.Equal(150000, new ItemModel(PlayerDataScope.UnlimitedMaterial, 1).TotalNum);
    }

    /// <summary>
    /// A new kind needs an arm here and in Query, because the last arm of both takes every name not
    /// listed above it.
    /// </summary>
    private static (int Free, int Paid) Ids(string kind) => kind switch
    {
        "GachaTicket" => ((int)UserDataManager.GachaTicketType.Free, (int)UserDataManager.GachaTicketType.Paid),
        "GoldKey" => ((int)UserDataManager.GoldKeyType.Free, (int)UserDataManager.GoldKeyType.Paid),
        "SilverKey" => ((int)UserDataManager.SilverKeyType.Free, (int)UserDataManager.SilverKeyType.Paid),
        "Hammer" => ((int)UserDataManager.HammerType.Free, (int)UserDataManager.HammerType.Paid),
        _ => ((int)UserDataManager.SmeltingStoneType.Free, (int)UserDataManager.SmeltingStoneType.Paid),
    };

    private (int Free, int Paid, int Total) Query(string kind)
    {
        var s = _scope.Store;
        return kind switch
        {
            "GachaTicket" => (s.GetFreeGachaTicket(), s.GetPaidGachaTicket(), s.GetTotalGachaTicket()),
            "GoldKey" => (s.GetFreeGoldKey(), s.GetPaidGoldKey(), s.GetTotalGoldKey()),
            "SilverKey" => (s.GetFreeSilverKey(), s.GetPaidSilverKey(), s.GetTotalSilverKey()),
            "Hammer" => (s.GetFreeHammer(), s.GetPaidHammer(), s.GetTotalHammer()),
            _ => (s.GetFreeSmeltingStone(), s.GetPaidSmeltingStone(), s.GetTotalSmeltingStone()),
        };
    }
}
