/*
 * Fills the class row of a filter dialog from the unit class enum and the master data.
 * RegisterToggles needs the view's ClassTogglesParent and makes the all-toggle first, then one
 * toggle per displayed class, each through CreateToggle.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>A filter dialog with a group of unit class toggles, one per class the master data marks for display.</summary>
public abstract class ClassFilterModalControllerBase<T, FP> : FilterModalControllerBase<T, FP>
    where T : ClassFilterModalBase
    where FP : FilterParameter
{
    protected void RegisterToggles()
    {
        if (PrefabScript is not { ClassTogglesParent: { } parent } view) return;
        view.ClassToggles.AllToggle = CreateToggle(parent, vlText.GetTextByKey("COMMON_BUTTON_ALL"));
        foreach (var unitClass in Enum.GetValues<BattleLogicDefine.UnitClass>())
        {
            if (unitClass == BattleLogicDefine.UnitClass.None) continue;
            // A class with no master row is skipped just like one whose IsDisplay is 0.
            if (MasterDataManager.FindUnitClassMaster((int)unitClass) is not { IsDisplay: not 0 }) continue;
            var name = unitClass.ToString();
            // The key keeps the enum name's own casing; only the caption is upper-cased.
            if (CreateToggle(parent, name.ToUpperInvariant()) is { } toggle) view.ClassToggles.Toggles[name] = toggle;
        }
    }

    private vlToggle? CreateToggle(Quorin.Engine.Transform parent, string text)
    {
        // The caption travels through VlDataManager, so it is stored before the child is created.
        VlDataManager.SetData(FilterToggleController.Key.Init, new FilterToggleController.Parameter { Text = text });
        var controller = new FilterToggleController();
        CreateChild(parent, controller);
        return controller.Toggle;
    }
}
