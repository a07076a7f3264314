using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

public static partial class UnitModelUtil
{
    /// <summary>
    /// Opens the unit's detail; nothing without a unit. Championship units (a positive championship
    /// unit or NFT unit id, or a team member) open it without its growth buttons until the
    /// championship detail exists.
    /// </summary>
    public static void OpenUnitDetail(UnitModel? unit, Action? onUpdated, bool isUpButtonEnable, int championshipUnitId, long championshipNftUnitId,
        Func<int, int, UnitModel>? onPassiveChanged, int championshipId, IDeckTeamMember? teamMemberModel, ChampionshipDeckType championshipDeckType)
    {
        if (unit is null) return;
        var championship = championshipUnitId > 0 || championshipNftUnitId > 0 || teamMemberModel is not null;
        VlDataManager.SetData(CharaDetailModalController.Key.Init, new CharaDetailModalController.Parameter
        {
            UnitModel = unit,
            UpdateCallBack = championship ? null : onUpdated,
            IsUpButtonEnable = !championship && isUpButtonEnable,
        });
        VlSceneManager.OpenModal(new CharaDetailModalController(), null);
    }
}
