using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

public sealed partial class UserDataManager
{
    /// <summary>The largest count any free, paid or total query of a paired item reports.</summary>
    public const int VIEW_TICKET_NUM = 99999;

    public ItemModel? GetItem(int itemId) => ItemList.List.Find(item => item.ItemId == itemId);

    /// <summary>The held count of the item; 0 when not held.</summary>
    public int GetItemNum(int itemId) => GetItem(itemId)?.Num ?? 0;

    public string GetItemNumString(int itemId) => UIUtil.CommaSeparated(GetItemNum(itemId));

    /// <summary>A new map from item id to held count.</summary>
    public Dictionary<int, int> GetHaveItems()
    {
        var items = new Dictionary<int, int>();
        foreach (var item in ItemList.List) items[item.ItemId] = item.Num;
        return items;
    }

    public int GetGold() => NumOfType(BattleLogicDefine.ItemType.Gold);

    public string GetGoldString() => UIUtil.CommaSeparated(GetGold());

    /// <summary>The mission tickets held; not capped.</summary>
    public int GetDailyMissionGachaTicket() => NumOfType(BattleLogicDefine.ItemType.MissionTicket);

    private int NumOfType(BattleLogicDefine.ItemType type) => ItemList.List.Find(item => item.Type == type)?.Num ?? 0;
}
