namespace Velloran.Quorin;

/// <summary>
/// Orders the unit, weapon, charm and skill card lists of the list screens by one key and one
/// direction, and composes the sort button's caption. Every sort is stable and leaves its input
/// untouched; a key that a kind does not have gives the input back as it is.
/// </summary>
public static class SortUtil
{
    public enum SortParam
    {
        Rarity = 0,
        Level = 1,
        Cost = 2,
        ArenaRank = 3,
        MasterId = 4,
        Cannot_Be_Exhibited = 5,
        Cannot_Be_Disassembled = 6,
    }

    public enum SortOrder
    {
        Asc = 0,
        Desc = 1,
        None = 2,
    }

    private static readonly Dictionary<SortOrder, string> OrderTextKeyTbl = new()
    {
        [SortOrder.Asc] = "SORT_FORMAT_ASC",
        [SortOrder.Desc] = "SORT_FORMAT_DESC",
        [SortOrder.None] = "",
    };

    private static readonly Dictionary<SortParam, string> ParamTextKeyTbl = new()
    {
        [SortParam.Rarity] = "SORT_ORDER_RARITY",
        [SortParam.Level] = "SORT_ORDER_LEVEL",
        [SortParam.Cost] = "SORT_ORDER_COST",
        [SortParam.ArenaRank] = "SORT_ORDER_ARENARANK",
        [SortParam.MasterId] = "SORT_ORDER_SERIES",
        [SortParam.Cannot_Be_Exhibited] = "SORT_ORDER_CAN_NOT_EXHIBITED",
        [SortParam.Cannot_Be_Disassembled] = "SORT_ORDER_CAN_NOT_DISASSEMBLED",
    };

    /// <summary>The sort choice a screen keeps.</summary>
    public sealed class SortPacket
    {
        public SortParam Param { get; set; }

        public SortOrder Order { get; set; }

        /// <summary>The screen offers no direction for this choice; the caption names the key only.</summary>
        public bool OneWay { get; set; }
    }

    public static List<UnitModel> Sort(List<UnitModel> list, SortPacket packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        return packet.Param switch
        {
            SortParam.Rarity => [.. By(list, packet.Order, u => u.Rarity)],
            SortParam.Level => [.. By(list, packet.Order, u => u.Level)],
            SortParam.MasterId => [.. By(list, packet.Order, u => u.UnitId)],
            _ => list,
        };
    }

    public static IEnumerable<WeaponModel> Sort(IEnumerable<WeaponModel> list, SortPacket packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        return packet.Param switch
        {
            SortParam.Rarity => By(list, packet.Order, w => w.Rarity),
            SortParam.Level => By(list, packet.Order, w => w.Level),
            SortParam.MasterId => By(list, packet.Order, w => w.WeaponId),
            SortParam.Cannot_Be_Exhibited => list.OrderBy(w => w.WeaponId).ThenBy(w => w.CanBeExhibitedCount),
            SortParam.Cannot_Be_Disassembled => list.OrderByDescending(w => w.CanBeDisassembledCount).ThenBy(w => w.Rarity).ThenBy(w => w.WeaponId),
            _ => list,
        };
    }

    public static IEnumerable<CharmModel> Sort(IEnumerable<CharmModel> list, SortPacket packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        return packet.Param switch
        {
            SortParam.Rarity => By(list, packet.Order, c => c.Rarity),
            SortParam.Level => By(list, packet.Order, c => c.Level),
            SortParam.MasterId => By(list, packet.Order, CharmSetId).ThenByDescending(c => c.CharmId),
            SortParam.Cannot_Be_Exhibited => list.OrderBy(c => c.CanBeExhibited),
            SortParam.Cannot_Be_Disassembled => list.OrderBy(c => c.CanBeDisassembled),
            _ => list,
        };
    }

    public static List<SkillCardModel> Sort(List<SkillCardModel> list, SortPacket packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        return packet.Param switch
        {
            SortParam.Rarity => [.. By(list, packet.Order, c => c.Rarity)],
            SortParam.Level => [.. By(list, packet.Order, c => c.Level)],
            SortParam.Cost => [.. By(list, packet.Order, c => c.Cost)],
            SortParam.ArenaRank => [.. By(list, packet.Order, c => c.DropArena)],
            SortParam.MasterId => [.. By(list, packet.Order, c => c.SkillCardId)],
            _ => list,
        };
    }

    /// <summary>The key's name, with the direction around it unless the choice has none.</summary>
    public static string GetSortButtonText(SortPacket packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        var param = MessageKeyText.Get(ParamTextKeyTbl.GetValueOrDefault(packet.Param, ""));
        if (packet.OneWay || packet.Order == SortOrder.None) return param;
        return MessageKeyText.Format(OrderTextKeyTbl.GetValueOrDefault(packet.Order, ""), param);
    }

    /// <summary>Ascending for Asc, descending for every other direction, None included.</summary>
    private static IOrderedEnumerable<T> By<T, TKey>(IEnumerable<T> list, SortOrder order, Func<T, TKey> key) =>
        order == SortOrder.Asc ? list.OrderBy(key) : list.OrderByDescending(key);

    // The data always has the set row; without one the charm sorts as set 0.
    private static int CharmSetId(CharmModel charm) => charm.CharmSetMaster?.CharmSetId ?? 0;
}
