/*
 * Draws one gift in a recycled row and passes its clicks on to the box. MakeList stores the row
 * parameters under a key and creates rows that know this key; UpdateDataByIndex then picks the
 * parameter of an index, registers the buttons and redraws. The row sends nothing itself:
 * OnGetButtonClicked hands the index to ButtonCallback, which in the gift box is ReceiveOne. The
 * key must be set before a row is bound.
 */
using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// A recycled gift row of the gift box or its history: it draws the gift of the index the list gives it,
/// and its get button receives that gift through the box (after the gold limit check).
/// </summary>
public sealed class PresentBoxItemButtonComponentController : UIMultiScrollItem<PresentBoxItemButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public PresentBoxModel? PresentBoxModel { get; set; }

        /// <summary>Receives the gift of the row's index; none in the history.</summary>
        public Action<int>? ButtonCallback { get; set; }

        public PresentBoxModalController.ModalMode Mode { get; set; }
    }

    private Parameter? _param;
    /// <summary>
    /// Position in the stored list, and the only thing a click passes on; -1 while no valid entry
    /// is bound.
    /// </summary>
    private int _index = -1;
    /// <summary>
    /// The starting value means that no list was chosen, which UpdateDataByIndex reports as an
    /// error instead of reading the single parameter as a list.
    /// </summary>
    private Enum _listEnum = Key.Init;
    private IVlPrefabController? _iconPrefabController;

    public override string Name => PresentBoxItemButtonComponent.TemplateName;

    public int Index => _index;

    public Parameter? Param => _param;

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    /// <summary>Fills <paramref name="scroll"/> with <paramref name="rows"/> kept under <paramref name="key"/>, on at most ten recycled rows, which <paramref name="cells"/> lists.</summary>
    public static void MakeList(VlScrollViewBase? scroll, IReadOnlyList<Parameter> rows, Enum key, List<PresentBoxItemButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        // The caller's list is emptied in place and refilled by the factory below, so a reference
        // to it, such as the box's Rows, stays valid across redraws.
        cells.Clear();
        UIUtil.MakeReuseScroll(scroll, rows, key, PresentBoxModalController.RowPoolSize, () =>
        {
            var row = new PresentBoxItemButtonComponentController();
            row.SetListEnum(key);
            cells.Add(row);
            return row;
        }, isParamUpdateOnly: false);
    }

    protected override void Initialize()
    {
        // With nothing stored under Key.Init, the parameter the row already has is kept.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null) ?? _param;
        RegisterButtons();
    }

    protected override void ShowView() => UpdateView();

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum is Key && Equals(_listEnum, Key.Init))
        {
            Debug.LogError(BattleHistoryPanelController.NoListEnumLog);
            return;
        }
        // The row may have been bound before; the earlier get listener goes before RegisterButtons
        // adds it again, so that one click does not receive twice.
        PrefabScript?.GetButton?.Clicked.RemoveAllListeners();
        // Reset first, so a missing list or an index out of range leaves -1, which ReceiveOne
        // ignores.
        _index = -1;
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null);
        if (list is not null && index >= 0 && index < list.Count)
        {
            _index = index;
            _param = list[index];
        }
        RegisterButtons();
        UpdateView();
    }

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        var gift = _param?.PresentBoxModel;
        // The 0 means that nothing else is being taken along. With a limit of 99, 95 held and a
        // gift of 5, 95 + 0 + 5 = 100 passes the limit, so the flag is true; a gift of 4 gives 99
        // and fits. A limit of 0 means no limit, and gifts that are not items skip the check.
        var cannot = gift is null || (PresentBoxReceivePlan.IsItem(gift) && PresentBoxReceivePlan.IsOverLimit(PresentBoxReceivePlan.ItemOf(gift), 0));
        view.GetButton?.SceneObject.SetActive(!cannot);
        view.NoGetButton?.SceneObject.SetActive(cannot);
        UIUtil.AddClickListenerForvlButton(view.GetButton, OnGetButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.NoGetButton, () => UIUtil.ShowMessageModal("NO_RECEIVE_TITLE", "NO_RECEIVE_TEXT"));
    }

    /// <summary>Gold past the gold limit is refused with the limit message; otherwise the box receives this row's gift.</summary>
    public void OnGetButtonClicked()
    {
        if (!GoldUtil.PossessionGoldExceedsCheck(_param?.PresentBoxModel?.PrizeRewardModel)) return;
        // Reads _index at the time of the click, so the listener follows the row when it is bound
        // to another gift.
        _param?.ButtonCallback?.Invoke(_index);
    }

    public void UpdateView()
    {
        // The earlier icon is removed even when there is no prize to draw, so an emptied row does
        // not keep an old picture.
        if (_iconPrefabController is not null) DestroyChild(_iconPrefabController);
        _iconPrefabController = null;
        if (_param?.PresentBoxModel is not { PrizeRewardModel: { } prize } gift || PrefabScript is not { } view) return;
        _iconPrefabController = view.Prize.Draw(prize, CreateChild);
        var count = PresentPrizeWidgets.CountText(gift.Num);
        // Only skill cards carry a level here: an ExValue of 5 appends "(Lv5)" to the count, and 0
        // appends nothing.
        if (prize.PrizeCategory == PrizeRewardModel.PrizeCategoryType.SkillCard && gift.ExValue > 0) count += "(Lv" + gift.ExValue.ToString(CultureInfo.InvariantCulture) + ")";
        view.Prize.NumberText?.SetText(count);
        if (view.ItemDetailText is { } message) message.Label.Text = gift.Message ?? "";
        // In the guild box the view takes over the deadline and rewrites it every frame; otherwise
        // the text is a fixed local date and time, written only here.
        if (_param.Mode == PresentBoxModalController.ModalMode.GuildPresentBox) view.SetGuildLimitTime(gift.ReceiveLimitTime);
        else view.DueDateText?.SetText(vlText.GetTextByKeyFormat("PESENT_BOX_EXPIRE_TIME_FORMAT", gift.ReceiveLimitTime.ToLocalTime().ToString("g", CultureInfo.CurrentCulture)) ?? "");
        switch (gift.ReceiveStatus)
        {
            case PresentBoxModel.ReceiveStatusType.NotReceive:
                view.GetButton?.SceneObject.SetActive(true);
                break;
            case PresentBoxModel.ReceiveStatusType.Received:
                view.GetButton?.SceneObject.SetActive(false);
                break;
        }
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
