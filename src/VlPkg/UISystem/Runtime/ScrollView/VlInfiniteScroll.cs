using System.Numerics;
using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// The pool of a recycling list, on the content of a <see cref="VlScrollViewBase"/>: a fixed number of
/// item views that move from one end of the visible stretch to the other as the content moves, each
/// time raising <see cref="onUpdateItem"/> so that an item controller shows the data item of its new index.
/// </summary>
public sealed class VlInfiniteScroll : Behaviour
{
    private const float DrumRollNear = 30f;
    private const float DrumRollFar = 100f;
    private const float DrumRollSideScale = 0.8f;
    private const float DrumRollNearFactor = 0.7f;

    private readonly List<VlInfiniteScrollListData> itemList = [];

    // The views a frame's shifts moved; each is placed and shown once, at the index it ends on.
    private readonly HashSet<RectTransform> _moved = new(ReferenceEqualityComparer.Instance);
    private VlListPartItem? listPartItem;
    private int instantateItemCount = 8;
    private int startItemIdx;
    private RectTransform? _rectTransform;
    private VlScrollViewBase? _scrollView;
    private float _itemSize = -1f;
    private float _multiCellSize = -1f;
    private float diffPreFramePosition;
    private int currentItemNo;
    private float m_defaultLeftPosition;

    /// <summary>Raised with (data index, view) whenever a pooled view takes a new index.</summary>
    public OnItemPositionChange onUpdateItem { get; } = new();

    public VlListPartItem? ListPartItem
    {
        set => listPartItem = value;
    }

    /// <summary>The pool size.</summary>
    public int InstantateItemCount
    {
        set => instantateItemCount = value;
    }

    public int StartItemIdx
    {
        set => startItemIdx = value;
    }

    /// <summary>The data count.</summary>
    public int ItemCountMax { get; set; }

    /// <summary>The data index of a drum roll's centre item.</summary>
    public int DrumrollSelectIdx { get; set; }

    /// <summary>The pooled views in data-index order.</summary>
    public IReadOnlyList<VlInfiniteScrollListData> ItemList => itemList;

    /// <summary>The data index of the first pooled view.</summary>
    public int CurrentItemNo => currentItemNo;

    /// <summary>Half the free width beside a grid row.</summary>
    public float DefaultLeftPosition => m_defaultLeftPosition;

    /// <summary>The step of one item along the axis: the template's length plus the spacing; −1 before there is a template.</summary>
    public float itemSize
    {
        get
        {
            if (listPartItem != null && _itemSize < 0f && Setting is { } setting)
            {
                _itemSize = setting.AlongAxis(listPartItem.Rect.SizeDelta) + setting.AlongAxis(setting.Spacing);
            }
            return _itemSize;
        }
    }

    /// <summary>The step of one grid row (or column) along the axis: cell size plus spacing.</summary>
    public float MultiCellSize
    {
        get
        {
            if (_multiCellSize < 0f && Setting is { } setting) _multiCellSize = setting.AlongAxis(setting.CellSize) + setting.AlongAxis(setting.Spacing);
            return _multiCellSize;
        }
    }

    /// <summary>The content's anchored y for a vertical list, its anchored x for a horizontal one.</summary>
    public float ScrollPosition
    {
        get => IsVertical ? OwnRect.AnchoredPosition.Y : OwnRect.AnchoredPosition.X;
        set
        {
            var position = OwnRect.AnchoredPosition;
            OwnRect.AnchoredPosition = IsVertical ? position with { Y = value } : position with { X = value };
        }
    }

