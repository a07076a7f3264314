using System.Globalization;
using System.Text.Json;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The in-battle unit detail, opened from a unit's entry on the order strip.
public sealed partial class BattleUI
{
    /// <summary>The canvas of the unit detail; set in the scene.</summary>
    public SceneObject? BattleDetailCanvas { get; set; }

    /// <summary>The unit detail's view; set in the scene.</summary>
    public SceneObject? BattleDetailModal { get; set; }

    /// <summary>The detail controller the last <see cref="OpenDetail"/> made.</summary>
    public BattleCharaDetailUpdateModalController? BattleCharaDetailUpdateModalController { get; private set; }

    /// <summary>Opens a character's detail (never for a unit without a view or for a summon): the freeze keys, the parameter, the controller bound to the HUD's panel.</summary>
    partial void OpenUnitDetail(UnitOrder unitOrder, Velloran.Quorin.Logic.UnitParam unit)
    {
        if (BattleCore_View.Instance?.GetBattleUnit(unit.UniqueId) is not { } view || view.UnitParameter is not { } parameters || view.UnitParam is not { } state
            || state.UnitType != eUnitType.Chara || BattleDetailModal == null)
        {
            return;
        }
        UnitDataSave(state);
        VlDataManager.SetData(BattleCharaDetailUpdateModalController.Key.Init, new BattleCharaDetailUpdateModalController.Parameter { Unit = parameters, Param = state });
        var detail = new BattleCharaDetailUpdateModalController();
        BattleCharaDetailUpdateModalController = detail;
        detail.SetDataActive(BattleDetailModal!);
        if (BattleCore_View.Instance is { } driver) driver.QuorinDetailModalClose = detail.Hidden;
        BattleDetailModal!.SetActive(true);
    }

    partial void CloseUnitDetail() => CloseDetaile();

    /// <summary>Closes the open unit detail, if any.</summary>
    public void CloseDetaile()
    {
        if (BattleDetailModal is { ActiveSelf: true }) BattleCharaDetailUpdateModalController?.CloseButton();
    }

    /// <summary>
    /// The freeze breadcrumb while a detail is open: the unit's formation as JSON and the ids of the join
    /// answer's two players, each a single blank when it cannot be had.
    /// </summary>
    public static void UnitDataSave(Velloran.Quorin.Logic.UnitParam? unit)
    {
        var profiles = BattleLogicManager.Ins?.BattleLogic?.GetLastJoinResponce()?.Profiles;
        string Id(int index) => profiles is not null && index < profiles.Length && profiles[index] is { } profile ? profile.UserId.ToString(CultureInfo.InvariantCulture) : " ";
        EnginePrefs.SetString(FreezeReport.UnitDataKey, unit?.Formation is { } formation ? JsonSerializer.Serialize(formation) : " ");
        EnginePrefs.SetString(FreezeReport.PlayerIdKey, Id(0));
        EnginePrefs.SetString(FreezeReport.EnemyIdKey, Id(1));
    }
}
