/*
 * Shows what was just received, one recycled row per prize. The opener stores a Parameter under
 * Key.Init before opening; Initialize turns it into row parameters once, and UpdateView hands
 * these to the scroll list, whose rows read them back under Key.ListData. Close runs the opener's
 * end action, and OnDestroy removes both stored entries.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The prizes the player has just received, one row each, from the gift box's last receive or from
/// the opener's own list; the opener's end action runs when it closes.
/// </summary>
public sealed class PresentBoxGetModalController : ModalPrefabController<PresentBoxGetModal>
{
    public const int RowPoolSize = 10;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public enum Mode
    {
        Normal = 0,
        FriendInvite = 1,
    }

    public enum OpenModalScene
    {
        PresentBox = 0,
        OtherScene = 1,
    }

    public sealed class Parameter
    {
        public Mode ModalMode { get; set; }

        public OpenModalScene OpenModalScene { get; set; }

        public List<PrizeRewardModel> PrizeRewardModelList { get; set; } = [];

        public Action? EndCallback { get; set; }
    }

    private readonly List<PresentBoxGetItemComponentController> _rows = [];
    private Parameter? _param;
    /// <summary>
    /// Filled once in Initialize, so later redraws show the same prizes even if the user data have
    /// changed since.
    /// </summary>
    private List<PresentBoxGetItemComponentController.Parameter> _rowParams = [];
    /// <summary>
    /// Set by the first accepted Close, so that EndCallback runs at most once.
    /// </summary>
    private bool _closing;

    public override string Name => PresentBoxGetModal.TemplateName;

    public Parameter? Param => _param;

    public IReadOnlyList<PresentBoxGetItemComponentController> Rows => _rows;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Taken now: the home refresh that follows a receive replaces the store's received list.
        _rowParams = RowsOf(_param);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        // Without a parameter no case matches, and the title keeps the text the template gave it.
        switch (_param?.ModalMode)
        {
            case Mode.FriendInvite:
                view.Title?.SetTextByKey("INVITE_ITEM_GO_PRESENTBOX");
                break;
            case Mode.Normal:
                view.Title?.SetTextByKey("PESENT_BOX_GET_MESSAGE");
                break;
        }
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        // MakeReuseScroll gets a factory that adds each row it creates, so the old rows must leave
        // the list first.
        _rows.Clear();
        UIUtil.MakeReuseScroll(PrefabScript?.ScrollView, _rowParams, Key.ListData, RowPoolSize, () =>
        {
            var row = new PresentBoxGetItemComponentController();
            // Must be set before the row is bound, or UpdateDataByIndex refuses to look anything
            // up.
            row.SetListEnum(Key.ListData);
            _rows.Add(row);
            return row;
        }, isParamUpdateOnly: false);
    }

    /// <summary>The rows in the source's order: the last receive's gifts, or the opener's prizes.</summary>
    public static List<PresentBoxGetItemComponentController.Parameter> RowsOf(Parameter? param) =>
        param?.OpenModalScene == OpenModalScene.OtherScene
            ? [.. param.PrizeRewardModelList.Select(prize => new PresentBoxGetItemComponentController.Parameter { PrizeRewardModel = prize })]
            : [.. UserDataManager.Ins.PresentBoxList.ReceivePrizeList.Select(gift => new PresentBoxGetItemComponentController.Parameter { PresentBoxModel = gift })];

    public override void Close()
    {
        // A refused close leaves _closing unset, so a later attempt can still succeed.
        if (!IsCloseable || _closing) return;
        _closing = true;
        // Runs before base.Close, so the opener's action happens while this modal has not yet
        // begun to close.
        _param?.EndCallback?.Invoke();
        base.Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
