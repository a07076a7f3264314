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

    /// <summary>For a renderer in screen pixels, the last camera of this frame that shows it on the screen.</summary>
    internal Camera? ScreenCamera { get; set; }

    /// <summary>Whether, as of this frame's drawing, a renderer in screen pixels (a canvas) stands on the renderer's object or above it.</summary>
    internal bool UnderCanvas { get; set; }

    /// <summary>
    /// The material the renderer draws with, shared with others that hold it; its stencil settings
    /// apply to everything the renderer draws. Null draws as it is.
    /// </summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>The renderer's own material: made on first use as a copy of <see cref="SharedMaterial"/> (or of the default one) and then shared by it.</summary>
    public Material Material
    {
        get
        {
            if (_ownMaterial is null || !ReferenceEquals(SharedMaterial, _ownMaterial))
            {
                _ownMaterial = SharedMaterial is { } shared ? new Material(shared) : new Material(Shader.UIDefault, "Default Material");
                SharedMaterial = _ownMaterial;
            }
            return _ownMaterial;
        }
    }

    private Material? _ownMaterial;

    /// <summary>Records this renderer's drawing for the frame.</summary>
    public abstract void Draw(DrawList drawList);
}
