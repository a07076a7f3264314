namespace Quorin.Engine.UI;

/// <summary>Lets the event system hit the graphics of the canvas on its object.</summary>
public sealed class GraphicRaycaster : Behaviour
{
}
