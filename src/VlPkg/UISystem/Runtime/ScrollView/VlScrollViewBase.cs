using System.Collections;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.Util;

namespace VlPkg.UISystem;

/// <summary>
/// The list widget of the screens: a scroll view whose content ("Content" under the viewport) shows one
/// view per item, laid out in a column, a row or a grid, and driven by item controllers; a small pool of
/// views can stand in for any number of items (<see cref="VlScrollViewControlType.LIMITED"/> and
/// <see cref="VlScrollViewControlType.LOOP"/>, recycled by the content's <see cref="VlInfiniteScroll"/>).
/// </summary>
public partial class VlScrollViewBase : ScrollRect
{
    private const string ContentName = "Content";
    private const string PartItemHolderName = "ListPartItem";

    private float _itemTotalSize;
    private float _lineStep;
    private SceneObject? m_noListTextObj;
    private Action? m_compListener;
    private SceneObject? _partItemHolder;
    private VlListPartItem? _partItem;
    private bool _isPooled;

    /// <summary>
    /// Empty or cleared (<see cref="VlScrollViewState.NONE"/>), being built (<see cref="VlScrollViewState.VIEW_CREATE"/>) or
    /// ready (<see cref="VlScrollViewState.READY"/>, whose entry calls the completion listener); the two animation states are never entered.
    /// </summary>
    public VlDelegateStateMachine<VlScrollViewState> ViewState { get; } = new();

    public VlScrollViewSetting? Setting { get; private set; }

    public VlScrollViewBase()
    {
        ViewState.Add(VlScrollViewState.NONE);
        ViewState.Add(VlScrollViewState.VIEW_CREATE);
        ViewState.Add(VlScrollViewState.READY, () => m_compListener?.Invoke());
        ViewState.SetState(VlScrollViewState.NONE);
    }

    /// <summary>The grid layout on the content of a multi-column list.</summary>
    public GridLayoutGroup? Grid { get; private set; }

    public bool GridWasAdded { get; private set; }

    /// <summary>The owner holds the list at its start until it clears this.</summary>
    public bool IsWait { get; set; }

    /// <summary>Scroll bars hide themselves while the content fits the viewport along their axis.</summary>
    public RectTransform? VerticalScrollbar { get; set; }

    public RectTransform? HorizontalScrollbar { get; set; }

    public bool IsReady => ViewState.Equals(VlScrollViewState.READY);

