using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The framed picture of a unit: its figure drawn at <see cref="Quorin"/> on a base, under a frame.</summary>
public sealed class UnitIconComponent : Behaviour
{
    /// <summary>Where the figure is drawn.</summary>
    public RectTransform? Quorin { get; set; }

    public Image? Base { get; set; }

    public Image? Frame { get; set; }

    public UnitIconSetting? Setting { get; set; }

    /// <summary>Whether the owner gets the drawn figure (and may pose it); true unless the template says otherwise.</summary>
    public bool AnimationPose { get; set; } = true;
}
