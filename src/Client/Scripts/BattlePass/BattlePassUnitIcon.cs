using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>A unit prize's still icon: the unit with the first special card of its group, in the pass's format.</summary>
public static class BattlePassUnitIcon
{
    /// <summary>The special card a unit prize shows: its group's row with the lowest id; 0 when it has none.</summary>
    public static int SkillCardOf(int unitId)
    {
        var group = MasterDataManager.GetUnitMaster(unitId)?.SpecialCardGroupId ?? 0;
        return group == 0 ? 0 : MasterDataManager.GetSpecialCardGroupMasters(group).OrderBy(static row => row.SpecialCardGroupId).FirstOrDefault()?.SkillCardId ?? 0;
    }

    public static UnitButtonComponentController Create(int unitId, bool frameVisible, Action<Transform?, IVlPrefabController> createChild, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(createChild);
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter
        {
            UnitModel = new UnitModel(unitId, null, SkillCardOf(unitId)),
            IsButtonOff = true,
            IsNumOff = true,
            IsFrameVisible = frameVisible,
        });
        var icon = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.BattlePass };
        createChild(parent, icon);
        return icon;
    }
}
