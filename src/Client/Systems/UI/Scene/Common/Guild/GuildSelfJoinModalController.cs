/*
 * Shows the guilds the player has applied to, with a row for each that can withdraw the
 * application. CallSelfJoinListApi fetches the applications, and RefreshView builds the rows from
 * UserDataManager, so the fetch has to finish before the dialog opens. Each row reports a
 * withdrawal through OnJoinCancelClicked, which runs RefreshView again.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The player's pending applications, each row able to withdraw its own; the list refills after a withdrawal and closes when none is left.</summary>
public sealed class GuildSelfJoinModalController : ModalPrefabController<GuildAutoOfferModal>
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

    public override string Name => GuildAutoOfferModal.SelfJoinTemplateName;

    public IReadOnlyList<GuildJoinScrollPanelController> Panels => _panels;

    /// <summary>Fetches the player's applications; <paramref name="onEnd"/> runs when they arrived.</summary>
    public static void CallSelfJoinListApi(APiConnectComponent apiConnect, Action? onEnd) =>
        apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GetSelfJoinRequest },
        }, _ => onEnd?.Invoke(), null);

    protected override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        view.StaysOpenOnJoin = true;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OkButton, Close);
        RefreshView();
    }

    /// <summary>Shows the pending applications; with none left the list closes.</summary>
    public void RefreshView()
    {
        if (PrefabScript is not { } view) return;
        // A list that was never fetched is null and closes the dialog just as an empty one does.
        if (UserDataManager.Ins.Guild.SelfJoinGuildDataList is not { Length: > 0 })
        {
            Close();
            return;
        }
        var rows = (UserDataManager.Ins.Guild.SelfJoinGuildDataList ?? []).Select(guild => (GuildJoinScrollPanelController.Parameter?)new GuildJoinScrollPanelController.Parameter
        {
            GuildData = guild,
            Mode = GuildJoinScrollPanelController.ModalMode.CancelJoin,
            JoinCancelCallback = OnJoinCancelClicked,
        }).ToList();
        // The panels of the previous fill are dropped first, since NewPanel is handed this same
        // list for the new fill.
        _panels.Clear();
        UIUtil.MakeReuseScroll(view.ScrollView, rows, Key.ListData, GuildJoinModalController.PanelPoolSize,
            () => GuildJoinModalController.NewPanel(Key.ListData, _panels), isParamUpdateOnly: false);
    }

    /// <summary>
    /// Nothing is fetched here: the withdrawn guild must already be gone from SelfJoinGuildDataList
    /// when a row calls this, or its row appears again.
    /// </summary>
    public void OnJoinCancelClicked() => RefreshView();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
