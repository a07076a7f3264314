using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The deck screen's list of member rows. On the arena deck a row is dragged onto another: a press on a
/// row with a member becomes a drag once the pointer has moved 3 screen units,
/// a floating copy of the row follows the pointer with the row under it highlighted, and the drop swaps
/// the two rows and hands the new order of row indexes to the deck screen, which saves it.
/// </summary>
public sealed class BattleDeckDetailView : Behaviour
{
    public const float CHECK_MOVE_MAG_THRESHOLD = 3.0f;

    public enum InputMode
    {
        Wait = 0,
        NonMoveObject = 1,
        MoveCheck = 2,
        Move = 3,
    }

    private readonly List<DeckUnitInfoPanel> _deckUnitInfoPanels = [];
    private DeckUnitInfoPanel? _selectPanel;
    private Vector2 _startPosition;
    private Vector2 _offsetPosition;
    private Vector2 _mathVec;

    public BattleDeckMovePanel? MovePanel { get; set; }

    /// <summary>The deck screen's view; its line-change callback receives a new order.</summary>
    public BattleDeckView? DeckView { get; set; }

    /// <summary>The rows, sorted by their index between drags.</summary>
    public IReadOnlyList<DeckUnitInfoPanel> DeckUnitInfoPanels => _deckUnitInfoPanels;

    /// <summary>One highlight per row, by row index.</summary>
    public IReadOnlyList<SceneObject> SelectFrames { get; set; } = [];

    /// <summary>One frame per row, by row index, shown only on the arena deck.</summary>
    public IReadOnlyList<SceneObject> DefaultFrames { get; set; } = [];

    public DeckViewSelectTabType ViewSelectTabType { get; set; }

    public InputMode Mode { get; private set; }

    public DeckType CurrentDeckType { get; private set; }

    public DeckUnitInfoPanel? SelectPanel => _selectPanel;

    public void SetPanels(IEnumerable<DeckUnitInfoPanel> panels)
    {
        _deckUnitInfoPanels.Clear();
        _deckUnitInfoPanels.AddRange(panels);
    }

    public void Initialize(Action<Transform, IVlPrefabController>? createChild, Action<IVlPrefabController>? destroyChild) =>
        MovePanel?.Initialize(createChild, destroyChild);

    public void SetDeckType(DeckType deckType)
    {
        CurrentDeckType = deckType;
        foreach (var frame in DefaultFrames) frame.SetActive(deckType == DeckType.Arena);
    }

    public void SetViewSelectTabType(DeckViewSelectTabType type) => ViewSelectTabType = type;

    public void Reset()
    {
        foreach (var panel in _deckUnitInfoPanels) panel.Reset();
    }

    /// <summary>Row i gets member i, for the rows and members there are; other rows keep what they had.</summary>
    public void Setup(IReadOnlyList<OutGameTeamMemberModel> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        for (var i = 0; i < _deckUnitInfoPanels.Count && i < members.Count; i++) _deckUnitInfoPanels[i].Setup(members[i]);
    }

