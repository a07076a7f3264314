using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The card detail the shop's offers open: a level-1 model of the card, without level-up or experience.</summary>
public static class ShopCardDetail
{
    public static void Open(int skillCardId)
    {
        VlDataManager.SetData(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter
        {
            SkillCardModel = new SkillCardModel(skillCardId, 1),
            IsShowLevelUpButton = false,
            IsShowIconExp = false,
        });
        VlSceneManager.OpenModal(new CardDetailModalController(), null);
    }
}
