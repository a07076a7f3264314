/*
 * Fills one modal view for four cases, made of two modes and two burn types. Initialize hides all
 * the blocks, reads the Parameter registered under Key.Init, wires the buttons and calls
 * UpdateView. UpdateView shows the confirm or result group, has SingleTexts or BulkTexts write the
 * content, and then shows the block that fits. Without a Parameter the groups stay hidden.
 */
using System.Globalization;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// Confirms a burn and, opened again after the server took it, shows what it gave; for a single item or
/// for a bulk burn with one summary row per bulk rarity. The burn button closes the modal before its callback runs.
/// </summary>
public sealed class BurnModalController : ModalPrefabController<BurnModal>
{
    public enum Key
    {
        Init = 0,
    }

    public enum Mode
    {
        Confirm = 0,
        Result = 1,
    }

    public sealed class Parameter
    {
        public Mode Mode { get; init; } = Mode.Confirm;

        /// <summary>
        /// When null, the burn button just closes the modal.
        /// </summary>
        public Action? BurnCallback { get; init; }

        /// <summary>
        /// Null is shown as an empty list. A bulk confirmation does not read it, as its rows take
        /// their figures from BatchProccessingBurnInfo.
        /// </summary>
        public List<ItemModel>? RewardItems { get; init; }

        public BurnUtil.TheNumberOfBurnType TheNumberOfBurnType { get; init; }

        public int BatchProccessiongNum { get; init; }

        public List<BurnUtil.ConfirmBatchProssingBarnInfo> BatchProccessingBurnInfo { get; init; } = [];
    }

    private Parameter? _param;

    private AssetLoader? _assetLoader;

    public override string Name => BurnModal.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        view.ConfirmGroup?.SetActive(false);
        view.ResultGroup?.SetActive(false);
        view.ShowHideConfirmBurnText(false);
        view.ShowHideConfirmBatchProcessingText(false);
        view.ShowHideResultSingleText(false);
        view.ShowHideResultBatchProcessingText(false);
        LoadData();
        RegisterButtons(view);
        UpdateView(view);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        // Removes the registration so that a later opening does not read this one's parameter. The
        // _param field keeps its reference, so the burn callback can still be reached after the
        // modal has closed.
        VlDataManager.RemoveData(Key.Init);
        _assetLoader?.Dispose();
        _assetLoader = null;
    }

    /// <summary>Takes the opener's parameter; it stays registered until the modal is destroyed.</summary>
    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons(BurnModal view)
    {
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OkButton, Close);
        UIUtil.AddClickListenerForvlButton(view.BurnButton, () =>
        {
            Close();
            _param?.BurnCallback?.Invoke();
        });
    }

    private void UpdateView(BurnModal view)
    {
        if (_param is not { } param) return;
        _assetLoader?.Dispose();
        _assetLoader = new AssetLoader(view.SceneObject);
        var (confirm, single) = (param.Mode == Mode.Confirm, param.TheNumberOfBurnType == BurnUtil.TheNumberOfBurnType.Single);
        // Tested separately from single, so a type that is neither gets no texts and no block,
        // while its confirm or result group still shows. A bulk result has confirm false and bulk
        // true: the result group, BulkTexts and the bulk result block.
        var bulk = param.TheNumberOfBurnType == BurnUtil.TheNumberOfBurnType.BatchProcessin;
        view.ConfirmGroup?.SetActive(confirm);
        view.ResultGroup?.SetActive(!confirm);
        if (single) SingleTexts(view, param);
        else if (bulk) BulkTexts(view, param);
        view.ShowHideConfirmBurnText(confirm && single);
        view.ShowHideResultSingleText(!confirm && single);
        view.ShowHideConfirmBatchProcessingText(confirm && bulk);
        view.ShowHideResultBatchProcessingText(!confirm && bulk);
    }

    private static void SingleTexts(BurnModal view, Parameter param)
    {
        view.TitleText?.SetText(MessageKeyText.Get("BURN_TITLE"));
        view.BurnButtonText?.SetText(MessageKeyText.Get("BURN_BUTTON_DO_BURN"));
        view.ConfirmCautionText?.SetText(MessageKeyText.Format("BURN_CAUTION_TEXT"));
        // Each mode has its own list because the two lists sit in different groups, and the group
        // of the other mode is hidden.
        var list = param.Mode == Mode.Confirm ? view.ItemScrollList1 : view.ItemScrollList2;
        list?.UpdateItemList(param.RewardItems ?? [], isCenter: true);
    }

    private static void BulkTexts(BurnModal view, Parameter param)
    {
        view.TitleText?.SetText(MessageKeyText.Get("BULKBURN_MODAL_TITLE"));
        view.BurnButtonText?.SetText(MessageKeyText.Get("BULKBURN_MODAL_EXE_TEXT"));
        if (param.Mode == Mode.Confirm)
        {
            // The number goes in as plain digits, such as 1234, while the rows below show theirs
            // with thousands separators.
            view.BatchConfirmText?.SetText(MessageKeyText.Format("BULKBURN_BEFORE_MODAL_TEXT", param.BatchProccessiongNum.ToString(CultureInfo.InvariantCulture)));
            view.BatchConfirmCautionText?.SetText(MessageKeyText.Get("BULKBURN_BEFORE_MODAL_CAUTION_TEXT"));
            foreach (var row in view.AssumptionResultDataList)
            {
                if (!BurnUtil.BatchProcessingBurnRarity.Contains(row.MyRarity)) continue;
                // If several entries share a rarity, the first one counts. SetBurnNumText takes
                // two ints, the gold before the item count, so swapping them would still compile.
                if (param.BatchProccessingBurnInfo.FirstOrDefault(i => i.TargetRarity == row.MyRarity) is { } info) row.SetBurnNumText(info.BurnGoldMoney, info.BurnItemNum);
            }
            return;
        }
        view.BatchResultText?.SetText(MessageKeyText.Get("BULKBURN_AFTER_MODAL_TEXT"));
        view.BatchResultCautionText?.SetText(MessageKeyText.Get("BULKBURN_AFTER_MODAL_CAUTION_TEXT"));
        // Reached for a result, since the confirm branch has returned. It fills the same list as a
        // single result.
        view.ItemScrollList2?.UpdateItemList(param.RewardItems ?? [], isCenter: true);
    }
}
