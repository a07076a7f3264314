using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

public partial class QuestBattleParameter
{
    /// <summary>
    /// A unit the win condition names: a formation unit standing on one of the condition's cells
    /// (a parameter of −1 names no cell).
    /// </summary>
    public static bool IsConditionUnit(UnitParam? unit, QuestBattleParameter quest) =>
        unit is { IsFormatedUnit: true, CurrentCell: { } cell }
        && (cell.Index == quest.WinConditionParam1 || cell.Index == quest.WinConditionParam2 || cell.Index == quest.WinConditionParam3);
}
