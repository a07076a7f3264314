/*
 * Binds one recycled grid cell to a row of StreamingManager.ThumbnailMasters. UpdateDataByIndex
 * can run again on the same controller with another index, so the tap handler and the mark look up
 * the row through _myIdx when they run. The choice is a single id in StreamingManager, and a cell
 * is marked when its row has that id.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A thumbnail cell: shows row <see cref="Index"/> of the manager's rows and marks the chosen one.</summary>
public sealed class StreamingThumbnailComponentController : UIMultiScrollItem<StreamingThumbnailComponent>
{
    private AssetLoader? _loader;
    private bool _isInitialize;
    private int _myIdx;

    public override string Name => StreamingThumbnailComponent.TemplateName;

    public int Index => _myIdx;

    public bool IsMarked => PrefabScript?.SelectMarkObj?.ActiveSelf ?? false;

    /// <summary>What a tap on the cell runs after the choice is made; set through <see cref="SetClickAction"/>.</summary>
    public Action? OnClickAction { get; private set; }

    public void SetClickAction(Action? action) => OnClickAction = action;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }

    public override void UpdateDataByIndex(int index)
    {
        if (PrefabScript is not { } view) return;
        // Registers the tap once per controller; adding a listener at each rebind would run
        // OnClickCell several times for one tap.
        if (!_isInitialize)
        {
            _isInitialize = true;
            UIUtil.AddClickListenerForvlButton(view.CellButton, OnClickCell);
        }
        // Stored before UpdateCheckMark, which reads it to find the row.
        _myIdx = index;
        UpdateCheckMark();
        var rows = StreamingManager.Ins.ThumbnailMasters;
        // An index outside the rows, such as 5 with five rows, is kept and its mark is off, but no
        // picture is loaded.
        if (index < 0 || index >= rows.Count) return;
        _loader ??= new AssetLoader(view.SceneObject);
        StreamThumbnails.Load(_loader, rows[index].ImageId, view.ThumbnailImage);
    }

    public void UpdateCheckMark()
    {
        var rows = StreamingManager.Ins.ThumbnailMasters;
        var chosen = _myIdx >= 0 && _myIdx < rows.Count && rows[_myIdx].StreamThumbnailId == StreamingManager.Ins.StreamingThumbnailId;
        PrefabScript?.SelectMarkObj?.SetActive(chosen);
    }

    public void OnClickCell()
    {
        var rows = StreamingManager.Ins.ThumbnailMasters;
        if (_myIdx < 0 || _myIdx >= rows.Count) return;
        // The id is written before the action runs, because the picker's action refreshes the
        // marks by comparing against it.
        StreamingManager.Ins.StreamingThumbnailId = rows[_myIdx].StreamThumbnailId;
        OnClickAction?.Invoke();
    }
}
