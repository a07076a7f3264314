using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A recycled member row of a guild list, bound to the row of the list index under the list key it is given.</summary>
public sealed class GuildMemberComponentController : UIMultiScrollItem<GuildMemberComponent>
{
    public enum GuildMemberMode
    {
        MemberManagement = 0,
        Detail = 1,
        JoinWaitingList = 2,
        GuildMission = 3,
        FirstFesEventMission = 4,
        LatterFesEventMission = 5,
    }

    public sealed class Parameter
    {
        public GuildMemberData.MemberStatusType MemberStatus { get; init; }

        public int UserProfileIconId { get; init; }

        public int UserProfileIconFrameId { get; init; }

        public long UserId { get; init; }

        public int TrophyValue { get; init; }

        public string? UserName { get; init; }

        public int[] ProfileBadgeIds { get; init; } = [];

        public int SortNum { get; init; }

        public GuildMemberMode MemberMode { get; init; }

        public Transform? MemberManagementRoot { get; init; }

        public int MissionProgressCompleteRate { get; init; }

        public int GuildId { get; init; }

        public GuildMemberManagementModalController? Parent { get; init; }

        public DateTime RequestTime { get; init; }

        public MinimumUserData.OnlineStatusType OnlineStatusType { get; init; }

        public int TotalPoint { get; init; }

        public int HaveBonusPoint { get; init; }

        public int DeckBonusPoint { get; init; }
    }

    public enum Key
    {
        Init = 0,
    }

    /// <summary>The completion rate of a finished guild mission.</summary>
    public const int MAX_MISSION_PROGRESS_COMPLETE_RATE = 100;

    private Enum _listKey = Key.Init;
    private Parameter? _param;
    private AssetLoader? _badgeLoader;
    private AssetLoader? _fesLoader;

    public override string Name => GuildMemberComponent.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The row shown; -1 while the cell is bound to none.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>The registry key under which the list owner keeps the rows.</summary>
    public void SetListEnum(Enum key) => _listKey = key;

    /// <summary>The row's player is ticked for approval (the selection belongs to the row, kept by the list's modal).</summary>
    public bool IsSelected => PrefabScript?.ApproveToggle is { IsOn: true, SceneObject.ActiveSelf: true };

    public long GetUserId() => _param?.UserId ?? 0;

    private GuildMemberManagementModalController? Modal => _param?.Parent as GuildMemberManagementModalController;

    /// <summary>A request time as stored: "2024/03/05 09:07".</summary>
    public static string FormatRequestTime(DateTime time) => time.ToString("yyyy'/'MM'/'dd HH':'mm", CultureInfo.InvariantCulture);

    /// <summary>"Complete" at a full rate, else the rate and "%".</summary>
    public static string FormatCompleteRate(int rate) =>
        rate == MAX_MISSION_PROGRESS_COMPLETE_RATE ? "Complete" : rate.ToString(CultureInfo.InvariantCulture) + "%";

    public override void UpdateDataByIndex(int index)
    {
        if (_listKey.Equals(Key.Init))
        {
            Debug.LogError("SetListEnum関数でEnumを設定してください");
            return;
        }
        Index = -1;
        var rows = VlDataManager.GetData<IReadOnlyList<Parameter?>?>(_listKey, null);
        if (rows is null || index < 0 || index >= rows.Count) return;
        Index = index;
        _param = rows[index] ?? _param;
        RegisterButtons();
        SetupView();
    }

