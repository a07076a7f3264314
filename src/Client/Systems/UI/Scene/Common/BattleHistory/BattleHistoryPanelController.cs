/*
 * Binds one pooled row to one record at a time. The list calls UpdateDataByIndex, which fetches
 * the shared array stored under the enum given to SetListEnum, keeps the entry in _param, and then
 * redraws the view and registers the buttons. SetListEnum must therefore come before the first
 * index. The button handlers read _param when tapped, so they act on the record the row holds at
 * that moment, and a successful report is written back into that record.
 */
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystempublic;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>A recycled row of the battle history: it shows the record of the index the list gives it and reports its opponent.</summary>
public sealed class BattleHistoryPanelController : UIMultiScrollItem<BattleHistoryPanel>
{
    public const string TemplateName = "UI/XD/BattleHistoryPanel";

    public const int StatusWin = 1;
    public const int StatusLose = 2;
    public const int ArenaBattleType = 1;
    public const int FightingRoadBattleType = 8;
    public const int DisconnectionResultType = 3;

    public const string NoListEnumLog = "SetListEnum関数でEnumを設定してください";

    private static readonly Action NoAction = static () => { };

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// These values are stored in a record's ReportStatus, where 0 stands for not reported: the
    /// view offers the report button only at 0.
    /// </summary>
    public enum REPORT_TYPE
    {
        BATTLE = 1,
        CHAT = 2,
        BATTLE_AUTO_REPORT = 3,
    }

    public sealed class Parameter
    {
        public ProtoUserBattleHistoryData? UserBattleHistoryData { get; set; }
    }

    private Parameter? _param;
    /// <summary>
    /// Key.Init doubles as the mark for "no list set"; UpdateDataByIndex logs an error and binds
    /// nothing while it is still here.
    /// </summary>
    private Enum _listEnum = Key.Init;
    private int _index = -1;

    public override string Name => TemplateName;

    public int Index => _index;

    public Parameter? Param => _param;

    /// <summary>
    /// Empty because a row has no record when it is created; the work waits for UpdateDataByIndex.
    /// </summary>
    protected override void Initialize()
    {
    }

    public void LoadData() => LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));

    public void LoadData(Parameter? param)
    {
        // A null keeps the record already held instead of clearing it.
        if (param is not null) _param = param;
    }

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum is Key && Equals(_listEnum, Key.Init))
        {
            Debug.LogError(NoListEnumLog);
            return;
        }
        // Reset before the checks, so a missing list or an index outside it leaves -1: with 12
        // entries, 0 to 11 bind, while 12 returns with the view untouched.
        _index = -1;
        var list = VlDataManager.GetData<IReadOnlyList<Parameter?>?>(_listEnum, null);
        if (list is null || index < 0 || index >= list.Count) return;
        _index = index;
        LoadData(list[index]);
        UpdateView();
        RegisterButtons();
    }

    public void UpdateView()
    {
        if (_param?.UserBattleHistoryData is not { } data || PrefabScript is not { } view) return;
        view.UpdateView(data);
        // Must follow the view's own update, which sets both buttons and the text from
        // ReportStatus alone. A disconnection loss with status 0 would otherwise still offer the
        // report button.
        if (!CanNotReport()) return;
        view.ReportButton?.SceneObject.SetActive(false);
        view.ReportOffButton?.SceneObject.SetActive(true);
        view.ReportOffButtonText?.SetTextByKey("BATTLE_HISTORY_BUTTON_CAN_NOT_REPORT");
    }

    public void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(PrefabScript?.ReportButton, OnReportButtonClicked);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.ReportOffButton, OnReportOffButtonClicked);
    }

    /// <summary>A lost battle that ended by disconnection may not be reported.</summary>
    public bool CanNotReport() => _param?.UserBattleHistoryData is { ResultType: DisconnectionResultType, BattleStatus: StatusLose };

    public void OnReportButtonClicked()
    {
        // The callback below captures this local and not _param, so the result reaches the
        // reported record even if the row is bound to another one meanwhile.
        if (_param?.UserBattleHistoryData is not { } data) return;
        var view = PrefabScript;
        VlDataManager.SetData(ReportModalController.Key.Init, new ReportModalController.Parameter
        {
            ReportType = Api.Main.ReportFraudRequestGroup.ReportType.Battle,
            MyUserId = UserDataManager.Ins.Status.UserId,
            TargetPlayerName = data.TargetName,
            TargetUserId = data.TargetUserId,
            BattleType = (Logic.BattleLogicDefine.BattleType)data.BattleType,
            BattleID = data.BattleId,
            SuccessCallback = () =>
            {
                // Written before the check on the row, so a record scrolled out of sight shows as
                // reported when it is next bound.
                data.ReportStatus = (int)REPORT_TYPE.BATTLE;
                // The row may show another record by now; it shows this one's change only while it still shows it.
                if (view is null || view.IsDestroyed || !ReferenceEquals(_param?.UserBattleHistoryData, data)) return;
                // Swapping the buttons is enough, as the view's update has already given the
                // hidden one its "already reported" text.
                view.ReportButton?.SceneObject.SetActive(false);
                view.ReportOffButton?.SceneObject.SetActive(true);
            },
            CancelCallback = NoAction,
        });
        VlSceneManager.OpenModal(new ReportModalController(), null);
    }

    public void OnReportOffButtonClicked()
    {
        if (_param?.UserBattleHistoryData is not { } data) return;
        // The order decides when several cases hold: a disconnection loss with status 3 gets the
        // automatic report's message, with status 0 the one that it cannot be reported.
        var key = data.ReportStatus == (int)REPORT_TYPE.BATTLE_AUTO_REPORT ? "BATTLE_HISTORY_ALREADY_AUTO_REPORT"
            : CanNotReport() ? "BATTLE_HISTORY_CAN_NOT_REPORT"
            : "BATTLE_HISTORY_ALREADY_REPORT";
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Confirm,
            TitleKey = "",
            MessageKey = key,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }
}
