using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The UI camera of a scene canvas, set where the canvas is made: screens that turn screen points
/// into world points take it from the current canvas.
/// </summary>
public sealed class UIMainCamera : Behaviour
{
    public Camera? _mainCamera { get; set; }

    public Camera? MainCamera => _mainCamera;
}
