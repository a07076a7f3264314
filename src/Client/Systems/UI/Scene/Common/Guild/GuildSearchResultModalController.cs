/*
 * Lists the guilds that the last search left in UserDataManager, one row per guild in Detail mode.
 * The opener stores a Parameter under Key.Init first; Initialize reads it, wires the buttons and
 * fills a scroll whose row data is kept under Key.ListData. A successful join in a row comes back
 * through OnJoinSuccesFinished, and OnDestroy removes both registry entries.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The guilds a search found, each opening its detail to join; a join there closes this list and the join modal behind.</summary>
public sealed class GuildSearchResultModalController : ModalPrefabController<GuildAutoOfferModal>
{
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public Action? OnGuildCreateFinished { get; init; }
    }

    private readonly List<GuildJoinScrollPanelController> _panels = [];
    private Parameter? _param;

    public override string Name => GuildAutoOfferModal.SearchResultTemplateName;

    public IReadOnlyList<GuildJoinScrollPanelController> Panels => _panels;

    public static void CallSelfJoinListApi(APiConnectComponent apiConnect, Action? onEnd) => GuildSelfJoinModalController.CallSelfJoinListApi(apiConnect, onEnd);

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        view.StaysOpenOnJoin = true;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OkButton, Close);
        // The buttons are wired before this point, so without a list the dialog stays open, empty,
        // and can still be closed.
        if (UserDataManager.Ins.Guild.JoinGuildDataList is not { } found) return;
        var rows = found.Select(guild => (GuildJoinScrollPanelController.Parameter?)new GuildJoinScrollPanelController.Parameter
        {
            GuildData = guild,
            JoinSuccessCallback = OnJoinSuccesFinished,
            Mode = GuildJoinScrollPanelController.ModalMode.Detail,
        }).ToList();
        UIUtil.MakeReuseScroll(view.ScrollView, rows, Key.ListData, GuildJoinModalController.PanelPoolSize,
            () => GuildJoinModalController.NewPanel(Key.ListData, _panels), isParamUpdateOnly: false);
    }

    public void OnJoinSuccesFinished()
    {
        // The opener's callback runs before this list closes; without a parameter or callback, the
        // list just closes.
        _param?.OnGuildCreateFinished?.Invoke();
        Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
