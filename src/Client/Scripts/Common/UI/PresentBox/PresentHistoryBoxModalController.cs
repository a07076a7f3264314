/*
 * Fills the gift history dialog from the history list held in UserDataManager. Initialize reads
 * the opener's Parameter from VlDataManager and picks the texts, ShowView builds the rows through
 * UpdateView, and OnDestroy removes both data keys. The mode changes the wording only: both modes
 * list the same history.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The gifts received before, as the gift box's last answer left them; their deadlines show as dates.</summary>
public sealed class PresentHistoryBoxModalController : ModalPrefabController<PresentHistoryBoxModal>
{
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
        public ModalMode Mode { get; set; }
    }

    private readonly List<PresentBoxItemButtonComponentController> _rows = [];
    private Parameter? _param;

    public override string Name => PresentHistoryBoxModal.TemplateName;

    /// <summary>
    /// The live list that UpdateView hands to MakeList, not a copy.
    /// </summary>
    public IReadOnlyList<PresentBoxItemButtonComponentController> Rows => _rows;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        // An opener that stored no Parameter gets the gift box texts, since a null mode never
        // equals GuildPresentBox.
        var guild = _param?.Mode == ModalMode.GuildPresentBox;
        view.NoGiftText?.SetTextByKey(guild ? "GUILD_TRESURE_BOX_HISTRY_TEXT" : "PESENT_BOX_NO_GIFTS_MESSAGE");
        view.TitleText?.SetTextByKey(guild ? "GUILD_TRESURE_BOX_HISTRY_TITLE" : "PESENT_BOX_HISTORY_TITLE");
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        var history = UserDataManager.Ins.PresentBoxList.HistoryList;
        view.NoScrollMessage?.SetActive(history.Count == 0);
        var rows = history.Select(gift => new PresentBoxItemButtonComponentController.Parameter { PresentBoxModel = gift }).ToList();
        PresentBoxItemButtonComponentController.MakeList(view.ScrollView, rows, Key.ListData, _rows);
    }

    protected override void OnDestroy()
    {
        // Without this, a later opening that stores no Parameter would pick up this one's mode.
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
