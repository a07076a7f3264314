using System.Numerics;
using Quorin.Engine.EventSystems;

namespace Quorin.Engine.UI;

/// <summary>
/// A choice among options: the caption shows the chosen one; a tap (or Enter or Space while it has
/// the focus) opens the list below it in a pop-up that scrolls when the options do not fit. A tap on
/// a row, or Enter on the row the arrow keys moved to, chooses it and closes the list; Escape or a
/// tap outside the list closes it unchanged. <see cref="ValueChanged"/> fires when the choice changes.
/// Its look comes from <see cref="ListTemplate"/> (a root with a <see cref="ScrollRect"/> whose content
/// takes the rows, its height the pop-up's) and <see cref="ItemTemplate"/> (a row with a <see cref="DropdownItem"/>).
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISelectHandler, IUpdateSelectedHandler
{
    /// <summary>The sort order of the pop-up's canvas, above every screen; the blocker lies just below it.</summary>
    public const int PopupSortingOrder = 30000;

    private readonly List<DropdownItem> _items = [];
    private SceneObject? _popup;
    private SceneObject? _blocker;
    private ScrollRect? _scroll;
    private int _value;

    public List<string> Options { get; } = [];

    public Label? CaptionText { get; set; }

    public Template? ListTemplate { get; set; }

    public Template? ItemTemplate { get; set; }

    /// <summary>The index of the chosen option (clamped to the options).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public UIEvent<int> ValueChanged { get; } = new();

    public bool IsExpanded => _popup != null;

    /// <summary>The row the arrow keys point at while the list is open; -1 when closed.</summary>
    public int Highlighted { get; private set; } = -1;

    /// <summary>The rows of the open list, in option order.</summary>
    public IReadOnlyList<DropdownItem> Items => _items;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the caption of the chosen option again (after the options changed).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is { } caption) caption.Text = _value < Options.Count ? Options[_value] : "";
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public virtual void OnSelect(EventSystem eventSystem)
    {
    }

    public virtual void OnUpdateSelected(EventSystem eventSystem)
    {
        if (!IsInteractable) return;
        if (!IsExpanded)
        {
            if (Input.GetKeyDown(KeyCode.Enter) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space)) Show();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape)) Hide();
        else if (Input.GetKeyDown(KeyCode.DownArrow)) Highlight(Highlighted + 1);
        else if (Input.GetKeyDown(KeyCode.UpArrow)) Highlight(Highlighted - 1);
        else if (Input.GetKeyDown(KeyCode.Enter) || Input.GetKeyDown(KeyCode.KeypadEnter)) Choose(Highlighted);
    }

    /// <summary>Opens the list: a blocker over the screen that closes it, and a row per option below the dropdown.</summary>
    public void Show()
    {
        if (IsExpanded || ListTemplate is null || ItemTemplate is null || Options.Count == 0 || Canvas.FindCanvas(Transform) is not { } canvas) return;
        _blocker = Blocker(canvas.RootCanvas);
        _popup = ListTemplate.Instantiate(Transform);
        var popupCanvas = _popup.GetComponent<Canvas>() ?? _popup.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = PopupSortingOrder;
        if (_popup.GetComponent<GraphicRaycaster>() is null) _popup.AddComponent<GraphicRaycaster>();
        var list = _popup.RectTransform!;
        var height = list.SizeDelta.Y;
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = new Vector2(1f, 0f);
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = Vector2.Zero;
        list.SizeDelta = new Vector2(0f, height);
        _scroll = _popup.GetComponentInChildren<ScrollRect>();
        var content = _scroll?.Content ?? list;
        for (var i = 0; i < Options.Count; i++) _items.Add(AddRow(content, i));
        var rowHeight = _items.Count > 0 ? _items[0].SceneObject.RectTransform!.SizeDelta.Y : 0f;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, rowHeight * _items.Count);
        content.AnchoredPosition = Vector2.Zero;
        Highlight(_value);
    }

    /// <summary>Closes the list, if open, leaving the choice as it is.</summary>
    public void Hide()
    {
        if (_popup != null) Destroy(_popup);
        if (_blocker != null) Destroy(_blocker);
        _popup = null;
        _blocker = null;
        _scroll = null;
        _items.Clear();
        Highlighted = -1;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected internal override void Start() => RefreshShownValue();

    private void Set(int value, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        var changed = clamped != _value;
        _value = clamped;
        RefreshShownValue();
        for (var i = 0; i < _items.Count; i++) ShowChecked(_items[i], i);
        if (changed && notify) ValueChanged.Invoke(_value);
    }

    private void Choose(int index)
    {
        if (index < 0 || index >= Options.Count) return;
        Hide();
        Value = index;
    }

    /// <summary>Points at a row (kept within the options) and scrolls the list so that it shows.</summary>
    private void Highlight(int index)
    {
        if (_items.Count == 0) return;
        Highlighted = Math.Clamp(index, 0, _items.Count - 1);
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Highlight is { } mark) mark.Enabled = i == Highlighted;
        }
        if (_scroll?.Content is not { } content || _scroll.SceneObject.RectTransform is not { } view) return;
        var row = _items[Highlighted].SceneObject.RectTransform!.SizeDelta.Y;
        var top = row * Highlighted;
        var shown = view.Rect.Height;
        var scrolled = content.AnchoredPosition.Y;
        if (top < scrolled) scrolled = top;
        else if (top + row > scrolled + shown) scrolled = top + row - shown;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(scrolled, 0f, Math.Max(0f, content.SizeDelta.Y - shown)));
    }

    private DropdownItem AddRow(RectTransform content, int index)
    {
        var row = ItemTemplate!.Instantiate(content);
        var item = row.GetComponent<DropdownItem>() ?? row.AddComponent<DropdownItem>();
        var rect = row.RectTransform!;
        var height = rect.SizeDelta.Y;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, -height * index);
        row.Name = $"Item {index}: {Options[index]}";
        if (item.Text is { } text) text.Text = Options[index];
        ShowChecked(item, index);
        var button = row.GetComponent<Button>() ?? row.AddComponent<Button>();
        button.Clicked.AddListener(() => Choose(index));
        return item;
    }

    private void ShowChecked(DropdownItem item, int index)
    {
        if (item.Check is { } check) check.Enabled = index == _value;
    }

    /// <summary>A clear, touchable cover over the whole screen, just below the pop-up, that closes the list.</summary>
    private SceneObject Blocker(Canvas root)
    {
        var blocker = new SceneObject("Blocker", rect: true) { Layer = SceneObject.Layer };
        blocker.RectTransform!.SetParent(root.Transform, worldPositionStays: false);
        blocker.RectTransform.Stretch();
        var canvas = blocker.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = PopupSortingOrder - 1;
        blocker.AddComponent<GraphicRaycaster>();
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().Clicked.AddListener(Hide);
        return blocker;
    }
}
