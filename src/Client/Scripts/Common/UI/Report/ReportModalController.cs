using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Api.Main.Shared.ReportFraudRequest;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// Reporting a player: one of the server's reasons for the report type and an optional text. After a
/// tag battle it reports each ticked player in row order, one request after the other; a failure
/// stops there and the dialog stays for the rows not yet sent. A sent report calls back, closes and
/// confirms; closed unsent it calls the cancel back; a failed reason list closes it.
/// </summary>
public sealed class ReportModalController : ModalPrefabController<ReportModal>
{
    /// <summary>The longest free text a report carries.</summary>
    public const int FreeTextLimit = 200;

    private readonly List<ReportRadioButtonComponentController> _rows = [];
    private Parameter? _param;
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

    /// <summary>The reason rows, in the server's order.</summary>
    public IReadOnlyList<ReportRadioButtonComponentController> Rows => _rows;

    /// <summary>A request of the dialog is in flight.</summary>
    public bool IsConnect => !IsCloseable;

    /// <summary>The reason chosen: that of the first row that is on, else the first reason; -1 with no reasons.</summary>
    public int ReasonId => (_rows.FirstOrDefault(r => r.IsOn) ?? _rows.FirstOrDefault())?.Reason?.ReasonId ?? -1;

    /// <summary>The report of one target.</summary>
    public static ReportFraudRequestGroup.Parameter Report(Parameter param, long target, int reasonId, string freeText)
    {
        ArgumentNullException.ThrowIfNull(param);
        return new ReportFraudRequestGroup.Parameter
        {
            RequestBf = (int)RequestFlg.Send,
            ReportType = (int)param.ReportType,
            RoomId = param.RoomID ?? "",
            BattleType = (int)param.BattleType,
            OpponentUserId = target,
            BattleId = param.BattleID ?? "",
            ChatLogId = param.TargetChatLogId,
            ReportReason = reasonId,
            FreeEntryField = freeText,
        };
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.SendButton, Send);
        if (view.ExplainInputField is { } field) field.CharacterLimit = FreeTextLimit;
        foreach (var row in view.PlayerNameUIs) row.ReportDadioButton?.UseAsToggle();
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param is null) return;
        view.ReportScroll.SetActiveSafe(false);
        view.TagBattleResultPlayerRoot.SetActiveSafe(_param.IsTagBattle);
        view.SoloResultPlayerRoot.SetActiveSafe(!_param.IsTagBattle);
        if (_param.IsTagBattle)
        {
            var names = _param.TargetUserNames ?? [];
            for (var i = 0; i < view.PlayerNameUIs.Count; i++)
            {
                var shown = i < names.Length;
                view.PlayerNameUIs[i].ReportDadioButton?.SceneObject.SetActive(shown);
                if (shown) view.PlayerNameUIs[i].NameTextUI?.SetText(names[i]);
            }
        }
        UpdateSendCover();
        ApiAccess(ReportFraudRequestGroup.Request, new ReportFraudRequestGroup.Parameter { RequestBf = (int)RequestFlg.GetReasonList, ReportType = (int)_param.ReportType },
            _ => ShowReasons(), _ => Close());
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _rows.Clear();
        if (!_sent) _param?.CancelCallback?.Invoke();
    }

    /// <summary>Closed from outside or by its button: not while a request is in flight.</summary>
    public override void Close()
    {
        if (IsConnect && !_sent) return;
        base.Close();
    }

    /// <summary>Chooses the reason of the row: its tick alone is on and the send button uncovers.</summary>
    public void SelectReason(int index)
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i].IsOn = i == index;
            _rows[i].UpdateView();
        }
        UpdateSendCover();
    }

    private void ShowReasons()
    {
        if (PrefabScript is not { } view || _param is null) return;
        if (view.PlayerNameText != null) view.PlayerNameText.text = _param.TargetPlayerName ?? "";
        foreach (var row in _rows) DestroyChild(row);
        _rows.Clear();
        var reasons = UserDataManager.Ins.ReportFraudReasonList.GetList((int)_param.ReportType);
        for (var i = 0; i < reasons.Count; i++)
        {
            var index = i;
            VlDataManager.SetData(ReportRadioButtonComponentController.Key.Init, new ReportRadioButtonComponentController.Parameter { ReportFraudReasonModel = reasons[i], RadioButtonCallback = () => SelectReason(index) });
            var row = new ReportRadioButtonComponentController();
            CreateChild(view.ReportRadioObjectListParent, row);
            _rows.Add(row);
        }
        _ = RevealReasons(view);
        UpdateSendCover();
    }

    /// <summary>The list lays out its new rows out of sight, then shows.</summary>
    private static async Task RevealReasons(ReportModal view)
    {
        await global::Quorin.Engine.EngineTask.NextFrame();
        if (view == null) return;
        view.ReportScroll.SetActiveSafe(false);
        await global::Quorin.Engine.EngineTask.NextFrame();
        if (view == null) return;
        view.ReportScroll.SetActiveSafe(true);
    }

    private void UpdateSendCover() => PrefabScript?.SendGrayButton.SetActiveSafe(!_rows.Any(r => r.IsOn));

    private void Send()
    {
        if (_param is null || PrefabScript is not { } view || IsConnect) return;
        var text = view.ExplainInputField?.Text ?? "";
        var reason = ReasonId;
        if (!_param.IsTagBattle)
        {
            ApiAccess(ReportFraudRequestGroup.Request, Report(_param, _param.TargetUserId, reason, text), _ =>
            {
                Finish();
            }, null);
            return;
        }
        SendTicked(view, reason, text, 0);
    }

    /// <summary>The ticked rows from <paramref name="row"/> on, one after the other; a sent row's tick goes so a retry skips it.</summary>
    private void SendTicked(ReportModal view, int reason, string text, int row)
    {
        var ids = _param?.TargetUserIds ?? [];
        while (row < view.PlayerNameUIs.Count && !(row < ids.Length && view.PlayerNameUIs[row].ReportDadioButton is { IsTicked: true, SceneObject.ActiveSelf: true })) row++;
        if (row >= view.PlayerNameUIs.Count || row >= ids.Length)
        {
            Finish();
            return;
        }
        var sent = row;
        ApiAccess(ReportFraudRequestGroup.Request, Report(_param!, ids[sent], reason, text), _ =>
        {
            if (view.PlayerNameUIs[sent].ReportDadioButton is { } tick)
            {
                tick.RadioOn?.SetActive(false);
                tick.SceneObject.SetActive(false);
            }
            SendTicked(view, reason, text, sent + 1);
        }, null);
    }

    private void Finish()
    {
        _sent = true;
        _param?.SuccessCallback?.Invoke();
        Close();
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Confirm,
            TitleKey = "SEND_REPORT_MODAL_TITLE",
            MessageKey = "SEND_REPORT_MODAL_MESSAGE",
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK"),
            CallBackOK = static () => { },
            CallBackCancel = static () => { },
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }
}
