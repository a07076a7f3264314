using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The record reset: the price and resets left as they stood when it opened; the reset button checks
/// the player's balance of the price's token (the shop's shortage dialog when it is short) and then
/// asks the server. A done reset runs the opener's callback and closes.
/// </summary>
public sealed class ChampionshipResultResetModalController : ModalPrefabController<ChampionshipResultResetModal>
{
    private APiConnectComponent? _apiConnect = new(isRetry: true);
    private Parameter? _param;
    private ChampionshipModel? _csModel;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int ChampionshipId { get; init; }

        public Action? ResetCallback { get; init; }
    }

    public override string Name => ChampionshipResultResetModal.TemplateName;

    public static void Open(int championshipId, Action? resetCallback)
    {
        VlDataManager.SetData(Key.Init, new Parameter { ChampionshipId = championshipId, ResetCallback = resetCallback });
        VlSceneManager.OpenModal(new ChampionshipResultResetModalController(), null);
    }

    /// <summary>The resets left as the modal tells them: free, or the count left with separators.</summary>
    public static string RemainingText(ChampionshipModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.IsFreeReset
            ? vlText.GetTextByKey("CHAMPIONSHIP_RESET_MODAL_RESET_FREE")
            : vlText.GetTextByKeyFormat("CHAMPIONSHIP_RESET_MODAL_RESET_REMAINING", UIUtil.CommaSeparated((model.SettingMaster?.ResetNum ?? 0) - model.ResetCount)) ?? "";
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        VlDataManager.RemoveData(Key.Init);
        _csModel = _param is null ? null : ChampionshipManager.Ins.GetData(_param.ChampionshipId);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.CloseButton, Close);
        MessageDialog.OnClick(view.ResetButton, ResetButton);
    }

    protected override void ShowView()
    {
        base.ShowView();
        if (PrefabScript is not { } view || _csModel is not { } model) return;
        var sprite = model.ResetCostSpriteKey;
        view.TitleText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_RESET_MODAL_TITLE", vlText.GetTextByKey(model.ResetCostNameKey)) ?? "");
        view.ContentsText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_RESET_MODAL_CONTENTS", sprite, RemainingText(model)) ?? "");
        view.UTNumberText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_RESET_MODAL_RESET_BUTTON", sprite, UIUtil.CommaSeparated(model.SettingMaster?.ResetCost ?? 0)) ?? "");
        view.CloseText?.SetTextByKey("COMMON_BUTTON_CLOSE");
    }

    protected override void OnDestroy()
    {
        _param = null;
        _apiConnect = null;
    }

    /// <summary>Asks for the reset once the balance covers its price; short, the shop's shortage dialog opens instead.</summary>
    public void ResetButton() => _csModel?.CheckEnoughResetCost(BattleRecordResetAccess);

    /// <summary>Sends the reset; a done reset runs the opener's callback, then closes. A failure is the error policy's.</summary>
    public void BattleRecordResetAccess()
    {
        if (_param is not { } param) return;
        _apiConnect?.AccessApi(ChampionshipRequestGroup.Request, ChampionshipRequestGroup.CreateResetBattleRecordParam(param.ChampionshipId), _ =>
        {
            param.ResetCallback?.Invoke();
            Close();
        }, null);
    }
}
