using System.Numerics;

namespace Quorin.Engine.EventSystems;

/// <summary>The state of the pointer as the event system delivers it: where it is, what it pressed and what it drags.</summary>
public sealed class PointerEventData(EventSystem eventSystem)
{
    public EventSystem EventSystem { get; } = eventSystem;

    /// <summary>Screen pixels from the lower-left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame (scroll events).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost graphic under the pointer this frame, if any.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (a down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that was hit when the press began.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes the drag of this press, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The innermost object under the pointer that takes enter and exit events.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a release may still click (false once the press became a drag).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>False lets a potential-drag handler start the drag at the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Unscaled time of the press, in seconds since start-up.</summary>
    public float PressTime { get; internal set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    /// <summary>A left-button press at a screen point, as a scripted player delivers it to a target's handlers.</summary>
    public static PointerEventData PressAt(EventSystem eventSystem, Vector2 position) => new(eventSystem)
    {
        Position = position,
        PressPosition = position,
        IsPressed = true,
        EligibleForClick = true,
    };
}