    protected override void Update()
    {
        if (CurrentDeckType != DeckType.Arena) return;
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0) && Mode == InputMode.Wait) Enter(PickUp(pointer) ? InputMode.MoveCheck : InputMode.NonMoveObject, pointer);
        if (Input.GetMouseButton(0))
        {
            if (Mode == InputMode.Move)
            {
                Follow(pointer);
                Highlight(pointer);
            }
            else if (Mode == InputMode.MoveCheck && Vector2.Distance(pointer, _startPosition) >= CHECK_MOVE_MAG_THRESHOLD)
            {
                Enter(InputMode.Move, pointer);
            }
        }
        if (!Input.GetMouseButtonUp(0)) return;
        if (Mode == InputMode.Move) Drop(pointer);
        if (Mode != InputMode.Wait) Enter(InputMode.Wait, pointer);
    }

    private void Enter(InputMode mode, Vector2 pointer)
    {
        Mode = mode;
        switch (mode)
        {
            case InputMode.MoveCheck:
                _startPosition = pointer;
                break;
            case InputMode.Move:
                if (_selectPanel?.TeamMemberCache is not { } member || MovePanel is not { } panel) return;
                _selectPanel.HideUI();
                panel.Setup(member, ViewSelectTabType == DeckViewSelectTabType.Equip);
                panel.SceneObject.SetActive(true);
                _mathVec = ToPanelSpace(pointer);
                _offsetPosition = ToPanelSpace(RowCentre(_selectPanel)) - _mathVec;
                Follow(pointer);
                break;
            case InputMode.Wait:
                _selectPanel?.ShowUI();
                if (MovePanel is { } movePanel)
                {
                    movePanel.ClearView();
                    movePanel.SceneObject.SetActive(false);
                }
                foreach (var frame in SelectFrames) frame.SetActive(false);
                break;
        }
    }

    /// <summary>A press on a row that has a member, with nothing that blocks a drag under the pointer.</summary>
    private bool PickUp(Vector2 pointer)
    {
        if (Hits(pointer) is not { Count: > 0 } hits || hits.Exists(hit => hit.SceneObject.CompareTag(DeckObjectTag.Block))) return false;
        var row = FirstRow(hits);
        if (row is null || row.IsUnitEmpty) return false;
        _selectPanel = row;
        return true;
    }

    private void Highlight(Vector2 pointer)
    {
        foreach (var frame in SelectFrames) frame.SetActive(false);
        if (Hits(pointer) is not { Count: > 0 } hits || hits.Exists(hit => hit.SceneObject.CompareTag(DeckObjectTag.Block))) return;
        foreach (var hit in hits)
        {
            if (!hit.SceneObject.CompareTag(DeckObjectTag.DeckPanel)) continue;
            if (hit.SceneObject.GetComponent<DeckUnitInfoPanel>() is { IsUnitEmpty: false } row && row.UnitIndex < SelectFrames.Count)
            {
                SelectFrames[row.UnitIndex].SetActive(true);
            }
        }
    }

    /// <summary>Swaps the dragged row with the row it is dropped on and reports the rows' indexes in their new order.</summary>
    private void Drop(Vector2 pointer)
    {
        if (_selectPanel is not { } selected || Hits(pointer) is not { } hits || FirstRow(hits) is not { IsUnitEmpty: false } target) return;
        var from = _deckUnitInfoPanels.IndexOf(selected);
        var to = _deckUnitInfoPanels.IndexOf(target);
        if (from < 0 || to < 0) return;
        (_deckUnitInfoPanels[from], _deckUnitInfoPanels[to]) = (target, selected);
        var order = _deckUnitInfoPanels.Select(panel => panel.UnitIndex).ToArray();
        _deckUnitInfoPanels.Sort((a, b) => a.UnitIndex.CompareTo(b.UnitIndex));
        DeckView?.UnitLineChangedCallback?.Invoke(order);
    }

    /// <summary>
    /// The first row hit. A press that lands on something over the deck screen (a dialog, a menu)
    /// before it reaches a row finds none, so nothing under a dialog can be dragged.
    /// </summary>
    private DeckUnitInfoPanel? FirstRow(List<RaycastResult> hits)
    {
        foreach (var hit in hits)
        {
            if (hit.SceneObject.CompareTag(DeckObjectTag.DeckPanel)) return hit.SceneObject.GetComponent<DeckUnitInfoPanel>();
            if (DeckView is { } view && !hit.SceneObject.Transform.IsChildOf(view.Transform)) return null;
        }
        return null;
    }

    private static List<RaycastResult>? Hits(Vector2 pointer) => EventSystem.Current?.RaycastAll(pointer);

    private void Follow(Vector2 pointer)
    {
        if (MovePanel?.Rect is not { } rect) return;
        _mathVec = ToPanelSpace(pointer);
        rect.AnchoredPosition = _mathVec + _offsetPosition;
    }

    private Vector2 ToPanelSpace(Vector2 screen) => MovePanel?.Transform.Parent is { } parent ? UIGeometry.ScreenToLocal(parent, screen) : screen;

    private static Vector2 RowCentre(DeckUnitInfoPanel row) => row.Rect is { } rect ? UIGeometry.ScreenRect(rect).Center : Vector2.Zero;
}
