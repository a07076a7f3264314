using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>A unit class's emblem on its plate with the class's name.</summary>
public sealed class UIClassView : Behaviour
{
    public ClassIcon? ClassIcon { get; set; }

    public vlText? ClassText { get; set; }

    public void SetClass(BattleLogicDefine.UnitClass unitClass)
    {
        ClassText?.SetText(unitClass.ToMessageString());
        ClassIcon?.SetClassIcon(unitClass, onInitialHolderFrame: false, onInitialHolderIcon: false, onPlate: true);
    }
}
