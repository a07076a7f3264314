using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// The lock marks of a weapon, charm or skill card in a picker.
public static partial class EquipModelUtil
{
    /// <summary>
    /// Equipped (in the given equipped ids, in a player team named by the team ids, or in such a
    /// limited championship team), held by the member being edited, and on exhibit.
    /// </summary>
    public static EquipButtonComponentController.LockBitFlg MakeLock(EquipModel? self, IList<int>? teamIds, IList<long>? equippeds, IList<long>? ownEquippeds)
    {
        if (self is null) return 0;
        EquipButtonComponentController.LockBitFlg bits = 0;
        if (IsEquipped(self, teamIds, equippeds) || (teamIds is not null && ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Limited).CheckEquiped(self, teamIds)))
        {
            bits |= EquipButtonComponentController.LockBitFlg.SettingFormation;
        }
        if (ownEquippeds?.Contains(self.UniqueId) == true) bits |= EquipButtonComponentController.LockBitFlg.OwnEquip;
        if (self.Exhibited) bits |= EquipButtonComponentController.LockBitFlg.Exhibited;
        return bits;
    }

    /// <summary>
    /// Not held (alone, when <paramref name="holdFlag"/> asks and the player holds no card of the
    /// kind), else equipped and held by the member being edited. Championship teams play no part.
    /// </summary>
    public static SkillButtonComponentController.LockBitFlg MakeLock(SkillCardModel? self, IList<int>? teamIds, IList<long>? equippeds, IList<long>? ownEquippeds, bool holdFlag)
    {
        if (self is null) return 0;
        if (holdFlag && !UserDataManager.Ins.GetSkillCardList().Exists(card => card.SkillCardId == self.SkillCardId))
        {
            return SkillButtonComponentController.LockBitFlg.NotHold;
        }
        SkillButtonComponentController.LockBitFlg bits = 0;
        if (IsEquipped(self, teamIds, equippeds)) bits |= SkillButtonComponentController.LockBitFlg.SettingFormation;
        if (ownEquippeds?.Contains(self.UniqueId) == true) bits |= SkillButtonComponentController.LockBitFlg.OwnEquip;
        return bits;
    }

    private static bool IsEquipped(EquipModel self, IList<int>? teamIds, IList<long>? equippeds) =>
        equippeds?.Contains(self.UniqueId) == true || (teamIds is not null && UserDataManager.Ins.OutTeamList.CheckEquiped(self, teamIds));
}
