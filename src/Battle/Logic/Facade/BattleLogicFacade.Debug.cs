/*
 * Builds a multi-line text dump of one unit from the passed object alone, without looking anything
 * up in the room, and sends each value line through one helper so that the number format and line
 * ending are the same on every machine.
 */
using System.Globalization;
using System.Text;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicFacade
{
    /// <summary>A text describing the unit: its base, its status and what it carries.</summary>
    public string DmpUnitStatus(UnitParam unit)
    {
        var text = new StringBuilder("[Base]\n");
        Line(text, "Level: {0}", unit.Formation.Unit?.Lv ?? 0);
        Line(text, "Type: {0}", unit.UnitType);
        Line(text, "Roll: {0}", unit.UnitClass);
        Line(text, "Location ({0},{1})", unit.CurrentCell?.X ?? 0, unit.CurrentCell?.Y ?? 0);
        text.Append("[Status]\n");
        Line(text, "HP: {0}/{1}", unit.CurrentLife, unit.MaxLife);
        Line(text, "Shield: {0}/{1}", unit.CurrentShield, unit.MaxShield);
        // The computed value comes first and the InitStatus one in brackets, so 120(100) reads as
        // 20 above InitStatus.
        Line(text, "Atk: {0}({1})", BattleUnitParamFunctions.GetAttack(unit), unit.InitStatus.Attack);
        Line(text, "Spd: {0}({1})", BattleUnitParamFunctions.GetSpeed(unit), unit.InitStatus.Spd);
        // A null list prints no line, but a null entry in it still prints one with zeros.
        foreach (var card in unit.Formation.Cards ?? [])
            Line(text, "CardId: {0}, CardLevel: {1}", card?.CardId ?? 0, card?.Lv ?? 0);
        if (unit.Formation.Special is { } special)
            Line(text, "SpecialId: {0}, SpecialLevel: {1}", special.CardId, special.Lv);
        // Unlike the special above, a missing weapon still prints its line, with zeros.
        Line(text, "WeaponId: {0}, WeaponlLevel: {1}", unit.Formation.Weapon?.WeaponId ?? 0, unit.Formation.Weapon?.Lv ?? 0);
        foreach (var charm in unit.Formation.Charms ?? [])
            Line(text, "CharmId: {0}, CharmLevel: {1}", charm?.CharmId ?? 0, charm?.Lv ?? 0);
        foreach (var passive in unit.PassiveIds)
            Line(text, "PassiveId: {0}, PassiveLevel: {1}", passive?.PassiveId ?? 0, passive?.Lv ?? 0);
        return text.ToString();
    }

    private static void Line(StringBuilder text, string format, params object[] values) =>
        text.Append(string.Format(CultureInfo.InvariantCulture, format, values)).Append('\n');
}
