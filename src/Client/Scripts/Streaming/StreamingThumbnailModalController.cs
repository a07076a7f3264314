/*
 * Runs the thumbnail picker. Initialize creates a small set of cell controllers and gives them to
 * the scroll view together with the full row count. A tap stores the choice in StreamingManager at
 * once, so the decide button has nothing to save and simply closes. Closing opens a new
 * confirmation, which reads the chosen id from the manager.
 */
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The thumbnail picker: at most twelve cells recycled over the rows; closing it reopens the confirmation.</summary>
public sealed class StreamingThumbnailModalController : ModalPrefabController<StreamingThumbnailModal>
{
    public const int CellLimit = 12;

    private readonly List<StreamingThumbnailComponentController> _cellList = [];

    public override string Name => StreamingThumbnailModal.TemplateName;

    public IReadOnlyList<StreamingThumbnailComponentController> Cells => _cellList;

    protected override void Initialize()
    {
        RegisterButtons();
        if (PrefabScript?.ScrollView is not { } scroll) return;
        var setting = UIUtil.CreateLayoutGroupSettingMulti(scroll, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: true);
        setting?.SetControlType(VlScrollViewControlType.LIMITED);
        scroll.Clear();
        _cellList.Clear();
        var rows = StreamingManager.Ins.ThumbnailMasters.Count;
        // Makes no more cells than rows: 5 rows give 5 cells, while 30 rows give 12 that are
        // shared among them.
        for (var i = 0; i < Math.Min(CellLimit, rows); i++)
        {
            var cell = new StreamingThumbnailComponentController();
            cell.SetClickAction(OnClickComponent);
            _cellList.Add(cell);
        }
        scroll.Setup([.. _cellList], rows, -1, -1, setting, false, null);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
    }

    /// <summary>Closes as every modal does and reopens the confirmation with the choice.</summary>
    public override void Close()
    {
        // This picker closes first, so that the confirmation opens after it and not beneath it.
        base.Close();
        StreamingConfirmModalController.Open();
    }

    public void OnClickComponent()
    {
        // Refreshes the whole set, because the cell that held the previous choice must lose its
        // mark too.
        foreach (var cell in _cellList) cell.UpdateCheckMark();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.DecideButton, Close);
    }
}