    public void CancelCheakBox() => PrefabScript?.ApproveToggle?.SetIsOnWithoutNotify(false);

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        // The tick is the player's: the list's modal keeps it while the cell is recycled onto other rows.
        PrefabScript?.ApproveToggle?.AddListener(on => Modal?.SetSelected(GetUserId(), on));
    }

    /// <summary>A row left under <see cref="Key.Init"/>, if any (lists bind their cells by index), and the loader of the festival icon.</summary>
    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is { } view) _fesLoader = new AssetLoader(view.SceneObject);
    }

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.SpanaButton, OnSpanaButtonClicked);

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        ShowCommon(param, view);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _badgeLoader?.Dispose();
        _fesLoader?.Dispose();
    }

    private void SetupView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        view.FesTotalPointRoot.SetActiveSafe(false);
        view.FesBonusPointRoot.SetActiveSafe(false);
        ShowCommon(param, view);
        var modal = Modal;
        var ticks = param.MemberMode == GuildMemberMode.JoinWaitingList && modal is { IsLeader: true };
        view.ApproveToggle?.SceneObject.SetActive(ticks);
        view.ApproveToggle?.SetIsOnWithoutNotify(ticks && modal!.IsSelectedUser(param.UserId));
        ShowFesFaction(view);
        var own = GuildUtil.IsOwnGuild(param.GuildId);
        view.OnlinePanel.SetActiveSafe(own && param.OnlineStatusType == MinimumUserData.OnlineStatusType.Online);
        view.OnlineIcon.SetActiveSafe(own && param.OnlineStatusType == MinimumUserData.OnlineStatusType.Online);
        view.BattlePanel.SetActiveSafe(own && param.OnlineStatusType == MinimumUserData.OnlineStatusType.Battle);
        var mission = param.MemberMode == GuildMemberMode.GuildMission;
        var fes = param.MemberMode is GuildMemberMode.FirstFesEventMission or GuildMemberMode.LatterFesEventMission;
        view.BadgeRoot.SetActiveSafe(!mission && !fes);
        view.GuildMissionRoot.SetActiveSafe(mission);
        view.TrophyObject.SetActiveSafe(!fes);
        view.FesTotalPointRoot.SetActiveSafe(fes);
        view.FesBonusPointRoot.SetActiveSafe(fes);
        if (mission && view.GuildMissionSlider is { } slider)
        {
            slider.MinValue = 0;
            slider.MaxValue = MAX_MISSION_PROGRESS_COMPLETE_RATE;
            slider.SetValueWithoutNotify(param.MissionProgressCompleteRate);
            view.GuildMissionPercentText?.SetText(FormatCompleteRate(param.MissionProgressCompleteRate));
        }
        var waiting = param.MemberMode == GuildMemberMode.JoinWaitingList;
        view.RequestTimeRoot.SetActiveSafe(waiting);
        if (waiting) view.RequestTimeText?.SetText(FormatRequestTime(param.RequestTime));
    }

    /// <summary>What every mode shows: the leader's mark, icon, trophies, name, badges, the spanner, the points and the own row's frame.</summary>
    private void ShowCommon(Parameter param, GuildMemberComponent view)
    {
        view.SetLeaderIconActive(param.MemberStatus == GuildMemberData.MemberStatusType.Leader);
        view.SetUserProfileIcon(param.UserId, param.UserProfileIconId, param.UserProfileIconFrameId);
        view.SetTrophyValue(param.TrophyValue);
        view.SetUserName(param.UserName);
        view.SetBadgeImages(_badgeLoader ??= new AssetLoader(view.SceneObject), param.ProfileBadgeIds);
        view.SpanaButton?.SceneObject.SetActive(param.MemberStatus == GuildMemberData.MemberStatusType.Member && param.MemberMode == GuildMemberMode.MemberManagement);
        view.SetTotalPoint(param.TotalPoint);
        view.FesHaveBonusText?.SetText(param.HaveBonusPoint.ToString(CultureInfo.InvariantCulture));
        view.FesDeckBonusText?.SetText(param.DeckBonusPoint.ToString(CultureInfo.InvariantCulture));
        view.OwnFrame.SetActiveSafe(param.UserId == UserDataManager.Ins.Status.UserId);
    }

    private void ShowFesFaction(GuildMemberComponent view)
    {
        if (MasterDataManager.GetCurrentFesEventMaster() is null || FesEventManager.Ins.GetCurrentFesEventGroupMaster() is not { } group || _fesLoader is null) return;
        // A faction without its item leaves the image as the template has it.
        if (MasterDataManager.GetItemMaster(group.GuildMissionExecCategoryId) is null) return;
        ResourceLoadUtil.LoadFesEventPoint(_fesLoader, group.GuildMissionExecCategoryId, (ok, sprite) =>
        {
            if (!ok || sprite is null || view.FesFactionImage is not { } image) return;
            image.Enabled = true;
            image.Image.Sprite = sprite;
        });
    }

    /// <summary>The member menu over this row's spanner, unless the modal has one open.</summary>
    private void OnSpanaButtonClicked()
    {
        if (Modal is not { } modal || modal.GuildMemberManagementMenuViewControllerCache is not null || _param is not { } param) return;
        modal.OpenMemberMenu(param, PrefabScript?.SpanaButton?.Transform);
    }
}
