/*
 * Fills the player's item list, opens the owned-item modal and checks the rows it stores and the
 * cells it draws. Rows live in VlDataManager under each list's own ListKey, while a limited pool
 * of cells shows them by index. Hold must run before OpenList, since the modal builds its rows
 * from the player's items. Some tests then call UpdateItemList on the open list to replace those
 * rows directly. Dispose empties the player's items again because they sit in a shared singleton.
 */
using Quorin.Client.Tests.Widgets;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using Row = Velloran.Quorin.ItemIconComponentController.Parameter;

namespace Quorin.Client.Tests.Items;

/// <summary>
/// The owned-item list over the game canvas: the free and paid kinds once with their capped totals, the recycled
/// cells, the centred narrow grid, the cleared empty list, the taps of wallet mode, and lists that keep apart.
/// </summary>
public sealed class ItemScrollListTests : IDisposable
{
    private const int GoldKey = 15;
    private const int PaidGoldKey = 16;
    private const int SilverKey = 17;
    private const int PaidSilverKey = 18;
    private const int Hammer = 19;
    private const int PaidHammer = 20;
    private const int Crystal = 101;
    private const int FirstMaterial = 801;

    /// <summary>
    /// Each item id used here gets a master row, including fifty materials from 801 to 850, enough
    /// to need more rows than there are cells.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["COMMON_ITEM_NUM_FORMAT"] = "x{0}",
        ["COMMON_INFO_MODAL_SILVER_KEY_INFO_MESSAGE"] = "free {0}, paid {1}",
    }, null, ("item_m", Body(typeof(ItemMaster), new[] { GoldKey, PaidGoldKey, SilverKey, PaidSilverKey, Hammer, PaidHammer, Crystal }
        .Concat(Enumerable.Range(FirstMaterial, 50)).Select(id => Row(typeof(ItemMaster), id, ("ImageId", id))))));

    public void Dispose()
    {
        // The player's items outlive the scope, so they are emptied here; otherwise the next test
        // would start with the items held by this one.
        UserDataManager.Ins.ItemList.UpdateData([]);
        _scope.Dispose();
    }

    /// <summary>
    /// UpdateData is given the full set, in the order written. That order matters where a free and
    /// a paid kind are joined.
    /// </summary>
    private static void Hold(params (int Id, int Count)[] items) =>
        UserDataManager.Ins.ItemList.UpdateData([.. items.Select(i => new ProtoUserItemData { ItemId = i.Id, Num = i.Count })]);

    /// <summary>Opens the owned-item list on the player's items.</summary>
    private ItemListModalController OpenList()
    {
        VlDataManager.SetData(ItemListModalController.Key.Init, new ItemListModalController.Parameter());
        var modal = new ItemListModalController();
        _scope.OnEngine(() => VlSceneManager.OpenModal(modal, null));
        _scope.Host.StepSeconds(0.3);
        return modal;
    }

    private static ItemScrollList List(ItemListModalController modal) => modal.PrefabScript!.ItemList!;

    /// <summary>
    /// A list without stored rows reads as empty here. A test that must tell a missing entry from
    /// an empty one asks VlDataManager itself.
    /// </summary>
    private static List<Row> Rows(ItemScrollList list) => VlDataManager.GetData<List<Row>?>(list.ListKey, null) ?? [];

    /// <summary>
    /// Cells are recycled, so a cell is found by the row index it currently shows and not by its
    /// place in the pool. Single throws when no cell, or more than one, shows that row.
    /// </summary>
    private static ItemIconComponentController Cell(ItemScrollList list, int index) => list.Cells.Single(c => c.Index == index);

    /// <summary>
    /// Inactive cells are counted too, so this gives the number of cells created and not the number
    /// in sight.
    /// </summary>
    private static int CellViews(ItemScrollList list) => list.ScrollView!.ScrollSpace.SceneObject.GetComponentsInChildren<ItemIconComponent>(includeInactive: true).Count;

    [Fact]
    public void APairedKindShowsOnceOnTheIdMetFirstWithItsCappedTotal()
    {
        // Paid gold keys are met first, so their row takes both counts: 5 + 3 = 8. The hammers
        // would come to 99999 + 1 = 100000, but the total stays at 99999.
        Hold((Crystal, 4), (PaidGoldKey, 5), (Hammer, 99999), (GoldKey, 3), (PaidHammer, 1));

        var rows = Rows(List(OpenList()));

        Assert.Equal([(Crystal, 4), (PaidGoldKey, 8), (Hammer, 99999)], rows.Select(r => (r.ItemModel!.ItemId, r.ItemModel.Num)));
        Assert.All(rows, r => Assert.True(r is { IsOpenDetailToClick: true, IsWalletInfoMode: true, IsNumView: true, EnableNumberPlate: true }));
    }

    [Fact]
    public void FiftyItemsMakeFiftyRowsOnThirtyTwoRecycledCells()
    {
        Hold([.. Enumerable.Range(FirstMaterial, 50).Select(id => (id, 2))]);

        var list = List(OpenList());

        Assert.Equal(50, Rows(list).Count);
        // All fifty rows are stored, but only the pool's number of cells is created, even when
        // hidden ones are counted.
        Assert.Equal(ItemScrollList.CellPoolSize, CellViews(list));
        Assert.Equal(ItemIconComponentController.ItemListTemplate, Cell(list, 0).Name);
    }

    [Theory]
    // Items, centred: columns.
    [InlineData(2, true, 2)]
    [InlineData(2, false, ItemListModal.Columns)]
    [InlineData(6, true, ItemListModal.Columns)]
    public void ACentredListOfFewerItemsThanColumnsTakesOnlyAsManyColumns(int count, bool isCenter, int columns)
    {
        var list = List(OpenList());
        // A narrowed list does not narrow the next one.
        _scope.OnEngine(() => list.UpdateItemList([new ItemModel(Crystal, 1)], isCenter: true));
        // The list was just narrowed to one column by a single centred item. This second update
        // must set the column count afresh: 2 for two centred items, the full count otherwise.
        _scope.OnEngine(() => list.UpdateItemList([.. Enumerable.Range(FirstMaterial, count).Select(id => new ItemModel(id, 1))], isCenter));

        Assert.Equal(columns, list.ScrollView!.Setting!.MultiNum);
        Assert.Equal((ItemListModal.CellWidth, ItemListModal.CellHeight), (list.ScrollView.Setting.CellSize.X, list.ScrollView.Setting.CellSize.Y));
    }

    [Fact]
    public void AnEmptyListClearsTheViewAndStoresNoRows()
    {
        Hold((Crystal, 1), (FirstMaterial, 1));
        var list = List(OpenList());
        Assert.Equal(2, Rows(list).Count);

        _scope.OnEngine(() => list.UpdateItemList([], isCenter: false));
        // The cell views are counted only after two more frames, which gives the engine time to
        // remove them.
        _scope.Host.StepFrames(2);

        // Clearing leaves no entry under the key, which is not the same as storing an empty list.
        Assert.Null(VlDataManager.GetData<List<Row>?>(list.ListKey, null));
        Assert.Equal(0, CellViews(list));
    }

    [Fact]
    public void ATapOnAKeyExplainsItsFreeAndPaidCountsLeftAlignedAndOnAnotherItemOpensItsDetail()
    {
        // The silver keys join into one row at index 0, which puts the crystal at index 1. The
        // message still needs the separate counts, 3 free and 12 paid.
        Hold((SilverKey, 3), (PaidSilverKey, 12), (Crystal, 7));
        var list = List(OpenList());

        _scope.Tap(Cell(list, 0).PrefabScript!.ItemButton!);
        _scope.Host.StepSeconds(0.3);
        var info = VlSceneManager.GetController<CommonInfoModalController>(VlSceneLayer.Modal, false)!.PrefabScript!;
        Assert.Equal(("free 3, paid 12", TextAnchor.MiddleLeft), (info.Message!.text, info.Message.Label.Alignment));
        // The info modal is closed at once, so that it is gone before the crystal's cell is
        // tapped.
        _scope.OnEngine(() => VlSceneManager.ClosePrefab(VlSceneManager.GetController<CommonInfoModalController>(VlSceneLayer.Modal, false), immediate: true));
        _scope.Host.StepSeconds(0.3);

        _scope.Tap(Cell(list, 1).PrefabScript!.ItemButton!);
        _scope.Host.StepSeconds(0.3);
        var item = VlSceneManager.GetController<ItemDetailModalController>(VlSceneLayer.Modal, false)!.Param!.ItemModel!;
        Assert.Equal((Crystal, 7), (item.ItemId, item.Num));
    }

    [Fact]
    public void TwoListsAliveAtOnceKeepTheirOwnRows()
    {
        var first = List(OpenList());
        var second = List(OpenList());
        Assert.NotEqual(first.ListKey, second.ListKey);

        _scope.OnEngine(() => first.UpdateItemList([new ItemModel(Crystal, 11)], isCenter: false));
        _scope.OnEngine(() => second.UpdateItemList([new ItemModel(FirstMaterial, 22), new ItemModel(FirstMaterial + 1, 33)], isCenter: false));
        // The first list's cell is redrawn after the second list has stored its rows. With a
        // shared key it would now read "x22" instead of "x11".
        _scope.OnEngine(() => first.Cells[0].UpdateDataByIndex(0));

        Assert.Equal("x11", Cell(first, 0).PrefabScript!.NumberText!.text);
        Assert.Equal("x22", Cell(second, 0).PrefabScript!.NumberText!.text);
    }

    [Fact]
    public void AListOfRewardsShowsEachRewardsOwnCountNotThePlayersTotal()
    {
        // The player holds 3 and 5, and the rewards are 2 and 1. The rows must keep 2 and 1 as
        // separate entries, neither joined nor replaced by the held totals.
        Hold((GoldKey, 3), (PaidGoldKey, 5));
        var list = List(OpenList());

        _scope.OnEngine(() => list.UpdateItemList([new ItemModel(GoldKey, 2), new ItemModel(PaidGoldKey, 1)], isCenter: true));

        Assert.Equal([(GoldKey, 2), (PaidGoldKey, 1)], Rows(list).Select(r => (r.ItemModel!.ItemId, r.ItemModel.Num)));
    }
}
