using System.Numerics;
using Quorin.Engine.UI;

namespace Quorin.Engine.EventSystems;

/// <summary>
/// Turns the frame's pointer, wheel and keyboard input into UI events: it raycasts the canvases front
/// to back (as drawn in the last frame), then the world tap surfaces through the cameras, delivers down, up, click, enter, exit, begin drag, drag, end
/// drag and scroll, and keeps the keyboard focus (<see cref="CurrentSelected"/>). A press that moves
/// past <see cref="DragThreshold"/> pixels becomes a drag and no longer clicks. The most recently
/// enabled event system is the one that runs.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly Ambient<List<EventSystem>> RunningSystems = new(static () => []);

    private readonly List<RaycastResult> _hits = [];
    private readonly List<SceneObject> _hovered = [];
    private readonly List<SceneObject> _hoverScratch = [];
    private PointerEventData? _pointer;
    private SceneObject? _selected;

    public static EventSystem? Current => Running.Count > 0 ? Running[^1] : null;

    private static List<EventSystem> Running => RunningSystems.Value;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object with the keyboard focus, or null.</summary>
    public SceneObject? CurrentSelected => _selected == null ? null : _selected;

    /// <summary>The pointer's state as of this frame.</summary>
    public PointerEventData Pointer => _pointer ??= new PointerEventData(this);

    /// <summary>Whether a UI graphic is under the pointer.</summary>
    public bool IsPointerOverUI => Pointer.CurrentRaycast is { Graphic: not null };

    /// <summary>Every graphic under a screen point, front to back.</summary>
    public List<RaycastResult> RaycastAll(Vector2 position)
    {
        var results = new List<RaycastResult>();
        RaycastAll(position, results);
        return results;
    }

    /// <summary>Moves the keyboard focus, telling the old object it lost it and the new one it has it.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (target == _selected) return;
        var previous = _selected;
        _selected = target;
        if (previous != null) ExecuteEvents.Execute<IDeselectHandler>(previous, h => h.OnDeselect(this));
        if (target != null) ExecuteEvents.Execute<ISelectHandler>(target, h => h.OnSelect(this));
    }

    protected internal override void OnEnable() => Running.Add(this);

    protected internal override void OnDisable()
    {
        Running.Remove(this);
        if (_pointer is { } pointer) Cancel(pointer);
    }

    protected internal override void Update()
    {
        if (!ReferenceEquals(Current, this)) return;
        var pointer = Pointer;
        pointer.Reset();
        var position = Input.MousePosition;
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        RaycastAll(position, _hits);
        pointer.CurrentRaycast = _hits.Count > 0 ? _hits[0] : null;
        var target = pointer.CurrentRaycast?.SceneObject;

        UpdateHover(pointer, target);
        // A press and its release since the last frame make a click in this one. Held at the end after
        // both, the button was let go first and pressed again: the old press ends before the new one.
        var down = Input.GetMouseButtonDown(0);
        var up = Input.GetMouseButtonUp(0);
        if (down && up && Input.GetMouseButton(0) && pointer.IsPressed)
        {
            Release(pointer, target);
            up = false;
        }
        if (down) Press(pointer, target);
        if (pointer.IsPressed) Move(pointer);
        if (up && pointer.IsPressed) Release(pointer, target);
        if (Input.MouseScrollDelta != Vector2.Zero && target is not null)
        {
            pointer.ScrollDelta = Input.MouseScrollDelta;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(target, h => h.OnScroll(pointer));
            pointer.ScrollDelta = Vector2.Zero;
        }
        if (CurrentSelected is { } selected) ExecuteEvents.Execute<IUpdateSelectedHandler>(selected, h => h.OnUpdateSelected(this));
    }

    /// <summary>The canvases' graphics front to back, then the world tap surfaces (<see cref="WorldRaycaster"/>).</summary>
    private static void RaycastAll(Vector2 position, List<RaycastResult> results)
    {
        results.Clear();
        var canvases = Canvas.DrawnLastFrame;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled) continue;
            foreach (var target in canvas.RaycastTargetsFrontToBack)
            {
                var graphic = target.Graphic;
                if (graphic.IsDestroyed || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget) continue;
                if (target.Clip is { } clip && !clip.Contains(position)) continue;
                if (graphic.Contains(position, target.LocalToScreen)) results.Add(new RaycastResult(graphic, canvas, position));
            }
        }
        WorldRaycaster.RaycastAll(World.Require(), position, results);
    }

    private void Press(PointerEventData pointer, SceneObject? target)
    {
        pointer.IsPressed = true;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        pointer.UseDragThreshold = true;
        pointer.PressPosition = pointer.Position;
        pointer.Delta = Vector2.Zero;
        pointer.PressTime = Time.UnscaledTime;
        pointer.RawPointerPress = target;

        var focus = ExecuteEvents.GetEventHandler<ISelectHandler>(target);
        if (focus != CurrentSelected) SetSelected(focus);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(target, h => h.OnPointerDown(pointer))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        pointer.PointerPress = pressed;
        pointer.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (pointer.PointerDrag is { } drag) ExecuteEvents.Execute<IInitializePotentialDragHandler>(drag, h => h.OnInitializePotentialDrag(pointer));
    }

    private void Move(PointerEventData pointer)
    {
        if (pointer.PointerDrag is not { } drag) return;
        if (drag.IsDestroyed || !drag.ActiveInHierarchy)
        {
            pointer.PointerDrag = null;
            pointer.Dragging = false;
            return;
        }
        if (!pointer.Dragging)
        {
            var moved = Vector2.Distance(pointer.Position, pointer.PressPosition);
            if (pointer.UseDragThreshold ? moved < DragThreshold : moved <= 0f) return;
            ExecuteEvents.Execute<IBeginDragHandler>(drag, h => h.OnBeginDrag(pointer));
            pointer.Dragging = true;
            pointer.EligibleForClick = false;
            if (pointer.PointerPress is { } pressed && pressed != drag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(pointer));
                pointer.PointerPress = null;
            }
        }
        if (pointer.Delta != Vector2.Zero || pointer.Position != pointer.PressPosition) ExecuteEvents.Execute<IDragHandler>(drag, h => h.OnDrag(pointer));
    }

    private static void Release(PointerEventData pointer, SceneObject? target)
    {
        var pressed = pointer.PointerPress;
        if (pressed is not null) ExecuteEvents.Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(pointer));
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (pressed is not null && pressed == clickTarget && pointer.EligibleForClick)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(pressed, h => h.OnPointerClick(pointer));
        }
        if (pointer.PointerDrag is { } drag && pointer.Dragging) ExecuteEvents.Execute<IEndDragHandler>(drag, h => h.OnEndDrag(pointer));
        EndPress(pointer);
    }

    /// <summary>Ends a press without a click when the event system stops.</summary>
    private static void Cancel(PointerEventData pointer)
    {
        if (!pointer.IsPressed) return;
        if (pointer.PointerPress is { } pressed && !pressed.IsDestroyed) ExecuteEvents.Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(pointer));
        if (pointer.PointerDrag is { } drag && pointer.Dragging && !drag.IsDestroyed) ExecuteEvents.Execute<IEndDragHandler>(drag, h => h.OnEndDrag(pointer));
        EndPress(pointer);
    }

    private static void EndPress(PointerEventData pointer)
    {
        pointer.IsPressed = false;
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over (a target and its ancestors).</summary>
    private void UpdateHover(PointerEventData pointer, SceneObject? target)
    {
        _hoverScratch.Clear();
        for (var current = target?.Transform; current is not null; current = current.Parent)
        {
            if (ExecuteEvents.HasHandler<IPointerEnterHandler>(current.SceneObject) || ExecuteEvents.HasHandler<IPointerExitHandler>(current.SceneObject))
            {
                _hoverScratch.Add(current.SceneObject);
            }
        }
        foreach (var old in _hovered)
        {
            if (!_hoverScratch.Contains(old)) ExecuteEvents.Execute<IPointerExitHandler>(old, h => h.OnPointerExit(pointer));
        }
        foreach (var now in _hoverScratch)
        {
            if (!_hovered.Contains(now)) ExecuteEvents.Execute<IPointerEnterHandler>(now, h => h.OnPointerEnter(pointer));
        }
        _hovered.Clear();
        _hovered.AddRange(_hoverScratch);
        pointer.PointerEnter = _hovered.Count > 0 ? _hovered[0] : null;
    }
}
