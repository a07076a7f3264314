/*
 * Fills the mission result dialog from the parameter under Key.Init and can lead on to the
 * player's own guild. Initialize loads the parameter, wires the buttons and updates the view,
 * which also empties the stored guild missions. The tick is not watched while the modal is open:
 * OnDestroy reads it and saves the choice.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The guild mission's current level once after the player's missions paid out; the stored guild
/// missions are emptied so it shows once. Its tick keeps it away for the rest of the UTC day.
/// </summary>
public sealed class GuildMissionResultModalController : ModalPrefabController<GuildMissionResultModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public GuildMissionInfo? GuildMissionInfo { get; init; }

        public int PrevCount { get; init; }
    }

    public Parameter? Param { get; private set; }

    public override string Name => GuildMissionResultModal.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        UpdateView(view);
    }

    private void LoadData() => Param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons(GuildMissionResultModal view)
    {
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.GuildTopButton, OnGuildTopButtonClicked);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        var skip = PrefabScript?.CheckToggle is { IsOn: true };
        // Saves a value for the current UTC day when ticked. With the tick off, or with no view,
        // it writes 0, which replaces a day stored earlier.
        global::Quorin.Engine.EnginePrefs.SetInt(GuildUtil.SkipGuildMissionResultModalKey, skip ? GuildUtil.SkipDate(VlUtil.UtcNowDateTime) : 0);
    }

    public void OnGuildTopButtonClicked()
    {
        // Stored before OpenModal, so that the detail modal's guild id and mode are in place when
        // it opens.
        VlDataManager.SetData(GuildDetailModalController.Key.Api, new GuildDetailModalController.ApiParameter
        {
            GuildId = UserDataManager.Ins.Status.GuildId,
            Mode = GuildDetailModalController.eGuildDetailModalMode.OwnGuild,
        });
        VlSceneManager.OpenModal(new GuildDetailModalController(), null);
        Close();
    }

    private void UpdateView(GuildMissionResultModal view)
    {
        if (Param?.GuildMissionInfo is { } mission)
        {
            view.LevelText?.SetText("Lv." + mission.StepNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The remaining count stops at zero: a target of 10 with 7 done gives 3, and with 12
            // done gives 0 rather than -2.
            view.ConditionText?.SetText(vlText.GetTextByKeyFormat2("GUILD_MISSION_CAN_RECEIVE_COUNT_TEXT", mission.StepNum, Math.Max(0, mission.TargetAchivementNum - mission.CurrentAchivementNum)) ?? "");
            if (view.Slider is { } slider)
            {
                // The range is set before the value, so that the value is not clamped to an
                // earlier range.
                slider.MinValue = 0f;
                slider.MaxValue = 1f;
                slider.SetValueWithoutNotify(GuildMemberManagementModalController.GaugeValue(mission.CurrentAchivementNum, mission.TargetAchivementNum, Param.PrevCount));
            }
        }
        // Stands outside the check above, so the stored missions are emptied even when the
        // parameter holds none to show.
        UserDataManager.Ins.MissionInfoList.ClearGuildMissionInfo();
    }
}
