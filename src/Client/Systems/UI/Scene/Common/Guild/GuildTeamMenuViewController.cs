using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The own guild's team menu: its leader edits the guild's settings from here; every member sees
/// the member list. A tap beside the menu ends it.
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

    private Parameter? _param;

    public override string Name => GuildTeamMenuView.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        view.SettingButton.SetActive(_param?.IsLeader ?? false);
        UIUtil.AddClickListenerForvlButton(view.SettingButton, () =>
        {
            VlDataManager.SetData(GuildCreateModalController.Key.Init, new GuildCreateModalController.Parameter { Mode = GuildCreateModalController.ModalMode.Setting });
            VlSceneManager.OpenModal(new GuildCreateModalController(), null);
            End();
        });
        UIUtil.AddClickListenerForvlButton(view.MemberButton, () =>
        {
            VlDataManager.SetData(GuildMemberManagementModalController.Key.Init, new GuildMemberManagementModalController.Parameter
            {
                GuildMemberParameters = [.. _param?.GuildMemberParameters ?? []],
                CurrentMode = GuildMemberManagementModalController.Mode.MemberManagement,
                GuildId = _param?.GuildId ?? 0,
                IsLeader = _param?.IsLeader ?? false,
            });
            VlSceneManager.OpenModal(new GuildMemberManagementModalController(), null);
            End();
        });
        UIUtil.AddClickListenerForvlButton(view.CloseButton, End);
    }

    private void End() => _param?.EndCallback?.Invoke();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
