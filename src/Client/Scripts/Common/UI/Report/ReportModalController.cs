using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// Reporting a player: one of the server's reasons for the report type and an optional text, sent
/// as one fraud report (one per target in a tag battle). A sent report calls back, closes and
/// confirms; closed unsent it calls the cancel back; a failed send leaves it open.
/// </summary>
public sealed class ReportModalController : ModalPrefabController<ReportModal>
{
    /// <summary>The longest free text a report carries.</summary>
    public const int FreeTextLimit = 200;

    private Parameter? _param;
    private List<ReportFraudReasonModel> _reasons = [];
    private int _reasonId = -1;
    private bool _sent;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ReportFraudRequestGroup.ReportType ReportType { get; set; }
        public long MyUserId { get; set; }
        public long TargetUserId { get; set; }
        public long[]? TargetUserIds { get; set; }
        public string[]? TargetUserNames { get; set; }
        public string? TargetPlayerName { get; set; }
        public BattleType BattleType { get; set; }
        public string? RoomID { get; set; }
        public string? BattleID { get; set; }
        public Action? SuccessCallback { get; set; }
        public Action? CancelCallback { get; set; }
        public long TargetChatLogId { get; set; }
        public bool IsTagBattle { get; set; }
    }

    public override string Name => ReportModal.TemplateName;

    public Parameter? Param => _param;

    public int ReasonId => _reasonId;

    /// <summary>The reports a send makes: one per target of a tag battle, else one for the target.</summary>
    public static List<ReportFraudRequestGroup.Parameter> Reports(Parameter param, int reasonId, string freeText)
    {
        ArgumentNullException.ThrowIfNull(param);
        var targets = param.IsTagBattle ? param.TargetUserIds ?? [] : [param.TargetUserId];
        return [.. targets.Select(target => new ReportFraudRequestGroup.Parameter
        {
            RequestBf = (int)Api.Main.Shared.ReportFraudRequest.RequestFlg.Send,
            ReportType = (int)param.ReportType,
            RoomId = param.RoomID ?? "",
            BattleType = (int)param.BattleType,
            OpponentUserId = target,
            BattleId = param.BattleID ?? "",
            ChatLogId = param.TargetChatLogId,
            ReportReason = reasonId,
            FreeEntryField = freeText,
        })];
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.SendButton, Send);
        MessageDialog.OnClick(view.CancelButton, Close);
        if (view.FreeTextField is { } field) field.CharacterLimit = FreeTextLimit;
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param is null) return;
        view.TitleText?.SetTextByKey("REPORT_MODAL_TITLE");
        var names = _param.IsTagBattle ? string.Join(", ", _param.TargetUserNames ?? []) : _param.TargetPlayerName ?? "";
        if (view.TargetText != null)
        {
            view.TargetText.Label.RichText = false;
            view.TargetText.SetText(names);
        }
        ShowReasons();
        ApiAccess(ReportFraudRequestGroup.Request, new ReportFraudRequestGroup.Parameter { RequestBf = (int)Api.Main.Shared.ReportFraudRequest.RequestFlg.GetReasonList, ReportType = (int)_param.ReportType },
            _ => ShowReasons(), null);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (!_sent) _param?.CancelCallback?.Invoke();
    }

    public void SelectReason(int reasonId) => _reasonId = reasonId;

    private void ShowReasons()
    {
        if (PrefabScript is not { } view || _param is null) return;
        _reasons = UserDataManager.Ins.ReportFraudReasonList.GetList((int)_param.ReportType);
        for (var i = 0; i < view.ReasonToggles.Count; i++)
        {
            var toggle = view.ReasonToggles[i];
            var shown = i < _reasons.Count;
            toggle.SceneObject.SetActive(shown);
            if (!shown) continue;
            var reason = _reasons[i];
            toggle.GetComponentInChildren<vlText>()?.SetTextByKey(reason.MessageKey);
            toggle.ValueChanged.RemoveAllListeners();
            toggle.AddListener(on =>
            {
                if (on) SelectReason(reason.ReasonId);
            });
        }
    }

    private void Send()
    {
        if (_param is null || _reasonId < 0 || !IsCloseable) return;
        var reports = Reports(_param, _reasonId, PrefabScript?.FreeTextField?.Text ?? "");
        SendNext(reports, 0);
    }

    private void SendNext(List<ReportFraudRequestGroup.Parameter> reports, int index)
    {
        if (index >= reports.Count)
        {
            _sent = true;
            _param?.SuccessCallback?.Invoke();
            Close();
            UIUtil.ShowMessage(vlText.GetTextByKey("SEND_REPORT_MODAL_TITLE"), vlText.GetTextByKey("SEND_REPORT_MODAL_MESSAGE"), null);
            return;
        }
        ApiAccess(ReportFraudRequestGroup.Request, reports[index], _ => SendNext(reports, index + 1), null);
    }
}
