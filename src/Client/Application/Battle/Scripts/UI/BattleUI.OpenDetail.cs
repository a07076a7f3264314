using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// A tap on a unit icon of the order strip: before the turn's submission it takes the unit's newest card
// back; afterwards it opens the unit's in-battle detail, whose panel the detail's own code supplies.
public sealed partial class BattleUI
{
    public void OpenDetail(UnitOrder? unitOrder)
    {
        if (Type == BattleType.Tutorial) return;
        CloseUnitDetail();
        if (unitOrder?.UnitParam is not { } unit) return;
        if (!_isCardSelectionCompleted && unitOrder.SelectedCardStatuses.Count > 0)
        {
            RemoveUnitOrderSelectedCard(unitOrder, null);
            return;
        }
        OpenUnitDetail(unitOrder, unit);
    }

    /// <summary>Closes an open unit detail; supplied by the in-battle unit detail.</summary>
    partial void CloseUnitDetail();

    /// <summary>Opens the detail of a unit of the strip (it skips units without a view and summons); supplied by the in-battle unit detail.</summary>
    partial void OpenUnitDetail(UnitOrder unitOrder, Velloran.Quorin.Logic.UnitParam unit);
}