    public RectTransform ViewSpace => Viewport ?? SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The scroll view on \"{Name}\" needs an object with a rectangle.");

    /// <summary>The content: the viewport's child named "Content".</summary>
    public RectTransform ScrollSpace => ViewSpace.Find(ContentName) as RectTransform
        ?? throw new InvalidOperationException($"The scroll view on \"{Name}\" has no \"{ContentName}\" under its viewport.");

    /// <summary>The middle of the viewport in the content's coordinates along the axis.</summary>
    public float ViewSpaceCenterPos => Setting is { Dir: VlScrollViewDirection.HORIZONTAL }
        ? -ViewSpace.Rect.Width * 0.5f - ScrollSpace.AnchoredPosition.X
        : -ViewSpace.Rect.Height * 0.5f - ScrollSpace.AnchoredPosition.Y;

    public VlInfiniteScroll? infiniteScroll => ScrollSpace.SceneObject.GetComponent<VlInfiniteScroll>();

    public VlItemControllerDefault itemControllerDefault => ItemController<VlItemControllerDefault>();

    public VlItemControllerLimited itemControllerLimited => ItemController<VlItemControllerLimited>();

    public VlItemControllerLoop itemControllerLoop => ItemController<VlItemControllerLoop>();

    /// <summary>The normalised position along the list's axis.</summary>
    public float vhNormalizedPosition
    {
        get => Setting is { Dir: VlScrollViewDirection.HORIZONTAL } ? HorizontalNormalizedPosition : VerticalNormalizedPosition;
        set
        {
            if (Vertical) VerticalNormalizedPosition = value;
            else HorizontalNormalizedPosition = value;
        }
    }

    public RectTransform? scrollBar => Setting is { Dir: VlScrollViewDirection.HORIZONTAL } ? HorizontalScrollbar : VerticalScrollbar;

    /// <summary>The content's length along the axis.</summary>
    public float itemTotalSize => _itemTotalSize;

    public float itemSize
    {
        get
        {
            var count = GetListParamCnt();
            return count < 1 ? 0f : _itemTotalSize / count;
        }
    }

    /// <summary>
    /// Builds the list: <paramref name="_dataCount"/> data items (−1: one per controller), shown by
    /// <paramref name="_instantateItemCount"/> pooled views in a recycling list (−1: one per controller),
    /// starting at <paramref name="_startIndex"/>; <paramref name="_parent"/> is the enclosing scroll view
    /// of a list inside a list. As many controllers as items get a view each, unless a bounded list
    /// asks for fewer pooled views than items.
    /// </summary>
    public void Setup(IReadOnlyList<IVlListItemController> controllerList, int _dataCount = -1, int _instantateItemCount = -1, int _startIndex = -1,
        VlScrollViewSetting? _setting = null, bool _isOwnerWait = false, ScrollRect? _parent = null)
    {
        ArgumentNullException.ThrowIfNull(controllerList);
        if (IsDestroyed) return;
        Setting = _setting ?? Setting ?? new VlScrollViewSetting();
        if (controllerList.Count == 0)
        {
            Clear();
            return;
        }
        if (_parent != null) parentScrollRect = _parent;
        if (controllerList[0].CreatePrefab() is not { } template || PartItemFor(template) is not { } partItem) return;
        VlUtil.SetActive(m_noListTextObj, false);
        var templateRect = partItem.Rect;
        if (_instantateItemCount < 0) _instantateItemCount = controllerList.Count;
        if (_dataCount < 0) _dataCount = controllerList.Count;

        ViewState.SetState(VlScrollViewState.VIEW_CREATE);
        IsWait = _isOwnerWait;
        Enabled = true;

        var setting = Setting;
        var vertical = setting.Dir == VlScrollViewDirection.VERTICAL;
        var content = ScrollSpace;
        Content = content;
        Horizontal = !vertical;
        Vertical = vertical;
        content.AnchorMin = vertical ? new Vector2(0f, 1f) : Vector2.Zero;
        content.AnchorMax = vertical ? Vector2.One : new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;

        if (setting.IsMultiScroll) SetUpGrid(content, setting, _dataCount);
        else TakeLinearLayout(content, setting);

        var size = setting.AlongAxis(templateRect.SizeDelta) + setting.AlongAxis(setting.Spacing);
        _lineStep = setting.IsMultiScroll ? setting.AlongAxis(setting.CellSize) + setting.AlongAxis(setting.Spacing) : size;
        if (setting.IsMultiScroll)
        {
            _itemTotalSize = setting.MarginBottom + setting.MarginTop + size * ((_dataCount - 1) / Math.Max(1, setting.MultiNum) + 1);
        }
        else
        {
            _itemTotalSize = setting.MarginBottom + size * _dataCount + setting.MarginTop;
            var anchorShare = vertical
                ? 1f - templateRect.AnchorMax.Y
                : (setting.CtrlType == VlScrollViewControlType.LIMITED ? 0f : 1f) - templateRect.AnchorMax.X;
            setting.SetMarginObjectTop(size * anchorShare);
        }
        content.SizeDelta = vertical ? content.SizeDelta with { Y = _itemTotalSize } : content.SizeDelta with { X = _itemTotalSize };
        if (scrollBar is { } bar)
        {
            bar.SizeDelta += vertical ? new Vector2(0f, setting.ScrollBarMarginTail) : new Vector2(setting.ScrollBarMarginTail, 0f);
        }

        // A bounded list of one controller per item still pools its views when it asks for fewer views than items.
        _isPooled = setting.CtrlType switch
        {
            VlScrollViewControlType.LIMITED => _dataCount != controllerList.Count || _instantateItemCount < _dataCount,
            VlScrollViewControlType.LOOP => _dataCount != controllerList.Count,
            _ => false,
        };
        if (!_isPooled)
        {
            MovementType = MovementType.Elastic;
            itemControllerDefault.Setup(this, controllerList, size);
        }
        else if (setting.CtrlType == VlScrollViewControlType.LOOP)
        {
            MovementType = MovementType.Unrestricted;
            itemControllerLoop.Setup(this, partItem, controllerList, _instantateItemCount, _dataCount, _startIndex);
        }
        else
        {
            MovementType = MovementType.Elastic;
            itemControllerLimited.Setup(this, partItem, controllerList, _instantateItemCount, _dataCount, _startIndex);
        }
        if (setting.IsDrumRoll && GetComponent<VlDrumRoll>() is null) SceneObject.AddComponent<VlDrumRoll>();
        ViewState.SetState(VlScrollViewState.READY);
        if (SceneObject.ActiveInHierarchy) StartCoroutine(Settle());
    }

    /// <summary>Empties the list and shows the empty-list object.</summary>
    public void Clear()
    {
        ViewState.SetState(VlScrollViewState.NONE);
        VlUtil.SetActive(m_noListTextObj, true);
        var content = ScrollSpace;
        foreach (var child in content.Children.ToArray()) Destroy(child.SceneObject);
        _itemTotalSize = 0f;
        _lineStep = 0f;
        StopMovement();
        content.AnchoredPosition = Vector2.Zero;
        if (Setting is { } setting && ItemControllerOfType(setting.CtrlType) is { } controller) controller.Clear();
        parentScrollRect = null;
    }

    /// <summary>The object shown while the list is empty; it is hidden now.</summary>
    public void SetNoListObject(SceneObject? noListObj)
    {
        if (noListObj == null) return;
        m_noListTextObj = noListObj;
        VlUtil.SetActive(noListObj, false);
    }

    /// <summary>The data count of the item controller of the setting's control type.</summary>
    public int GetListParamCnt() => Setting is { } setting && ItemControllerOfType(setting.CtrlType) is { } controller ? controller.ItemCountMax : 0;

    public IVlListItemController? GetListControllerByIdx(int index) =>
        Setting is { } setting && ItemControllerOfType(setting.CtrlType) is { } controller ? controller.GetController(index) : null;

    /// <summary>Called when setup completes (the list is ready); replaces the previous listener.</summary>
    public void SetCompCallbackListener(Action? listener) => m_compListener = listener;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdateScrollbarVisibility(VerticalScrollbar, vertical: true);
        UpdateScrollbarVisibility(HorizontalScrollbar, vertical: false);
    }

    /// <summary>
    /// Lets a grid place the views of a list that gives every item its own, holds the list at its start
    /// while the owner waits, and locks a list that fits. The grid leaves a recycling list alone: its
    /// pool places its views by index, and the grid would put the ones it moves back in sibling order.
    /// </summary>
    private IEnumerator Settle()
    {
        if (Grid != null && !_isPooled) Grid.Enabled = true;
        while (IsWait)
        {
            vhNormalizedPosition = 1f;
            yield return null;
        }
        yield return null;
        yield return null;
        if (Grid != null) Grid.Enabled = false;
        if (Setting is { IsIgnoreDisabled: false } && scrollBar is { } bar && !bar.SceneObject.ActiveSelf) Enabled = false;
    }

    private void SetUpGrid(RectTransform content, VlScrollViewSetting setting, int dataCount)
    {
        var grid = content.SceneObject.GetComponent<GridLayoutGroup>();
        if (grid is null)
        {
            grid = content.SceneObject.AddComponent<GridLayoutGroup>();
            GridWasAdded = true;
            grid.CellSize = setting.CellSize;
            grid.Spacing = setting.Spacing;
            grid.Padding = setting.Padding;
            if (setting.MultiNum < 1)
            {
                Debug.LogError("Scroll View Setup Error. plz setting num");
            }
            else if (setting.Dir == VlScrollViewDirection.VERTICAL)
            {
                if (setting.ChildAlignment == TextAnchor.UpperCenter && dataCount < setting.MultiNum)
                {
                    var cell = setting.CellSize.X;
                    var space = setting.Spacing.X;
                    var left = (int)(cell * dataCount + space * (dataCount - 1) - (cell * setting.MultiNum + space * (setting.MultiNum - 1)) + setting.Padding.Left);
                    grid.Padding = grid.Padding with { Left = left };
                }
                grid.ChildAlignment = setting.ChildAlignment;
                grid.Constraint = GridConstraint.FixedColumnCount;
            }
            else
            {
                grid.Constraint = GridConstraint.FixedRowCount;
            }
        }
        else
        {
            setting.SetSpacing(grid.Spacing.X, grid.Spacing.Y);
            setting.SetPadding((int)grid.Padding.Left, (int)grid.Padding.Right, (int)grid.Padding.Top, (int)grid.Padding.Bottom);
        }
        grid.Enabled = false;
        grid.ConstraintCount = setting.MultiNum;
        Grid = grid;
    }

    /// <summary>A single column or row takes its spacing and margins from the content's layout group, which then stands aside.</summary>
    private static void TakeLinearLayout(RectTransform content, VlScrollViewSetting setting)
    {
        if (content.SceneObject.GetComponent<LinearLayoutGroup>() is not { Enabled: true } group) return;
        var vertical = setting.Dir == VlScrollViewDirection.VERTICAL;
        setting.SetSpacing(vertical ? 0f : group.Spacing, vertical ? group.Spacing : 0f);
        var padding = group.Padding;
        setting.SetPadding((int)padding.Left, (int)padding.Right, (int)padding.Top, (int)padding.Bottom);
        setting.SetMarginTop(padding.Top);
        setting.SetMarginBottom(padding.Bottom);
        group.Enabled = false;
    }

    /// <summary>The kept copy of the item template, built again when the template changes.</summary>
    private VlListPartItem? PartItemFor(Template template)
    {
        if (_partItem is { } kept && ReferenceEquals(kept.Template, template) && kept.Rect != null) return kept;
        _partItem?.Release();
        if (_partItemHolder == null)
        {
            _partItemHolder = new SceneObject(PartItemHolderName, rect: true);
            _partItemHolder.SetActive(false);
            _partItemHolder.Transform.SetParent(Transform, worldPositionStays: false);
        }
        _partItem = VlListPartItem.Build(template, _partItemHolder.Transform);
        return _partItem;
    }

    private void UpdateScrollbarVisibility(RectTransform? bar, bool vertical)
    {
        if (bar == null || Content is not { } content) return;
        var view = ViewSpace.Rect.Size;
        var length = content.Rect.Size;
        VlUtil.SetActive(bar, vertical ? length.Y > view.Y : length.X > view.X);
    }

    private T ItemController<T>() where T : VlItemControllerBase, new()
    {
        var content = ScrollSpace.SceneObject;
        return content.GetComponent<T>() ?? content.AddComponent<T>();
    }

    private VlItemControllerBase? ItemControllerOfType(VlScrollViewControlType type)
    {
        var content = ScrollSpace.SceneObject;
        return type switch
        {
            VlScrollViewControlType.LIMITED => content.GetComponent<VlItemControllerLimited>(),
            VlScrollViewControlType.LOOP => content.GetComponent<VlItemControllerLoop>(),
            _ => content.GetComponent<VlItemControllerDefault>(),
        };
    }
}
