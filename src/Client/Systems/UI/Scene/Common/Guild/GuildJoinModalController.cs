/*
 * Runs the guild list modal. Initialize wires the buttons, picks the create art for the language,
 * fills the list from the user data and opens or blocks creation by arena class. It does not
 * fetch: the rows come from JoinGuildDataList as it stands, and the update button calls
 * CallJoinListApi and then ShowList again. ShowList hands the rows to the recycling scroll under
 * Key.ListData, where each row panel looks up its own index. Close is passed to the rows and to
 * the search and create modals, so a success there also closes this list.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The guilds that would take the player, each row opening the guild's detail to join or apply; a
/// join through one closes the list. Create is open from arena class 7; a player below it still
/// hears why from a tap.
/// </summary>
public sealed class GuildJoinModalController : ModalPrefabController<GuildJoinModal>
{
    /// <summary>The arena class id from which the create button is enabled.</summary>
    public const int ArenaRank6 = 7;

    public const int PanelPoolSize = 30;

    public enum Key
    {
        Init = 0,
        /// <summary>
        /// The registry entry from which the row panels read their data. It must differ from the
        /// row controller's own Key.Init, which makes a panel log an error and load nothing.
        /// </summary>
        ListData = 1,
    }

    public sealed class Parameter;

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    /// <summary>
    /// The row panels of the current list: ShowList empties it and NewPanel adds each panel as it
    /// is made.
    /// </summary>
    private readonly List<GuildJoinScrollPanelController> _panels = [];
    private Parameter? _param;

    public override string Name => GuildJoinModal.TemplateName;

    public IReadOnlyList<GuildJoinScrollPanelController> Panels => _panels;

    /// <summary>Fetches the guilds the player may join; <paramref name="onEnd"/> runs when they arrived.</summary>
    public static void CallJoinListApi(APiConnectComponent apiConnect, Action? onEnd) =>
        apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GetJoinList },
        }, _ => onEnd?.Invoke(), null);

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        if (view.GuildCreateBg != null)
        {
            var japanese = UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese;
            // If the sprite for the language is missing, the button keeps the image it already
            // has.
            if ((japanese ? view.JpgGuildCreateBg : view.EngGuildCreateBg) is { } sprite) view.GuildCreateBg.Sprite = sprite;
        }
        ShowList();
        // A player without a current class counts as class 0 and so falls below the limit.
        var arenaClass = ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0;
        // For whole numbers, above 6 is the same as 7 or more, the exact opposite of the overlay's
        // test below. At class 6 the button is disabled and the overlay takes the tap; at class 7
        // the button works and the overlay is hidden.
        if (view.GuildCreateButton != null) view.GuildCreateButton.Interactable = arenaClass > ArenaRank6 - 1;
        view.NoGuildCreateButton.SetActive(arenaClass < ArenaRank6);
    }

    protected override void OnDestroy()
    {
        // Both entries live in a shared registry, not in this object; the rows under ListData also
        // hold this modal's Close callback.
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }

    private void RegisterButtons(GuildJoinModal view)
    {
        UIUtil.AddClickListenerForvlButton(view.GuildUpdateButton, () => CallJoinListApi(_apiConnect, ShowList));
        UIUtil.AddClickListenerForvlButton(view.GuildInfoButton, WebViewUtil.ShowGuildHelpWebView);
        // The applications are fetched first and their modal opens only if there are some; a null
        // list is treated like an empty one and gives a message instead.
        UIUtil.AddClickListenerForvlButton(view.GuildSelfJoinButton, () => GuildSelfJoinModalController.CallSelfJoinListApi(_apiConnect, () =>
        {
            if ((UserDataManager.Ins.Guild.SelfJoinGuildDataList ?? []).Length == 0)
            {
                GuildUtil.ShowMessageGuildModal("GUILD_SELF_JOIN_GUILD_LIST_NONE");
                return;
            }
            VlDataManager.SetData(GuildSelfJoinModalController.Key.Init, new GuildSelfJoinModalController.Parameter());
            VlSceneManager.OpenModal(new GuildSelfJoinModalController(), null);
        }));
        UIUtil.AddClickListenerForvlButton(view.GuildCreateButton, Create);
        // The overlay leads to the same method as the real button, so a blocked player reaches the
        // check in Create and gets its message.
        UIUtil.AddClickListenerForvlButton(view.NoGuildCreateButton, Create);
        UIUtil.AddClickListenerForvlButton(view.GuildRankingButton, () =>
        {
            RankingModalController.Open(RankingModalController.eModalType.Normal);
        });
        UIUtil.AddClickListenerForvlButton(view.GuildSearchButton, () =>
        {
            VlDataManager.SetData(GuildSearchModalController.Key.Init, new GuildSearchModalController.Parameter { OnGuildCreateFinished = Close });
            VlSceneManager.OpenModal(new GuildSearchModalController(), null);
        });
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
    }

    private void Create()
    {
        // Checked at each tap, apart from the class test in Initialize, because the overlay
        // deliberately lets blocked players get here.
        if (!GuildUtil.IsGuildCreateValid)
        {
            GuildUtil.ShowMessageGuildModal("ERROR_GUILD_CREATE_ARENA_RANK");
            return;
        }
        VlDataManager.SetData(GuildCreateModalController.Key.Init, new GuildCreateModalController.Parameter
        {
            Mode = GuildCreateModalController.ModalMode.Create,
            OnGuildCreateFinished = Close,
        });
        VlSceneManager.OpenModal(new GuildCreateModalController(), null);
    }

    /// <summary>The guilds as the model holds them; without a list the no-guild group shows and the rows stay as they were.</summary>
    private void ShowList()
    {
        if (PrefabScript is not { } view) return;
        // Only null counts as no list. An empty array hides the group and produces zero rows.
        if (UserDataManager.Ins.Guild.JoinGuildDataList is not { } guilds)
        {
            view.NoGuildRoot.SetActiveSafe(true);
            return;
        }
        view.NoGuildRoot.SetActiveSafe(false);
        var rows = guilds.Select(guild => (GuildJoinScrollPanelController.Parameter?)new GuildJoinScrollPanelController.Parameter
        {
            GuildData = guild,
            Mode = GuildJoinScrollPanelController.ModalMode.Detail,
            JoinSuccessCallback = Close,
        }).ToList();
        // Must come before the scroll is rebuilt, since NewPanel appends to this list; otherwise
        // panels of the previous fill would stay in Panels.
        _panels.Clear();
        UIUtil.MakeReuseScroll(view.ScrollView, rows, Key.ListData, PanelPoolSize, () => NewPanel(Key.ListData, _panels), isParamUpdateOnly: false);
    }

    /// <summary>A row panel of a guild list that reads its rows under <paramref name="listKey"/>.</summary>
    public static GuildJoinScrollPanelController NewPanel(Enum listKey, List<GuildJoinScrollPanelController> panels)
    {
        var panel = new GuildJoinScrollPanelController();
        // Needed before the scroll asks the panel for an index: without a list key,
        // UpdateDataByIndex logs an error and returns.
        panel.SetListEnum(listKey);
        panels.Add(panel);
        return panel;
    }
}
