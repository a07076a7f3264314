using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// The shared icon-buttons and the class trophy of a panel.
public abstract partial class BaseDeckCharaDetailComponentController<T>
{
    /// <summary>A skill card icon-button of the deck's look under the slot, kept for the next redraw to destroy.</summary>
    protected void AddSkillButton(RectTransform position, SkillButtonComponentController.Parameter param)
    {
    }

    /// <summary>An equipment icon-button under the slot, kept for the next redraw to destroy.</summary>
    protected void AddEquipButton(RectTransform position, EquipButtonComponentController.Parameter param)
    {
    }

    private void ShowTrophy(BattleDeckView.UnitInfo info, UnitModel unit)
    {
    }

    private static void HideTrophy(BattleDeckView.UnitInfo info)
    {
    }
}
