/*
 * Checks the store's questions about held items: the list, the count of one item, and the totals
 * of gold and mission tickets. Each test first fills the item list, directly or through the
 * scope's Hold, and then asks the store, which answers from that list.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.PlayerData;

public sealed class ItemQueryTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Ids 1 and 2 are left out, and 41 stays before 3 because the answer's order is kept, not
    /// sorted. Unlike a null update of a single ItemModel, a null answer here empties the list.
    /// </summary>
    [Fact]
    public void An_item_answer_lists_every_item_above_id_2_in_order()
    {
        _scope.Store.ItemList.UpdateData(
        [
            new ProtoUserItemData { ItemId = 1, Num = 5 },
            new ProtoUserItemData { ItemId = 2, Num = 6 },
            new ProtoUserItemData { ItemId = 41, Num = 7 },
            new ProtoUserItemData { ItemId = 3, Num = 8 },
        ]);

        Assert.Equal([41, 3], _scope.Store.GetItemList().Select(item => item.ItemId));

        _scope.Store.ItemList.UpdateData(null);
        Assert.Empty(_scope.Store.GetItemList());
    }

    [Fact]
    public void Held_counts_answer_by_item_id_and_a_missing_item_counts_0()
    {
        _scope.Hold((PlayerDataScope.UnlimitedMaterial, 1234), (PlayerDataScope.LimitedMaterial, 2));
        var store = _scope.Store;

        Assert.Equal(1234, store.GetItemNum(PlayerDataScope.UnlimitedMaterial));
        Assert.Equal("1,234", store.GetItemNumString(PlayerDataScope.UnlimitedMaterial));
        Assert.Equal(0, store.GetItemNum(99));
        Assert.Null(store.GetItem(99));
        // Index 1 is the second item held; the lookup returns the list's own object and not a
        // copy.
        Assert.Same(store.GetItemList()[1], store.GetItem(PlayerDataScope.LimitedMaterial));
        Assert.Equal(new Dictionary<int, int> { [41] = 1234, [40] = 2 }, store.GetHaveItems());
    }

    /// <summary>
    /// Before anything is held each total is 0 rather than an error. Afterwards 150,000 tickets
    /// come back in full.
    /// </summary>
    [Fact]
    public void Gold_and_mission_tickets_are_found_by_their_master_type_and_are_not_capped()
    {
        var store = _scope.Store;
        Assert.Equal((0, "0", 0), (store.GetGold(), store.GetGoldString(), store.GetDailyMissionGachaTicket()));

        _scope.Hold((PlayerDataScope.UnlimitedMaterial, 1), (PlayerDataScope.Gold, 1234567), (PlayerDataScope.MissionTicket, 150000));

        Assert.Equal((1234567, "1,234,567", 150000), (store.GetGold(), store.GetGoldString(), store.GetDailyMissionGachaTicket()));
    }
}
