using Quorin.Engine;
using Quorin.Engine.EventSystems;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Hands a click on its object to what lies beneath it: the notification stack takes drags to scroll, while a tap
/// on it is meant for the screen it covers. Buttons inside the object keep their own clicks.
/// </summary>
public sealed class ClickThrough : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (EventSystem.Current?.RaycastAll(eventData.Position) is not { } hits) return;
        foreach (var hit in hits)
        {
            if (hit.SceneObject is not { } beneath || beneath.Transform.IsChildOf(Transform)) continue;
            ExecuteEvents.ExecuteHierarchy<IPointerClickHandler>(beneath, handler => handler.OnPointerClick(eventData));
            return;
        }
    }
}
