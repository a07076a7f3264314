using Quorin.Engine;
using Quorin.Engine.EventSystems;

namespace Velloran.Quorin.UISystem;

/// <summary>Takes the taps of its object's graphic and hands them to whoever listens.</summary>
public sealed class TapHost : Behaviour, IPointerClickHandler
{
    public event Action? Tapped;

    public void OnPointerClick(PointerEventData eventData) => Tapped?.Invoke();

    /// <summary>Drops every listener.</summary>
    public void Clear() => Tapped = null;
}
