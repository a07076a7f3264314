using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>One factor row of the determining-factor modal: the own side's value on the left, the opponent's on the right, a glow under the side that won it.</summary>
public sealed class DeterminingFactor : Behaviour
{
    public vlText? LeftText { get; set; }
    public vlText? RightText { get; set; }
    public SceneObject? LeftGlow { get; set; }
    public SceneObject? RightGlow { get; set; }
    public vlImage[] GrayFrames { get; set; } = [];
}
