/*
 * Turns one prize, given as category, value and count, into calls on the holdings, the unit grants
 * or the battle records. Items and tokens are added as one amount; equipment, skill cards, units
 * and chests are added one call at a time, so a count of 3 makes three calls.
 */
using Quorin.DevServer.Content;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Game;

/// <summary>Puts a prize of the master data's prize categories into the player's holdings.</summary>
internal static class PrizeGrants
{
    /// <summary>
    /// Only skill cards use exValue, raised to at least 1.
    /// </summary>
    public static void Grant(GameCall call, int category, int value, int num, int exValue)
    {
        // With no default case, an unmatched category, or a unit id missing from the master data,
        // grants nothing and raises no error.
        switch (category)
        {
            case SampleGifts.ItemCategory:
                call.Holdings.AddItem(value, num);
                break;
            case SampleGifts.TokenCategory:
                call.Holdings.AddToken(value, num);
                break;
            case SampleGifts.WeaponCategory or SampleGifts.CharmCategory:
                var kind = category == SampleGifts.WeaponCategory ? Holdings.EquipmentKind.Weapon : Holdings.EquipmentKind.Charm;
                for (var i = 0; i < num; i++) call.Holdings.AddEquipment(kind, value, 1);
                break;
            case SampleGifts.SkillCardCategory:
                for (var i = 0; i < num; i++) call.Holdings.AddSkillCard(value, Math.Max(1, exValue));
                break;
            case SampleGifts.UnitCategory when call.Master.UnitMasterTable.TryFindByUnitId(value, out var unit):
                for (var i = 0; i < num; i++) UnitGrants.Grant(call.Holdings, call.Master, unit);
                break;
            case SampleGifts.ChestCategory:
                for (var i = 0; i < num; i++) call.BattleRecords.AddChest(call.UserId, value, 1, call.Now);
                break;
        }
    }
}
