/*
 * Runs the gift box, from loading the list to receiving gifts. Initialize asks the server for the
 * gifts and draws them when the answer comes. ReceiveOne and ReceiveAll check the holding limits
 * and pass gift ids to Receive, which sends them, opens the received prizes modal, requests the
 * home data and only then redraws the box and calls the opener back. The gifts themselves live in
 * UserDataManager's PresentBoxList, which is read afresh for each redraw or receive. Openers store
 * a Parameter under Key.Init first.
 */
using System.Globalization;
using System.Numerics;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The gifts waiting for the player, in the player's own box or the guild's: each is received alone or
/// all together within the items' holding limits; what was received is shown, the home data are
/// refreshed and the list is drawn again. The history of received gifts opens from it.
/// </summary>
public sealed class PresentBoxModalController : ModalPrefabController<PresentBoxModal>
{
    public const int RowPoolSize = 10;
    /// <summary>
    /// Replaces the template's list height of 640 in the guild box.
    /// </summary>
    public const float GUILD_TRESURE_BOX_SCROLL_HEIGHT = 400f;
    public const float GuildTresureBoxSetTextPosition = 150f;
    public const float GuildTresureBoxSetPosition = 42f;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public enum ModalMode
    {
        PresentBox = 0,
        GuildPresentBox = 1,
    }

    public sealed class Parameter
    {
        public Action? UpdateViewCallback { get; set; }

        public PrizeRecieveRequest.Type ReceiveType { get; set; } = PrizeRecieveRequest.Type.Normal;

        public ModalMode Mode { get; set; }
    }

    /// <summary>
    /// Asks for the gift list, the count and the history without receiving anything; used when the
    /// box opens.
    /// </summary>
    private const int ListFlags = (int)(PrizeRecieveRequest.RequestFlg.GetList | PrizeRecieveRequest.RequestFlg.PresentCount | PrizeRecieveRequest.RequestFlg.History);
    /// <summary>
    /// Adds the receive flag to the same set, so one request both receives and asks for the lists
    /// again.
    /// </summary>
    private const int ReceiveFlags = ListFlags | (int)PrizeRecieveRequest.RequestFlg.Recieve;

    private readonly List<PresentBoxItemButtonComponentController> _rows = [];
    private Parameter? _param;
    /// <summary>
    /// Set to null in OnDestroy, after which Receive sends nothing.
    /// </summary>
    private APiConnectComponent? _apiConnect = new(true);

    public override string Name => PresentBoxModal.TemplateName;

    public Parameter? Param => _param;

    public IReadOnlyList<PresentBoxItemButtonComponentController> Rows => _rows;

