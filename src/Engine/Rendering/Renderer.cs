namespace Quorin.Engine.Rendering;

/// <summary>
/// A behaviour that draws. Each frame the enabled renderers on active objects draw in order of
/// <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then hierarchy order.
/// </summary>
public abstract class Renderer : Behaviour
{
    public virtual int SortingLayer { get; set; }

    public virtual int SortingOrder { get; set; }

    /// <summary>
    /// True for a renderer that records in screen pixels itself (a canvas); cameras then only scale it to
    /// their target. Others record in world units, seen through each camera's position and zoom.
    /// </summary>
    public virtual bool DrawsInScreenPixels => false;

    /// <summary>Records this renderer's drawing for the frame.</summary>
    public abstract void Draw(DrawList drawList);
}
