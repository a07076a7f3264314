/*
 * Relays the drag events of the scroll view to its listeners and, when a parent scroll view is
 * set, decides once per drag which of the two scrolls. The touch records a start position, the
 * first drag step with unequal horizontal and vertical movement fixes the choice, and later steps
 * go to the chosen side. The end of the drag resets the choice for the next one. Setup sets the
 * parent and Clear drops it; without one, events go straight to the base class.
 */
using System.Numerics;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>
/// Drag listeners, and a list inside a list: a child list hands a drag that starts more across its axis
/// than along it to the enclosing scroll view.
/// </summary>
public partial class VlScrollViewBase
{
    private Action? m_onTouchListener;
    private Action? m_onBeginDragListener;
    private Action? m_onDragListener;
    private Action? m_onEndDragListener;
    private ScrollRect? parentScrollRect;
    private Vector2 startPos;
    private bool eventFixed;
    private bool parentEvent;
    private bool parentEventInit;

    /// <summary>Whether an enclosing scroll view is set.</summary>
    public bool isChild => parentScrollRect != null;

    /// <summary>A touch went down on the list, before any drag.</summary>
    public void SetTouchCallbackListener(Action? listener) => m_onTouchListener = listener;

    public void SetBeginDragCallbackListener(Action? listener) => m_onBeginDragListener = listener;

    /// <summary>Called at every drag step.</summary>
    public void SetDragCallbackListener(Action? listener) => m_onDragListener = listener;

    public void SetEndDragCallbackListener(Action? listener) => m_onEndDragListener = listener;

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        m_onTouchListener?.Invoke();
        if (isChild) startPos = eventData.Position;
        base.OnInitializePotentialDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        m_onBeginDragListener?.Invoke();
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        m_onDragListener?.Invoke();
        if (!isChild)
        {
            base.OnDrag(eventData);
            return;
        }
        if (!eventFixed)
        {
            var moved = eventData.Position - startPos;
            var across = MathF.Abs(moved.X);
            var up = MathF.Abs(moved.Y);
            // Equal distances leave the choice open for the next step. A move of (3, -8) gives up
            // 8 against across 3, so the parent takes the drag; (8, 3) keeps it here.
            if (across != up)
            {
                parentEvent = up > across;
                eventFixed = true;
            }
            // The step that makes the choice scrolls neither view; movement starts with the next
            // one.
            return;
        }
        if (!parentEvent)
        {
            base.OnDrag(eventData);
            return;
        }
        var parent = parentScrollRect!;
        // The parent did not see this drag begin, so it gets the opening events once, before its
        // first OnDrag.
        if (!parentEventInit)
        {
            parent.OnInitializePotentialDrag(eventData);
            parent.OnBeginDrag(eventData);
            parentEventInit = true;
        }
        parent.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        m_onEndDragListener?.Invoke();
        if (!isChild)
        {
            base.OnEndDrag(eventData);
            return;
        }
        if (parentEvent) parentScrollRect!.OnEndDrag(eventData);
        else base.OnEndDrag(eventData);
        // Without this reset the next drag would keep this one's choice and skip the parent's
        // opening events.
        eventFixed = false;
        parentEvent = false;
        parentEventInit = false;
    }
}
