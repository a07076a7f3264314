using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The guilds offered to a player who has just reached the offer class; a row opens the guild's
/// detail, and a join made there closes the offer on the next frame.
/// </summary>
public sealed class GuildAutoOfferModalController : ModalPrefabController<GuildAutoOfferModal>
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

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly List<GuildJoinScrollPanelController> _panels = [];
    private VlScrollViewSetting? _scrollSetting;
    private Parameter? _param;

    public override string Name => GuildAutoOfferModal.TemplateName;

    public IReadOnlyList<GuildJoinScrollPanelController> Panels => _panels;

    /// <summary>Fetches the guilds that would take the player; <paramref name="onEnd"/> runs when they arrived.</summary>
    public static void CallAutoOfferGuildList(APiConnectComponent apiConnect, Action? onEnd) =>
        apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GetJoinList },
        }, _ => onEnd?.Invoke(), null);

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        view.CloseModal = Close;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OkButton, Close);
        if (UserDataManager.Ins.Guild.JoinGuildDataList is not { } guilds) return;
        var rows = guilds.Select(guild => (GuildJoinScrollPanelController.Parameter?)new GuildJoinScrollPanelController.Parameter
        {
            GuildData = guild,
            Mode = GuildJoinScrollPanelController.ModalMode.Detail,
        }).ToList();
        _scrollSetting = UIUtil.MakeReuseScroll(view.ScrollView, rows, Key.ListData, GuildJoinModalController.PanelPoolSize,
            () => GuildJoinModalController.NewPanel(Key.ListData, _panels), isParamUpdateOnly: false, _scrollSetting);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
