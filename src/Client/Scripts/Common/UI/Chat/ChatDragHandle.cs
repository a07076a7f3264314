using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;

namespace Velloran.Quorin;

/// <summary>A grip of the chat window: reports where a drag on it begins and where the pointer goes.</summary>
public sealed class ChatDragHandle : Behaviour, IBeginDragHandler, IDragHandler
{
    public Action<Vector2>? BeganDrag { get; set; }

    public Action<Vector2>? Dragged { get; set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        BeganDrag?.Invoke(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Dragged?.Invoke(eventData.Position);
    }
}
