/*
 * Shows guild members or join requests as rows over recycled cells, beside a left panel chosen by
 * the opener's mode. Initialize reads the parameter stored under Key.Init, wires the buttons, then
 * fills the panel and the list. Each redraw turns Param.GuildMemberParameters into rows with
 * BuildRows and hands them to UpdateList, which shows them under Key.ListData, the key that Rows
 * reads. Ticks are kept in _selected by user id, apart from the cells. Approving and rejecting
 * both go through SendSelected, and their follow-up work runs in the API callback.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.GuildMemberManagementModal;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A guild's members, or the players waiting to join it, as a recycled list of member cells under a
/// panel of the mode: the leader's member management (a member's spanner opens the hand-over and
/// expel menu), the waiting list (the leader ticks requests to approve or reject; ticks belong to
/// the players, not to the recycled cells) and the mission panels.
/// </summary>
public sealed partial class GuildMemberManagementModalController : ModalPrefabController<GuildMemberManagementModal>
{
    /// <summary>The most member cells a list creates; the scroll view recycles them over the rows.</summary>
    public const int CellPoolSize = 30;

    /// <summary>
    /// Init has to be stored by the opener before the modal is initialized; ListData holds the rows
    /// on display and is replaced at each rebuild.
    /// </summary>
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public enum ModalMode
    {
        MemberManagement = 0,
        JoinWaitingList = 1,
        GuildMission = 2,
        FesEventFirstGuildMission = 3,
        FesEventLatterGuildMission = 4,
    }

    /// <summary>
    /// The values index SortLabelKeys and are stepped through by the sort button, so a new order
    /// needs a number below Max, a label at the same index and a case in Sorted. Max is the count
    /// of orders, not an order itself.
    /// </summary>
    public enum SortType
    {
        ApproveTimeASC = 0,
        ApproveTimeDSC = 1,
        TrophyASC = 2,
        TrophyDSC = 3,
        Max = 4,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// The source of the rows, and it changes while the modal is open: an expulsion removes one
        /// entry, and a rejection replaces the whole list before the rows are rebuilt.
        /// </summary>
        public List<GuildDetailModalController.GuildMemberParameter> GuildMemberParameters { get; set; } = [];

        public ModalMode CurrentMode { get; init; }

        public int GuildId { get; init; }

        public bool IsLeader { get; init; }
    }

    private static readonly string[] SortLabelKeys = ["GUILD_APPROVE_SORT_ASC", "GUILD_APPROVE_SORT_DSC", "GUILD_TROPHY_SORT_ASC", "GUILD_TROPHY_SORT_DSC"];

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly List<GuildMemberComponentController> _cells = [];
    /// <summary>
    /// Holds user ids, not row positions, so a tick stays with its player when the rows are sorted.
    /// It can keep an id whose row has gone, which is why SelectedUserIds and ConditionCallBack
    /// check it against Rows.
    /// </summary>
    private readonly HashSet<long> _selected = [];
    private AssetLoader? _loader;
    /// <summary>
    /// UpdateView sets this from the modal's mode before it builds rows, since BuildRows passes it
    /// to each row.
    /// </summary>
    private GuildMemberComponentController.GuildMemberMode _memberMode = GuildMemberComponentController.GuildMemberMode.Detail;

    public override string Name => TemplateName;

    public Parameter? Param { get; private set; }

    public SortType CurrentSortType { get; private set; } = SortType.ApproveTimeASC;

    public bool IsLeader => Param?.IsLeader ?? false;

    /// <summary>The cells of the current list, at most <see cref="CellPoolSize"/>.</summary>
    public IReadOnlyList<GuildMemberComponentController> Cells => _cells;

    /// <summary>The rows shown, in their order on screen.</summary>
    public IReadOnlyList<GuildMemberComponentController.Parameter> Rows => VlDataManager.GetData<List<GuildMemberComponentController.Parameter>?>(Key.ListData, null) ?? [];

    /// <summary>The players ticked for approval or rejection, in the order the list shows them.</summary>
    public List<long> SelectedUserIds => [.. Rows.Select(r => r.UserId).Where(_selected.Contains)];

    /// <summary>
    /// Non-null while a member menu is open; OpenMemberMenu refuses a second one until
    /// CloseMemberMenu clears it.
    /// </summary>
    public GuildMemberManagementMenuViewController? GuildMemberManagementMenuViewControllerCache { get; set; }

    protected override void Initialize()
    {
        // The parameter has to be loaded before UpdateView, which stops early and builds no list
        // when Param is null.
        LoadData();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        UpdateView(view);
        view.ConditionCallBack = ConditionCallBack;
    }

    /// <summary>The opener's parameter, and the loader of the festival pictures, bound to the view.</summary>
    private void LoadData()
    {
        Param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is { } view) _loader = new AssetLoader(view.SceneObject);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        // Drops the parameter so that a later opening cannot pick up this one's data.
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    public bool IsSelectedUser(long userId) => _selected.Contains(userId);

    public void SetSelected(long userId, bool on)
    {
        if (on) _selected.Add(userId);
        else _selected.Remove(userId);
    }

    /// <summary>After an expulsion: the member's row goes; the others keep their order.</summary>
    public void OnExpusionFinished(long userId)
    {
        if (Param is not { } param) return;
        // FindIndex gives -1 when the player is not in the list; nothing is removed then, but the
        // rows are still rebuilt.
        var index = param.GuildMemberParameters.FindIndex(m => m.UserId == userId);
        if (index >= 0) param.GuildMemberParameters.RemoveAt(index);
        UpdateScrollView();
    }

    public void OpenMemberMenu(GuildMemberComponentController.Parameter row, global::Quorin.Engine.Transform? at)
    {
        if (GuildMemberManagementMenuViewControllerCache is not null || PrefabScript is not { } view) return;
        var menu = new GuildMemberManagementMenuViewController();
        GuildMemberManagementMenuViewControllerCache = menu;
        // Stored before CreateChild, so that the menu's parameter is in place when the child is
        // created.
        VlDataManager.SetData(GuildMemberManagementMenuViewController.Key.Init, new GuildMemberManagementMenuViewController.Parameter { TargetUserId = row.UserId, GuildId = row.GuildId, Parent = this });
        // The row's own root is preferred, with the view's menu root as the fallback.
        CreateChild(row.MemberManagementRoot ?? view.MemeberManagementMenuRoot, menu);
        // The menu's PrefabScript is looked up after CreateChild; without an anchor or a box the
        // menu stays where it was created.
        if (at is not null && menu.PrefabScript?.Menu is { } box) box.Transform.Position = at.Position;
    }

    public void CloseMemberMenu(GuildMemberManagementMenuViewController menu)
    {
        // The comparison keeps the close of an older menu from forgetting a newer one that is
        // still open.
        if (GuildMemberManagementMenuViewControllerCache == menu) GuildMemberManagementMenuViewControllerCache = null;
        DestroyChild(menu);
    }

    private void RegisterButtons(GuildMemberManagementModal view)
    {
        view.RegisterCloseButton(Close);
        UIUtil.AddClickListenerForvlButton(view.AllApproveButton, OnAllApproveButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.AllCancelButton, OnCancelButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.SortButton, OnSortButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.JoinRequestCancelButton, OnJoinRequestCancelButtonClicked);
        for (var i = 0; i < view.GuildMissionRewardButton.Count; i++) UIUtil.AddClickListenerForvlButton(view.GuildMissionRewardButton[i], OnGuildMissionRewardButtonClicked);
        for (var i = 0; i < view.GuildMissionReciveButton.Count; i++) UIUtil.AddClickListenerForvlButton(view.GuildMissionReciveButton[i], OnGuildMissionReciveButtonClicked);
    }

    private void UpdateView(GuildMemberManagementModal view)
    {
        // This text and the sort button belong to the waiting list: both start hidden, and the
        // JoinWaitingList case turns them back on.
        view.GuildWaitingListText?.SceneObject.SetActive(false);
        view.SortButton?.SceneObject.SetActive(false);
        if (Param is not { } param) return;
        switch (param.CurrentMode)
        {
            case ModalMode.MemberManagement:
                _memberMode = GuildMemberComponentController.GuildMemberMode.MemberManagement;
                UpdateMemberManagementView(view);
                break;
            case ModalMode.JoinWaitingList:
                view.GuildMemberText?.SceneObject.SetActive(false);
                _memberMode = GuildMemberComponentController.GuildMemberMode.JoinWaitingList;
                view.SortButton?.SceneObject.SetActive(true);
                view.GuildWaitingListText?.SceneObject.SetActive(true);
                if (IsLeader) UpdateLeaderJoinWaitingListView(view);
                else UpdateJoinWaitingListView(view);
                break;
            case ModalMode.GuildMission:
                _memberMode = GuildMemberComponentController.GuildMemberMode.GuildMission;
                UpdateGuildMissionView(view);
                break;
            case ModalMode.FesEventFirstGuildMission:
                _memberMode = GuildMemberComponentController.GuildMemberMode.FirstFesEventMission;
                UpdateFirstFesMissionView(view);
                FesEventPointSort();
                // Returns before the sorting step below, which would rebuild the festival list in
                // the order of CurrentSortType after FesEventPointSort.
                return;
            case ModalMode.FesEventLatterGuildMission:
                _memberMode = GuildMemberComponentController.GuildMemberMode.LatterFesEventMission;
                UpdateLatterMissionView(view);
                FesEventPointSort();
                return;
        }
        // Builds the list in parameter order; UpdateSortButton then builds it again in the order
        // of CurrentSortType, and that is what stays on screen. Member management and guild
        // missions are sorted this way too, although their sort button is hidden.
        UpdateScrollView();
        UpdateSortButton();
    }

    private static void UpdateMemberManagementView(GuildMemberManagementModal view)
    {
        view.SwitchLeftPanel(LeftPanelMode.MemberManagement);
        // The icon is shown when the language is Japanese and hidden for the others.
        view.SpanaIcon.SetActiveSafe(UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese);
        view.TitleText?.SetTextByKey("GUILD_MEMBERMANAGEMENT_TITLE");
    }

    /// <summary>The leader's waiting list: the panel with approve, reject and clear.</summary>
    private static void UpdateLeaderJoinWaitingListView(GuildMemberManagementModal view)
    {
        view.SwitchLeftPanel(LeftPanelMode.JoinWaitingListLeader);
        ShowJoinWaitingListTitle(view);
    }

    private static void UpdateJoinWaitingListView(GuildMemberManagementModal view)
    {
        view.SwitchLeftPanel(LeftPanelMode.JoinWaitingList);
        ShowJoinWaitingListTitle(view);
    }

    /// <summary>
    /// The count comes from the join requests held in UserDataManager, not from Param, so the title
    /// has to be set again after those requests change.
    /// </summary>
    private static void ShowJoinWaitingListTitle(GuildMemberManagementModal view) =>
        view.TitleText?.SetText(vlText.GetTextByKeyFormat2("GUILD_JOIN_WAITING_LIST_TITLE", UserDataManager.Ins.Guild.JoinRequestUserDataList.Length) ?? "");

    /// <summary>
    /// Each row carries the guild id, the cell mode and this controller. With a null Param the
    /// source is empty, so the lambda that relies on Param! does not run.
    /// </summary>
    private List<GuildMemberComponentController.Parameter> BuildRows() =>
        [.. (Param?.GuildMemberParameters ?? []).Select(member => member.ToGuildMemberComponentParameter(Param!.GuildId, _memberMode, this, PrefabScript?.MemeberManagementMenuRoot))];

    private void UpdateScrollView() => UpdateList(BuildRows());

    /// <summary>Shows the rows over a fresh pool of at most <see cref="CellPoolSize"/> cells.</summary>
    private void UpdateList(List<GuildMemberComponentController.Parameter> rows)
    {
        // The old cells are forgotten before the factory adds new ones; otherwise
        // OnCancelButtonClicked would also reach cells of the previous list.
        _cells.Clear();
        UIUtil.MakeReuseScroll(PrefabScript?.ScrollView, rows, Key.ListData, CellPoolSize, () =>
        {
            var cell = new GuildMemberComponentController();
            cell.SetListEnum(Key.ListData);
            _cells.Add(cell);
            return cell;
        }, isParamUpdateOnly: false);
        // Stores the empty list explicitly, so that Rows reports nothing once the last row has
        // gone.
        if (rows.Count == 0) VlDataManager.SetData(Key.ListData, rows);
    }

    /// <summary>The rows in the order of the sort type: request time newest or oldest first, trophies fewest or most first.</summary>
    public static List<GuildMemberComponentController.Parameter> Sorted(IEnumerable<GuildMemberComponentController.Parameter> rows, SortType sort)
    {
        // Sorts a copy, leaving the caller's sequence in its own order.
        var list = rows.ToList();
        // For request times ASC puts the larger value first: 10, 30, 20 becomes 30, 20, 10, while
        // DSC gives 10, 20, 30. For trophies ASC puts the smaller first. Any value without its own
        // case, Max included, falls to trophies most first. List.Sort is not stable, so rows with
        // equal keys may come out in either order.
        Comparison<GuildMemberComponentController.Parameter> order = sort switch
        {
            SortType.ApproveTimeASC => (a, b) => b.RequestTime.CompareTo(a.RequestTime),
            SortType.ApproveTimeDSC => (a, b) => a.RequestTime.CompareTo(b.RequestTime),
            SortType.TrophyASC => (a, b) => a.TrophyValue.CompareTo(b.TrophyValue),
            _ => (a, b) => b.TrophyValue.CompareTo(a.TrophyValue),
        };
        list.Sort(order);
        return list;
    }

    private void UpdateSortButton()
    {
        PrefabScript?.SortButtonText?.SetTextByKey(SortLabelKeys[(int)CurrentSortType]);
        UpdateList(Sorted(BuildRows(), CurrentSortType));
    }

    private void OnSortButtonClicked()
    {
        // Steps to the next order and wraps at the end: TrophyDSC is 3, and (3 + 1) % 4 is 0,
        // which is ApproveTimeASC.
        CurrentSortType = (SortType)(((int)CurrentSortType + 1) % (int)SortType.Max);
        UpdateSortButton();
    }

    private void ConditionCallBack()
    {
        if (PrefabScript is not { } view) return;
        // At least one ticked player must be among the rows shown; a leftover tick for a player no
        // longer listed does not enable the buttons.
        var any = _selected.Count > 0 && Rows.Any(r => _selected.Contains(r.UserId));
        if (view.AllApproveButton != null) view.AllApproveButton.Interactable = any;
        if (view.JoinRequestCancelButton != null) view.JoinRequestCancelButton.Interactable = any;
    }

    private void OnCancelButtonClicked()
    {
        // Clearing the set covers ticked players whose rows are scrolled out of view; the loop
        // then unticks the boxes of the pooled cells.
        _selected.Clear();
        foreach (var cell in _cells) cell.CancelCheakBox();
    }

    private void OnAllApproveButtonClicked() => SendSelected(GuildRequest.RequestFlg.ApproveJoin, () =>
    {
        GuildUtil.ShowMessageGuildModal("GUILD_APPROVE_JOIN_SUCCES");
        Close();
        GuildUtil.RefreshGuildDetailModal();
    });

    private void OnJoinRequestCancelButtonClicked() => SendSelected(GuildRequest.RequestFlg.DenyJoinRequest, () =>
    {
        if (Param is not { } param) return;
        // Rebuilds the list from the stored join requests; the ticks are then cut down to the
        // players still in it, so that ids already dealt with do not linger in _selected.
        param.GuildMemberParameters = [.. GuildDetailModalController.GuildMemberParameter.CreateParameterByJoinRequest()];
        _selected.IntersectWith(param.GuildMemberParameters.Select(m => m.UserId));
        GuildUtil.ShowMessageGuildModal("GUILD_JOIN_REQUEST_CANCEL_SUCCES");
        if (param.GuildMemberParameters.Count == 0)
        {
            Close();
            return;
        }
        UpdateScrollView();
        // Called again for the title, whose number of waiting players changes with the rejection.
        if (PrefabScript is { } view) UpdateLeaderJoinWaitingListView(view);
    });

    private void SendSelected(GuildRequest.RequestFlg flag, Action done)
    {
        // The ids come from the rows shown, so ticks without a row are left out, and with no ids
        // no request is made. Work that relies on the server's answer belongs in done, which the
        // API callback runs.
        var ids = SelectedUserIds;
        if (ids.Count == 0 || Param is not { } param) return;
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { GuildId = param.GuildId, RequestBf = (int)flag, TargetUserIdList = [.. ids] },
        }, _ => done(), null);
    }
}
