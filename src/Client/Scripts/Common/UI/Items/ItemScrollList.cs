using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A scroll view filled with prize icons for a list of items, in the columns of its content's grid, on a
/// pool of at most <see cref="CellPoolSize"/> recycled icons. Each list keeps its rows under a registry key
/// of its own, so that two lists alive at once never show each other's rows. A tap on a row explains
/// tickets, keys, hammers and smelting stones with the free and paid counts, and details any other item.
/// </summary>
public sealed class ItemScrollList : Behaviour
{
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public const int CellPoolSize = 32;

    private static int _lastListKey = (int)Key.ListData - 1;

    private readonly List<ItemIconComponentController> _cells = [];
    private int _gridColumns;

    public vlScrollView? ScrollView { get; set; }

    /// <summary>The recycled icons of the list shown.</summary>
    public IReadOnlyList<ItemIconComponentController> Cells => _cells;

    /// <summary>The registry key of this list's rows: <see cref="Key.ListData"/> for the first list, a further value for each later one.</summary>
    public Enum ListKey { get; } = (Key)Interlocked.Increment(ref _lastListKey);

    /// <summary>
    /// Shows a row per item, in the list's order. With <paramref name="isOwnedItems"/> the player's tickets,
    /// keys, hammers and smelting stones, each held as a free and a paid item, show once, on the first id met,
    /// with the player's total of both; otherwise every item shows with its own count (a list of rewards).
    /// With <paramref name="isCenter"/> fewer items than the grid's columns take only as many columns.
    /// </summary>
    public void UpdateItemList(IReadOnlyList<ItemModel> itemList, bool isCenter, bool isOwnedItems = false)
    {
        ArgumentNullException.ThrowIfNull(itemList);
        // The grid stays for the next list, which the scroll view lays out on it again; it keeps the columns of
        // the last list, so the template's are those seen first.
        if (UIUtil.CreateLayoutGroupSettingMulti(ScrollView, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: false) is not { } setting) return;
        if (_gridColumns == 0) _gridColumns = setting.MultiNum;
        var columns = isCenter && itemList.Count < _gridColumns ? itemList.Count : _gridColumns;
        setting.SetMultiScroll(setting.CellSize.X, setting.CellSize.Y, columns);
        setting.SetControlType(VlScrollViewControlType.LIMITED);
        var scroll = ScrollView!;
        scroll.Clear();
        _cells.Clear();
        if (itemList.Count == 0)
        {
            VlDataManager.RemoveData(ListKey);
            return;
        }
        var rows = isOwnedItems ? OwnedRows(itemList) : [.. itemList.Select(Row)];
        for (var i = 0; i < Math.Min(CellPoolSize, rows.Count); i++)
        {
            var cell = new ItemIconComponentController();
            cell.SetComponentType(ItemIconComponentController.ComponentType.ItemList);
            cell.SetListEnum(ListKey);
            _cells.Add(cell);
        }
        VlDataManager.SetData(ListKey, rows);
        foreach (var infinite in scroll.GetComponentsInChildren<VlInfiniteScroll>(includeInactive: true)) infinite.onUpdateItem.RemoveAllListeners();
        scroll.Setup(_cells, rows.Count, -1, -1, setting, false, null);
    }

    /// <summary>The rows of the player's own items: a paired kind once, as a new item of the first id met with the kind's capped total.</summary>
    private static List<ItemIconComponentController.Parameter> OwnedRows(IReadOnlyList<ItemModel> items)
    {
        var store = UserDataManager.Ins;
        var kindsShown = new HashSet<string>(StringComparer.Ordinal);
        var rows = new List<ItemIconComponentController.Parameter>();
        foreach (var item in items)
        {
            (string Kind, Func<int> Total)? paired = item switch
            {
                { IsGachaTicket: true } => ("gacha ticket", store.GetTotalGachaTicket),
                { IsGoldKey: true } => ("gold key", store.GetTotalGoldKey),
                { IsSilverKey: true } => ("silver key", store.GetTotalSilverKey),
                { IsHammer: true } => ("hammer", store.GetTotalHammer),
                { IsSmeltingStoneType: true } => ("smelting stone", store.GetTotalSmeltingStone),
                _ => null,
            };
            if (paired is not { } kind) rows.Add(Row(item));
            else if (kindsShown.Add(kind.Kind)) rows.Add(Row(new ItemModel(item.ItemId, kind.Total())));
        }
        return rows;
    }

    private static ItemIconComponentController.Parameter Row(ItemModel item) => new() { ItemModel = item, IsOpenDetailToClick = true, IsWalletInfoMode = true };

    protected override void OnDestroy() => VlDataManager.RemoveData(ListKey);
}
