using Quorin.Engine.EventSystems;

namespace Quorin.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// The behaviour shared by the widgets a player presses: interactable or not (also through canvas
/// groups), pressed while a press that began on it lasts, highlighted while the pointer is over it.
/// It knows nothing of how it is drawn; a look such as <see cref="ColorTint"/> follows <see cref="StateChanged"/>.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState();
        }
    }

    /// <summary>Interactable and allowed by every canvas group above.</summary>
    public bool IsInteractable => _interactable && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState CurrentState { get; private set; }

    public UIEvent<SelectionState> StateChanged { get; } = new();

    /// <summary>A press that began on this widget is still down.</summary>
    public bool IsPressed => _pressed;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        _pressed = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshState();
    }

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        RefreshState();
    }

    /// <summary>Follows changes of the canvas groups above.</summary>
    protected internal override void LateUpdate() => RefreshState();

    protected void RefreshState()
    {
        var state = !IsInteractable ? SelectionState.Disabled
            : _pressed ? SelectionState.Pressed
            : _hovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == CurrentState) return;
        CurrentState = state;
        StateChanged.Invoke(state);
    }
}
