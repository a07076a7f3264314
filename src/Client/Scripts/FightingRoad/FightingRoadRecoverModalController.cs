using System.Globalization;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// Buys the road's challenges back for 100 UT tokens: short of them the shop's shortage dialog
/// opens; otherwise the recovery is asked of the server, whose answer then refreshes only the
/// challenges, and on success the screen redraws and the modal closes. The mark that the coming
/// answer is a recovery is set when the request is sent and dropped when it fails or the modal
/// closes, so no later road answer is taken for one.
/// </summary>
public sealed class FightingRoadRecoverModalController : ModalPrefabController<FightingRoadRecoverModal>
{
    public const int UCOIN_COST = 100;

    private Parameter? _param;
    private APiConnectComponent? _apiConnect = new(isRetry: true);

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? ResetCallback { get; init; }
    }

    public override string Name => FightingRoadRecoverModal.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        VlDataManager.RemoveData(Key.Init);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.CloseButton, CloseButton);
        MessageDialog.OnClick(view.ResetButton, ResetButton);
    }

    protected override void ShowView()
    {
        base.ShowView();
        if (PrefabScript is not { } view) return;
        view.UTNumberText?.SetText(UCOIN_COST.ToString(CultureInfo.InvariantCulture));
        view.CloseText?.SetTextByKey("COMMON_BUTTON_CLOSE");
    }

    public void CloseButton()
    {
        FightingRoadManager.Ins.IsRecoverRequest = false;
        Close();
    }

    public void ResetButton() => BattleRecordResetAccess();

    public void BattleRecordResetAccess() => ShopUtil.OpenModalIfTokenShortage(FungibleTokenId.UtToken, UCOIN_COST, SendRecovery, null, false);

    private void SendRecovery()
    {
        var manager = FightingRoadManager.Ins;
        manager.IsRecoverRequest = true;
        _apiConnect?.AccessApi(FightingRoadRequestGroup.Request, FightingRoadRequestGroup.CreateBattleRecoverParam(FightingRoadUtil.GetCurrentFightingRoadId()), _ =>
        {
            _param?.ResetCallback?.Invoke();
            PopTextComponentController.Open("FIGHTING_ROAD_RECOVER_RESULT_TEXT");
            Close();
        }, _ => manager.IsRecoverRequest = false);
    }

    protected override void OnDestroy()
    {
        FightingRoadManager.Ins.IsRecoverRequest = false;
        _param = null;
        _apiConnect = null;
    }
}