    private RectTransform OwnRect => _rectTransform ??= SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The infinite scroll on \"{Name}\" needs an object with a rectangle.");

    private VlScrollViewBase? ScrollView
    {
        get
        {
            if (_scrollView == null) _scrollView = GetComponentInParent<VlScrollViewBase>(includeInactive: true);
            return _scrollView;
        }
    }

    private VlScrollViewSetting? Setting => ScrollView?.Setting;

    private bool IsVertical => Setting is not { Dir: VlScrollViewDirection.HORIZONTAL };

    /// <summary>The scroll coordinate P: it falls as the list moves towards later items.</summary>
    private float Coordinate => IsVertical ? -OwnRect.AnchoredPosition.Y : OwnRect.AnchoredPosition.X;

    /// <summary>Drops the pool: its views are destroyed and the cached item size forgotten.</summary>
    public void ClearItemList()
    {
        currentItemNo = 0;
        DrumrollSelectIdx = 0;
        diffPreFramePosition = Setting is { } setting ? setting.IsMultiScroll ? setting.Padding.Top : setting.MarginTop : 0f;
        if (listPartItem == null) return;
        foreach (var child in Transform.Children.ToArray()) Destroy(child.SceneObject);
        itemList.Clear();
        _moved.Clear();
        _itemSize = -1f;
    }

    /// <summary>Builds the pool for the template, pool size, data count and start index set before.</summary>
    public void Setup()
    {
        ClearItemList();
        if (listPartItem == null) Debug.LogError("no listPartItem");
        var controllers = SceneObject.GetComponentsInChildren<IVlInfiniteScrollSetup>(includeInactive: true);
        var size = itemSize;
        var start = startItemIdx < ItemCountMax - 1 ? startItemIdx : ItemCountMax - 2;
        currentItemNo = start;
        var scrolled = start >= 1 ? size * start : 0f;
        diffPreFramePosition = -scrolled;
        var position = OwnRect.AnchoredPosition;
        OwnRect.AnchoredPosition = IsVertical ? position with { Y = scrolled } : position with { X = -scrolled };
        if (listPartItem != null)
        {
            for (var i = 0; i < instantateItemCount; i++)
            {
                var view = listPartItem.Instantiate(Transform);
                var rect = view.RectTransform!;
                Place(rect, currentItemNo + i);
                itemList.Add(new VlInfiniteScrollListData(rect, currentItemNo + i));
                view.SetActive(true);
            }
        }
        foreach (var entry in itemList)
        {
            foreach (var controller in controllers) controller.OnUpdateItem(entry.listIndex, entry.rTransForm.SceneObject);
        }
        foreach (var controller in controllers) controller.OnPostSetupItems();
        if (Setting is { IsDrumRoll: true })
        {
            DrumRollCenterCheck(force: true);
            DrumRollStop();
        }
        m_defaultLeftPosition = Setting is { IsMultiScroll: true } multi && ScrollView is { } scrollView
            ? (scrollView.ViewSpace.Rect.Width - multi.CellSize.X * multi.MultiNum) * 0.5f
            : 0f;
    }

    /// <summary>Raises the item event for the pooled view that shows <paramref name="_idx"/>, if any.</summary>
    public void UpdateItemParam(int _idx)
    {
        foreach (var entry in itemList)
        {
            if (entry.listIndex != _idx) continue;
            onUpdateItem.Invoke(entry.listIndex, entry.rTransForm.SceneObject);
            return;
        }
    }

    /// <summary>Raises the item event for every pooled view, so the controllers show changed data.</summary>
    public void UpdateItemParamAll()
    {
        foreach (var entry in itemList.ToArray()) onUpdateItem.Invoke(entry.listIndex, entry.rTransForm.SceneObject);
    }

    /// <summary>The scroll position that shows the item at the top, or, with <paramref name="isCenter"/>, in the middle of the viewport.</summary>
    public float GetPositionByIndex(int targetIdx, bool isCenter)
    {
        var size = itemSize;
        var position = targetIdx >= 1 ? size * targetIdx : 0f;
        if (isCenter && ScrollView is { } scrollView) position -= scrollView.ViewSpace.Rect.Height * 0.5f - size * 0.5f;
        return position;
    }

    /// <summary>Moves the first pooled index to the target (kept off the last item) and returns the target over the pool size.</summary>
    public float GetScrollRateByIndex(int targetIdx)
    {
        var target = targetIdx < ItemCountMax - 1 ? targetIdx : ItemCountMax - 2;
        currentItemNo = target;
        if (ItemCountMax == 0 || instantateItemCount == 0 || target == 0) return 0f;
        return (float)target / instantateItemCount;
    }

    /// <summary>A drum roll starts moving: no view is highlighted.</summary>
    public void DrumRollStart()
    {
        foreach (var entry in itemList) SetCenter(entry, false);
    }

    /// <summary>A drum roll has stopped: the view of the selected index is highlighted.</summary>
    public void DrumRollStop()
    {
        foreach (var entry in itemList) SetCenter(entry, entry.listIndex == DrumrollSelectIdx);
    }

    /// <summary>The scale of a drum-roll view at a distance from the middle of the viewport.</summary>
    internal static float DrumRollScale(float distance)
    {
        var near = Math.Min(distance, DrumRollFar);
        var t = near < DrumRollNear ? DrumRollNearFactor : (DrumRollFar - near) / DrumRollFar;
        return DrumRollSideScale + (1f - DrumRollSideScale) * Math.Clamp(t, 0f, 1f);
    }

    protected override void LateUpdate()
    {
        if (itemList.Count == 0 || Setting is not { } setting) return;
        if (setting.IsMultiScroll)
        {
            GridStep(setting);
            ShowMoved();
            return;
        }
        LineStep(setting);
        ShowMoved();
        DrumRollCenterCheck(force: false);
    }

    /// <summary>
    /// Places each view the shifts moved at the index it ended on and raises the item event for it once:
    /// a jump across many items binds as many views as the pool holds, not one per item crossed.
    /// </summary>
    private void ShowMoved()
    {
        if (_moved.Count == 0) return;
        foreach (var entry in itemList.ToArray())
        {
            if (entry.rTransForm == null || !_moved.Contains(entry.rTransForm)) continue;
            Place(entry.rTransForm, entry.listIndex);
            onUpdateItem.Invoke(entry.listIndex, entry.rTransForm.SceneObject);
        }
        _moved.Clear();
    }

    private void Place(RectTransform rect, int index)
    {
        if (Setting is { IsMultiScroll: true } grid)
        {
            PlaceInGrid(rect, index, grid);
            return;
        }
        var offset = itemSize * index + (Setting?.MarginTop ?? 0f);
        rect.AnchoredPosition = IsVertical ? new Vector2(0f, -offset) : new Vector2(offset, 0f);
    }

    private void LineStep(VlScrollViewSetting setting)
    {
        var size = itemSize;
        if (size <= 0f) return;
        var margin = setting.MarginTop;
        var position = Coordinate;
        while (position - diffPreFramePosition < -2f * size)
        {
            diffPreFramePosition -= size;
            TakeFirst();
            currentItemNo++;
        }
        while (position - diffPreFramePosition > -margin)
        {
            diffPreFramePosition += size;
            TakeLast();
            currentItemNo--;
        }
    }

    /// <summary>A vertical grid shifts whole rows, a horizontal one (filling its columns top to bottom) whole columns.</summary>
    private void GridStep(VlScrollViewSetting setting)
    {
        var lines = setting.MultiNum;
        var scaledStep = MultiCellSize * (IsVertical ? OwnRect.LocalScale.Y : OwnRect.LocalScale.X);
        if (scaledStep <= 0f || lines < 1) return;
        var position = Coordinate;
        while (position - diffPreFramePosition < -scaledStep)
        {
            diffPreFramePosition -= scaledStep;
            for (var i = 0; i < lines; i++)
            {
                TakeFirst();
                currentItemNo++;
            }
        }
        while (position - diffPreFramePosition > 0f)
        {
            diffPreFramePosition += scaledStep;
            for (var j = 0; j < lines; j++)
            {
                TakeLast();
                currentItemNo--;
            }
        }
    }

    /// <summary>
    /// Puts a pooled view in the cell of its index, where the grid layout would put it: a vertical list
    /// fills rows of <see cref="VlScrollViewSetting.MultiNum"/> from the top, set across the content by
    /// the child alignment; a horizontal one fills columns top to bottom from the left. The view gets
    /// the grid's anchors and cell size and its own pivot is honoured, so a view the grid never placed
    /// (one hidden at setup) lands in its cell too.
    /// </summary>
    private void PlaceInGrid(RectTransform rect, int index, VlScrollViewSetting setting)
    {
        var lines = Math.Max(1, setting.MultiNum);
        var line = Math.DivRem(index, lines, out var slot);
        if (slot < 0)
        {
            slot += lines;
            line--;
        }
        var (cell, spacing, padding) = (setting.CellSize, setting.Spacing, setting.Padding);
        var pivot = rect.Pivot;
        float across, x, y;
        if (IsVertical)
        {
            across = (int)setting.ChildAlignment % 3 / 2f;
            var used = lines * cell.X + (lines - 1) * spacing.X;
            x = padding.Left * (1f - across) - padding.Right * across - used * across + slot * (cell.X + spacing.X) + cell.X * pivot.X;
            y = setting.MarginTop + line * MultiCellSize + cell.Y * (1f - pivot.Y);
        }
        else
        {
            across = 0f;
            x = padding.Left + line * MultiCellSize + cell.X * pivot.X;
            y = padding.Top + slot * (cell.Y + spacing.Y) + cell.Y * (1f - pivot.Y);
        }
        rect.AnchorMin = rect.AnchorMax = new Vector2(across, 1f);
        rect.SizeDelta = cell;
        rect.AnchoredPosition = new Vector2(x, -y);
    }

    /// <summary>Moves the first pool entry to the end with the next index; its view, unless it was destroyed, is to be shown there.</summary>
    private void TakeFirst()
    {
        var entry = itemList[0];
        entry.listIndex = itemList[^1].listIndex + 1;
        itemList.RemoveAt(0);
        itemList.Add(entry);
        if (entry.rTransForm != null) _moved.Add(entry.rTransForm);
    }

    /// <summary>Moves the last pool entry to the front with the previous index.</summary>
    private void TakeLast()
    {
        var entry = itemList[^1];
        entry.listIndex = itemList[0].listIndex - 1;
        itemList.RemoveAt(itemList.Count - 1);
        itemList.Insert(0, entry);
        if (entry.rTransForm != null) _moved.Add(entry.rTransForm);
    }

    private void DrumRollCenterCheck(bool force)
    {
        if (ScrollView is not { Setting: { IsDrumRoll: true, Dir: VlScrollViewDirection.VERTICAL } setting } scrollView) return;
        if (!force && scrollView.Velocity.Y == 0f) return;
        var centre = scrollView.ViewSpaceCenterPos;
        var found = false;
        foreach (var entry in itemList)
        {
            var rect = entry.rTransForm;
            if (rect == null) continue;
            var height = rect.Rect.Height;
            var distance = MathF.Abs(rect.LocalPosition.Y - height * 0.5f - centre);
            var scale = DrumRollScale(distance);
            rect.LocalScale = new Vector3(scale, scale, 1f);
            if (found || distance >= height * 0.5f) continue;
            found = true;
            DrumrollSelectIdx = entry.listIndex;
            setting.DrumRollCenterAction?.Invoke(entry.listIndex);
        }
    }

    private static void SetCenter(VlInfiniteScrollListData entry, bool enable)
    {
        if (entry.rTransForm == null) return;
        foreach (var active in entry.rTransForm.SceneObject.GetComponentsInChildren<IVlDrumRollCenterActive>(includeInactive: true)) active.SetCenter(enable);
    }
}
