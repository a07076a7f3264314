using System.Numerics;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>A tappable element that reports where on the screen it was clicked.</summary>
public class ClickableObject : Selectable, IPointerClickHandler
{
    public Action<Vector2>? OnClick { get; set; }

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(eventData.Position);

    public virtual void Clear() => OnClick = null;

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }
}
