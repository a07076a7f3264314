using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A special card on one side of an inheritance view: its icon at level 1 (level hidden, no tap), its name and a level.</summary>
public static class InheritanceCardView
{
    /// <summary>Shows the card's texts and answers its icon, its parameter left for it, for the caller to create under the side's anchor.</summary>
    public static SkillCardIconViewController? Show(InheritanceSideView side, UnitModel unit, int skillCardId, int level)
    {
        ArgumentNullException.ThrowIfNull(side);
        side.SpecialSkillView?.SetActive(true);
        var card = new SkillCardModel(skillCardId, 1);
        side.SpecialNameText?.SetText(MasterDataManager.GetSkillCardMaster(skillCardId) is null ? "" : card.Name);
        side.SpecialLvText?.SetText(MessageKeyText.Format(InheritanceSkillSelectComponentController.LevelKey, level));
        if (side.SkillCardIconPos is null) return null;
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillButtonComponentController.Parameter
        {
            SkillCardModel = card,
            UnitModel = unit,
            IsShowLevel = false,
            IsButtonOff = true,
        });
        return new SkillCardIconViewController();
    }
}
