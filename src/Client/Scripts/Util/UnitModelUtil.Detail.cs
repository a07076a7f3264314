using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

public static partial class UnitModelUtil
{
    /// <summary>
    /// Opens the unit's detail; nothing without a unit. Championship units (a positive championship
    /// unit or NFT unit id, or a team member) open the championship detail, without growth; the
    /// passive change callback reaches it for rental members.
    /// </summary>
    public static void OpenUnitDetail(UnitModel? unit, Action? onUpdated, bool isUpButtonEnable, int championshipUnitId, long championshipNftUnitId,
        Func<int, int, UnitModel>? onPassiveChanged, int championshipId, IDeckTeamMember? teamMemberModel, ChampionshipDeckType championshipDeckType)
    {
        if (unit is null) return;
        if (championshipUnitId > 0 || championshipNftUnitId > 0 || teamMemberModel is not null)
        {
            VlDataManager.SetData(ChampionshipCharaDetailModalController.Key.Init, new ChampionshipCharaDetailModalController.Parameter
            {
                UnitModel = unit,
                ChampionshipUnitId = championshipUnitId,
                ChampionshipNftUnitId = championshipNftUnitId,
                PassiveChangeCallback = onPassiveChanged,
                ChampionshipId = championshipId,
                ChampionshipDeckType = championshipDeckType,
                TeamMemberModel = teamMemberModel,
            });
            VlSceneManager.OpenModal(new ChampionshipCharaDetailModalController(), null);
            return;
        }
        VlDataManager.SetData(CharaDetailModalController.Key.Init, new CharaDetailModalController.Parameter
        {
            UnitModel = unit,
            UpdateCallBack = onUpdated,
            IsUpButtonEnable = isUpButtonEnable,
        });
        VlSceneManager.OpenModal(new CharaDetailModalController(), null);
    }
}
