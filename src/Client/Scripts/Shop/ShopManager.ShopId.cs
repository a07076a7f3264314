namespace Velloran.Quorin;

public sealed partial class ShopManager
{
    /// <summary>The shop's tabs, the key of the entry lists and the tab field of every entry record.</summary>
    public enum ShopId
    {
        Sale = 1,
        DailySale = 2,
        Treature = 3,
        Gacha = 4,
        UCoin = 5,
        GCoin = 6,
        Gold = 7,
        BattlePass = 8,
        SpecialPack = 9,
        ArenaPack = 10,
        SkillStrengthen = 11,
        QuorinBox = 12,
        EquipBox = 13,
        LoseTutorial = 14,
        MissionTicketGacha = 15,
        ItemSales = 16,
        TimeSale = 17,
        QuorinGacha = 18,
        WeaponGacha = 19,
        CharmGacha = 20,
        StarterPack = 21,
        UnitClassReinforce = 22,
        MonthlyLoginBonus = 23,
        SpecialTicket = 24,
        SpecialStarterPack = 25,
        CollaboGacha = 100,
    }
}