    /// <summary>
    /// A missing parameter counts as the player's own box.
    /// </summary>
    private bool IsGuild => _param?.Mode == ModalMode.GuildPresentBox;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Needs _param, because IsGuild decides whether the login bonus button is shown.
        RegisterButtons();
        // The list is drawn from the answer's callback; the code below only sets up texts and
        // layout and does not wait for it.
        _apiConnect?.AccessApi(PrizeRecieveRequestGroup.Request, new PrizeRecieveRequestGroup.Parameter
        {
            RequestBf = ListFlags,
            ReceiveType = _param?.ReceiveType ?? PrizeRecieveRequest.Type.Normal,
        }, _ => UpdateView(), null);
        if (PrefabScript is not { } view) return;
        view.TitleText?.SetTextByKey(IsGuild ? "GUILD_TRESURE_BOX_TITLE" : "PESENT_BOX_TITLE");
        view.GuildExplanation?.SetActive(IsGuild);
        view.NoScrollMessageText?.SetTextByKey(IsGuild ? "GUILD_PRESENT_BOX_TITLE" : "PESENT_BOX_NO_GIFTS_MESSAGE");
        // The template is already laid out for the player's own box, so only the guild box needs
        // the changes below.
        if (!IsGuild) return;
        if (view.ScrollArea is { } area) area.SizeDelta = new Vector2(area.SizeDelta.X, GUILD_TRESURE_BOX_SCROLL_HEIGHT);
        if (view.NoScrollMessageText?.SceneObject.RectTransform is { } text)
        {
            // Opposite signs on the two corners inset the text evenly: 42 from the left and right,
            // 150 from the top and bottom.
            text.OffsetMin = new Vector2(GuildTresureBoxSetPosition, GuildTresureBoxSetTextPosition);
            text.OffsetMax = new Vector2(-GuildTresureBoxSetPosition, -GuildTresureBoxSetTextPosition);
        }
    }

    /// <summary>Opens the player's own gift box; <paramref name="updateView"/> redraws the opener after each receive.</summary>
    public static void OpenOwnBox(Action? updateView)
    {
        // Stored before the modal opens, because Initialize reads it from there.
        VlDataManager.SetData(Key.Init, new Parameter { ReceiveType = PrizeRecieveRequest.Type.Normal, Mode = ModalMode.PresentBox, UpdateViewCallback = updateView });
        VlSceneManager.OpenModal(new PresentBoxModalController(), null);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        view.LoginBonusListButton?.SceneObject.SetActive(!IsGuild);
        UIUtil.AddClickListenerForvlButton(view.LoginBonusListButton, () => HomeArenaViewController.OpenLoginBonusList(null));
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.LogButton, OpenHistory);
        UIUtil.AddClickListenerForvlButton(view.AllGetButton, ReceiveAll);
    }

    private void OpenHistory()
    {
        // The history has its own mode enum, so the mode is translated, not passed through.
        VlDataManager.SetData(PresentHistoryBoxModalController.Key.Init, new PresentHistoryBoxModalController.Parameter
        {
            Mode = IsGuild ? PresentHistoryBoxModalController.ModalMode.GuildPresentBox : PresentHistoryBoxModalController.ModalMode.PresentBox,
        });
        VlSceneManager.OpenModal(new PresentHistoryBoxModalController(), null);
    }

    public void UpdateView()
    {
        UpdateBoxList();
        UpdateCount();
    }

    public void UpdateBoxList()
    {
        if (PrefabScript is not { } view) return;
        var gifts = UserDataManager.Ins.PresentBoxList.PrizeList;
        // An empty box shows the message, greys the receive-all button and makes it refuse clicks;
        // all three are set on each redraw, so they also revert when gifts arrive.
        var empty = gifts.Count == 0;
        view.NoScrollMessage?.SetActive(empty);
        view.AllGetButtonDisable?.SetActive(empty);
        if (view.AllGetButton is { } all) all.Interactable = !empty;
        var mode = _param?.Mode ?? ModalMode.PresentBox;
        // Rows are made in PrizeList's order, because a click returns only an index, which
        // ReceiveOne looks up in PrizeList.
        var rows = gifts.Select(gift => new PresentBoxItemButtonComponentController.Parameter { PresentBoxModel = gift, ButtonCallback = ReceiveOne, Mode = mode }).ToList();
        PresentBoxItemButtonComponentController.MakeList(view.ScrollView, rows, Key.ListData, _rows);
    }

    public void UpdateCount() => PrefabScript?.NumberText?.SetText(UserDataManager.Ins.PresentBoxList.Count.ToString(CultureInfo.InvariantCulture));

    /// <summary>Receives the gift at <paramref name="index"/> of the box, unless it is an item that would pass its holding limit.</summary>
    public void ReceiveOne(int index)
    {
        var gifts = UserDataManager.Ins.PresentBoxList.PrizeList;
        // Covers the -1 of a row without a valid entry, and an index past the end of a list that
        // has become shorter.
        if (index < 0 || index >= gifts.Count) return;
        var gift = gifts[index];
        // The "is var" part always matches and only names the item for the check and the warning.
        // The 0 says that no other gift is taken with it.
        if (PresentBoxReceivePlan.IsItem(gift) && PresentBoxReceivePlan.ItemOf(gift) is var item && PresentBoxReceivePlan.IsOverLimit(item, 0))
        {
            OpenLimitOver(item);
            return;
        }
        Receive([gift.UserPrizeReceiveId]);
    }

    /// <summary>Receives every gift that fits its holding limit; when none can, warns once per item.</summary>
    public void ReceiveAll()
    {
        // With a limit of 10, 4 held and gifts of 5, 3 and 2 of one item, the plan goes from the
        // smallest up: 2 makes 6, 3 makes 9, and 5 would make 14, so only the first two ids are
        // sent.
        var plan = PresentBoxReceivePlan.Of(UserDataManager.Ins.PresentBoxList.PrizeList);
        foreach (var item in plan.LimitOverItems) OpenLimitOver(item);
        // An empty box gives no ids and no warnings, so nothing happens; the plan never holds both
        // ids and warnings.
        if (plan.IdsToSend.Count > 0) Receive([.. plan.IdsToSend]);
    }

    private static void OpenLimitOver(ItemModel item)
    {
        VlDataManager.SetData(ItemLimitOverModalController.Key.Init, new ItemLimitOverModalController.Parameter(item));
        VlSceneManager.OpenModal(new ItemLimitOverModalController(), null);
    }

    private void Receive(long[] ids)
    {
        // The local copy keeps the connection usable for the home request in the callback, even if
        // the field has been cleared by then.
        if (_apiConnect is not { } api) return;
        api.AccessApi(PrizeRecieveRequestGroup.Request, new PrizeRecieveRequestGroup.Parameter
        {
            RequestBf = ReceiveFlags,
            PrizeIdList = ids,
            ReceiveType = _param?.ReceiveType ?? PrizeRecieveRequest.Type.Normal,
        }, _ =>
        {
            UserDataManager.Ins.Guild.RefreshCurrentScene = true;
            // The default parameter selects the gift box as source, so the modal lists
            // ReceivePrizeList and has no end action.
            VlDataManager.SetData(PresentBoxGetModalController.Key.Init, new PresentBoxGetModalController.Parameter());
            VlSceneManager.OpenModal(new PresentBoxGetModalController(), null);
            // Sent after the modal is opened, since the refresh replaces the received list that
            // the modal copies.
            api.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
            {
                // The box is redrawn before the opener, and both wait for the home data, so they
                // draw from the refreshed state.
                UpdateView();
                _param?.UpdateViewCallback?.Invoke();
            }, null);
        }, null);
    }

    protected override void OnDestroy()
    {
        // Both entries are shared by key; removing them keeps the next box from starting with this
        // one's parameter or rows.
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _apiConnect = null;
    }
}
