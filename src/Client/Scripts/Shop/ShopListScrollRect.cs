using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>The shop's section list: a scroll view that tells when the player begins to drag it.</summary>
public sealed class ShopListScrollRect : ScrollRect
{
    public Action? DragBegun { get; set; }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        DragBegun?.Invoke();
    }
}
