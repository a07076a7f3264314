/*
 * Reports how many of each free and paid item the player holds, as numbers and, for gacha tickets,
 * also as comma-separated text. The queries turn an enum member into its item id and pass it to
 * Capped or CappedTotal, which read the held count through GetItemNum. Nothing is cached, so each
 * call searches ItemList again and follows its latest contents.
 */
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// Five consumables exist as a free and a paid item. Each part is capped before the sum, so a
// total never exceeds the cap even when one part alone does.
public sealed partial class UserDataManager
{
    /// <summary>
    /// The numbers are item ids, cast to int for the lookup in ItemList; changing one makes the
    /// queries count a different item.
    /// </summary>
    public enum GachaTicketType
    {
        Free = 12,
        Paid = 13,
    }

    public enum GoldKeyType
    {
        Free = 15,
        Paid = 16,
    }

    public enum SilverKeyType
    {
        Free = 17,
        Paid = 18,
    }

    public enum HammerType
    {
        Free = 19,
        Paid = 20,
    }

    public enum SmeltingStoneType
    {
        Free = 21,
        Paid = 22,
    }

    public int GetFreeGachaTicket() => Capped((int)GachaTicketType.Free);

    public int GetPaidGachaTicket() => Capped((int)GachaTicketType.Paid);

    /// <summary>
    /// With 70000 free and 50000 paid this gives 99999, although each part is reported in full, so
    /// the two parts can add up to more than the total.
    /// </summary>
    public int GetTotalGachaTicket() => CappedTotal((int)GachaTicketType.Free, (int)GachaTicketType.Paid);

    public string GetFreeGachaTicketString() => UIUtil.CommaSeparated(GetFreeGachaTicket());

    public string GetPaidGachaTicketString() => UIUtil.CommaSeparated(GetPaidGachaTicket());

    public string GetTotalGachaTicketString() => UIUtil.CommaSeparated(GetTotalGachaTicket());

    public int GetFreeGoldKey() => Capped((int)GoldKeyType.Free);

    public int GetPaidGoldKey() => Capped((int)GoldKeyType.Paid);

    public int GetTotalGoldKey() => CappedTotal((int)GoldKeyType.Free, (int)GoldKeyType.Paid);

    public int GetFreeSilverKey() => Capped((int)SilverKeyType.Free);

    public int GetPaidSilverKey() => Capped((int)SilverKeyType.Paid);

    public int GetTotalSilverKey() => CappedTotal((int)SilverKeyType.Free, (int)SilverKeyType.Paid);

    public int GetFreeHammer() => Capped((int)HammerType.Free);

    public int GetPaidHammer() => Capped((int)HammerType.Paid);

    public int GetTotalHammer() => CappedTotal((int)HammerType.Free, (int)HammerType.Paid);

    public int GetFreeSmeltingStone() => Capped((int)SmeltingStoneType.Free);

    public int GetPaidSmeltingStone() => Capped((int)SmeltingStoneType.Paid);

    public int GetTotalSmeltingStone() => CappedTotal((int)SmeltingStoneType.Free, (int)SmeltingStoneType.Paid);

    private int Capped(int itemId) => Math.Min(GetItemNum(itemId), VIEW_TICKET_NUM);

    /// <summary>
    /// Capped parts add up to at most 199998, so the int sum cannot overflow however large the held
    /// counts are.
    /// </summary>
    private int CappedTotal(int freeItemId, int paidItemId) => Math.Min(Capped(freeItemId) + Capped(paidItemId), VIEW_TICKET_NUM);
}
