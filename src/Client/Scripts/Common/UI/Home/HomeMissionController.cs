using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// One featured mission line of the left home header: the daily mission here, the season and the
/// beginner mission in the two variants. It shows the title with its progress, or the line's
/// complete text when there is no mission, the shared notification badge, and the go and receive
/// buttons of the mission's status.
/// </summary>
public class HomeMissionController : Behaviour
{
    public const int TextLimitForEllipsis = 18;
    public const string Ellipsis = "...";

    public SceneObject? _rectNotificationBadge;
    public vlText? _contentMissionText;
    public vlText? _completeMissionText;
    public SceneObject? _buttonPatent;
    public vlButton? _missionOpenButton;
    public vlButton? _moveToSceneButton;
    public vlButton? _getRewardButton;

    private MissionInfoModel? _missionInfo;
    private APiConnectComponent? _apiConnect = new(true);

    public HeaderLeftComponentController? Parent { get; set; }

    protected virtual MissionInfo.PeriodType Period => MissionInfo.PeriodType.Daily;

    protected virtual MissionInfoModel GetMissionInfo() => UserDataManager.Ins.GetHomeMissionInfo();

    protected virtual string GetCompleteMissionTextKey() => "MISSION_HOME_DAILY_COMPLETE_TEXT";

    /// <summary>
    /// The line's text: a title without a goal is cut to 18 characters and "..."; with a goal the
    /// progress follows the title, which is cut so that both fit in 18 characters; a progress of 18
    /// characters or more leaves the title alone, uncut.
    /// </summary>
    public static string LineText(string title, int current, int required)
    {
        title ??= "";
        if (required < 1) return title.Length > TextLimitForEllipsis ? title[..TextLimitForEllipsis] + Ellipsis : title;
        var progress = vlText.GetTextByKeyFormat("MISSION_HOME_ACHIEVEMENT_FORMAT_TEXT",
            current.ToString(CultureInfo.InvariantCulture), required.ToString(CultureInfo.InvariantCulture)) ?? "";
        if (progress.Length >= TextLimitForEllipsis) return title;
        if (title.Length + progress.Length > TextLimitForEllipsis) title = title[..(TextLimitForEllipsis - progress.Length)] + Ellipsis;
        return title + progress;
    }

    protected override void Awake() => RegisterButtons();

    public void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(_missionOpenButton, MissionOpenButton);
        UIUtil.AddClickListenerForvlButton(_moveToSceneButton, HomeMissionMoveToSceneButton);
        UIUtil.AddClickListenerForvlButton(_getRewardButton, HomeMissionGetRewardButton);
    }

    /// <summary>Redraws the line from the mission store; a mission already received keeps what the line showed.</summary>
    public void UpdateMission()
    {
        ShowHideNotificationBadge(UserDataManager.Ins.IsShowNotificationBadge());
        var mission = _missionInfo = GetMissionInfo();
        if (mission.IsEmpty)
        {
            CompleteTextSetting();
            _buttonPatent?.SetActive(false);
            return;
        }
        var status = (MissionInfo.MissionStatus)mission.MissionStatusId;
        if (status is not (MissionInfo.MissionStatus.Unfulfilled or MissionInfo.MissionStatus.Receivable)) return;
        _buttonPatent?.SetActive(true);
        _moveToSceneButton?.SceneObject.SetActive(status == MissionInfo.MissionStatus.Unfulfilled && mission.SceneKey != (int)MissionInfo.Scene.None);
        _getRewardButton?.SceneObject.SetActive(status == MissionInfo.MissionStatus.Receivable);
        MissionContentTextSetting();
    }

    public void CompleteTextSetting()
    {
        _contentMissionText?.SceneObject.SetActive(false);
        if (_completeMissionText is null) return;
        _completeMissionText.SceneObject.SetActive(true);
        _completeMissionText.SetText(vlText.GetTextByKey(GetCompleteMissionTextKey()));
    }

    public void MissionContentTextSetting()
    {
        _completeMissionText?.SceneObject.SetActive(false);
        if (_contentMissionText is null || _missionInfo is not { } mission) return;
        _contentMissionText.SceneObject.SetActive(true);
        _contentMissionText.SetText(LineText(mission.GetMissionTitle(), mission.CurrentAchivementNum, mission.RequiredAchivementNum));
    }

    public void ShowHideNotificationBadge(bool show) => _rectNotificationBadge?.SetActive(show);

    /// <summary>The mission modal on the line's period; a receive there redraws all three lines.</summary>
    public void MissionOpenButton() => MissionModalController.Open(Period, Parent is { } header ? header.UpdateMission : null);

    public void HomeMissionMoveToSceneButton()
    {
        if (_missionInfo is { } mission) SceneMoveManager.MoveScene((MissionInfo.Scene)mission.SceneKey, mission.SceneExp);
    }

    /// <summary>Receives the line's finished mission; the answer replaces the three featured missions.</summary>
    public void HomeMissionGetRewardButton()
    {
        if (_missionInfo is not { IsEmpty: false } mission || _apiConnect is not { IsBusy: false } api) return;
        var store = UserDataManager.Ins;
        store.MissionInfoList.IsHomeMissionUpdate = true;
        store.MissionInfoList.IsSeasonMissionUpdate = true;
        store.MissionInfoList.IsBeginnerMissionUpdate = true;
        api.AccessApi(MissionRequestGroup.Request, new MissionRequestGroup.Parameter
        {
            RequestBf = (int)MissionRequest.RequestFlg.MissionGetReward,
            CompleteMissionDetailId = [mission.MissionDetailId],
        }, _ =>
        {
            store.ResetHomeMissionInfo();
            store.ResetSeasonMissionInfo();
            store.ResetBeginnerMissionInfo();
            OpenGetRewardModal(store.MissionInfoList.PrizeRewardModelList);
            store.MissionInfoList.PrizeRewardModelList.Clear();
            HeaderRightComponentController.Current?.UpdateView();
            UpdateMission();
        }, null);
    }

    /// <summary>The rewards just received, as the mission modal shows them; a copy of the list, which the caller empties.</summary>
    public static void OpenGetRewardModal(List<PrizeRewardModel> prizes)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        MissionModalController.OpenGetRewardModal([.. prizes]);
    }

    protected override void OnDestroy()
    {
        _missionInfo = null;
        _apiConnect = null;
    }
}

/// <summary>The season mission's line.</summary>
public sealed class SeasonMissionController : HomeMissionController
{
    protected override MissionInfo.PeriodType Period => MissionInfo.PeriodType.Season;

    protected override MissionInfoModel GetMissionInfo() => UserDataManager.Ins.GetSeasonMissionInfo();

    protected override string GetCompleteMissionTextKey() => "MISSION_SEASON_COMPLETE_TEXT";
}

/// <summary>The beginner mission's line.</summary>
public sealed class BeginnerMssionController : HomeMissionController
{
    protected override MissionInfo.PeriodType Period => MissionInfo.PeriodType.Beginner;

    protected override MissionInfoModel GetMissionInfo() => UserDataManager.Ins.GetBeginnerMissionInfo();

    protected override string GetCompleteMissionTextKey() => "MISSION_BEGINNER_COMPLETE_TEXT";
}
