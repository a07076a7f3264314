/*
 * Draws and drives the mission side of the member window. RefreshView chooses by
 * Param.CurrentMode, and its three branches meet in UpdateMissionPanel, which turns the mode into
 * the index k of the view's mission lists. The mission itself is not passed along but read from
 * GuildUtil at each redraw, so new data has to be fetched before RefreshView is called. Receiving
 * a reward follows that order: request, present box, renewed fetch, redraw. A missing view,
 * mission or loader ends the step concerned without an error.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.UISystem.GuildMemberManagementModal;

namespace Velloran.Quorin.UISystem;

// The mission panels: the current level, the days to the next release, the gauge from the previous
// level's target, the remaining count, receiving the level's reward and the reward list.
public sealed partial class GuildMemberManagementModalController
{
    /// <summary>Whole days to the release, truncated toward zero.</summary>
    public static int DaysUntil(DateTime release, DateTime utcNow) => (int)(release - utcNow).TotalDays;

    /// <summary>
    /// The gauge from the previous target to the target; a level whose target equals the previous one is
    /// full once its count reaches the target and empty before.
    /// </summary>
    public static float GaugeValue(int current, int target, int previousTarget)
    {
        // With a previous target of 100 and a target of 300, a count of 150 gives 50 / 200 = 0.25.
        // The result is not clamped here: a count of 320 gives 1.1.
        var span = target - previousTarget;
        // Floating-point division by a zero span would not throw but yield NaN or infinity, which
        // is no usable gauge position.
        if (span == 0) return current >= target ? 1f : 0f;
        // The cast applies before the division; in whole numbers each unfinished level would come
        // out as 0.
        return (float)(current - previousTarget) / span;
    }

    /// <summary>The current level can be received: its count reached the target and it was not received.</summary>
    public static bool CanGuildMissonRecive(GuildMissionInfo? mission) =>
        mission is { RewardReceived: 0 } && mission.CurrentAchivementNum >= mission.TargetAchivementNum;

    /// <summary>Redraws the panel of the mission mode from the stored mission list.</summary>
    public void RefreshView()
    {
        if (PrefabScript is not { } view) return;
        // Without a parameter, or in a mode that is not a mission, no case matches and the view
        // stays as it is.
        switch (Param?.CurrentMode)
        {
            case ModalMode.GuildMission:
                UpdateGuildMissionView(view);
                break;
            case ModalMode.FesEventFirstGuildMission:
                UpdateFirstFesMissionView(view);
                break;
            case ModalMode.FesEventLatterGuildMission:
                UpdateLatterMissionView(view);
                break;
        }
    }

    private void UpdateGuildMissionView(GuildMemberManagementModal view) => UpdateMissionPanel(view, ModalMode.GuildMission);

    private void UpdateFirstFesMissionView(GuildMemberManagementModal view) => UpdateMissionPanel(view, ModalMode.FesEventFirstGuildMission);

    private void UpdateLatterMissionView(GuildMemberManagementModal view) => UpdateMissionPanel(view, ModalMode.FesEventLatterGuildMission);

    private void UpdateMissionPanel(GuildMemberManagementModal view, ModalMode mode)
    {
        // k selects the panel, the text keys and the entry in each mission list, so it must agree
        // with the order in which the view's Build creates the mission panels.
        var k = mode switch
        {
            ModalMode.FesEventFirstGuildMission => 1,
            ModalMode.FesEventLatterGuildMission => 2,
            _ => 0,
        };
        view.SwitchLeftPanel(k switch { 1 => LeftPanelMode.FirstFesEventMission, 2 => LeftPanelMode.LatterFesEventMission, _ => LeftPanelMode.GuildMission });
        if (k > 0) SetFesEventGuildMissionBigTreasure(view, mode);
        view.GuildMemberText?.SceneObject.SetActive(false);
        // The festival titles contain the group's name, which is itself a text key and is looked
        // up first. The first mission names the current group, the latter one the latest group of
        // the current event.
        view.TitleText?.SetText(k switch
        {
            1 => vlText.GetTextByKeyFormat("FES_EVENT_FIRST_GUILD_MISSION_TITLE", vlText.GetTextByKey(MasterDataManager.GetCurrentFesEventGroupMaster()?.FesEventGroupNameKey ?? "")) ?? "",
            2 => vlText.GetTextByKeyFormat("FES_EVENT_LATTER_GUILD_MISSION_TITLE", vlText.GetTextByKey(LatterGroupNameKey())) ?? "",
            _ => vlText.GetTextByKey("GUILD_MISSION_TITLE"),
        });
        // Panel and title are already set at this point, so without a current mission the right
        // panel still appears and only its level, gauge, count and button keep their former state.
        if (GuildUtil.GetCurrentGuildMissionInfo() is not { } mission) return;
        // A release 2 days and 23 hours away counts as 2, and one less than a day away as 0.
        var days = DaysUntil(mission.NextOpenTime, VlUtil.UtcNowDateTime);
        // ElementAtOrDefault gives null for an index past the end, so a view with fewer mission
        // entries skips the text instead of throwing.
        view.GuildMissionLvText.ElementAtOrDefault(k)?.SetText(vlText.GetTextByKeyFormat2("GUILD_MISSION_LV_TEXT", mission.StepNum) ?? "");
        var releaseKey = k switch { 1 => "FES_EVENT_GUILD_MISSION_NEXT_WEEK_TEXT", 2 => "FES_EVENT_GUILD_MISSION_NEXT_WEEK_TEXT_2", _ => "GUILD_MISSION_NEXT_WEEK_RELEASE" };
        view.GuildMissionNextWeekRelease.ElementAtOrDefault(k)?.SetText(vlText.GetTextByKeyFormat2(releaseKey, days) ?? "");
        if (view.GuildMissionExpGauge.ElementAtOrDefault(k) is { } gauge)
        {
            // The gauge works on the fraction from GaugeValue and not on the raw counts, and it is
            // set without notifying so that a redraw does not pass for input.
            gauge.MinValue = 0f;
            gauge.MaxValue = 1f;
            gauge.SetValueWithoutNotify(GaugeValue(mission.CurrentAchivementNum, mission.TargetAchivementNum, GuildUtil.GetPrevGuildMissionInfoTargetAchivementNum()));
        }
        // Off both before the target is reached and after the reward was received, so a full gauge
        // alone does not enable it.
        if (view.GuildMissionReciveButton.ElementAtOrDefault(k) is { } receive) receive.Interactable = CanGuildMissonRecive(mission);
        var countKey = k == 0 ? "GUILD_MISSION_CAN_RECEIVE_COUNT_TEXT" : "FES_EVENT_GUILD_MISSION_CAN_RECEIVE_COUNT_TEXT";
        // Held at 0 from below: a count of 320 against a target of 300 shows 0 remaining and not
        // -20.
        view.GuildMissionCanReceiveCountText.ElementAtOrDefault(k)?.SetText(vlText.GetTextByKeyFormat2(countKey, mission.StepNum, Math.Max(0, mission.TargetAchivementNum - mission.CurrentAchivementNum)) ?? "");
    }

    private static string LatterGroupNameKey() =>
        MasterDataManager.GetCurrentFesEventMaster() is { } fes ? MasterDataManager.GetLatestFesEventGroupMaster(fes.FesEventId)?.FesEventGroupNameKey ?? "" : "";

    /// <summary>The festival members, most guild points first.</summary>
    private void FesEventPointSort()
    {
        var rows = BuildRows();
        // Comparing b with a puts the highest points first. The sort is not stable, so rows with
        // equal points may swap places between calls.
        rows.Sort((a, b) => b.TotalPoint.CompareTo(a.TotalPoint));
        UpdateList(rows);
    }

    /// <summary>
    /// Loads a single sprite for the current group and puts it on both the big and the small image.
    /// The images are picked before the load starts, so a mode change in the meantime does not
    /// redirect the sprite to the other panel.
    /// </summary>
    private void SetFesEventGuildMissionBigTreasure(GuildMemberManagementModal view, ModalMode mode)
    {
        // Without a running group or a loader, the images keep the look they already have.
        if (FesEventManager.Ins.GetCurrentFesEventGroupMaster() is not { } group || _loader is null) return;
        var (big, small) = mode == ModalMode.FesEventFirstGuildMission
            ? (view.FesEventFirstGuildMissionBigTreasureImage, view.FesEventFirstGuildMissionSmallTreasureImage)
            : (view.FesEventLatterGuildMissionBigTreasureImage, view.FesEventLatterGuildMissionSmallTreasureImage);
        ResourceLoadUtil.LoadFesEventGuildMissionBigTreasureImage(_loader, group.FesEventId, group.FesEventGroupId, (ok, sprite) =>
        {
            if (!ok || sprite is null) return;
            if (big != null) big.Image.Sprite = sprite;
            if (small != null) small.Image.Sprite = sprite;
        });
    }

    private bool IsFesMode => Param?.CurrentMode is ModalMode.FesEventFirstGuildMission or ModalMode.FesEventLatterGuildMission;

    /// <summary>Fetches the mission list of the mode again; none outside the mission modes.</summary>
    private void CallMissionListApi(Action onEnd)
    {
        // Outside the mission modes onEnd is not run either, so work that must happen in any case
        // does not belong in it.
        if (IsFesMode) GuildMissionRewardListModalController.CallFesMissionRewardListApi(_apiConnect, onEnd);
        else if (Param?.CurrentMode == ModalMode.GuildMission) GuildMissionRewardListModalController.CallMissionRewardListApi(_apiConnect, onEnd);
    }

    /// <summary>
    /// The modal is opened from the fetch's callback, so the reward list is requested anew on each
    /// press; its parameter is stored before OpenModal, the way these controllers receive their
    /// input.
    /// </summary>
    private void OnGuildMissionRewardButtonClicked() => CallMissionListApi(() =>
    {
        VlDataManager.SetData(GuildMissionRewardListModalController.Key.Init, new GuildMissionRewardListModalController.Parameter());
        VlSceneManager.OpenModal(new GuildMissionRewardListModalController(), null);
    });

    private void OnGuildMissionReciveButtonClicked()
    {
        if (GuildUtil.GetCurrentGuildMissionInfo() is not { } mission) return;
        // The quota id tells the server which level is being received; it is taken from the
        // current mission at the moment of the press.
        _apiConnect.AccessApi(GuildMissionRequestGroup.Request, new GuildMissionRequestGroup.Parameter
        {
            Request = new GuildMissionRequest { RequestBf = (int)GuildMissionRequest.RequestFlg.ReceiveGuildMissionReward, GuildMissionQuotaId = mission.GuildMissionQuotaId },
        }, _ =>
        {
            // The callback's argument is ignored and the rewards are read from the user data,
            // which must hold them by now. A null list counts as empty and OfType drops null
            // entries, so the present box can open with no prizes.
            var prizes = (UserDataManager.Ins.MissionInfoList.GuildMissionRewardList ?? []).OfType<ProtoPrizeRewardData>()
                .Select(reward => new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = reward.PrizeCategory, PrizeValue = reward.PrizeValue, PrizeNum = reward.PrizeNum, ExValue = reward.ExValue }))
                .ToList();
            // The renewed fetch waits for the present box's end callback, and RefreshView runs
            // only after that fetch, so the gauge and the receive button are redrawn from the new
            // state.
            VlDataManager.SetData(PresentBoxGetModalController.Key.Init, new PresentBoxGetModalController.Parameter
            {
                OpenModalScene = PresentBoxGetModalController.OpenModalScene.OtherScene,
                PrizeRewardModelList = prizes,
                EndCallback = () => CallMissionListApi(RefreshView),
            });
            VlSceneManager.OpenModal(new PresentBoxGetModalController(), null);
        }, null);
    }
}
