/*
 * Drives the guild team menu. The opener leaves a Parameter in VlDataManager; Initialize loads it,
 * enables the buttons by leadership and waiting requests, and adds the listeners. The list, member
 * and settings actions open another modal and then close the menu, while leaving and dissolving
 * ask for confirmation and go through Quit. OnCloseButtonClicked is the one way the menu closes
 * itself, so the opener's EndCallback runs on each of these paths.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The own guild's team menu: the join-waiting list (when there are requests), and for the leader the
/// member management, the settings and dissolving; leaving is for everyone. Each action closes the menu.
/// </summary>
public sealed class GuildTeamMenuViewController : ComponentPrefabController<GuildTeamMenuView>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int GuildId { get; init; }

        public bool IsLeader { get; init; }

        public Action? GuildLeaveCallBack { get; init; }

        public Action? GuildDissolutionCallBack { get; init; }

        public GuildDetailModalController.GuildMemberParameter[] GuildMemberParameters { get; init; } = [];

        public Action? EndCallback { get; init; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    /// <summary>
    /// Never null: LoadData also falls back to an empty Parameter. That one has guild id 0 and no
    /// members, so the leader's buttons stay disabled.
    /// </summary>
    private Parameter _param = new();

    public override string Name => GuildTeamMenuView.TemplateName;

    protected override void Initialize()
    {
        // The parameter has to be loaded first, because RegisterButtons looks for the player in
        // its member list.
        LoadData();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        UpdateView(view);
    }

    /// <summary>The opener's parameter, left in the registry (the menu does not remove it).</summary>
    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null) ?? new Parameter();

    private void RegisterButtons(GuildTeamMenuView view)
    {
        // Leadership is worked out from the member list and the player's own user id; a player
        // missing from the list counts as no leader.
        var leader = GuildUtil.IsLeader(_param.GuildMemberParameters, UserDataManager.Ins.Status.UserId);
        SetInteractable(view.GuildMembarListButton, leader);
        SetInteractable(view.GuildEditButton, leader);
        SetInteractable(view.GuildDissolutionButton, leader);
        // The count is read once when the menu opens, here for the button and in UpdateView for
        // its caption, so a request arriving later changes neither.
        SetInteractable(view.GuildJoinWaitingListButton, UserDataManager.Ins.Guild.JoinRequestUserDataList.Length > 0);
        UIUtil.AddClickListenerForvlButton(view.GuildJoinWaitingListButton, OnGuildJoinWaitingButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.GuildMembarListButton, OnGuildMembarListButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.GuildEditButton, OnGuildEditButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.GuildLeaveButton, GuildLeaveConfrim);
        UIUtil.AddClickListenerForvlButton(view.GuildDissolutionButton, GuildDissolutionConfirm);
        UIUtil.AddClickListenerForvlButton(view.GuildTeamMenuCloseButton, OnCloseButtonClicked);
    }

    private static void SetInteractable(vlButton? button, bool on)
    {
        if (button != null) button.Interactable = on;
    }

    private static void UpdateView(GuildTeamMenuView view) =>
        view.GuildJoinWaitingListButtonText?.SetText(vlText.GetTextByKeyFormat2("GUILD_WAITING_LIST", UserDataManager.Ins.Guild.JoinRequestUserDataList.Length) ?? "");

    public void OnCloseButtonClicked()
    {
        // The opener is told before the menu's object is destroyed.
        _param.EndCallback?.Invoke();
        if (PrefabObj != null) global::Quorin.Engine.EngineObject.Destroy(PrefabObj);
    }

    public void OnGuildJoinWaitingButtonClicked()
    {
        // Guild id 0 stands for no guild; the click then sends nothing and the menu stays open.
        if (_param.GuildId == 0) return;
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { GuildId = _param.GuildId, RequestBf = (int)GuildRequest.RequestFlg.GetWaitApproveList },
        }, _ => ShowGuildJoinWaitingListModal(), null);
    }

    /// <summary>
    /// Runs only once the response has arrived, since the rows are made from the join requests that
    /// the call fetched.
    /// </summary>
    private void ShowGuildJoinWaitingListModal() =>
        OpenMembers([.. GuildDetailModalController.GuildMemberParameter.CreateParameterByJoinRequest()], GuildMemberManagementModalController.ModalMode.JoinWaitingList);

    /// <summary>
    /// The member modal gets a new list of clones instead of the array and entries this menu was
    /// given.
    /// </summary>
    public void OnGuildMembarListButtonClicked() =>
        OpenMembers([.. _param.GuildMemberParameters.Select(m => m.Clone())], GuildMemberManagementModalController.ModalMode.MemberManagement);

    private void OpenMembers(List<GuildDetailModalController.GuildMemberParameter> members, GuildMemberManagementModalController.ModalMode mode)
    {
        // The data must be in the registry before the modal opens. The menu closes last, after the
        // new modal has been opened.
        VlDataManager.SetData(GuildMemberManagementModalController.Key.Init, new GuildMemberManagementModalController.Parameter
        {
            GuildMemberParameters = members,
            CurrentMode = mode,
            GuildId = _param.GuildId,
            IsLeader = _param.IsLeader,
        });
        VlSceneManager.OpenModal(new GuildMemberManagementModalController(), null);
        OnCloseButtonClicked();
    }

    public void OnGuildEditButtonClicked()
    {
        VlDataManager.SetData(GuildCreateModalController.Key.Init, new GuildCreateModalController.Parameter { Mode = GuildCreateModalController.ModalMode.Setting, OnGuildCreateFinished = OnGuildEditFinished });
        VlSceneManager.OpenModal(new GuildCreateModalController(), null);
        OnCloseButtonClicked();
    }

    private static void OnGuildEditFinished()
    {
    }

    /// <summary>
    /// The click on the menu only asks: one callback sends the leave request, the other closes the
    /// menu without sending anything.
    /// </summary>
    public void GuildLeaveConfrim() =>
        UIUtil.ShowConfirm("GUILD_TITLE_TEXT", "GUILD_LEAVE_CONFRIM_TEXT", OnGuildLeaveButtonClicked, OnCloseButtonClicked);

    /// <summary>
    /// Works as leaving does, with the dissolving request behind the confirmation.
    /// </summary>
    public void GuildDissolutionConfirm() =>
        UIUtil.ShowConfirm("GUILD_TITLE_TEXT", "GUILD_DISSOLUTION_CONFIRM_TEXT", OnGuildDissolutionButtonClicked, OnCloseButtonClicked);

    private void OnGuildLeaveButtonClicked() => Quit(GuildRequest.RequestFlg.Leave, "GUILD_LEAVE_SUCCESS_TEXT", _param.GuildLeaveCallBack);

    private void OnGuildDissolutionButtonClicked() => Quit(GuildRequest.RequestFlg.Disband, "GUILD_DISSOLUTION_SUCCESS_TEXT", _param.GuildDissolutionCallBack);

    /// <summary>Leaves or dissolves; after the success message the caller's action runs and the menu closes, without one the menu stays.</summary>
    private void Quit(GuildRequest.RequestFlg flag, string successKey, Action? callback) =>
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { GuildId = _param.GuildId, RequestBf = (int)flag },
        }, _ =>
        {
            // The message is given no callback, so the code below runs as soon as it has been
            // opened and does not wait for the player to dismiss it.
            UIUtil.ShowMessageModal("GUILD_TITLE_TEXT", successKey);
            if (callback is null) return;
            // The caller's action comes before the close, so it runs ahead of EndCallback and
            // while the menu still exists.
            callback();
            OnCloseButtonClicked();
        }, null);
}
