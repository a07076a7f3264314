using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

// The shared icon-buttons and the class trophy of a panel.
public abstract partial class BaseDeckCharaDetailComponentController<T>
{
    /// <summary>A skill card icon-button of the deck's look under the slot, kept for the next redraw to destroy.</summary>
    protected SkillButtonComponentController AddSkillButton(RectTransform position, SkillButtonComponentController.Parameter param)
    {
        var button = new SkillButtonComponentController();
        button.SetComponentType(SkillButtonComponentController.ComponentType.Deck);
        VlDataManager.SetData(SkillButtonComponentController.Key.Init, param);
        CreateChild(position, button);
        _prefabList.Add(button);
        return button;
    }

    /// <summary>An equipment icon-button under the slot, kept for the next redraw to destroy.</summary>
    protected EquipButtonComponentController AddEquipButton(RectTransform position, EquipButtonComponentController.Parameter param)
    {
        var button = new EquipButtonComponentController();
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, param);
        CreateChild(position, button);
        _prefabList.Add(button);
        return button;
    }

    /// <summary>The trophy of the unit's class, cross-fading with the level.</summary>
    private void ShowTrophy(BattleDeckView.UnitInfo info, UnitModel unit)
    {
        if (info.UnitClassTrophy is not { } trophy || info.LevelRoot is not { } level) return;
        trophy.SceneObject.SetActive(true);
        trophy.UpdateTrophy(unit.UnitClass);
        StartSwap(level, trophy.SceneObject);
    }

    private static void HideTrophy(BattleDeckView.UnitInfo info) => info.UnitClassTrophy?.SceneObject.SetActive(false);
}
