/*
 * Runs the menu opened from a member row's spanner. Initialize takes the Parameter stored under
 * Key.Init, so that has to be set before the menu starts, and wires the three buttons. Both
 * actions go through Send, which posts one guild request for the target user and runs the given
 * steps once it is answered. Closing is left to the parent modal, whose cache field marks the menu
 * as open.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The leader's menu on one member: handing the leadership over closes the member list; expelling
/// drops the member's row. Both refresh the guild detail behind.
/// </summary>
public sealed class GuildMemberManagementMenuViewController : ComponentPrefabController<GuildMemberManagementMenuView>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int GuildId { get; init; }

        public long TargetUserId { get; init; }

        public GuildMemberManagementModalController? Parent { get; init; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;

    public override string Name => GuildMemberManagementMenuView.TemplateName;

    protected override void Initialize()
    {
        // Without a stored parameter the buttons are still wired, but Send and Close then do
        // nothing.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, OnCloseButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.ChangeGuildMasterButton, OnChangeGuildMasterButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.RemoveGuildbutton, OnRemoveGuildButtonClicked);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // A set cache keeps the spanners from opening another menu, so it must be released here;
        // the comparison spares the entry of a different menu.
        if (_param?.Parent is { } parent && parent.GuildMemberManagementMenuViewControllerCache == this) parent.GuildMemberManagementMenuViewControllerCache = null;
    }

    public void OnCloseButtonClicked() => Close();

    public void Close() => _param?.Parent?.CloseMemberMenu(this);

    /// <summary>The menu shows nothing that changes while it is open.</summary>
    public void Refresh()
    {
    }

    public void OnChangeGuildMasterButtonClicked() => Send(GuildRequest.RequestFlg.ChangeMemberStatus, () =>
    {
        GuildUtil.ShowMessageGuildModal("GUILD_CHANGE_MEMBER_STAUTS_SUCCES");
        _param?.Parent?.Close();
        Close();
        GuildUtil.RefreshGuildDetailModal();
    });

    /// <summary>
    /// The parent drops the row by the same id that was sent, and the member list stays open,
    /// unlike after a change of leader.
    /// </summary>
    public void OnRemoveGuildButtonClicked() => Send(GuildRequest.RequestFlg.Expulsion, () =>
    {
        _param?.Parent?.OnExpusionFinished(_param.TargetUserId);
        Close();
        GuildUtil.ShowMessageGuildModal("GUILD_EXPLOSION_MEMBER_STAUTS_SUCCES");
        GuildUtil.RefreshGuildDetailModal();
    });

    /// <summary>
    /// The steps in done run from the answer callback, so nothing on screen changes while the
    /// request is under way.
    /// </summary>
    private void Send(GuildRequest.RequestFlg flag, Action done)
    {
        if (_param is not { } param) return;
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { GuildId = param.GuildId, RequestBf = (int)flag, TargetUserIdList = [param.TargetUserId] },
        }, _ => done(), null);
    }
}
