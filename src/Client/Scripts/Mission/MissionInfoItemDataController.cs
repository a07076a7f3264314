/*
 * Fills a reusable mission row from a shared list and passes its button presses on. The owner
 * names the list's key with SetListEnum, then UpdateDataByIndex picks the entry, registers the
 * buttons and redraws the whole view through DataSetting. The press handlers read the entry held
 * at that moment, so a reused row reports the mission it shows now.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A mission row of the mission modal, bound by index to the list the modal stores under
/// <see cref="Key.ListData"/>: it shows the mission and hands its receive and go taps back to the modal.
/// </summary>
public sealed class MissionInfoItemDataController : UIMultiScrollItem<MissionInfoItemData>
{
    public const int ITEM_SCROLL_DISABLE_MAX_NUM = 5;

    /// <summary>
    /// The icons of the mission drawn last. RewardIcons exposes this same list, so a caller that
    /// keeps it sees it change on the next bind.
    /// </summary>
    private readonly List<ItemIconComponentController> _icons = [];
    private Parameter? _param;
    /// <summary>
    /// The value -1 means that the last bind found no entry.
    /// </summary>
    private int _index = -1;
    private Enum _listEnum = Key.Init;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public Action<OnPushActionData>? OnPushGetButtonAct { get; set; }

        public Action<OnPushActionData>? OnPushToChangeSceneButtonAct { get; set; }

        public bool IsShowNotionMark { get; set; }

        public required MissionInfoModel MissionInfoData { get; init; }
    }

    /// <summary>The row's mission, handed to the modal's action.</summary>
    public sealed record OnPushActionData(MissionInfoModel MissionInfoData);

    public override string Name => MissionInfoItemData.TemplateName;

    public int Index => _index;

    public MissionInfoModel? Mission => _param?.MissionInfoData;

    public IReadOnlyList<ItemIconComponentController> RewardIcons => _icons;

    /// <summary>
    /// Has to run before the first bind, because the key starts as Init and not as ListData.
    /// </summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
    }

    /// <summary>
    /// Drops only what is stored under Init. The list under ListData serves other rows as well and
    /// is not touched here.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// The index is reset first, so that each early return leaves the row marked as unbound: with 3
    /// entries, index 3 gives -1 and redraws nothing.
    /// </summary>
    public override void UpdateDataByIndex(int index)
    {
        _index = -1;
        if (VlDataManager.GetData<List<Parameter>?>(_listEnum, null) is not { } rows || index < 0 || index >= rows.Count) return;
        _index = index;
        _param = rows[index];
        RegisterButtons();
        DataSetting();
    }

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view._rewardGetButton, OnPushRewardGetButton);
        UIUtil.AddClickListenerForvlButton(view._toChangeSceneButton, OnPushToChangeSceneButton);
    }

    /// <summary>
    /// Needs both an entry and a loaded view, and does nothing without them. Everything that
    /// depends on the mission is rewritten, since the view may still show another one.
    /// </summary>
    public void DataSetting()
    {
        if (_param?.MissionInfoData is not { } mission || PrefabScript is not { } view) return;
        view._missionTitleText?.SetText(mission.GetMissionTitle());
        view._missionProgressText?.SetText(MissionInfoItemData.ProgressText(mission.CurrentAchivementNum, mission.RequiredAchivementNum));
        CreateRewardItemList(view, mission);
        view.GaugeProgressSetting(mission.CurrentAchivementNum, mission.RequiredAchivementNum);
        view.TimeLimitSetting(mission.CloseTime, mission.EndTime);
        // A recycled view may come from a row of another status.
        foreach (var mark in new[] { view._rewardGetButton?.SceneObject, view._toChangeSceneButton?.SceneObject, view._receivedStatusButton?.SceneObject, view._rectReceivedStatus }) mark.SetActiveSafe(false);
        // All four marks are off at this point, so a status without a case here shows none of
        // them.
        switch ((Api.Main.Shared.MissionInfo.MissionStatus)mission.MissionStatusId)
        {
            case Api.Main.Shared.MissionInfo.MissionStatus.AlreadyReceived:
                view._receivedStatusButton?.SceneObject.SetActive(true);
                view._rectReceivedStatus?.SetActive(true);
                break;
            case Api.Main.Shared.MissionInfo.MissionStatus.Receivable:
                view._rewardGetButton?.SceneObject.SetActive(true);
                break;
            case Api.Main.Shared.MissionInfo.MissionStatus.Unfulfilled:
                // An unfulfilled mission that leads to no scene gets no go button, and its button
                // area stays empty.
                view._toChangeSceneButton?.SceneObject.SetActive(mission.SceneKey != (int)Api.Main.Shared.MissionInfo.Scene.None);
                break;
        }
        view._missionInfo = mission;
    }

    /// <summary>One icon per reward record; the strip scrolls, with its scroll bar, only beyond five.</summary>
    private void CreateRewardItemList(MissionInfoItemData view, MissionInfoModel mission)
    {
        // The icons lie in the view, which may come from another row: all of them go, and the strip starts at its left.
        _icons.Clear();
        RewardStripLook.Empty(view._rewardItemScrollView, view._rectRewardItemContent);
        // A missing reward list counts as empty, and OfType drops null entries and other types, so
        // the count below covers only icons that are really made.
        var rewards = (mission.RewardItems ?? []).OfType<Api.Main.Shared.ProtoPrizeRewardData>().ToList();
        foreach (var reward in rewards)
        {
            var icon = new ItemIconComponentController();
            icon.LoadData(new ItemIconComponentController.Parameter { PrizeRewardData = reward, EnableNumberPlate = false, IsOpenDetailToClick = true });
            CreateChild(view._rectRewardItemContent, icon);
            // A height of 38 keeps the icon inside the strip, which the view builds 40 high.
            icon.FitHeight(38f);
            _icons.Add(icon);
        }
        // Five rewards leave the strip fixed; a sixth makes it scroll.
        RewardStripLook.SetScrollable(view._rewardItemScrollView, view._rewardItemScrollBar, rewards.Count > ITEM_SCROLL_DISABLE_MAX_NUM);
    }

    private void OnPushRewardGetButton()
    {
        // The action is optional: without one the press has no effect.
        if (_param is { } param) param.OnPushGetButtonAct?.Invoke(new OnPushActionData(param.MissionInfoData));
    }

    private void OnPushToChangeSceneButton()
    {
        if (_param is { } param) param.OnPushToChangeSceneButtonAct?.Invoke(new OnPushActionData(param.MissionInfoData));
    }
}
