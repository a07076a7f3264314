namespace Quorin.Engine.Rendering;

/// <summary>
/// A behaviour that draws. Each frame the enabled renderers on active objects draw in order of
/// <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then hierarchy order.
/// </summary>
public abstract class Renderer : Behaviour
{
    public virtual int SortingLayer { get; set; }

    public virtual int SortingOrder { get; set; }

    /// <summary>Records this renderer's drawing for the frame.</summary>
    public abstract void Draw(DrawList drawList);
}
